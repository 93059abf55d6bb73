using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// A view member that follows one property of its context by binding name. It registers when it first starts,
/// usually with a still unbound context behaviour, and from then on receives the current value of every context
/// bound there, after the converter on its own object if there is one.
/// </summary>
public abstract class Binder : Component
{
    private Action<object?>? _handler;
    private object? _value;
    private IContext? _context;
    private Converter? _converter;

    public string Path { get; set; } = "";

    /// <summary>The context found by the last <see cref="Bind"/>, usually a context behaviour.</summary>
    protected IContext? BoundContext => _context;

    /// <summary>A value written here is shown as if it came from the property; the binding itself does not use it.</summary>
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
            OnConvertedValueChanged(value);
        }
    }

    private Action<object?> Handler => _handler ??= OnConvertedValueChanged;

    public abstract void OnValueChanged(object? value);

    /// <summary>Finds the context from this object upwards and registers with it; the current value arrives at once.</summary>
    public virtual void Bind()
    {
        _context = FindContext();
        _converter = GetComponent<Converter>();
        _converter?.SetContext(_context);
        if (Path.Length > 0 && _context is not null)
        {
            _context.RegisterPropertyEvent(Path, Handler);
        }
    }

    public virtual void Clear()
    {
        if (_context is null)
        {
            return;
        }
        _context.UnregisterPropertyEvent(Path, Handler);
        _context = null;
        _converter = null;
    }

    public virtual void OnConvertedValueChanged(object? value)
    {
        if (_converter is not null)
        {
            value = _converter.ConvertFromValue(value);
        }
        OnValueChanged(value);
    }

    /// <summary>Registers again, for a binder that moved or whose path changed.</summary>
    public void Setup()
    {
        Clear();
        Bind();
    }

    /// <summary>Where binders cache the components they drive; runs before the first registration.</summary>
    protected virtual void OnBinderStart()
    {
    }

    protected virtual IContext? FindContext() => ContextSearch.From(Owner);

    protected override void OnStart()
    {
        OnBinderStart();
        Clear();
        Bind();
    }

    protected override void OnDestroyed() => Clear();

    protected override void OnCopied(Component template, CloneMap map)
    {
        _handler = null;
        _context = null;
        _converter = null;
    }
}

/// <summary>A binder of values of kind T: none arrives as the zero value of T, another kind is an error.</summary>
public abstract class Binder<T> : Binder
{
    public sealed override void OnValueChanged(object? value)
    {
        switch (value)
        {
            case null:
                OnValueChanged(default(T)!);
                break;
            case T typed:
                OnValueChanged(typed);
                break;
            default:
                throw new InvalidCastException(
                    $"{GetType().Name} at \"{Path}\" shows {typeof(T).Name} values, not {value.GetType().Name}");
        }
    }

    public abstract void OnValueChanged(T value);

    public T GetValue() => Value is T typed ? typed : default!;
}
