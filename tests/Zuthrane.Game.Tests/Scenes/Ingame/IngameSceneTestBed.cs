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
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.Scenes.Ingame;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using Zuthrane.Game.Tests.TestBeds;
using static Zuthrane.Game.App.SceneLoader;
using SystemManagerType = Zuthrane.Game.App.SystemManager;

namespace Zuthrane.Game.Tests.Scenes.Ingame;

/// <summary>
/// A headless game against a real local server with the game's own master data and text table: a system manager,
/// the scene loader with the battle scene (the quest scene as an empty stand-in), and a new account whose quest
/// party holds the monsters the test asks for, at the level it asks for.
/// </summary>
internal sealed class IngameSceneTestBed : IDisposable
{
    private readonly string _serverRoot = GameBed.NewServerRoot("ingame");
    private readonly KeptRunner _runner;

    public IngameSceneTestBed(int level, params int[] monsterIds)
    {
        var content = ContentBuilder.FindContentFolder() ?? throw new DirectoryNotFoundException("no content folder beside the tests");
        Server = GameBed.StartServer(_serverRoot, Path.Combine(content, "master"));

        Host = new HeadlessHost();
        var settings = ZuthraneSettings.Load(_ => null);
        (Network, Cache, Texts, _, Analytics) = GameBed.Connect(Host.World, settings, Server.ApplicationHostUrl, "ingame-device",
            File.ReadAllBytes(Path.Combine(content, "texts", "languageText.csv")));

        Host.World.Scenes.Register(GetSceneName(SceneType.Ingame), IngameScene.Build);
        GameBed.RegisterStandIns(Host, [SceneType.MainMenu, SceneType.Quest, SceneType.Party]);

        var system = GameBed.AddSystem(Network, () => settings);
        Loader = system.Loader;
        Manager = system.Manager;
        Log = Engine.Log.Capture();
        _runner = KeptRunner.Add();
        Host.Step(2);

        UserId = GameBed.RegisterAccount(r => Run(r), settings, "Leader", "ingame-device").Id;
        UserMonsterIds = [.. monsterIds.Select(AddMonster)];
        Sql("UPDATE user_monsters SET level = $level WHERE user_id = $user", ("$level", level), ("$user", UserId));
        // What the main menu's start leaves in the header.
        Manager.Header.CurrentStamina = Cache.User.User.energy;
        Manager.Header.MaxStamina = 20;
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

    public T Scene<T>() where T : Component =>
        Host.World.Scenes.ActiveScene.RootObjects.Select(r => r.GetComponent<T>()).FirstOrDefault(c => c is not null)
        ?? throw new InvalidOperationException("the active scene has no " + typeof(T).Name);

    public long AddMonster(int monsterId) => ServerDatabase.AddMonster(Server, UserId, new MonsterRow(monsterId) { Level = 5 });

    public object? Sql(string sql, params (string Name, object Value)[] parameters) => GameBed.Sql(Server, sql, parameters);

    /// <summary>
    /// Saves the monsters as quest party 1, fills the caches the party scene would have filled and starts the quest
    /// through the server, as the party select does before it loads the battle.
    /// </summary>
    public void StartQuest(int questId, int dungeonId)
    {
        var save = new MonsterPartySaveApi();
        save.Request.partyNumber = 1;
        save.Request.partyType = 0;
        save.Request.formationId = 1;
        save.Request.userMonsterId1 = UserMonsterIds.ElementAtOrDefault(0);
        save.Request.userMonsterId2 = UserMonsterIds.ElementAtOrDefault(1);
        save.Request.userMonsterId3 = UserMonsterIds.ElementAtOrDefault(2);
        save.Request.userMonsterId4 = UserMonsterIds.ElementAtOrDefault(3);
        save.Request.userMonsterId5 = UserMonsterIds.ElementAtOrDefault(4);
        Run(save.SendRequest((status, _) => Assert.Equal(StatusCode.Success, status)));
        var parties = new MonsterPartyListApi();
        parties.Request.partyType = 0;
        Run(parties.SendRequest((status, _) => Assert.Equal(StatusCode.Success, status)));
        Run(new MonsterGetGrowInfoApi().SendRequest((status, _) => Assert.Equal(StatusCode.Success, status)));
        Run(new UserGetInfoApi().SendRequest((status, _) => Assert.Equal(StatusCode.Success, status)));
        var list = new QuestListApi();
        list.Request.dungeonId = dungeonId;
        Run(list.SendRequest((status, _) => Assert.Equal(StatusCode.Success, status)));
        var party = Cache.User.GetUserMonsterPartyByTypeAndPartyNumber(Protocol.Models.MonsterPartyType.Quest, 1)!;
        Cache.Quest.UpdateSelectedQuestId(questId);
        Cache.Quest.UpdateSelectedMosnterPartyId(party.id);
        var start = new QuestStartQuestApi();
        start.Request.questId = questId;
        start.Request.userMonsterPartyId = party.id;
        Run(start.SendRequest((status, _) => Assert.Equal(StatusCode.Success, status)));
    }

    public long Scalar(string sql) => Convert.ToInt64(Sql(sql, ("$user", UserId)), System.Globalization.CultureInfo.InvariantCulture);

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        GameBed.StopServer(Server, _serverRoot);
    }
}
