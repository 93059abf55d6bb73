using System.Text.Json.Nodes;
using Zuthrane.Content.Master;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Services.Sharing;
using Zuthrane.Game.Scenes.Ingame;
using Zuthrane.Game.Scenes.MonsterBox;
using Zuthrane.Game.Scenes.Pvp;
using Zuthrane.Game.Tests.Scenes.Quest;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.Scenes.Ingame;

/// <summary>
/// The hatches after a won quest and a won PvP match, from the real local server's answers with two eggs won: one
/// holds a token monster, the other a plain kind. Each performance's share button shares the kind it shows; the
/// store review is asked once per token monster, with the screen's own timing, only after the last performance's OK.
/// </summary>
[Collection(QuestScenesCollection.Name)]
public sealed class WonHatchShareAndReviewTests
{
    private const int TokenKind = 5;
    private const int PlainKind = 6;
    private const int Season = 2;
    private const int QuestTiming = 1;
    private const int PvpTiming = 2;

    /// <summary>The box's kinds: none of the two the eggs hold, so both hatch as new kinds.</summary>
    private static readonly int[] OwnKinds = [1, 2, 3, 4, 8, 9, 10, 11, 15, 16, 17, 18, 22, 23, 24];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_performance_shares_its_kind_and_the_review_is_asked_after_the_last_ok_for_the_token(bool pvp)
    {
        string? masterCopy = null;
        using var bed = new QuestSceneTestBed(m => TwoEggsWon(masterCopy = m), OwnKinds);
        var master = ContentMaster.Load(masterCopy!);
        bed.Cache.Master.UpdateMonsters(master.Monsters);
        bed.Cache.Master.UpdateEggs(master.Eggs);
        bed.Cache.Master.UpdateItems(master.Items);
        bed.Host.Platform.ScreenshotHandler = path =>
        {
            File.WriteAllText(path, "screen");
            return true;
        };

        HatchedMonsterContext hatched;
        EggHatchResultModel[] hatches;
        Func<IReadOnlyList<EggHatchResultModel>> performances;
        Func<IEnumerable<IngameRewardEggMonsterContext>> rows;
        if (pvp)
        {
            var answer = WinMatch(bed);
            hatches = answer.hatchResults!;
            var manager = new PvpStateManager();
            PvpScene.CreateViews(manager);
            bed.Host.Step(2);
            manager.PvpResultContext.IsWin.Value = true;
            manager.BeforeUser.rank = bed.Cache.User.User.rank;
            manager.Create();
            manager.ChangeState(PvpStateType.Reward, answer);
            bed.Until(() => manager.HatchedMonsterContext is not null, "the first performance");
            hatched = manager.HatchedMonsterContext!;
            performances = () => ((PvpStateReward)manager.CurrentState!).Performances;
            rows = () => manager.PvpRewardContext.RewardEggMonsters;
        }
        else
        {
            var answer = WinQuest(bed);
            hatches = answer.hatchResults!;
            hatched = new HatchedMonsterContext();
            var view = MonsterBoxViews.HatchedMonster("HatchedMonster").Instantiate();
            bed.Host.Step(2);
            view.Bind(hatched);
            var manager = new IngameStateManager { HatchedMonsterContext = hatched };
            var state = new IngameStateResultMonster(manager);
            state.OnEnter(answer);
            performances = () => state.Performances;
            rows = () => manager.IngameResultMonsterContext!.RewardEggMonsters.OfType<IngameRewardEggMonsterContext>();
        }

        // The server hatched both eggs: the token kind it names in the answer, the plain one by its reward alone.
        Assert.Equal(new[] { TokenKind, PlainKind }, hatches.Select(h => h.rewardItem!.gameObjectId));
        Assert.Equal(new[] { true, false }, hatches.Select(h => h.monster?.isToken == true));
        Assert.Equal(1L, bed.Sql($"SELECT COUNT(*) FROM user_monsters WHERE user_id = $user AND monster_id = {TokenKind} AND obtain_type = {(int)UserMonsterObtainType.FromEgg}",
            ("$user", bed.UserId)));
        bed.Host.Step(2);
        Assert.Equal(new[] { TokenKind, PlainKind }, performances().Select(p => p.rewardItem!.gameObjectId));

        foreach (var kind in new[] { TokenKind, PlainKind })
        {
            Assert.Equal(kind, hatched.PerformanceMonsterId);
            // The share button stands only once the reveal has played.
            Assert.Null(bed.Host.World.Find("HatchedMonster/After/Share"));
            hatched.OnSelectSkip();
            bed.Until(() => hatched.IsAfterAnimation, "the end of the reveal");
            // The panel takes taps once its opening has settled.
            bed.Host.StepSeconds(1);
            var hit = bed.Host.Click("HatchedMonster/After/Share");
            Assert.True(hit?.Name == "Share" || hit?.Parent?.Name == "Share", "the share button is covered by " + hit?.Name);
            var monster = bed.Cache.Master.GetMonster(kind)!;
            bed.Until(() => bed.Host.Platform.Clipboard.GetText()?.StartsWith(SnsShareManager.GetMonsterText(monster), StringComparison.Ordinal) == true,
                "the share of the kind shown");
            Assert.Contains(bed.Texts.GetText(monster.nameTag!), bed.Host.Platform.Clipboard.GetText(), StringComparison.Ordinal);
            Assert.Empty(Reviews(bed));
            hatched.OnSelectOK();
            bed.Host.Step(2);
        }

        // After the last OK: one question, for the one token monster, with this screen's timing; the dialog a moment later.
        Assert.Equal(new[] { AnalyticsParameter.Integer("screen", pvp ? PvpTiming : QuestTiming) }, Reviews(bed));
        var question = bed.Texts.GetText("SYSTEM_MESSAGE56");
        Assert.NotEqual(question, bed.Manager.YesNoDialog.Title);
        bed.Host.StepSeconds(1);
        Assert.Equal(question, bed.Manager.YesNoDialog.Title);
        // The list shows both hatched monsters.
        Assert.Equal(new[] { bed.Texts.GetText("MONSTER_NAME_" + TokenKind), bed.Texts.GetText("MONSTER_NAME_" + PlainKind) },
            rows().Where(r => r.IsMonster.Value).Select(r => r.MonsterName.Value));
    }

