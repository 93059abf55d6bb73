namespace Zuthrane.Engine.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A pie round the centre, as a progress ring.</summary>
    Radial360,
}
