namespace Zuthrane.Engine.UI;

/// <summary>Where a fill starts: Left/Right for horizontal, Bottom/Top for vertical, any of the four for radial.</summary>
public enum FillOrigin
{
    Left,
    Bottom,
    Right,
    Top,
}
