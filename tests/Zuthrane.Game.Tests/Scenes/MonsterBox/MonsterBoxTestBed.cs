using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Fade;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Scenes.MonsterBox;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using Zuthrane.Game.Tests.TestBeds;
using static Zuthrane.Game.App.SceneLoader;
using SystemManagerType = Zuthrane.Game.App.SystemManager;

namespace Zuthrane.Game.Tests.Scenes.MonsterBox;

/// <summary>
/// A headless game against a real local server on 127.0.0.1 (temporary data root, the server's fixture master data
/// unless told otherwise): the system manager, loader, fade and global runner, the game's own text table, and an
/// account made through the game's calls. Monsters and items are put straight into the server's database.
/// </summary>
internal sealed class MonsterBoxTestBed : IDisposable
{
    private readonly string _serverRoot = GameBed.NewServerRoot("box");
    private readonly KeptRunner _runner;

    public MonsterBoxTestBed(string? masterDataFolder = null, HeadlessHost? host = null)
    {
        var settings = ZuthraneSettings.Load(_ => null);
        LocalServer = GameBed.StartServer(_serverRoot, masterDataFolder, settings);

        Host = host ?? new HeadlessHost();
        (Network, Cache, Texts, Save, Analytics) = GameBed.Connect(Host.World, settings, LocalServer.ApplicationHostUrl, "box-device", GameBed.GameTexts());

        GameBed.RegisterStandIns(Host, [SceneType.Title, SceneType.MainMenu, SceneType.Quest, SceneType.PvPMainMenu]);

        Manager = GameBed.AddSystem(Network, () => settings, overlayCanvas: true).Manager;
        _runner = KeptRunner.Add();
        Host.Step(2);
        UserId = GameBed.RegisterAccount(r => Run(r), settings, "Keeper", "box-device").Id;
    }

    public static string RepositoryRoot => GameBed.RepositoryRoot();

    public LocalServer LocalServer { get; }

    public HeadlessHost Host { get; }

    public NetworkManager Network { get; }

    public ApiDataCache Cache { get; }

    public TextStringManager Texts { get; }

    public SaveData Save { get; }

    public MemoryAnalyticsSink Analytics { get; }

    public SystemManagerType Manager { get; }

    public long UserId { get; }

    public MonsterBoxScene? Scene { get; private set; }

    public MonsterBoxStateManager Box => Scene!.Manager;

    public void Run(IEnumerator routine, double seconds = 20) => GameBed.Run(Host, _runner.StartRoutine(routine), seconds);

    public bool RunUntil(Func<bool> condition, double seconds = 20) => Host.RunUntilReal(condition, TimeSpan.FromSeconds(seconds));

    /// <summary>The main menu's start call: the user, the held items and their master records reach the caches.</summary>
    public void LoadTown() => Run(new TownGetInfoApi().SendRequest((_, _) => { }));

    /// <summary>Opens the monster box as a scene opened without the loader: it enters itself, from the main menu.</summary>
    public MonsterBoxScene Enter()
    {
        Scene = MonsterBoxScene.Create();
        Assert.True(RunUntil(() => Box.CurrentState is MonsterBoxStateList && Box.MonsterBoxListContext is not null), "the list did not open");
        Settle();
        return Scene;
    }

    /// <summary>Lets opening panels finish their motion: a panel takes taps only once it stands open.</summary>
    public void Settle() => Host.StepSeconds(0.5);

    /// <summary>The item view bound to a context, under the scene or among the system's overlays (the item box).</summary>
    public SceneObject ViewOf(IContext context) =>
        new[] { Scene!.Owner, Manager.Owner }.SelectMany(root => root.GetComponentsInChildren<ContextBehaviour>(includeInactive: false))
            .FirstOrDefault(b => ReferenceEquals(b.BindContext, context))?.Owner
        ?? throw new InvalidOperationException("no shown view of " + context.GetType().Name);

    /// <summary>Clicks the centre of a part of the view bound to <paramref name="context"/>.</summary>
    public void Tap(IContext context, string? part = null)
    {
        var view = ViewOf(context);
        var target = part is null ? view : view.FindChild(part) ?? throw new InvalidOperationException($"no {part} in {view.Name}");
        Settle();
        Host.ClickAt(UIGeometry.ScreenCenter(target.Box));
        Settle();
    }

    public void ConfirmYesNo() => Tap("System/UIYesNoDialog/Ok");

    public void ConfirmNotice() => Tap("System/UICommonDialog/Ok");

    /// <summary>Taps the object at a path once the panels in motion have come to rest, as a player would.</summary>
    public void Tap(string path)
    {
        Settle();
        Host.Click(path);
        Settle();
    }

    public long AddMonster(int monsterId, int level = 1, int exp = 0, int totalExp = 0, bool isLock = false, int skillLevel = 1,
        int limitOverCount = 0) =>
        ServerDatabase.AddMonster(LocalServer, UserId, new MonsterRow(monsterId)
        {
            Level = level, Exp = exp, TotalExp = totalExp, IsLock = isLock, Unique = 3, SkillLevel = skillLevel, LimitOverCount = limitOverCount,
        });

    public void SetItem(int itemId, int amount) =>
        Sql("""
            INSERT INTO user_items (user_id, item_id, amount) VALUES ($user, $item, $amount)
            ON CONFLICT (user_id, item_id) DO UPDATE SET amount = $amount
            """, ("$user", UserId), ("$item", itemId), ("$amount", amount));

    public void SetGold(int gold) => Sql("UPDATE users SET gold = $gold WHERE id = $user", ("$gold", gold), ("$user", UserId));

    public object? Sql(string sql, params (string Name, object Value)[] parameters) => GameBed.Sql(LocalServer, sql, parameters);

    public void Dispose()
    {
        Host.Dispose();
        GameBed.StopServer(LocalServer, _serverRoot);
    }
}
