namespace Zuthrane.Game.App.Services;

/// <summary>The system manager as the platform services see it: the installed one, else a thread's own (tests), else the default.</summary>
public static class ServiceSystemManager
{
    private static IServiceSystemManager? _installed;
    private static readonly Lazy<IServiceSystemManager> Fallback = new(() => new DefaultServiceSystemManager());

    [ThreadStatic]
    private static IServiceSystemManager? _local;

    public static IServiceSystemManager Current => _local ?? _installed ?? Fallback.Value;

    public static void Use(IServiceSystemManager? manager) => _installed = manager;

    public static IDisposable UseOnThisThread(IServiceSystemManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var previous = _local;
        _local = manager;
        return new Restore(previous);
    }

    private sealed class Restore(IServiceSystemManager? previous) : IDisposable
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
