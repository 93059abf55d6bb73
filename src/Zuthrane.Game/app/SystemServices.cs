namespace Zuthrane.Game.App;

/// <summary>The system services in force: the installed ones, else a thread's own (tests), else the default.</summary>
public static class SystemServices
{
    private static ISystemServices? _installed;
    private static readonly Lazy<ISystemServices> Fallback = new(() => new DefaultSystemServices());

    [ThreadStatic]
    private static ISystemServices? _local;

    public static ISystemServices Current => _local ?? _installed ?? Fallback.Value;

    /// <summary>The system manager installs itself here when it starts.</summary>
    public static void Use(ISystemServices? services) => _installed = services;

    public static IDisposable UseOnThisThread(ISystemServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        var previous = _local;
        _local = services;
        return new Restore(previous);
    }

    /// <summary>Ends a fade at once when there is no cover, so a caller's completion always runs.</summary>
    public static void FadeOut(float duration, bool isShowTips, Action completeCallback)
    {
        if (Current.FadeController is { } fade)
        {
            fade.FadeOut(duration, isShowTips, completeCallback);
        }
        else
        {
            completeCallback();
        }
    }

    public static void FadeIn(float duration, Action completeCallback, bool showTip)
    {
        if (Current.FadeController is { } fade)
        {
            fade.FadeIn(duration, completeCallback, showTip);
        }
        else
        {
            completeCallback();
        }
    }

    private sealed class Restore(ISystemServices? previous) : IDisposable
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
