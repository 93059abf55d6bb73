namespace Zuthrane.Engine;

// The services of one world, one per type: the game's caches, managers and seams live here rather than in statics,
// so a second world in the same process (a test, a tool) starts with fresh ones. The key is the type asked for, so a
// service installed as an interface is found by that interface only.
//
// Worker threads reach the main world's services too, hence the lock. A factory runs outside it: it may ask for
// other services, and when two threads race for the same one the first stored wins.
public sealed class ServiceContainer
{
    readonly object gate = new();
    readonly Dictionary<Type, object> services = [];

    // The stored service of this type, made with the factory on first use.
    public T Get<T>(Func<T> create)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        if (Find<T>() is { } existing)
        {
            return existing;
        }
        var made = create() ?? throw new InvalidOperationException($"The factory of {typeof(T).Name} made nothing.");
        lock (gate)
        {
            if (services.TryGetValue(typeof(T), out var raced))
            {
                return (T)raced;
            }
            services[typeof(T)] = made;
            return made;
        }
    }

    public T? Find<T>()
        where T : class
    {
        lock (gate)
        {
            return services.TryGetValue(typeof(T), out var service) ? (T)service : null;
        }
    }

    // Installs or replaces the service of this type; null removes it, so the next Get makes a fresh one.
    public void Set<T>(T? service)
        where T : class
    {
        lock (gate)
        {
            if (service is null)
            {
                services.Remove(typeof(T));
            }
            else
            {
                services[typeof(T)] = service;
            }
        }
    }

    // Removes the service only while it is still the one stored, so an owner leaving never drops its successor.
    public bool Remove<T>(T service)
        where T : class
    {
        lock (gate)
        {
            if (services.TryGetValue(typeof(T), out var stored) && ReferenceEquals(stored, service))
            {
                services.Remove(typeof(T));
                return true;
            }
            return false;
        }
    }
}
