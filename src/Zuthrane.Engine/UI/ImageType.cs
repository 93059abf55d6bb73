namespace Zuthrane.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the box.</summary>
    Simple,

    /// <summary>Nine-slice: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only a part shows, by <see cref="Image.FillAmount"/> and <see cref="Image.FillMethod"/>.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A pie round the centre, as a progress ring.</summary>
    Radial360,
}

/// <summary>Where a fill starts: Left/Right for horizontal, Bottom/Top for vertical, any of the four for radial.</summary>
public enum FillOrigin
{
    Left,
    Bottom,
    Right,
    Top,
}
