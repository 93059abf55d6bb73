using System.Collections;
using Microsoft.Data.Sqlite;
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
internal sealed class IngameSceneTestBed : ContentSceneBed
{
    public IngameSceneTestBed(int level, params int[] monsterIds)
        : base("ingame", null, [(SceneType.Ingame, IngameScene.Build)], [SceneType.MainMenu, SceneType.Quest, SceneType.Party])
    {
        UserId = GameBed.RegisterAccount(r => Run(r), Settings, "Leader", DeviceId).Id;
        UserMonsterIds = [.. monsterIds.Select(AddMonster)];
        Sql("UPDATE user_monsters SET level = $level WHERE user_id = $user", ("$level", level), ("$user", UserId));
        // What the main menu's start leaves in the header.
        Manager.Header.CurrentStamina = Cache.User.User.energy;
        Manager.Header.MaxStamina = 20;
    }

    public long[] UserMonsterIds { get; }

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
}
