namespace Zuthrane.Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is one screen pixel.</summary>
    ConstantPixelSize,

    /// <summary>The canvas keeps the reference resolution's proportions, matched on width, height or between.</summary>
    ScaleWithScreenSize,
}
