using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>Scales a float value.</summary>
public class FloatScaleConverter : Converter
{
    public float Scale { get; set; }

    public override object? ConvertFromValue(object? value) => (float)value! * Scale;

    /// <summary>Floating division: a zero scale gives an infinite or NaN result, not an error.</summary>
    public override object? ConvertToValue(object? target) => (float)target! / Scale;
}
