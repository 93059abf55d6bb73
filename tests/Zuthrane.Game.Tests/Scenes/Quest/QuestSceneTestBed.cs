using System.Collections;
using Microsoft.Data.Sqlite;
using Zuthrane.Content.Build;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Scenes.Party;
using Zuthrane.Game.Scenes.Quest;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using Zuthrane.Game.Tests.TestBeds;
using static Zuthrane.Game.App.SceneLoader;
using SystemManagerType = Zuthrane.Game.App.SystemManager;

namespace Zuthrane.Game.Tests.Scenes.Quest;

/// <summary>
/// A headless game against a real local server with the game's own master data and text table: a system manager,
/// the scene loader with the quest, party and story scenes (the main menu and the battle as empty stand-ins), and a
/// new account whose box holds the monsters the test asks for.
/// </summary>
internal sealed class QuestSceneTestBed : IDisposable
{
    private readonly string _serverRoot = GameBed.NewServerRoot("quest");
    private readonly KeptRunner _runner;

    public QuestSceneTestBed(params int[] monsterIds)
        : this(null, monsterIds)
    {
    }

    /// <param name="changeMaster">Changes a copy of the game's master data folder before the server reads it.</param>
    public QuestSceneTestBed(Action<string>? changeMaster, params int[] monsterIds)
    {
        var content = ContentBuilder.FindContentFolder() ?? throw new DirectoryNotFoundException("no content folder beside the tests");
        Server = GameBed.StartServer(_serverRoot, GameBed.ChangedMaster(Path.Combine(content, "master"), _serverRoot, changeMaster));

        Host = new HeadlessHost();
        var settings = ZuthraneSettings.Load(_ => null);
        (Network, Cache, Texts, _, Analytics) = GameBed.Connect(Host.World, settings, Server.ApplicationHostUrl, "quest-device",
            File.ReadAllBytes(Path.Combine(content, "texts", "languageText.csv")));

        Host.World.Scenes.Register(GetSceneName(SceneType.Quest), QuestScene.Build);
        Host.World.Scenes.Register(GetSceneName(SceneType.Party), PartyScene.Build);
        Host.World.Scenes.Register(GetSceneName(SceneType.Story), StoryScene.Build);
        Host.World.Scenes.Register(GetSceneName(SceneType.Formation), FormationScene.Build);
        GameBed.RegisterStandIns(Host, [SceneType.MainMenu, SceneType.Ingame, SceneType.MonsterBox]);

        var system = GameBed.AddSystem(Network, () => settings);
        Loader = system.Loader;
        Manager = system.Manager;
        Log = Engine.Log.Capture();
        _runner = KeptRunner.Add();
        Host.Step(2);

        UserId = GameBed.RegisterAccount(r => Run(r), settings, "Leader", "quest-device").Id;
        UserMonsterIds = [.. monsterIds.Select(AddMonster)];
        // What the main menu's start leaves in the header.
        Manager.Header.CurrentStamina = Cache.User.User.energy;
        Manager.Header.MaxStamina = 20;
        Manager.Header.Gold = Cache.User.User.gold;
    }

    public LocalServer Server { get; }

    public HeadlessHost Host { get; }

    public NetworkManager Network { get; }

    public ApiDataCache Cache { get; }

    public TextStringManager Texts { get; }

    public MemoryAnalyticsSink Analytics { get; }

    public SceneLoader Loader { get; }

    public SystemManagerType Manager { get; }

    public MemoryLogSink Log { get; }

    public long UserId { get; }

    public long[] UserMonsterIds { get; }

    public string ActiveScene => Host.World.Scenes.ActiveScene.Name;

    public void Run(IEnumerator routine, double seconds = 20) => GameBed.Run(Host, _runner.StartRoutine(routine), seconds);

    public void Until(Func<bool> condition, string what, double seconds = 20) =>
        Assert.True(Host.RunUntilReal(condition, TimeSpan.FromSeconds(seconds)), "timed out waiting for " + what);

    /// <summary>Waits in real time until every call the game sent has had its answer (a fade-in's tip, a cancelled matching).</summary>
    public void UntilCallsAnswered(string what, double seconds = 20) =>
        Until(() => GameBed.CallsAnswered(Log, Server.ApplicationHostUrl), "the answers of the calls under way (" + what + ")", seconds);

    public T Scene<T>() where T : Component =>
        Host.World.Scenes.ActiveScene.RootObjects.Select(r => r.GetComponent<T>()).FirstOrDefault(c => c is not null)
        ?? throw new InvalidOperationException("the active scene has no " + typeof(T).Name);

    public long AddMonster(int monsterId) => ServerDatabase.AddMonster(Server, UserId, new MonsterRow(monsterId) { Level = 5 });

    public object? Sql(string sql, params (string Name, object Value)[] parameters) => GameBed.Sql(Server, sql, parameters);

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        GameBed.StopServer(Server, _serverRoot);
    }
}
