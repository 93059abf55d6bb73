using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// A view's stand-in for its view model. The members below it register with it by binding name before any context
/// exists; it keeps every registration, passes them all to the context given to <see cref="Bind"/> and takes them
/// back on <see cref="Unbind"/>, so one view can show one context after another.
/// </summary>
public class ContextBehaviour : Component, IContext
{
    private static readonly IReadOnlyDictionary<string, EventProvider> NoEvents = new Dictionary<string, EventProvider>();
    private static readonly IReadOnlyDictionary<string, Property> NoPropertys = new Dictionary<string, Property>();
    private static readonly IReadOnlyDictionary<string, Collection> NoCollections = new Dictionary<string, Collection>();

    // Names are never removed from these tables, only handlers inside, so enumeration keeps first-registration order.
    private Dictionary<string, List<Action<object?>>> _onValueChangedEvents = new(StringComparer.Ordinal);
    private Dictionary<string, CollectionEvent> _onCollectionEvents = new(StringComparer.Ordinal);
    private Dictionary<string, EventProvider> _onRegisterEvents = new(StringComparer.Ordinal);

    // The collection events as the bound context holds them. A second event under a known name joins the kept one
    // only at the next Bind, so the kept event can differ from what the context holds; Unbind must take back what
    // the context holds, or a part of it would go on reaching this view from a context it no longer shows.
    private Dictionary<string, CollectionEvent> _passedCollectionEvents = new(StringComparer.Ordinal);
    private IContext? _parentContext;
    private IContext? _context;

    public bool HasContext => _context is not null;

    public IContext? BindContext => _context;

    /// <summary>Called after every <see cref="Bind"/>, with the new context (none included).</summary>
    public Action<IContext?>? OnChangeContext { get; set; }

    public IReadOnlyDictionary<string, EventProvider> EventProviders => _context?.EventProviders ?? NoEvents;

    public IReadOnlyDictionary<string, Property> Propertys => _context?.Propertys ?? NoPropertys;

    public IReadOnlyDictionary<string, Collection> Collections => _context?.Collections ?? NoCollections;

    /// <summary>
    /// The nearest context above this object, searched anew on every read while the object has a parent; a root
    /// object answers what was last found or written.
    /// </summary>
    public IContext? Parent
    {
        get
        {
            if (Owner?.Parent is { } parent)
            {
                _parentContext = ContextSearch.From(parent);
            }
            return _parentContext;
        }
        set => _parentContext = value;
    }

    public void Bind(IContext? context)
    {
        Unbind();
        _context = context;
        if (context is not null)
        {
            foreach (var (name, handlers) in _onValueChangedEvents)
            {
                foreach (var handler in handlers.ToArray())
                {
                    context.RegisterPropertyEvent(name, handler);
                }
            }
            foreach (var (name, collectionEvent) in _onCollectionEvents)
            {
                context.RegisterCollectionEvent(name, collectionEvent);
                _passedCollectionEvents[name] = collectionEvent;
            }
            foreach (var (name, provider) in _onRegisterEvents)
            {
                foreach (var handler in provider.ProvideEvents.ToArray())
                {
                    context.RegisterEvent(name, handler);
                }
            }
        }
        OnChangeContext?.Invoke(context);
    }

    /// <summary>Takes every kept registration back from the bound context; the registrations stay kept.</summary>
    public void Unbind()
    {
        var context = _context;
        if (context is not null)
        {
            foreach (var (name, handlers) in _onValueChangedEvents)
            {
                foreach (var handler in handlers.ToArray())
                {
                    context.UnregisterPropertyEvent(name, handler);
                }
            }
            foreach (var name in _onCollectionEvents.Keys)
            {
                if (_passedCollectionEvents.TryGetValue(name, out var passed))
                {
                    context.UnregisterCollectionEvent(name, passed);
                }
            }
            foreach (var (name, provider) in _onRegisterEvents)
            {
                foreach (var handler in provider.ProvideEvents.ToArray())
                {
                    context.UnregisterEvent(name, handler);
                }
            }
        }
        _passedCollectionEvents.Clear();
        _context = null;
    }

