/*
 * Checks the holder that groups the API data caches: its starting values, what Clear replaces and
 * what it keeps, and how its user cache reaches its master data. Most tests build their own
 * holder, so nothing they store carries over. The last one reads the static Instance and only
 * compares references, leaving its contents alone.
 */
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tests.Caches;

public class ApiDataCacheTests
{
    [Fact]
    public void TheHolderStartsWithEveryCacheEmpty()
    {
        var holder = new ApiDataCache();

        // No row has been stored yet, so 999 here and 70 below are the values a fresh holder
        // answers by itself.
        Assert.Equal(999, holder.User.User.maxMonsterCountInMonsterBox);
        Assert.Empty(holder.Master.GetItems());
        Assert.Equal(70, holder.Quest.HardDungeonLastQuestId);
        Assert.Empty(holder.PvpDataCache.GetActivePvpBattleSeasons());
        Assert.False(holder.Billing.IsInitialized);
        Assert.Equal(0, holder.MonsterBoxDataCache.TotalCount);
        Assert.Equal(GachaFromType.Top, holder.GachaDataCache.GachaFromType);
        Assert.Empty(holder.NewsDataCache.GetNewNewsContents());
        Assert.Null(holder.GetTipsIconAssetName());
    }

    [Fact]
    public void ClearRenewsTheCachesButKeepsTheNewsAndTheTip()
    {
        var holder = new ApiDataCache();
        var news = holder.NewsDataCache;
        // Kept from before Clear, so the test can tell a new user object from the old one emptied
        // in place.
        var user = holder.User.User;
        holder.UpdateTipsIconAssetName("monster_icon_12");
        holder.Master.UpdateMonsters([new MonsterModel { id = 1 }]);
        holder.Billing.UpdateInitialized();

        holder.Clear();
        holder.User.UpdateUser(new UserModel { name = "after" });

        Assert.Same(news, holder.NewsDataCache);
        Assert.Equal("monster_icon_12", holder.GetTipsIconAssetName());
        Assert.NotSame(user, holder.User.User);
        // The update after Clear went to the new user object; a holder still writing to the old
        // one would leave "after" here.
        Assert.Null(user.name);
        Assert.Null(holder.Master.GetMonster(1));
        Assert.False(holder.Billing.IsInitialized);
    }

    [Fact]
    public void TheUserCacheAsksTheHoldersCurrentMasterData()
    {
        var holder = new ApiDataCache();
        // Clearing first matters: a user cache still bound to earlier master data would miss the
        // rows added next. The answer then follows user item 1 to item 5, to effect 1, whose
        // target is Egg.
        holder.Clear();
        holder.Master.UpdateItemEffects([new ItemEffectModel { id = 1, effectTarget = (int)ItemEffectTarget.Egg }]);
        holder.Master.UpdateItems([new ItemModel { id = 5, itemEffectId = 1 }]);
        holder.User.UpdateUserItems([new UserItemModel { id = 1, itemId = 5, amount = 1 }]);

        Assert.True(holder.User.GetHasRaremonEggItem());
    }

    [Fact]
    public void TheInstanceIsOneHolder() => Assert.Same(ApiDataCache.Instance, ApiDataCache.Instance);
}
