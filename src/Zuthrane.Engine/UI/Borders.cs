namespace Zuthrane.Engine.UI;

/// <summary>Four edge widths (left, bottom, right, top), used for nine-slice borders and paddings.</summary>
public readonly record struct Borders(float Left, float Bottom, float Right, float Top)
{
    public static Borders All(float v) => new(v, v, v, v);
}
