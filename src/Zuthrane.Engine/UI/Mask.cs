namespace Zuthrane.Engine.UI;

/// <summary>
/// Clips the object's children to its box (its screen bounds): they are drawn only inside it and receive the
/// pointer only inside it. A graphic on the mask's own object is drawn unless <see cref="ShowMaskGraphic"/> is off.
/// </summary>
public sealed class Mask : Component
{
    public bool ShowMaskGraphic
    {
        get => _showGraphic;
        set => SetDrawn(ref _showGraphic, value);
    }

    private bool _showGraphic = true;

    public Rect ScreenRect => UIGeometry.ScreenBounds(Box, Box.Rect);
}
