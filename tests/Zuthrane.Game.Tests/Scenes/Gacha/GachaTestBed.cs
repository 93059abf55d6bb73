using Zuthrane.Game.App.Services.Review;
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Purchase;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Scenes.Gacha;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using static Zuthrane.Game.App.SceneLoader;
using SystemManagerType = Zuthrane.Game.App.SystemManager;
using Zuthrane.Game.Tests.TestBeds;

namespace Zuthrane.Game.Tests.Scenes.Gacha;

/// <summary>
/// A headless game logged in to a real local server that serves the game's own master data: the system manager with
/// its loader, fade and runner, the game's text table, the desktop stand-in store of the bed's data root (whose
/// public key the server holds), and the gacha scene entered by the loader.
/// </summary>
internal sealed class GachaTestBed : IDisposable
{
    private readonly string _serverRoot = GameBed.NewServerRoot("gacha");
    private static readonly ZuthraneSettings Settings = ZuthraneSettings.Load(_ => null);

    private readonly KeptRunner _runner;

    public GachaTestBed()
    {
        Root = DataRoot.CreateTemporary();
        Host = new HeadlessHost(dataRoot: Root);
        Host.World.UI.ScreenSize = new System.Numerics.Vector2(750f, 1334f);
        Store = new DesktopStore(Host.World.Platform);
        Local = GameBed.StartServer(_serverRoot, Path.Combine(AppContext.BaseDirectory, "content", "master"), Settings,
            storePublicKeyPem: DesktopStore.PublicKeyPem(Host.World.Platform));
        (Network, Cache, Texts, Save, Analytics) = GameBed.Connect(Host.World, Settings, Local.ApplicationHostUrl, "device-gacha-1", GameBed.GameTexts(),
            kitSystem: false);
        Host.World.Services.Set<IStoreService>(Store);
        // A rainbow draw asks for a store review after a wait in real time, so the question would land over whichever
        // control a loaded machine has reached by then; these players were asked this month already.
        Host.World.Preferences.SetString(StoreReviewManager.LastStoreReviewTimeKey, WallClock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));

        GachaScene.Register(Host.World.Scenes);
        GameBed.RegisterStandIns(Host, [SceneType.MainMenu]);
        // As the composition root puts it: the system's overlays above every scene.
        (Loader, _, Manager, _) = GameBed.AddSystem(Network, () => Settings, overlayCanvas: true);
        _runner = KeptRunner.Add();
        Log = Engine.Log.Capture();
        Host.Step(2);
    }

    public DataRoot Root { get; }

    public HeadlessHost Host { get; }

    public LocalServer Local { get; }

    public DesktopStore Store { get; }

    public NetworkManager Network { get; }

    public ApiDataCache Cache { get; }

    public TextStringManager Texts { get; }

    public SaveData Save { get; }

    public MemoryAnalyticsSink Analytics { get; }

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

    public void Run(IEnumerator routine) => GameBed.Run(Host, _runner.StartRoutine(routine), 20);

    /// <summary>A new account made and logged in as the login screens make it, its record in the user cache.</summary>
    public void LogIn()
    {
        UserId = GameBed.RegisterAccount(Run, Settings, "Drawer", "device-gacha-1").Id;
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
        using var connection = ServerDatabase.Open(Local);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT free_gems, paid_android_gems, paid_ios_gems FROM users WHERE id = $user";
        command.Parameters.AddWithValue("$user", UserId);
        using var reader = command.ExecuteReader();
        Assert.True(reader.Read());
        return (reader.GetInt64(0), reader.GetInt64(1), reader.GetInt64(2));
    }

    public long ServerMonsterCount() => (long)Sql("SELECT COUNT(*) FROM user_monsters WHERE user_id = $user", ("$user", UserId))!;

    public object? Sql(string sql, params (string Name, object Value)[] parameters) => GameBed.Sql(Local, sql, parameters);

    /// <summary>Opens the gem shop from the header as a player does and waits until <paramref name="filled"/> holds for it.</summary>
    public void OpenGemShop(Func<Zuthrane.Game.App.Billing.BillingDialogContext, bool> filled)
    {
        Manager.Header.Open();
        Click("UIGlobalHeader/Base/Gem");
        Assert.True(RunUntil(() => filled(Manager.BillingDialogContext)), "the gem shop did not fill");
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
        Assert.True(Hits.IsWithin(hit, target), $"the click on {path} hit {Hits.PathOf(hit)} (dialog: {Manager.CommonDialog.Text})");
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
        Assert.True(Hits.IsWithin(hit, target), $"the double tap on {path} hit {Hits.PathOf(hit)}");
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

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        GameBed.StopServer(Local, _serverRoot);
        GameBed.DeleteFolders(Root.DataFolder);
    }
}
