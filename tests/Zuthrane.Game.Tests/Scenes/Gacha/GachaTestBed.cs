using Zuthrane.Game.App.Services.Review;
using System.Collections;
using Microsoft.Data.Sqlite;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Fade;
using Zuthrane.Game.App.Purchase;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Scenes.Gacha;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using static Zuthrane.Game.App.SceneLoader;
using SystemManagerType = Zuthrane.Game.App.SystemManager;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Tests.Scenes.Gacha;

/// <summary>
/// A headless game logged in to a real local server that serves the game's own master data: the system manager with
/// its loader, fade and runner, the game's text table, the desktop stand-in store of the bed's data root (whose
/// public key the server holds), and the gacha scene entered by the loader.
/// </summary>
internal sealed class GachaTestBed : IDisposable
{
    private readonly string _serverRoot = Path.Combine(Path.GetTempPath(), "zuthrane-gacha-" + Guid.NewGuid().ToString("N"));
    private static readonly ZuthraneSettings Settings = ZuthraneSettings.Load(_ => null);

    private sealed class Runner : Component;

    private readonly Runner _runner;

    public GachaTestBed()
    {
        Root = DataRoot.CreateTemporary();
        Host = new HeadlessHost(dataRoot: Root);
        Host.World.UI.ScreenSize = new System.Numerics.Vector2(750f, 1334f);
        Store = new DesktopStore(Host.World.Platform);
        Local = LocalServer.StartAsync(new LocalServerOptions
        {
            Port = 0,
            DataRoot = _serverRoot,
            MasterDataFolder = Path.Combine(AppContext.BaseDirectory, "content", "master"),
            Settings = Settings,
            LogSink = _ => { },
            StorePublicKeyPem = DesktopStore.PublicKeyPem(Host.World.Platform),
        }).GetAwaiter().GetResult();
        Network = new NetworkManager(Settings) { DeviceUniqueId = "device-gacha-1", AppVersion = "1.0.0" };
        Network.SetApplicationHostUrl(Local.ApplicationHostUrl);

        var services = Host.World.Services;
        services.Set(Network);
        services.Set(Cache);
        services.Set(Texts);
        services.Set(Save);
        services.Set<IStoreService>(Store);
        services.Set<IAnalyticsSink>(Analytics);
        services.Set<ISystemServices>(new DefaultSystemServices());
        services.Set<IServiceSystemManager>(new DefaultServiceSystemManager());
        Texts.Apply(StatusCode.Success, File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "texts", "languageText.csv")));
        // A rainbow draw asks for a store review after a wait in real time, so the question would land over whichever
        // control a loaded machine has reached by then; these players were asked this month already.
        Host.World.Preferences.SetString(StoreReviewManager.LastStoreReviewTimeKey, WallClock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        for (var load = Save.Load(); load.MoveNext();)
        {
        }

        GachaScene.Register(Host.World.Scenes);
        Host.World.Scenes.Register(GetSceneName(SceneType.MainMenu), _ => new SceneObject("MainMenuScene"));
        var system = new SceneObject("System");
        // As the composition root puts it: the system's overlays above every scene.
        system.AddComponent(new Canvas { SortOrder = 100 });
        Loader = (SceneLoader)system.AddComponent(new SceneLoader { DontDestory = true });
        system.AddComponent<FadeController>();
        Manager = system.AddComponent<SystemManagerType>();
        Network.ErrorHandler = new ApiErrorHandler(() => Settings);
        system.AddComponent(new GlobalRoutineRunner { DontDestory = true });
        var runner = new SceneObject("runner");
        runner.KeepAcrossScenes();
        _runner = runner.AddComponent<Runner>();
        Log = Engine.Log.Capture();
        Host.Step(2);
    }

    public DataRoot Root { get; }

    public HeadlessHost Host { get; }

    public LocalServer Local { get; }

    public DesktopStore Store { get; }

    public NetworkManager Network { get; }

    public ApiDataCache Cache { get; } = new();

    public TextStringManager Texts { get; } = new();

    public SaveData Save { get; } = new();

    public MemoryAnalyticsSink Analytics { get; } = new();

    public SceneLoader Loader { get; }

    public SystemManagerType Manager { get; }

    public MemoryLogSink Log { get; }

    public long UserId { get; private set; }

    public GachaScene? Scene => Host.World.Find(nameof(GachaScene))?.GetComponent<GachaScene>();

    public GachaStateManager States => Scene?.StateManager ?? throw new InvalidOperationException("the gacha scene is not open");

    public GachaStateType? State => Scene?.StateManager.CurrentState switch
    {
        GachaStateInit => GachaStateType.Init,
        GachaStateList => GachaStateType.List,
        GachaStateInfo => GachaStateType.Info,
        GachaStateProvidingRatio => GachaStateType.ProvidingRatio,
        GachaStateProduction => GachaStateType.Production,
        GachaStateResult => GachaStateType.Result,
        _ => null,
    };

    public string Text(string key) => Texts.GetText(key);

    public bool RunUntil(Func<bool> condition, double seconds = 20) => Host.RunUntilReal(condition, TimeSpan.FromSeconds(seconds));

    public void Run(IEnumerator routine)
    {
        var running = _runner.StartRoutine(routine);
        Assert.True(RunUntil(() => !running.IsRunning), "the routine did not end");
    }

    /// <summary>A new account made and logged in as the login screens make it, its record in the user cache.</summary>
    public void LogIn()
    {
        var key = ChainKey.Generate();
        var proof = OwnershipProof.Create(key.PrivateKeyText, Settings.SignedMessagePrefix);
        var register = new UserRegisterApi();
        register.Request.userName = "Drawer";
        register.Request.address = proof.Address;
        register.Request.addressKey = proof.Proof;
        register.Request.deviceUniqueId = "device-gacha-1";
        register.Request.pushStatus = -1;
        register.Request.clientKey = Settings.ClientKey;
        StatusCode? status = null;
        Run(register.SendRequest((s, _) => status = s));
        Assert.Equal(StatusCode.Success, status);
        UserId = Cache.User.User.id;
        Run(new UserGetInfoApi().SendRequest((_, _) => { }));
    }

    /// <summary>Sets the player's gems on the server, then reads the record again as a screen change would.</summary>
    public void SetGems(int free, int paidAndroid, int paidIos = 0)
    {
        Sql("UPDATE users SET free_gems = $free, paid_android_gems = $android, paid_ios_gems = $ios WHERE id = $user",
            ("$free", free), ("$android", paidAndroid), ("$ios", paidIos), ("$user", UserId));
        Run(new UserGetInfoApi().SendRequest((_, _) => { }));
    }

    /// <summary>The player's gems as the server holds them.</summary>
    public (long Free, long PaidAndroid, long PaidIos) ServerGems()
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT free_gems, paid_android_gems, paid_ios_gems FROM users WHERE id = $user";
        command.Parameters.AddWithValue("$user", UserId);
        using var reader = command.ExecuteReader();
        Assert.True(reader.Read());
        return (reader.GetInt64(0), reader.GetInt64(1), reader.GetInt64(2));
    }

    public long ServerMonsterCount() => (long)Sql("SELECT COUNT(*) FROM user_monsters WHERE user_id = $user", ("$user", UserId))!;

    public object? Sql(string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }
        return command.ExecuteScalar();
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(Local.DataFolder, "zuthrane-server.db")};Pooling=False;Default Timeout=30");
        connection.Open();
        return connection;
    }

    /// <summary>Sets up purchases as the title does and waits until the store knows the server's products.</summary>
    public void SetUpPurchases()
    {
        ZuthranePurchase.Instance.Setup();
        Assert.True(RunUntil(() => Cache.Billing.IsInitialized && InAppPurchaseManager.Instance.IsInitialized), "the purchase set-up did not end");
    }

    /// <summary>Opens the gacha scene as the main menu does and waits for its list.</summary>
    public void Enter()
    {
        Loader.LoadScene(SceneType.Gacha, null, true);
        Assert.True(RunUntil(() => State == GachaStateType.List && States.GachaListContext?.SelectBackEvent is not null), "the gacha list did not come up");
    }

    /// <summary>Clicks as a player would: after the panels' opening motion has ended.</summary>
    public void Click(string path)
    {
        Host.StepSeconds(0.3);
        var target = Host.FindOrThrow(path);
        var hit = Host.Click(path);
        Assert.True(hit is not null && IsWithin(hit, target), $"the click on {path} hit {Describe(hit)} (dialog: {Manager.CommonDialog.Text})");
    }

    /// <summary>Taps twice in the same frame, as a quick double tap lands.</summary>
    public void DoubleClick(string path)
    {
        Host.StepSeconds(0.3);
        var target = Host.FindOrThrow(path);
        var point = Host.ScreenPointOf(path);
        var events = Host.World.UI.Events;
        var hit = Host.World.UI.Raycast(point)?.Owner;
        // Two taps whose presses and releases all land before the next frame.
        events.PointerMove(point);
        events.PointerDown(point);
        events.PointerUp(point);
        events.PointerDown(point);
        events.PointerUp(point);
        Host.Step();
        Assert.True(hit is not null && IsWithin(hit, target), $"the double tap on {path} hit {Describe(hit)}");
    }

    /// <summary>Plays a performance as a player watches it: taps start, then OK on every reveal, until the result.</summary>
    public void WatchPerformance(bool skip = false)
    {
        Assert.True(RunUntil(() => State == GachaStateType.Production
            && States.CurrentState is GachaStateProduction { IsWaitingForStart: true }), "the performance did not wait for its start");
        Click("UIGachaProduction/Start");
        if (skip)
        {
            Click("UIGachaProduction/Skip");
        }
        Assert.True(RunUntil(() =>
        {
            if (States.HatchedMonsterContext is { } hatched && hatched.IsAfterAnimation && hatched.SelectOK is not null
                && Host.World.Find("UIGachaHatched/After/Ok") is not null)
            {
                var ok = hatched.SelectOK;
                Host.Click("UIGachaHatched/After/Ok");
                if (ReferenceEquals(ok, hatched.SelectOK))
                {
                    hatched.SelectOK = null;
                }
            }
            return State == GachaStateType.Result && States.GachaResultContext?.SelectBackEvent is not null;
        }, 60), "the performance did not reach the result");
    }

    private static bool IsWithin(SceneObject hit, SceneObject target)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (o == target)
            {
                return true;
            }
        }
        return false;
    }

    private static string Describe(SceneObject? o)
    {
        var names = new List<string>();
        for (; o is not null; o = o.Parent)
        {
            names.Insert(0, o.Name);
        }
        return names.Count == 0 ? "nothing" : string.Join("/", names);
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        Local.DisposeAsync().AsTask().GetAwaiter().GetResult();
        foreach (var folder in new[] { _serverRoot, Root.DataFolder })
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
