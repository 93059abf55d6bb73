using System.Diagnostics.CodeAnalysis;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>A bindable value: stores an untyped value and tells its subscribers about every real change.</summary>
public class Property
{
    private object? _value;

    public Property()
    {
    }

    public Property(object? value)
    {
        Value = value;
    }

    /// <summary>
    /// The change chain. Contexts subscribe here to their own properties when they must not receive the immediate
    /// call that <see cref="IContext.RegisterPropertyEvent"/> makes.
    /// </summary>
    public Action<object?>? OnValueChangedEvent { get; set; }

    public object? Value
    {
        get => _value;
        set
        {
            if (UntypedEquality.AreEqual(_value, value))
            {
                return;
            }
            _value = value;
            OnValueChanged(value);
        }
    }

    /// <summary>Handlers get only the new value; the chain is a snapshot, so handlers may re-subscribe freely.</summary>
    protected void OnValueChanged(object? value) => OnValueChangedEvent?.Invoke(value);
}

/// <summary>A typed view of the same storage: reads cast the stored value, writes store it untyped.</summary>
public class Property<T> : Property
{
    /// <summary>Value kinds start at their zero value (stored, not none); object kinds start at none.</summary>
    public Property()
    {
        base.Value = default(T);
    }

    public Property(T value)
        : base(value)
    {
    }

    /// <summary>None reads as the zero value of T; a stored value of another kind fails the read.</summary>
    [AllowNull]
    public new T Value
    {
        get
        {
            var stored = base.Value;
            if (stored is null)
            {
                return default!;
            }
            if (stored is T typed)
            {
                return typed;
            }
            throw new InvalidCastException(
                $"Property holds a {stored.GetType().Name}, not a {typeof(T).Name}");
        }
        set => base.Value = value;
    }

    public override string ToString() => base.Value?.ToString() ?? "";
}
