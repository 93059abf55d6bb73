namespace Zuthrane.Game.App;

/// <summary>
/// One shared instance per type, made on first use, that a thread may replace with its own until the returned handle
/// is disposed. Hosts that run several games in one process (tests, tools) keep their services apart this way, as
/// the caches and the network manager do.
/// </summary>
public abstract class ThreadScopedSingleton<T>
    where T : ThreadScopedSingleton<T>, new()
{
    private static T? _shared;

    [ThreadStatic]
    private static T? _local;

    public static T Instance => _local ?? LazyInitializer.EnsureInitialized(ref _shared, () => new T());

    public static IDisposable UseOnThisThread(T instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        var previous = _local;
        _local = instance;
        return new Restore(previous);
    }

    private sealed class Restore(T? previous) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (!_done)
            {
                _done = true;
                _local = previous;
            }
        }
    }
}