    public void RegisterPropertyEvent(string path, Action<object?> handler)
    {
        if (!_onValueChangedEvents.TryGetValue(path, out var handlers))
        {
            handlers = new List<Action<object?>>();
            _onValueChangedEvents.Add(path, handlers);
        }
        handlers.Add(handler);
        _context?.RegisterPropertyEvent(path, handler);
    }

    public void UnregisterPropertyEvent(string path, Action<object?> handler)
    {
        if (!_onValueChangedEvents.TryGetValue(path, out var handlers))
        {
            return;
        }
        handlers.Remove(handler);
        _context?.UnregisterPropertyEvent(path, handler);
    }

    /// <summary>
    /// A second event under a known name is only combined with the kept one: the combination reaches the context
    /// at the next <see cref="Bind"/>.
    /// </summary>
    public void RegisterCollectionEvent(string path, CollectionEvent collectionEvent)
    {
        if (_onCollectionEvents.TryGetValue(path, out var kept))
        {
            _onCollectionEvents[path] = kept + collectionEvent;
            return;
        }
        _onCollectionEvents.Add(path, collectionEvent);
        if (_context is not null)
        {
            _context.RegisterCollectionEvent(path, collectionEvent);
            _passedCollectionEvents[path] = collectionEvent;
        }
    }

    public void UnregisterCollectionEvent(string path, CollectionEvent collectionEvent)
    {
        if (!_onCollectionEvents.TryGetValue(path, out var kept))
        {
            return;
        }
        _onCollectionEvents[path] = kept - collectionEvent;
        if (_context is not null)
        {
            _context.UnregisterCollectionEvent(path, collectionEvent);
            if (_passedCollectionEvents.TryGetValue(path, out var passed))
            {
                _passedCollectionEvents[path] = passed - collectionEvent;
            }
        }
    }

    public void RegisterEvent(string path, Action handler) => RegisterEvent(path, (Delegate)handler);

    public void RegisterEvent<T>(string path, Action<T> handler) => RegisterEvent(path, (Delegate)handler);

    public void RegisterEvent<T1, T2>(string path, Action<T1, T2> handler) => RegisterEvent(path, (Delegate)handler);

    public void RegisterEvent(string path, Delegate handler)
    {
        if (!_onRegisterEvents.TryGetValue(path, out var provider))
        {
            provider = new EventProvider();
            _onRegisterEvents.Add(path, provider);
        }
        provider.RegistEvent(handler);
        _context?.RegisterEvent(path, handler);
    }

    public void UnregisterEvent(string path, Action handler) => UnregisterEvent(path, (Delegate)handler);

    public void UnregisterEvent<T>(string path, Action<T> handler) => UnregisterEvent(path, (Delegate)handler);

    public void UnregisterEvent<T1, T2>(string path, Action<T1, T2> handler) => UnregisterEvent(path, (Delegate)handler);

    /// <summary>Passed on to the bound context even when this behaviour never kept the name.</summary>
    public void UnregisterEvent(string path, Delegate handler)
    {
        if (_onRegisterEvents.TryGetValue(path, out var provider))
        {
            provider.UnregistEvent(handler);
        }
        _context?.UnregisterEvent(path, handler);
    }

    public bool Invoke(string path, params object?[] arguments) => _context?.Invoke(path, arguments) ?? false;

    /// <summary>A copy starts unbound with empty tables: its own members register with it as they are created.</summary>
    protected override void OnCopied(Component template, CloneMap map)
    {
        _onValueChangedEvents = new Dictionary<string, List<Action<object?>>>(StringComparer.Ordinal);
        _onCollectionEvents = new Dictionary<string, CollectionEvent>(StringComparer.Ordinal);
        _onRegisterEvents = new Dictionary<string, EventProvider>(StringComparer.Ordinal);
        _passedCollectionEvents = new Dictionary<string, CollectionEvent>(StringComparer.Ordinal);
        _context = null;
        _parentContext = null;
        OnChangeContext = null;
    }
}