    private static List<AnalyticsParameter> Reviews(QuestSceneTestBed bed) =>
        [.. bed.Analytics.Events.Where(e => e.Name == "show_store_review").SelectMany(e => e.Parameters)];

    /// <summary>The first quest's clear and the running season's win each bring two eggs for sure: the first holds only a token kind, the second only a plain one.</summary>
    private static void TwoEggsWon(string master)
    {
        JsonArray Read(string name) => JsonNode.Parse(File.ReadAllText(Path.Combine(master, name)))!.AsArray();
        void Write(string name, JsonArray rows) => File.WriteAllText(Path.Combine(master, name), rows.ToJsonString());

        var monsters = Read("monsters.json");
        monsters.Single(m => (int)m!["id"]! == TokenKind)!["isToken"] = true;
        Write("monsters.json", monsters);
        var rewards = Read("rewardItems.json");
        var next = rewards.Max(r => (int)r!["id"]!) + 1;
        // A lot's entry is drawn by its weight; a battle's reward with no weight always drops.
        JsonObject Reward(int id, int type, int objectId, string icon, int dropPpm) => new()
        {
            ["id"] = id, ["gameObjectType"] = type, ["gameObjectId"] = objectId, ["gameObjectAmount"] = 1, ["iconAssetName"] = icon, ["dropPpm"] = dropPpm,
        };
        int[] kindRewards = [next, next + 1];
        int[] eggRewards = [next + 2, next + 3];
        rewards.Add(Reward(kindRewards[0], (int)ResourceType.Monster, TokenKind, "monster_005", 1_000_000));
        rewards.Add(Reward(kindRewards[1], (int)ResourceType.Monster, PlainKind, "monster_006", 1_000_000));
        rewards.Add(Reward(eggRewards[0], (int)ResourceType.Egg, 1, "egg_rare", 0));
        rewards.Add(Reward(eggRewards[1], (int)ResourceType.Egg, 2, "egg_rare", 0));
        Write("rewardItems.json", rewards);
        var lots = Read("eggLots.json");
        lots.Single(l => (int)l!["eggId"]! == 1)!["rewardItemIds"] = new JsonArray(kindRewards[0]);
        lots.Single(l => (int)l!["eggId"]! == 2)!["rewardItemIds"] = new JsonArray(kindRewards[1]);
        Write("eggLots.json", lots);
        // The token supply of the first egg names another kind; without its row the lot stays as written.
        Write("tokenMonsterSupplyDatas.json", []);
        var quests = Read("quests.json");
        quests.Single(q => (int)q!["id"]! == 1)!["clearRewardIds"] = $"39,{eggRewards[0]},{eggRewards[1]}";
        Write("quests.json", quests);
        var seasons = Read("pvpBattleSeasons.json");
        seasons.Single(s => (int)s!["id"]! == Season)!["winRewardIds"] = $"52,{eggRewards[0]},{eggRewards[1]}";
        Write("pvpBattleSeasons.json", seasons);
    }

