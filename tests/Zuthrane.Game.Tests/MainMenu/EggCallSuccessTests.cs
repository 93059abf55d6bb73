/*
 * Sends the town, item, tree and incubator calls in turn for one registered account and checks
 * that the records in their answers reach the client's cache. The order matters: the item row must
 * exist before the town is asked, the tree's id feeds the birth, and an egg born there and an
 * incubator's id feed the incubation, which is collected only after the clock has moved on.
 */
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tests.MainMenu;

/// <summary>The success steps of the item, birth and incubation calls, fed by real answers of the local server.</summary>
public class EggCallSuccessTests
{
    [Fact]
    public void The_calls_store_what_their_answers_bring_before_the_caller_sees_them()
    {
        using var bed = new MainMenuTestBed();
        bed.Register();
        bed.Sql("INSERT INTO user_items (user_id, item_id, amount) VALUES ($user, 2, 3)", ("$user", bed.UserId));

        // The town brings every item, also those never held, with their effects.
        bed.Run(new TownGetInfoApi().SendRequest((_, _) => { }));
        Assert.Equal([1, 2, 4, 5, 6, 9], bed.Cache.Master.GetItems().Select(i => i.id).Order());
        Assert.Equal((int)ItemEffectTarget.Egg, bed.Cache.Master.GetItemEffect(2)!.effectTarget);
        Assert.True(bed.Cache.User.GetHasRaremonEggItem());

        var consume = new ItemConsumeApi();
        consume.Request.itemId = 2;
        consume.Request.amount = 1;
        consume.Request.targetId = 1;
        MonsterModel? seen = null;
        // The cache is read inside the callback, so this passes only if the answer was stored
        // before the caller was told. If the callback never ran, seen would stay null and fail the
        // check below.
        bed.Run(consume.SendRequest((status, response) =>
        {
            Assert.Equal(StatusCode.Success, status);
            seen = bed.Cache.Master.GetMonster(response.monster!.id);
            Assert.NotNull(bed.Cache.User.GetUserMonster(response.userMonster!.id));
        }));
        Assert.NotNull(seen);
        // Three were inserted and one was consumed, so the cached amount must be 2 without another
        // town call.
        Assert.Equal(2, bed.Cache.User.GetUserItemByItemId(2)!.amount);

        var tree = 0L;
        bed.Run(new WorldTreeListApi().SendRequest((_, r) => tree = r.UserWorldTrees![0].id));
        var birth = new WorldTreeGiveBirthEggApi();
        birth.Request.userWorldTreeId = tree;
        birth.Request.birthCount = 2;
        UserEggModel[] eggs = [];
        bed.Run(birth.SendRequest((_, r) => eggs = r.userEggs!));
        Assert.Equal(2, eggs.Length);
        Assert.All(eggs, e => Assert.NotNull(bed.Cache.Master.GetEgg(e.eggId)));

        UserMonsterIncubator[] incubators = [];
        bed.Run(new EggGetMonsterIncubatorStatusApi().SendRequest((_, r) => incubators = r.userMonsterIncubator!));
        Assert.Equal([1, 2], incubators.Select(i => i.placeId));
        var start = new EggStartIncubateApi();
        start.Request.userEggId = eggs[0].id;
        start.Request.userMonsterIncubatorId = incubators[0].id;
        bed.Run(start.SendRequest((_, _) => { }));
        // One second past the three minutes the egg needs, on the clock that the server and the
        // game share.
        bed.StepSeconds(181);
        var incubate = new EggIncubateApi();
        incubate.Request.userMonsterIncubatorId = incubators[0].id;
        EggIncubateResponse? hatched = null;
        bed.Run(incubate.SendRequest((_, r) => hatched = r));
        Assert.NotNull(bed.Cache.Master.GetMonster(hatched!.monster!.id));
        Assert.Equal(hatched.monster.id, hatched.userMonster!.monsterId);
    }
}
