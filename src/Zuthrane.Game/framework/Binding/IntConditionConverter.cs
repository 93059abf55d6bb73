using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>True when an integer value equals the compare value.</summary>
public class IntConditionConverter : Converter
{
    public int CompareValue { get; set; }

    public override object? ConvertFromValue(object? value) => (int)value! == CompareValue;

    public override object? ConvertToValue(object? target) =>
        throw new NotSupportedException(ConditionConverterText.NoReverse);
}
