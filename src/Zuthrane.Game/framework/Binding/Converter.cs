using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>Changes a property's value before the binder on the same object shows it.</summary>
public abstract class Converter : Component
{
    protected IContext? Context { get; private set; }

    public void SetContext(IContext? context) => Context = context;

    public abstract object? ConvertFromValue(object? value);

    /// <summary>Part of the converter contract; the binders never call it.</summary>
    public abstract object? ConvertToValue(object? target);
}

/// <summary>Scales a float value.</summary>
public class FloatScaleConverter : Converter
{
    public float Scale { get; set; }

    public override object? ConvertFromValue(object? value) => (float)value! * Scale;

    /// <summary>Floating division: a zero scale gives an infinite or NaN result, not an error.</summary>
    public override object? ConvertToValue(object? target) => (float)target! / Scale;
}

/// <summary>True when an integer value equals the compare value.</summary>
public class IntConditionConverter : Converter
{
    public int CompareValue { get; set; }

    public override object? ConvertFromValue(object? value) => (int)value! == CompareValue;

    public override object? ConvertToValue(object? target) =>
        throw new NotSupportedException(ConditionConverterText.NoReverse);
}

/// <summary>True when an enumeration value equals the compare value; none gives false.</summary>
public class EnumConditionConverter<T> : Converter
    where T : struct, Enum
{
    public T CompareValue { get; set; }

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
