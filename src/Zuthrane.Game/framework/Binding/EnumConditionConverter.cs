/*
 * Turns an enumeration value into a boolean by comparing it with a set value, one way only, and
 * holds the refusal text that the integer converter throws too.
 */
using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>True when an enumeration value equals the compare value; none gives false.</summary>
public class EnumConditionConverter<T> : Converter
    where T : struct, Enum
{
    public T CompareValue { get; set; }

    /// <summary>
    /// A boxed value of another type, even the enumeration's underlying integer, throws rather than
    /// giving false.
    /// </summary>
    public override object? ConvertFromValue(object? value) => value switch
    {
        null => false,
        T typed => EqualityComparer<T>.Default.Equals(CompareValue, typed),
        _ => throw new InvalidCastException($"{value.GetType().Name} is not a {typeof(T).Name}"),
    };

    public override object? ConvertToValue(object? target) =>
        throw new NotSupportedException(ConditionConverterText.NoReverse);
}

internal static class ConditionConverterText
{
    public const string NoReverse = "targetからvalueへの変換はサポートしていません.";
}
