/*
 * Checks that the game's static getters resolve to services of the current world, not to
 * process-wide singletons. Creating a headless host makes its world current, and disposing it
 * brings the earlier one back, so the tests nest hosts and compare what the getters return before,
 * during and after. One test runs two games at once to show that the current world follows the
 * code across awaits and pool threads. The last follows a system manager that installs itself in
 * its world and withdraws when destroyed.
 */
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Services.Notifications;
using Zuthrane.Game.App.Services.Sharing;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Utilities;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Settings;
using SystemManagerType = Zuthrane.Game.App.SystemManager;

namespace Zuthrane.Game.Tests.App;

/// <summary>Two games in one process: each world has its own services behind the game's static getters.</summary>
public class WorldServicesTests
{
    /// <summary>
    /// Each getter is wrapped in a function so that it is read inside whichever world is current at
    /// that moment. Storing the instances here would fix them before a test had made its hosts. The
    /// text names the getter in a failure message.
    /// </summary>
    public static TheoryData<string, Func<object>> EntryPoints => new()
    {
        { "caches", () => ApiDataCache.Instance },
        { "network manager", () => NetworkManager.Instance },
        { "text table", () => TextStringManager.Instance },
        { "save data", () => SaveData.Instance },
        { "client info", () => ClientInfo.Instance },
        { "account data", () => AccountData.Instance },
        { "share manager", () => SnsShareManager.Instance },
        { "notification texts", () => NotificationContentsManager.Instance },
        { "error messages", () => ErrorMessageManager.Instance },
        { "system services", () => SystemServices.Current },
        { "platform system manager", () => ServiceSystemManager.Current },
        { "kit system", () => KitSystem.Current },
        { "analytics sink", () => AnalyticsService.Sink },
        { "notification scheduler", () => LocalNotificationScheduler.Current },
        { "remote configuration", () => RemoteConfig.Instance },
        { "service settings", () => ServiceSettings.Current },
        { "drawer settings", () => SystemManagerSettings.Current },
    };

    [Theory]
    [MemberData(nameof(EntryPoints))]
    public void Each_world_on_one_thread_gets_its_own_service_and_keeps_it(string name, Func<object> read)
    {
        using var first = new HeadlessHost();
        var ofFirst = read();
        object ofSecond;
        using (var second = new HeadlessHost())
        {
            ofSecond = read();
            // A second read in the same world must return the same object, which rules out a
            // getter that creates a new one each time.
            Assert.Same(ofSecond, read());
        }

        Assert.NotSame(ofFirst, ofSecond);
        // Read after the inner host is gone, to show that the outer world is current again with
        // its service intact. ReferenceEquals is used because this form of assertion can carry the
        // getter's name.
        Assert.True(ReferenceEquals(ofFirst, read()), name + " of the first world changed when the second ended");
    }

    [Fact]
    public void What_one_world_writes_into_its_services_the_other_never_sees()
    {
        using var first = new HeadlessHost();
        NetworkManager.Instance.SetToken("token-of-first");
        ApiDataCache.Instance.User.UpdateUserLangType(LanguageType.En);
        AnalyticsEvents.AttributionKeyPrefix = "first";

        using (new HeadlessHost())
        {
            // The inner world shows the starting state: an empty token, Japanese as the language,
            // no loaded texts and no user data. The outer world had changed the token and the
            // language.
            Assert.Equal("", NetworkManager.Instance.Token);
            Assert.True(LanguageChecker.IsJapanese());
            // Until a world writes its own prefix, the value comes from its service settings.
            Assert.Equal(ServiceSettings.Current.AttributionKeyPrefix, AnalyticsEvents.AttributionKeyPrefix);
            Assert.False(TextStringManager.Instance.IsLoaded);
            Assert.Null(SaveData.Instance.UserData);
        }

        Assert.Equal("token-of-first", NetworkManager.Instance.Token);
        Assert.True(LanguageChecker.IsEnglish());
        Assert.Equal("first", AnalyticsEvents.AttributionKeyPrefix);
    }

