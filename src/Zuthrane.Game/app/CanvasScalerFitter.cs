using Zuthrane.Engine;
using Zuthrane.Engine.UI;

namespace Zuthrane.Game.App;

/// <summary>
/// Fits the canvas on its object to the screen's aspect once, when created: a screen wider than the reference
/// matches the height, a taller one the width; an equal aspect leaves the canvas as it is. Later changes of the
/// screen size are not followed.
/// </summary>
public class CanvasScalerFitter : Component
{
    protected override void OnCreated()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is null)
        {
            return;
        }
        var screen = World.UI.ScreenSize;
        var reference = canvas.ReferenceResolution;
        var widthRatio = screen.X / reference.X;
        var heightRatio = screen.Y / reference.Y;
        if (widthRatio > heightRatio)
        {
            canvas.MatchWidthOrHeight = 1f;
        }
        else if (widthRatio < heightRatio)
        {
            canvas.MatchWidthOrHeight = 0f;
        }
    }
}
