using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// Shows a bindable collection: registers one collection event by binding name when its object is created, and
/// answers the replay (a clear, then one add per item) and every later change.
/// </summary>
public abstract class CollectionBinder : Component
{
    private IContext? _context;
    private CollectionEvent? _event;

    public string Path { get; set; } = "";

    protected IContext? Context => _context;

    public abstract void OnAddItem(object? item);

    public abstract void OnInsertItem(int index, object? item);

    public abstract void OnRemoveItem(object? item);

    public abstract void OnSetItem(int index, object? item);

    public abstract void OnClear();

    public void Reset()
    {
        Clear();
        Bind();
    }

    public virtual void Bind()
    {
        _context = ContextSearch.From(Owner);
        _context?.RegisterCollectionEvent(Path, Event);
    }

    public virtual void Clear()
    {
        if (_context is null)
        {
            return;
        }
        _context.UnregisterCollectionEvent(Path, Event);
        _context = null;
    }

    /// <summary>Runs before the first registration.</summary>
    protected virtual void OnAwake()
    {
    }

    protected override void OnCreated()
    {
        OnAwake();
        Clear();
        Bind();
    }

    protected override void OnDestroyed() => Clear();

    protected override void OnCopied(Component template, CloneMap map)
    {
        _context = null;
        _event = null;
    }

    private CollectionEvent Event => _event ??= new CollectionEvent
    {
        OnAddItem = OnAddItem,
        OnInsertItem = OnInsertItem,
        OnRemoveItem = OnRemoveItem,
        OnSetItem = OnSetItem,
        OnClearItem = OnClear,
    };
}

/// <summary>A collection binder of items of kind T: none stays none, an item of another kind is an error.</summary>
public abstract class CollectionBinder<T> : CollectionBinder
{
    public sealed override void OnAddItem(object? item) => OnAddItem(Cast(item));

    public sealed override void OnInsertItem(int index, object? item) => OnInsertItem(index, Cast(item));

    public sealed override void OnRemoveItem(object? item) => OnRemoveItem(Cast(item));

    public sealed override void OnSetItem(int index, object? item) => OnSetItem(index, Cast(item));

    public abstract void OnAddItem(T item);

    public abstract void OnInsertItem(int index, T item);

    public abstract void OnRemoveItem(T item);

    public abstract void OnSetItem(int index, T item);

    private T Cast(object? item) => item switch
    {
        null => default!,
        T typed => typed,
        _ => throw new InvalidCastException($"{GetType().Name} at \"{Path}\" shows {typeof(T).Name} items, not {item.GetType().Name}"),
    };
}
