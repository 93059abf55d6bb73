/*
 * Stands up a whole new-player game for the tutorial tests: a headless host, a local server
 * reading that host's clock, a connected client and a registered account. The constructor builds
 * them in dependency order, later pieces using earlier ones. Tests then move the game through
 * Driver, wait with Run, Until or UntilStep, and read the server's records through Sql and Count.
 * Dispose has to be called at the end, as it ends the host and stops the server.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Scenes;
using Zuthrane.Game.Tests.TestBeds;
using Zuthrane.Game.Tutorial;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using SystemManagerType = Zuthrane.Game.App.SystemManager;

namespace Zuthrane.Game.Tests.Tutorial;

/// <summary>
/// A new player's game, headless: every scene of the scene table, the game's own master data and text table, the
/// real local server on 127.0.0.1 reading the host's stepped clock, the system manager with the real tutorial
/// controller and its overlay, a 750 x 1334 screen for the pointer, and an account made by the register call.
/// </summary>
internal sealed class TutorialTestBed : IDisposable
{
    public static readonly DateTime StartUtc = new(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Set by a field initializer, so the root is known before the constructor body starts the
    /// server on it; Dispose hands the same root to StopServer.
    /// </summary>
    private readonly string _serverRoot = GameBed.NewServerRoot("tutorial");
    private readonly KeptRunner _runner;

    public TutorialTestBed(string name = "Keeper")
    {
        var content = GameBed.ContentFolder();
        Host = new HeadlessHost(StartUtc);
        Host.World.UI.ScreenSize = new System.Numerics.Vector2(750f, 1334f);
        Settings = ZuthraneSettings.Load(_ => null);
        // The server has to be up before Connect, which takes its address.
        Server = GameBed.StartServer(_serverRoot, Path.Combine(content, "master"), Settings, new HostClock(Host.Clock));
        (Network, Cache, Texts, Save, Analytics) = GameBed.Connect(Host.World, Settings, Server.ApplicationHostUrl, "tutorial-device",
            File.ReadAllBytes(Path.Combine(content, "texts", "languageText.csv")));
        SceneTable.Register(Host.World.Scenes);

        var system = GameBed.AddSystem(Network, () => Settings, overlayCanvas: true);
        (Loader, Manager) = (system.Loader, system.Manager);
        Manager.InteractiveTutorialController = new InteractiveTutorialController();
        Driver = new TutorialDriver(Host, Manager);
        // Run starts its routines on this runner, so it has to exist before the registration
        // below, the first call of Run.
        _runner = KeptRunner.Add();
        Host.Step(2);

        UserId = GameBed.RegisterAccount(r => Run(r), Settings, name, "tutorial-device", Save).Id;
    }

    public HeadlessHost Host { get; }

    public ZuthraneSettings Settings { get; }

    public LocalServer Server { get; }

    public NetworkManager Network { get; }

    public ApiDataCache Cache { get; }

    public TextStringManager Texts { get; }

    public SaveData Save { get; }

    public MemoryAnalyticsSink Analytics { get; }

    public SceneLoader Loader { get; }

    public SystemManagerType Manager { get; }

    public TutorialDriver Driver { get; }

    public long UserId { get; }

    public string ActiveScene => Host.World.Scenes.ActiveScene.Name;

    /// <summary>
    /// Looks at components on the root objects of the active scene only, and gives null when none
    /// of them carries a T.
    /// </summary>
    public T? Scene<T>() where T : Component =>
        Host.World.Scenes.ActiveScene.RootObjects.Select(r => r.GetComponent<T>()).FirstOrDefault(c => c is not null);

    public string Text(string key) => Texts.GetText(key);

    public void Run(IEnumerator routine, double seconds = 20) => GameBed.Run(Host, _runner.StartRoutine(routine), seconds);

    /// <summary>
    /// The message is built after the wait has ended, because arguments are evaluated in order, so
    /// it tells the scene and step at the time-out. It is built on success too, so more runs either
    /// way.
    /// </summary>
    public void Until(Func<bool> condition, string what, double seconds = 60, Func<string>? more = null) =>
        Assert.True(Host.RunUntilReal(condition, TimeSpan.FromSeconds(seconds)),
            $"timed out waiting for {what} (scene {ActiveScene}, step {Driver.Step}, sub-step {Driver.SubStep}, overlay open {Driver.Controller.IsOpen}) {more?.Invoke()}");

    /// <summary>Waits until the tutorial shows <paramref name="step"/> with its overlay open.</summary>
    public void UntilStep(int step, double seconds = 60) =>
        Until(() => Driver.Step == step && Driver.Controller.IsOpen, "step " + step, seconds);

    /// <summary>
    /// $user is bound to UserId, and a null result converts to 0.
    /// </summary>
    public long Count(string sql) => Convert.ToInt64(Sql(sql, ("$user", UserId)), System.Globalization.CultureInfo.InvariantCulture);

    public object? Sql(string sql, params (string Name, object Value)[] parameters) => GameBed.Sql(Server, sql, parameters);

    public void Dispose()
    {
        // The host goes first, so the client is gone before its server stops.
        Host.Dispose();
        GameBed.StopServer(Server, _serverRoot);
    }
}
