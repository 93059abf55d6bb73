using Zuthrane.Engine;

namespace Zuthrane.Game.App.Services.Notifications;

/// <summary>The scheduler of the current world: an installed one, else a file scheduler under the world's data folder.</summary>
public static class LocalNotificationScheduler
{
    public static ILocalNotificationScheduler Current
    {
        get
        {
            var world = World.Current;
            return world.Services.Get<ILocalNotificationScheduler>(() => new FileNotificationScheduler(world.Platform.DataRoot, () => world.Clock.Now));
        }
    }

    /// <summary>Installs the scheduler for the current world; null goes back to the file scheduler.</summary>
    public static void Use(ILocalNotificationScheduler? scheduler) => World.Current.Services.Set(scheduler);
}
