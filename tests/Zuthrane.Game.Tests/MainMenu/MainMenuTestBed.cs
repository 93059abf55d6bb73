using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Fade;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Scenes.MainMenu;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using Zuthrane.Game.Tests.TestBeds;
using static Zuthrane.Game.App.SceneLoader;
using SystemManagerType = Zuthrane.Game.App.SystemManager;

namespace Zuthrane.Game.Tests.MainMenu;

/// <summary>
/// A headless game over the real local server on 127.0.0.1 (fixture master data, a temporary data root), whose clock
/// is the host's stepped clock, with the system manager, loader, fade and global runner in place, the game's own text
/// table, the home screen and the incubation scene as real scenes and every other scene as a plain one.
/// </summary>
internal sealed class MainMenuTestBed : IDisposable
{
    public static readonly DateTime StartUtc = new(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc);

    private readonly string _serverRoot;
    private readonly KeptRunner _runner;

    public MainMenuTestBed()
    {
        Host = new HeadlessHost(StartUtc);
        _serverRoot = GameBed.NewServerRoot("mainmenu");
        Settings = ZuthraneSettings.Load(_ => null);
        // The server reads the time from the host's clock, so a stepped frame moves both.
        LocalServer = GameBed.StartServer(_serverRoot, settings: Settings, clock: new HostClock(Host.Clock));
        (Network, Cache, Texts, Save, Analytics) = GameBed.Connect(Host.World, Settings, LocalServer.ApplicationHostUrl, "device-1", GameBed.GameTexts());

        GameBed.RegisterStandIns(Host, Enum.GetValues<SceneType>().Where(t => t is not (SceneType.None or SceneType.MainMenu or SceneType.Incubate)));
        Host.World.Scenes.Register(GetSceneName(SceneType.MainMenu), MainMenuScene.Build);
        Host.World.Scenes.Register(GetSceneName(SceneType.Incubate), IncubateScene.Build);

        var system = GameBed.AddSystem(Network, () => Settings, overlayCanvas: true);
        (Loader, Fade, Manager, RoutineRunner) = (system.Loader, system.Fade, system.Manager, system.RoutineRunner);
        _runner = KeptRunner.Add();
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public ZuthraneSettings Settings { get; }

    public LocalServer LocalServer { get; }

    public NetworkManager Network { get; }

    public ApiDataCache Cache { get; }

    public TextStringManager Texts { get; }

    public SaveData Save { get; }

    public MemoryAnalyticsSink Analytics { get; }

    public SceneLoader Loader { get; }

    public FadeController Fade { get; }

    public SystemManagerType Manager { get; }

    public GlobalRoutineRunner RoutineRunner { get; }

    public long UserId { get; private set; }

    public string ActiveScene => Host.World.Scenes.ActiveScene.Name;

    public MainMenuScene? Scene => Host.World.Scenes.ActiveScene.RootObjects
        .Select(o => o.GetComponent<MainMenuScene>()).FirstOrDefault(s => s is not null);

    public MainMenuStateManager MenuManager => Scene?.Manager ?? throw new InvalidOperationException("The home screen is not loaded.");

    public string Text(string key) => Texts.GetText(key);

    public Routine Start(IEnumerator routine) => _runner.StartRoutine(routine);

    public void Run(IEnumerator routine, double seconds = 20) => GameBed.Run(Host, Start(routine), seconds);

    public void RunUntil(Func<bool> condition, string what, double seconds = 20) =>
        Assert.True(Host.RunUntilReal(condition, TimeSpan.FromSeconds(seconds)), what);

    /// <summary>A new account made through the register call, as the new-account screen makes it.</summary>
    public void Register(string name = "Keeper") => UserId = GameBed.RegisterAccount(r => Run(r), Settings, name, "device-1", Save).Id;

    /// <summary>Loads the home screen and waits until its main state runs, with the start's dialogs answered.</summary>
    public MainMenuStateManager EnterMainMenu()
    {
        // From the home screen itself, the screen standing there is the old one until the loader has replaced it.
        var before = Scene;
        // The loader drops a change asked for while another is under way.
        RunUntil(() => !Loader.IsProcessing, "the scene loader stayed busy");
        Loader.LoadScene(SceneType.MainMenu, null, false);
        RunUntil(() => Scene is { } loaded && !ReferenceEquals(loaded, before), "the home screen did not load");
        var manager = MenuManager;
        RunUntil(() => manager.CurrentState is MainMenuStateMain, "the home screen's main state was not reached");
        return manager;
    }

    /// <summary>Answers the first visit's placeholder dialogs and the login bonus, so the screen is the player's.</summary>
    public void AnswerStartDialogs()
    {
        var manager = MenuManager;
        if (manager.LoginBonusContext is { } bonus)
        {
            for (var i = bonus.LoginBonusDialogs.Count - 1; i >= 0; i--)
            {
                bonus.LoginBonusDialogs[i].OnSelectOK();
            }
        }
        if (!Manager.ScrollDialog.IsClosed)
        {
            Manager.ScrollDialog.OnSelectOK();
        }
        if (Manager.NewsDialog.IsOpen)
        {
            Manager.NewsDialogContext.OnSelectClose();
        }
        if (!Manager.CommonDialog.IsClosed)
        {
            Manager.CommonDialog.OnSelectOK();
        }
        Host.Step(2);
    }

    /// <summary>Moves the host's clock (and with it the server's) frame by frame, so timers and reports run as in play.</summary>
    public void StepSeconds(double seconds) => Host.StepSeconds(seconds);

    public object? Sql(string sql, params (string Name, object Value)[] parameters) => GameBed.Sql(LocalServer, sql, parameters);

    public void Dispose()
    {
        Host.Dispose();
        GameBed.StopServer(LocalServer, _serverRoot);
    }
}
