using System.Globalization;
using System.Reflection;

namespace Zuthrane.Game.Framework.DebugConsole;

/// <summary>
/// One line of the debug options panel: an editable value (a public read-write property of a bool, number or string)
/// or a button (a public parameterless method). Values set through it keep to the option's range and step.
/// </summary>
public sealed class DebugOptionEntry
{
    private readonly object owner;
    private readonly PropertyInfo? property;
    private readonly MethodInfo? method;

    internal DebugOptionEntry(object owner, MemberInfo member, string category, int? sort, int order)
    {
        this.owner = owner;
        property = member as PropertyInfo;
        method = member as MethodInfo;
        Member = member.Name;
        Category = category;
        Sort = sort;
        Order = order;
        DisplayName = member.GetCustomAttribute<OptionNameAttribute>()?.Name ?? member.Name;
        Range = member.GetCustomAttribute<OptionRangeAttribute>();
    }

    public string Member { get; }

    public string Category { get; }

    public string DisplayName { get; }

    public int? Sort { get; }

    /// <summary>The member's place in its type's declaration.</summary>
    internal int Order { get; }

    public OptionRangeAttribute? Range { get; }

    public bool IsButton => method is not null;

    public Type? ValueType => property?.PropertyType;

    public bool IsNumber => ValueType is { } t && (t == typeof(int) || t == typeof(long) || t == typeof(float) || t == typeof(double));

    public object? Value => property?.GetValue(owner);

    /// <summary>The value as the panel writes it: numbers in the invariant culture, floats to the step's precision.</summary>
    public string ValueText => Value switch
    {
        float f => f.ToString(Range is { Step: > 0 } ? "0.##########" : "G7", CultureInfo.InvariantCulture),
        double d => d.ToString("G15", CultureInfo.InvariantCulture),
        IFormattable n => n.ToString(null, CultureInfo.InvariantCulture),
        null => "",
        var other => other.ToString() ?? "",
    };

    /// <summary>Sets a number, clamped to the range and moved to the nearest step from its minimum.</summary>
    public void SetNumber(double value)
    {
        var type = ValueType ?? throw new InvalidOperationException($"{Member} is a button");
        if (!IsNumber)
        {
            throw new InvalidOperationException($"{Member} is not a number");
        }

        if (double.IsNaN(value))
        {
            return;
        }

        if (Range is { } range)
        {
            value = Math.Clamp(value, range.Min, range.Max);
            if (range.Step > 0)
            {
                value = Math.Min(range.Max, range.Min + Math.Round((value - range.Min) / range.Step) * range.Step);
            }
        }

        object boxed = type == typeof(int) ? (object)(int)Math.Clamp(Math.Round(value), int.MinValue, int.MaxValue)
            : type == typeof(long) ? (object)(long)Math.Clamp(Math.Round(value), long.MinValue, long.MaxValue)
            : type == typeof(float) ? (object)(float)Math.Round(value, 6)
            : (object)value;
        property!.SetValue(owner, boxed);
    }

    /// <summary>Moves a number by its step (1 when it has none), up or down.</summary>
    public void Nudge(int direction)
    {
        var step = Range is { Step: > 0 } ? Range.Step : 1;
        SetNumber(Convert.ToDouble(Value, CultureInfo.InvariantCulture) + direction * step);
    }

    /// <summary>Sets a value typed on the panel; text that does not read as the option's type changes nothing.</summary>
    public bool SetText(string text)
    {
        if (IsNumber)
        {
            if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            {
                return false;
            }

            SetNumber(number);
            return true;
        }

        if (ValueType == typeof(bool))
        {
            if (!bool.TryParse(text, out var flag))
            {
                return false;
            }

            property!.SetValue(owner, flag);
            return true;
        }

        if (ValueType == typeof(string))
        {
            property!.SetValue(owner, text);
            return true;
        }

        return false;
    }

    public void Toggle() => property!.SetValue(owner, !(bool)Value!);

    /// <summary>Presses a button.</summary>
    public void Invoke() => (method ?? throw new InvalidOperationException($"{Member} is not a button")).Invoke(owner, null);
}
