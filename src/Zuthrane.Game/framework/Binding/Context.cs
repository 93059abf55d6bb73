/*
 * Keeps name tables for properties, collections and events, and connects view handlers to the
 * members found in them. The constructor fills the tables by walking the marked members, going
 * into nested plain objects; event names can also be added later through RegisterEvent. A
 * ContextBehaviour hands its kept handlers to the Register methods when it is bound and takes them
 * back through the Unregister methods, while a Command's input arrives through Invoke. Registering
 * for a property or collection replays the current state to the newcomer, so a view needs no
 * separate first read.
 */
namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// Base of every view model: bindable properties, collections and named events, each reachable by its binding
/// name. The constructor registers the members marked with <see cref="PropertyNameAttribute"/> and the methods
/// marked with <see cref="EventMethodAttribute"/>; since field and property initialisers of a derived class run
/// before this constructor, a view model creates its members in their initialisers.
/// </summary>
public class Context : IContext
{
    private readonly Dictionary<string, EventProvider> _eventProviders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Property> _propertys = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Collection> _collections = new(StringComparer.Ordinal);
    /// <summary>
    /// Set by the enclosing context when this one is found as a marked member there; Command
    /// follows it upwards when it propagates.
    /// </summary>
    private IContext? _parentContext;

    public Context()
    {
        // GetType() is the most derived class, so this one call covers the whole hierarchy.
        // Constructor bodies of derived classes have not run yet, so a member assigned there is
        // still null and makes this throw.
        RegisterProperty("", GetType(), this);
        RegisterEventMethod();
    }

    public virtual IContext? Parent
    {
        get => _parentContext;
        set => _parentContext = value;
    }

    public virtual IReadOnlyDictionary<string, EventProvider> EventProviders => _eventProviders;

    public virtual IReadOnlyDictionary<string, Property> Propertys => _propertys;

    public virtual IReadOnlyDictionary<string, Collection> Collections => _collections;

    public Property? GetProperty(string path)
    {
        // Names match by ordinal comparison, so case counts. A miss is only logged, which leaves a
        // binder with a wrong path unbound instead of stopping the view.
        if (_propertys.TryGetValue(path, out var property))
        {
            return property;
        }
        BindingLog.Info("Property Not Found : " + path);
        return null;
    }

    public Collection? GetCollection(string path)
    {
        if (_collections.TryGetValue(path, out var collection))
        {
            return collection;
        }
        BindingLog.Info("Collection Not Found : " + path);
        return null;
    }

    public EventProvider? GetEventProvider(string path)
    {
        if (_eventProviders.TryGetValue(path, out var provider))
        {
            return provider;
        }
        BindingLog.Info("Event Not Found : " + path);
        return null;
    }

    public void RegisterPropertyEvent(string path, Action<object?> handler)
    {
        var property = GetProperty(path);
        if (property is null)
        {
            return;
        }
        property.OnValueChangedEvent += handler;
        // Only the new handler gets the current value; those already subscribed are not called
        // again.
        handler(property.Value);
    }

    public void UnregisterPropertyEvent(string path, Action<object?> handler)
    {
        var property = GetProperty(path);
        if (property is not null)
        {
            property.OnValueChangedEvent -= handler;
        }
    }

    public void RegisterCollectionEvent(string path, CollectionEvent collectionEvent)
    {
        var collection = GetCollection(path);
        if (collection is null)
        {
            return;
        }
        // The operator builds a new event object from both operands, so the caller's event stays
        // as it was and can later be subtracted again.
        collection.CollectionEvent += collectionEvent;
        collectionEvent.OnClearItem?.Invoke();
        if (collectionEvent.OnAddItem is { } add)
        {
            // The handler is already subscribed and may change the collection while it runs;
            // looping over the live list would then throw.
            foreach (var item in collection.Snapshot())
            {
                add(item);
            }
        }
    }

    public void UnregisterCollectionEvent(string path, CollectionEvent collectionEvent)
    {
        var collection = GetCollection(path);
        if (collection is not null)
        {
            // The subscriber gets no clear call here, so the items it shows stay until its next
            // registration replays a clear.
            collection.CollectionEvent -= collectionEvent;
        }
    }

