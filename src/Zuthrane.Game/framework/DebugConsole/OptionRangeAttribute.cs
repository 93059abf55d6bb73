namespace Zuthrane.Game.Framework.DebugConsole;

/// <summary>The bounds of a numeric option and, when above 0, the step its value moves by from the minimum.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class OptionRangeAttribute(double min, double max, double step = 0) : Attribute
{
    public double Min { get; } = min;
    public double Max { get; } = max;
    public double Step { get; } = step;
}