    /// <summary>The first quest started with a party of five, its three waves fought and ended, and the quest ended, as the battle scene sends them.</summary>
    private static QuestEndQuestResponse WinQuest(QuestSceneTestBed bed)
    {
        var save = new MonsterPartySaveApi();
        save.Request.partyType = (int)MonsterPartyType.Quest;
        save.Request.partyNumber = 1;
        save.Request.formationId = 1;
        var ids = bed.UserMonsterIds;
        (save.Request.userMonsterId1, save.Request.userMonsterId2, save.Request.userMonsterId3, save.Request.userMonsterId4, save.Request.userMonsterId5) =
            (ids[0], ids[1], ids[2], ids[3], ids[4]);
        bed.Run(save.SendRequest((status, _) => Assert.Equal(StatusCode.Success, status)));
        var start = new QuestStartQuestApi();
        start.Request.questId = 1;
        start.Request.userMonsterPartyId = save.Response.content!.userMonsterPartyModel!.id;
        bed.Run(start.SendRequest((status, _) => Assert.Equal(StatusCode.Success, status)));
        for (var wave = 1; wave <= 3; wave++)
        {
            var battle = new QuestStartBattleApi();
            battle.Request.questId = 1;
            bed.Run(battle.SendRequest((status, _) => Assert.Equal(StatusCode.Success, status)));
            var end = new QuestEndBattleApi();
            end.Request.questId = 1;
            bed.Run(end.SendRequest((status, _) => Assert.Equal(StatusCode.Success, status)));
        }

        var quest = new QuestEndQuestApi();
        quest.Request.questId = 1;
        bed.Run(quest.SendRequest((status, _) => Assert.Equal(StatusCode.Success, status)));
        return quest.Response.content!;
    }

    /// <summary>Three PvP parties saved, an opponent matched, the match started and reported won, as the PvP scenes send them.</summary>
    private static PvpBattleEndBattleResponse WinMatch(QuestSceneTestBed bed)
    {
        bed.Host.World.Scenes.Register(GetSceneName(SceneType.PvPMainMenu), PvPMainMenuScene.Build);
        for (var n = 1; n <= 3; n++)
        {
            var save = new MonsterPartySaveApi();
            save.Request.partyType = (int)MonsterPartyType.Pvp;
            save.Request.partyNumber = n;
            save.Request.formationId = 1;
            var ids = bed.UserMonsterIds.Skip((n - 1) * 5).ToArray();
            (save.Request.userMonsterId1, save.Request.userMonsterId2, save.Request.userMonsterId3, save.Request.userMonsterId4, save.Request.userMonsterId5) =
                (ids[0], ids[1], ids[2], ids[3], ids[4]);
            bed.Run(save.SendRequest((status, _) => Assert.Equal(StatusCode.Success, status)));
        }

        var matching = new PvpBattleMatchingApi();
        matching.Request.pvpBattleSeasonId = Season;
        bed.Run(matching.SendRequest((status, _) => Assert.Equal(StatusCode.Success, status)));
        var start = new PvpBattleStartBattleApi();
        start.Request.pvpBattleSeasonId = Season;
        start.Request.targetUserId = matching.Response.content!.userId;
        start.Request.userType = matching.Response.content!.userType;
        bed.Run(start.SendRequest((status, _) => Assert.Equal(StatusCode.Success, status)));
        var end = new PvpBattleEndBattleApi();
        end.Request.pvpBattleSeasonId = Season;
        end.Request.targetUserId = matching.Response.content!.userId;
        end.Request.result = 1;
        bed.Run(end.SendRequest((status, _) => Assert.Equal(StatusCode.Success, status)));
        return end.Response.content!;
    }
}