    /// <summary>
    /// The cast selects the Delegate overload; without it this method would call itself endlessly.
    /// </summary>
    public virtual void RegisterEvent(string path, Action handler) => RegisterEvent(path, (Delegate)handler);

    public virtual void RegisterEvent<T>(string path, Action<T> handler) => RegisterEvent(path, (Delegate)handler);

    public virtual void RegisterEvent<T1, T2>(string path, Action<T1, T2> handler) =>
        RegisterEvent(path, (Delegate)handler);

    public virtual void RegisterEvent(string path, Delegate handler)
    {
        if (!_eventProviders.TryGetValue(path, out var provider))
        {
            provider = new EventProvider();
            _eventProviders.Add(path, provider);
        }
        provider.RegistEvent(handler);
    }

    public virtual void UnregisterEvent(string path, Action handler) => UnregisterEvent(path, (Delegate)handler);

    public virtual void UnregisterEvent<T>(string path, Action<T> handler) => UnregisterEvent(path, (Delegate)handler);

    public virtual void UnregisterEvent<T1, T2>(string path, Action<T1, T2> handler) =>
        UnregisterEvent(path, (Delegate)handler);

    public virtual void UnregisterEvent(string path, Delegate handler)
    {
        // The provider stays in the table after its last handler leaves, so Invoke still returns
        // true for that name.
        if (_eventProviders.TryGetValue(path, out var provider))
        {
            provider.UnregistEvent(handler);
        }
    }

    /// <summary>Asks the bound view to show itself.</summary>
    public virtual void Open() => Invoke("Open");

    /// <summary>Asks the bound view to hide itself.</summary>
    public virtual void Close() => Invoke("Close");

    /// <summary>True when an event of that name exists, also when nobody listens to it.</summary>
    public virtual bool Invoke(string path, params object?[] arguments)
    {
        // A miss is not logged here, because Command.Execute may still try parent contexts and
        // warns only when none of them knew the name.
        if (!_eventProviders.TryGetValue(path, out var provider))
        {
            return false;
        }
        provider.Invoke(arguments);
        return true;
    }

    /// <summary>Registers the marked members of a class (base classes first) read from an object.</summary>
    protected void RegisterProperty(string headerName, Type type, object instance)
    {
        foreach (var member in ContextMembers.Of(type).Members)
        {
            var name = headerName + member.Name;
            // Failing here names the class and member at construction, rather than leaving a name
            // that silently never binds.
            var value = member.Get(instance) ?? throw new InvalidOperationException(
                $"{type.Name}.{member.MemberName} is marked bindable but holds nothing when the context is built");
            switch (value)
            {
                case Property property:
                    Store(_propertys, name, property, type);
                    break;
                case Collection collection:
                    Store(_collections, name, collection, type);
                    break;
                case IContext child:
                    // A child context keeps its own tables, so its members are not reachable
                    // through this context's names.
                    child.Parent = this;
                    break;
                default:
                    // A plain object only groups names: a member "Hp" inside a member "Stats" is
                    // stored as "Stats.Hp", and deeper levels add further prefixes. The walk uses
                    // the member's declared type, not the runtime type of its value.
                    RegisterProperty(name + ".", member.DeclaredType, value);
                    break;
            }
        }
    }

    /// <summary>Registers every event method as a handler of its event; they run before any view handler.</summary>
    protected void RegisterEventMethod()
    {
        foreach (var eventMethod in ContextMembers.Of(GetType()).EventMethods)
        {
            // Binding the delegate to this instance lets a method found by reflection be invoked
            // like a view's handler.
            RegisterEvent(eventMethod.Name, Delegate.CreateDelegate(eventMethod.DelegateType, this, eventMethod.Method));
        }
    }

    private static void Store<TMember>(Dictionary<string, TMember> table, string name, TMember member, Type type)
    {
        // Each table is checked on its own, so a property and a collection may share a name, but
        // two properties may not.
        if (!table.TryAdd(name, member))
        {
            throw new InvalidOperationException($"{type.Name} has two bindable members named \"{name}\"");
        }
    }
}
