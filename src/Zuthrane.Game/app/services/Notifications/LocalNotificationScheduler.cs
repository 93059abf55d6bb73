using System.Runtime.CompilerServices;
using Zuthrane.Engine;

namespace Zuthrane.Game.App.Services.Notifications;

/// <summary>The scheduler in force: an installed one, a thread's own (tests), else a file scheduler under the current world's data folder.</summary>
public static class LocalNotificationScheduler
{
    private static readonly ConditionalWeakTable<World, ILocalNotificationScheduler> PerWorld = new();
    private static ILocalNotificationScheduler? _installed;

    [ThreadStatic]
    private static ILocalNotificationScheduler? _local;

    public static ILocalNotificationScheduler Current =>
        _local ?? _installed ?? PerWorld.GetValue(World.Current, world => new FileNotificationScheduler(world.Platform.DataRoot, () => world.Clock.Now));

    public static void Use(ILocalNotificationScheduler? scheduler) => _installed = scheduler;

    public static IDisposable UseOnThisThread(ILocalNotificationScheduler scheduler)
    {
        ArgumentNullException.ThrowIfNull(scheduler);
        var previous = _local;
        _local = scheduler;
        return new Restore(previous);
    }

    private sealed class Restore(ILocalNotificationScheduler? previous) : IDisposable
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
