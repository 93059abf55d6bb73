using Zuthrane.Content.Master;
using Zuthrane.Game.Scenes.Pvp;
using Zuthrane.Game.Tests.Scenes.Quest;
using Zuthrane.Game.Tests.TestBeds;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Game.Scenes.MonsterBox;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.Scenes.Pvp;

/// <summary>
/// The rewards after a match, from an end call's answer that carries a rank rise, a new monster hatched and an item:
/// the rank-up dialog first, then the hatch performance, the lists and the rate counted; after a loss none of it.
/// </summary>
[Collection(QuestScenesCollection.Name)]
public sealed class PvpRewardTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_win_shows_the_rank_up_the_hatch_and_the_rewards_in_turn_and_a_loss_none_of_them(bool won)
    {
        using var bed = new QuestSceneTestBed(1, 2, 3);
        bed.Host.World.Scenes.Register(GetSceneName(SceneType.PvPMainMenu), PvPMainMenuScene.Build);
        var master = ContentMaster.Load(Path.Combine(GameBed.ContentFolder(), "master"));
        var hatched = master.Monsters.First(m => m.id == 7);
        bed.Cache.Master.UpdateMonsters(master.Monsters);
        bed.Cache.Master.UpdateItems(master.Items);
        bed.Cache.PvpDataCache.SetPlayerRate(1500);
        bed.Cache.PvpDataCache.SetPlayerCrownColor(3);
        var manager = new PvpStateManager();
        PvpScene.CreateViews(manager);
        bed.Host.Step(2);
        manager.BeforeUser.rank = 4;
        manager.BeforeUser.energy = 20;
        bed.Cache.User.User.rank = 5;
        manager.PvpResultContext.IsWin.Value = won;
        var answer = new PvpBattleEndBattleResponse
        {
            userPvpBattleSeason = new UserPvpBattleSeasonModel { rate = 1516, color = 3 },
            user = new UserModel { rank = 5, playerRanks = master.PlayerRanks },
            rewardItems = [new RewadItemModel { gameObjectType = 1, gameObjectAmount = 100 }, new RewadItemModel { gameObjectType = 8, gameObjectId = 3, gameObjectAmount = 1 }],
            hatchResults = [new EggHatchResultModel { eggId = 1, rewardItem = new RewadItemModel { gameObjectType = 2, gameObjectId = hatched.id, gameObjectAmount = 1 } }],
        };
        Reminders.ScheduleEggAndStamina();
        manager.Create();
        manager.ChangeState(PvpStateType.Reward, answer);
        bed.Host.Step(2);
        var reward = manager.PvpRewardContext;
        if (!won)
        {
            bed.Until(() => bed.ActiveScene == "PvPMainMenu", "the lobby after a loss");
            Assert.Null(manager.RankUpContext);
            Assert.Null(manager.HatchedMonsterContext);
            Assert.Empty(reward.Rewards);
            Assert.Empty(reward.RewardEggMonsters);
            Assert.Equal(["egg", "stamina"], Reminders.ScheduledTypes());
            return;
        }

        // The rank rose: the dialog, its stamina with the new rank's maximum, and nothing else until it is confirmed.
        var rankUp = manager.RankUpContext!;
        var max = master.PlayerRanks.First(r => r.rank == 5).maxEnergy;
        Assert.Equal((4, 5, master.PlayerRanks.First(r => r.rank == 4).maxEnergy, Math.Min(20 + max, 2 * max), max),
            (rankUp.BeforeRank, rankUp.AfterRank, rankUp.BeforeMaxStamina, rankUp.AfterCurrentStamina, rankUp.AfterMaxStamina));
        // The rise refilled stamina: its reminder is dropped, the egg's stays.
        Assert.Equal(["egg"], Reminders.ScheduledTypes());
        bed.Host.Step(30);
        Assert.Null(manager.HatchedMonsterContext);
        rankUp.OnSelectOK();
        bed.Host.Step(2);

        // The new monster's performance: 3.5 s before OK is offered; the rewards are listed once it has played.
        var dialog = manager.HatchedMonsterContext!;
        Assert.Equal((hatched.id, true), (dialog.PerformanceMonsterId, dialog.IsNew));
        bed.Host.StepSeconds(3.3);
        Assert.False(dialog.IsAfterAnimation);
        dialog.OnSelectOK();
        Assert.Empty(reward.Rewards);
        bed.Host.StepSeconds(0.4);
        Assert.True(dialog.IsAfterAnimation);
        Assert.Equal(2, reward.Rewards.Count);
        Assert.Empty(reward.RewardEggMonsters);
        Assert.Equal("1500", reward.PLAYER_RATE_TEXT.Value);

        // After OK: the hatched monster (shown at once, it was just presented), then the item revealed after its delay, and the rate counted.
        dialog.OnSelectOK();
        var rows = reward.RewardEggMonsters.ToList();
        Assert.Equal(new[] { true, false }, rows.Select(r => r.IsMonster.Value));
        Assert.Equal(new[] { true, false }, rows.Select(r => r.IsAfterHatched.Value));
        Assert.Equal("items/item_pvp_stamina", rows[1].ItemAssetName.Value);
        bed.Host.StepSeconds(1.1);
        Assert.True(rows[1].IsAfterHatched.Value);
        Assert.False(reward.IsRateDiffAnimationFinished.Value);
        bed.Host.StepSeconds(PvpRateAnimation.Delay + PvpRateAnimation.Duration);
        Assert.Equal((true, 0, "1516"), (reward.IsRateDiffAnimationFinished.Value, reward.RateDiff.Value, reward.PLAYER_RATE_TEXT.Value));
        reward.OnSelectClick();
        bed.Until(() => bed.ActiveScene == "PvPMainMenu", "the lobby");
    }
}