    [Fact]
    public async Task Two_games_running_at_once_keep_their_own_services_across_awaits_and_tasks()
    {
        // Continuations run asynchronously so that SetResult does not run the other game's next
        // steps inline, on the thread of the game that signals.
        var firstReady = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var secondReady = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

        async Task<(object[] Before, object[] AfterAwait, object[] InTask)> Game(TaskCompletionSource mine, TaskCompletionSource other)
        {
            using var host = new HeadlessHost();
            object[] Read() => [ApiDataCache.Instance, NetworkManager.Instance, TextStringManager.Instance, SaveData.Instance, SystemServices.Current];
            var before = Read();
            // Signal before waiting: if both games waited first, neither would ever continue.
            mine.SetResult();
            // The other game has made its world and read its services before this one goes on.
            await other.Task.ConfigureAwait(false);
            // Forces one more resumption, so the services are read after a further switch and not
            // only after the first await.
            await Task.Yield();
            var afterAwait = Read();
            // Reads from a separate pool task, where the getters must still find the world of the
            // game that started it.
            var inTask = await Task.Run(Read);
            return (before, afterAwait, inTask);
        }

        // The two signals are passed in opposite order, so each game waits for the one the other
        // sets. Both must run at the same time for either to finish.
        var games = await Task.WhenAll(Task.Run(() => Game(firstReady, secondReady)), Task.Run(() => Game(secondReady, firstReady)));

        foreach (var (before, afterAwait, inTask) in games)
        {
            // Compares by reference, since an equal but different instance would mean the world
            // had been lost on the way.
            Assert.Equal(before, afterAwait, ReferenceEqualityComparer.Instance);
            Assert.Equal(before, inTask, ReferenceEqualityComparer.Instance);
        }
        // Both arrays list the services in the same order, so each pair holds the same kind of
        // service from the two games.
        Assert.All(games[0].Before.Zip(games[1].Before), pair => Assert.NotSame(pair.First, pair.Second));
    }

    [Fact]
    public void The_system_manager_installs_itself_into_its_own_world_only_and_leaves_it_when_destroyed()
    {
        using var host = new HeadlessHost();
        // The network manager goes in before the system manager is added, so that there is a known
        // one to receive its error handler. Its settings are loaded with a lookup that finds no
        // value for any name.
        host.World.Services.Set(new NetworkManager(ZuthraneSettings.Load(_ => null)));
        var manager = new SceneObject("System").AddComponent<SystemManagerType>();

        Assert.Same(manager, SystemServices.Current);
        Assert.Same(manager, ServiceSystemManager.Current);
        Assert.Same(manager, KitSystem.Current);
        Assert.Same(manager.ErrorHandler, NetworkManager.Instance.ErrorHandler);
        // This second world has no system manager, so its getters must not return the one from the
        // outer world.
        using (new HeadlessHost())
        {
            Assert.NotSame(manager, SystemServices.Current);
            Assert.NotSame(manager, ServiceSystemManager.Current);
            Assert.NotSame(manager, KitSystem.Current);
            Assert.NotSame(manager.ErrorHandler, NetworkManager.Instance.ErrorHandler);
            Assert.Null(SystemManagerType.Instance);
        }
        Assert.Same(manager, SystemManagerType.Instance);

        manager.Owner.Destroy();
        // The checks for removal come one frame after Destroy is called.
        host.Step();

        Assert.NotSame(manager, SystemServices.Current);
        Assert.NotSame(manager, ServiceSystemManager.Current);
        Assert.NotSame(manager, KitSystem.Current);
        // The network manager stays in the world, so the handler has to be taken off it or it
        // would keep pointing at a destroyed manager.
        Assert.NotSame(manager.ErrorHandler, NetworkManager.Instance.ErrorHandler);
        Assert.Null(SystemManagerType.Instance);
    }
}
