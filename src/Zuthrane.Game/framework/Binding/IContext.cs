namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// What views bind to: a view model (<see cref="Context"/>) or a view's stand-in for one
/// (<see cref="ContextBehaviour"/>), which keeps the registrations and forwards them to the context bound to it.
/// </summary>
public interface IContext
{
    IReadOnlyDictionary<string, EventProvider> EventProviders { get; }

    IReadOnlyDictionary<string, Property> Propertys { get; }

    IReadOnlyDictionary<string, Collection> Collections { get; }

    IContext? Parent { get; set; }

    /// <summary>Subscribes to a property's changes and calls the handler at once with the current value.</summary>
    void RegisterPropertyEvent(string path, Action<object?> handler);

    void UnregisterPropertyEvent(string path, Action<object?> handler);

    /// <summary>Subscribes to a collection and replays it to the new subscriber: a clear, then one add per item.</summary>
    void RegisterCollectionEvent(string path, CollectionEvent collectionEvent);

    void UnregisterCollectionEvent(string path, CollectionEvent collectionEvent);

    void RegisterEvent(string path, Action handler);

    void RegisterEvent<T>(string path, Action<T> handler);

    void RegisterEvent<T1, T2>(string path, Action<T1, T2> handler);

    void RegisterEvent(string path, Delegate handler);

    void UnregisterEvent(string path, Action handler);

    void UnregisterEvent<T>(string path, Action<T> handler);

    void UnregisterEvent<T1, T2>(string path, Action<T1, T2> handler);

    void UnregisterEvent(string path, Delegate handler);

    /// <summary>Raises a named event; false when no event of that name exists.</summary>
    bool Invoke(string path, params object?[] arguments);
}
