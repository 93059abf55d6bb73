using System.Collections;
using Microsoft.Data.Sqlite;
using Zuthrane.Engine;
using Zuthrane.Game;
using Zuthrane.Game.Api;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Fade;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Scenes.MainMenu;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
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
    private readonly Runner _runner;

    private sealed class Runner : Component;

    private sealed class NoSkip : IKitSystem
    {
        public bool IngameEffectSkip => false;
    }

    /// <summary>The server reads the time from the host's clock, so a stepped frame moves both.</summary>
    private sealed class HostClock(HeadlessHost host) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(host.Clock.UtcNow, TimeSpan.Zero);
    }

    public MainMenuTestBed()
    {
        Host = new HeadlessHost(StartUtc);
        _serverRoot = Path.Combine(Path.GetTempPath(), "zuthrane-mainmenu-" + Guid.NewGuid().ToString("N"));
        Settings = ZuthraneSettings.Load(_ => null);
        LocalServer = Zuthrane.Server.LocalServer.StartAsync(new LocalServerOptions
        {
            Port = 0,
            DataRoot = _serverRoot,
            Settings = Settings,
            Clock = new HostClock(Host),
            LogSink = _ => { },
        }).GetAwaiter().GetResult();
        Network = new NetworkManager(Settings) { DeviceUniqueId = "device-1", AppVersion = "1.0.0" };
        Network.SetApplicationHostUrl(LocalServer.ApplicationHostUrl);

        var services = Host.World.Services;
        services.Set(Network);
        services.Set(Cache);
        services.Set(Texts);
        services.Set(Save);
        services.Set<IAnalyticsSink>(Analytics);
        services.Set<ISystemServices>(new DefaultSystemServices());
        services.Set<IServiceSystemManager>(new DefaultServiceSystemManager());
        services.Set<IKitSystem>(new NoSkip());

        Texts.Apply(StatusCode.Success, File.ReadAllBytes(Path.Combine(RepositoryRoot(), "content", "texts", "languageText.csv")));
        for (var load = Save.Load(); load.MoveNext();)
        {
        }

        foreach (var type in Enum.GetValues<SceneType>().Where(t => t is not (SceneType.None or SceneType.MainMenu or SceneType.Incubate)))
        {
            Host.World.Scenes.Register(GetSceneName(type), _ => new SceneObject(type + "Scene"));
        }
        Host.World.Scenes.Register(GetSceneName(SceneType.MainMenu), MainMenuScene.Build);
        Host.World.Scenes.Register(GetSceneName(SceneType.Incubate), IncubateScene.Build);

        var system = new SceneObject("System");
        // The overlays draw on the system object's canvas, above every scene, as the game puts it together.
        system.AddComponent(new Zuthrane.Engine.UI.Canvas { SortOrder = GameRoot.OverlaySortOrder });
        Loader = (SceneLoader)system.AddComponent(new SceneLoader { DontDestory = true });
        Fade = system.AddComponent<FadeController>();
        Manager = system.AddComponent<SystemManagerType>();
        Network.ErrorHandler = new ApiErrorHandler(() => Settings);
        RoutineRunner = (GlobalRoutineRunner)system.AddComponent(new GlobalRoutineRunner { DontDestory = true });
        var runner = new SceneObject("runner");
        runner.KeepAcrossScenes();
        _runner = runner.AddComponent<Runner>();
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public ZuthraneSettings Settings { get; }

    public LocalServer LocalServer { get; }

    public NetworkManager Network { get; }

    public ApiDataCache Cache { get; } = new();

    public TextStringManager Texts { get; } = new();

    public SaveData Save { get; } = new();

    public MemoryAnalyticsSink Analytics { get; } = new();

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

    public void Run(IEnumerator routine, double seconds = 20)
    {
        var running = Start(routine);
        Assert.True(Host.RunUntilReal(() => !running.IsRunning, TimeSpan.FromSeconds(seconds)), "the routine did not end");
    }

    public void RunUntil(Func<bool> condition, string what, double seconds = 20) =>
        Assert.True(Host.RunUntilReal(condition, TimeSpan.FromSeconds(seconds)), what);

    /// <summary>A new account made through the register call, as the new-account screen makes it.</summary>
    public void Register(string name = "Keeper")
    {
        var key = ChainKey.Generate();
        var proof = OwnershipProof.Create(key.PrivateKeyText, Settings.SignedMessagePrefix);
        var api = new UserRegisterApi();
        api.Request.userName = name;
        api.Request.address = proof.Address;
        api.Request.addressKey = proof.Proof;
        api.Request.deviceUniqueId = "device-1";
        api.Request.fcmRegistrationToken = "";
        api.Request.pushStatus = -1;
        api.Request.clientKey = Settings.ClientKey;
        var ok = false;
        Run(api.SendRequest((status, response) =>
        {
            ok = status == StatusCode.Success;
            UserId = response.user?.id ?? 0;
        }));
        Assert.True(ok, "the account was not made");
        Save.UserData!.UserName = name;
        Save.UserData.MainAddress = proof.Address;
    }

    /// <summary>Loads the home screen and waits until its main state runs, with the start's dialogs answered.</summary>
    public MainMenuStateManager EnterMainMenu()
    {
        Loader.LoadScene(SceneType.MainMenu, null, false);
        RunUntil(() => Scene is not null, "the home screen did not load");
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

    public object? Sql(string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(LocalServer.DataFolder, "zuthrane-server.db")};Pooling=False;Default Timeout=30");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }
        return command.ExecuteScalar();
    }

    public void Dispose()
    {
        Host.Dispose();
        LocalServer.DisposeAsync().AsTask().GetAwaiter().GetResult();
        try
        {
            Directory.Delete(_serverRoot, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static string RepositoryRoot()
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (directory is not null && !File.Exists(Path.Combine(directory.FullName, "Zuthrane.sln")))
        {
            directory = directory.Parent;
        }
        return directory?.FullName ?? throw new InvalidOperationException("No Zuthrane.sln above " + AppContext.BaseDirectory);
    }
}
