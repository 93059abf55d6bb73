/*
 * Checks the monster growth rules by arranging rows directly through PlayerRows and then acting
 * through the server's calls. Grow and UseItem return the whole answer, so a test can check either
 * the result or the error code, while Box and Gold read the stored state back through separate
 * calls to show what was really taken. Success types and skill level gains are drawn at random, so
 * the tests derive their expectations from the answer or check only what holds for every outcome.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Server.Tests;

/// <summary>
/// Growth with materials, items used on a monster, the lock set as wanted, the permission for sale and conversion:
/// every rule the growth screen applies is applied here again, in one transaction with the gold and the materials.
/// Fixture species: 1 grass, 2 fire, 3 water (rarity 1, cap 15, one medal per fed monster, 5 at most), 5 rarity 3,
/// 6 a token; levels of grow type 1 need 20 × level.
/// </summary>
public sealed class GrowthTests : IAsyncLifetime
{
    private TestServer _server = null!;
    private TestServer.Account _account = null!;

    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync();
        _account = await _server.RegisterAsync("Grower");
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// Does not check the status, because many tests expect a refusal. The order of the ids is the
    /// order they are sent in.
    /// </summary>
    private Task<ApiResponse<MonsterGrowMonsterResponse>> Grow(long target, params long[] materials) =>
        _server.PostAsync<MonsterGrowMonsterRequest, MonsterGrowMonsterResponse>("/monster/grow",
            new MonsterGrowMonsterRequest { targetUserMonsterId = target, materialUserMonsterIds = materials }, _account.Token);

    /// <summary>Every page of the box.</summary>
    private async Task<List<UserMonsterModel>> Box()
    {
        var all = new List<UserMonsterModel>();
        // The loop has no end condition of its own; it stops when the page reaches the maximum the
        // server reports. Pages count from 1, and at least one is always requested, so an empty
        // box gives an empty list.
        for (var page = 1; ; page++)
        {
            var answer = (await _server.GetAsync<UserMonsterListRequest, UserMonsterListResponse>("/user/monsterList",
                new UserMonsterListRequest { pageNum = page, sortType = (int)SortType.Get }, _account.Token)).content!;
            all.AddRange(answer.userMonsters!);
            if (page >= answer.maxPageNum)
            {
                return all;
            }
        }
    }

    private async Task<int> Gold() =>
        (await _server.PostAsync<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest(), _account.Token))
        .content!.user!.gold;

    /// <summary>
    /// Sends one piece unless told otherwise; the target is the id of the player's own monster row,
    /// not of a species.
    /// </summary>
    private Task<ApiResponse<ItemConsumeResponse>> UseItem(int itemId, long target, int amount = 1) =>
        _server.PostAsync<ItemConsumeRequest, ItemConsumeResponse>("/item/consume",
            new ItemConsumeRequest { itemId = itemId, amount = amount, targetId = target }, _account.Token);

    [Fact]
    public async Task A_growth_takes_exactly_its_materials_and_gold_and_walks_the_levels_with_the_element_rates()
    {
        var target = PlayerRows.AddMonster(_server, _account.UserId, 1);
        var fire = PlayerRows.AddMonster(_server, _account.UserId, 2);
        var water = PlayerRows.AddMonster(_server, _account.UserId, 3);
        var same = PlayerRows.AddMonster(_server, _account.UserId, 1);
        // This one shares its species with the fire material and must survive, which shows that
        // materials are taken by row id and not by kind.
        var bystander = PlayerRows.AddMonster(_server, _account.UserId, 2);
        var fresh = PlayerRows.AddMonster(_server, _account.UserId, 1);
        foreach (var material in new[] { fire, water, same })
        {
            // Experience gathered earlier is inherited at 80 percent, so 100 here is worth 80 to
            // the target.
            PlayerRows.SetGrowth(_server, material, totalExp: 100);
        }

        var before = await Gold();
        var answer = (await Grow(target, fire, water, same)).content!;

        // 80 inherited each, plus 50 × 0.5 (fire is strong against grass), × 1 (water), × 1.5 (the same element):
        // 105 + 130 + 155 = 390, half again for a great success, double for an ultra success.
        var expected = (MonsterGrowSuccessType)answer.successType switch
        {
            MonsterGrowSuccessType.Success => (Level: 5, Exp: 110, Total: 390),
            MonsterGrowSuccessType.GreatSuccess => (Level: 7, Exp: 45, Total: 585),
            MonsterGrowSuccessType.UltraSuccess => (Level: 8, Exp: 80, Total: 780),
            var other => throw new Xunit.Sdk.XunitException($"success type {other}"),
        };
        var grown = answer.userMonster!;
        // From level 1, the steps to levels 2 to 5 cost 40 + 60 + 80 + 100 = 280, so 390 leaves
        // 110, short of the 120 for level 6. With 585, levels 6 and 7 cost 120 + 140 more and
        // leave 45. With 780, level 8 costs another 160 and leaves 80.
        Assert.Equal(expected, (grown.level, grown.exp, grown.totalExp));
        // Only the material of the target's own species gives a medal; fire and water give none.
        Assert.Equal(1, grown.limitOverMonsterCount);
        // Each material costs 100 gold for a rarity 1 target, so three cost 300.
        Assert.Equal(before - 300, answer.gold);
        Assert.Equal(answer.gold, await Gold());
        Assert.Equal([1, 2, 3], answer.materialMonsterList!.Select(m => m.id).Order());
        // One entry, because only the material of the same species earns a skill level attempt.
        Assert.Single(answer.skillLevelSuccess!);
        // A fresh monster has skill level 1, and each entry is 1 for a success or 0 for a failure,
        // so the sum is the gain.
        Assert.Equal(1 + answer.skillLevelSuccess!.Sum(), grown.skillLevel);

        var box = await Box();
        Assert.Equal(new[] { target, bystander, fresh }.Order(), box.Select(m => m.id).Order());
        // Parameters follow the level: the grown monster is stronger than a fresh one of its kind with the same values.
        var freshOne = box.Single(m => m.id == fresh);
        Assert.True(grown.hp > freshOne.hp && grown.attack > freshOne.attack && grown.bp > freshOne.bp);
        // The box is read by a separate call, so this shows the new parameters were stored and not
        // only answered.
        Assert.Equal(grown.bp, box.Single(m => m.id == target).bp);
    }

    [Fact]
    public async Task Materials_the_screen_would_not_offer_are_refused_and_nothing_changes()
    {
        var other = await _server.RegisterAsync("Neighbour");
        var target = PlayerRows.AddMonster(_server, _account.UserId, 1);
        var locked = PlayerRows.AddMonster(_server, _account.UserId, 2);
        PlayerRows.SetGrowth(_server, locked, isLock: true);
        var member = PlayerRows.AddMonster(_server, _account.UserId, 2);
        PlayerRows.PlaceInFirstParty(_server, _account.UserId, member);
        var token = PlayerRows.AddMonster(_server, _account.UserId, 6);
        var theirs = PlayerRows.AddMonster(_server, other.UserId, 2);
        var free = PlayerRows.AddMonster(_server, _account.UserId, 2);
        // One more than a growth accepts, so the same array serves for the refusal and, cut to
        // fifty, for the success at the end.
        var many = Enumerable.Range(0, 51).Select(_ => PlayerRows.AddMonster(_server, _account.UserId, 3)).ToArray();
        // Fifty materials cost 5000 gold, so no case here can be refused for lack of gold.
        PlayerRows.SetGold(_server, _account.UserId, 100_000);

        // The first case mixes a usable monster with a locked one, so one bad material must refuse
        // the whole request. Another player's monster is answered as not found, unlike the
        // player's own unusable ones, which are rejected.
        var cases = new (string What, long[] Materials, ServerErrorCode Code)[]
        {
            ("locked", [free, locked], ServerErrorCodes.MaterialRejected),
            ("party member", [member], ServerErrorCodes.MaterialRejected),
            ("token", [token], ServerErrorCodes.MaterialRejected),
            ("itself", [target], ServerErrorCodes.MaterialRejected),
            ("twice", [free, free], ServerErrorCodes.MaterialRejected),
            ("none", [], ServerErrorCodes.MaterialRejected),
            ("51 materials", many, ServerErrorCodes.MaterialRejected),
            ("another player's", [theirs], ServerErrorCodes.MonsterNotFound),
        };
        var countBefore = (await Box()).Count;
        foreach (var (what, materials, code) in cases)
        {
            AccountTests.AssertError(code, await Grow(target, materials), what);
        }

        Assert.Equal(100_000, await Gold());
        // The usable monster was named in two refused requests; an unchanged count shows it was
        // not taken in either.
        Assert.Equal(countBefore, (await Box()).Count);
        Assert.Equal(1, (await Box()).Single(m => m.id == target).level);

        // Fifty is the most one growth takes.
        Assert.Equal(200, (await Grow(target, many.Take(50).ToArray())).status);
    }

    [Fact]
    public async Task At_the_cap_only_its_own_species_serves_and_each_medal_raises_the_cap()
    {
        var target = PlayerRows.AddMonster(_server, _account.UserId, 1);
        // Level 15 is the cap of a rarity 1 monster without medals, so experience alone can no
        // longer raise it.
        PlayerRows.SetGrowth(_server, target, level: 15);
        var otherKind = PlayerRows.AddMonster(_server, _account.UserId, 2);
        var same = new[] { PlayerRows.AddMonster(_server, _account.UserId, 1), PlayerRows.AddMonster(_server, _account.UserId, 1) };
        foreach (var material in same)
        {
            // Each is worth 80 percent of 500 plus 50 × 1.5 for the same element: 400 + 75 = 475.
            PlayerRows.SetGrowth(_server, material, totalExp: 500);
        }

        // The request also holds a monster of the right species, but the other one is enough to
        // refuse it all.
        AccountTests.AssertError(ServerErrorCodes.MaterialRejected, await Grow(target, otherKind, same[0]), "another species at the cap");

        var grown = (await Grow(target, same)).content!.userMonster!;
        Assert.Equal(2, grown.limitOverMonsterCount);
        // Two medals raise the cap from 15 to 17; 2 × 475 experience carries the level past 16 (320) and 17 (340) and no further.
        Assert.Equal(17, grown.level);

        // Level, skill level and limit over all at their tops: nothing is taken at all.
        PlayerRows.SetGrowth(_server, target, level: 20, skillLevel: 5, limitOverCount: 5);
        // It is of the target's own species, so the refusal cannot be about the species. The
        // target's level 20 is the base cap of 15 plus its five medals.
        var last = PlayerRows.AddMonster(_server, _account.UserId, 1);
        AccountTests.AssertError(ServerErrorCodes.MaterialRejected, await Grow(target, last), "every maximum reached");
    }

    [Fact]
    public async Task Skill_level_draws_stop_at_the_top_and_report_one_entry_per_attempt_made()
    {
        var target = PlayerRows.AddMonster(_server, _account.UserId, 1);
        // Skill level 4 is one below the top of 5, so at most one of the four attempts can
        // succeed.
        PlayerRows.SetGrowth(_server, target, skillLevel: 4);
        var same = Enumerable.Range(0, 4).Select(_ => PlayerRows.AddMonster(_server, _account.UserId, 1)).ToArray();
        PlayerRows.SetGold(_server, _account.UserId, 10_000);

        var answer = (await Grow(target, same)).content!;
        // Draws of 0, 0, 1, for example, mean that the third attempt reached level 5 and the
        // fourth material got no attempt. Four zeros are just as valid and leave the level at 4.
        var draws = answer.skillLevelSuccess!;
        // From 4 the last step (to 5) is made at most once; after a success no further attempt is drawn.
        Assert.Equal(4 + draws.Sum(), answer.userMonster!.skillLevel);
        // One entry per material at most; every attempt before the last failed; fewer attempts than materials only
        // when the last one succeeded (a success on the fourth and last attempt is fine too).
        Assert.True(draws.Length is >= 1 and <= 4
            && draws[..^1].All(d => d == 0)
            && (draws.Length == 4 || draws[^1] == 1), string.Join(",", draws));
    }

    [Fact]
    public async Task The_lock_is_set_to_the_wanted_state_so_a_doubled_request_keeps_it()
    {
        var mine = PlayerRows.AddMonster(_server, _account.UserId, 2);
        // The wanted state may be null, which leaves the choice to the server; the last check
        // below covers that.
        Task<ApiResponse<MonsterChangeLockStatusResponse>> Lock(bool? wanted) =>
            _server.PostAsync<MonsterChangeLockStatusRequest, MonsterChangeLockStatusResponse>("/monster/changeLockStatus",
                new MonsterChangeLockStatusRequest { userMonsterId = mine, isLock = wanted }, _account.Token);

        // Each state is asked for twice in a row. A server that merely toggled would answer false
        // to the second request for true.
        Assert.True((await Lock(true)).content!.userMonster!.isLock);
        Assert.True((await Lock(true)).content!.userMonster!.isLock);
        Assert.False((await Lock(false)).content!.userMonster!.isLock);
        Assert.False((await Lock(false)).content!.userMonster!.isLock);
        // Without a wanted state it still turns over.
        Assert.True((await Lock(null)).content!.userMonster!.isLock);
    }

    [Fact]
    public async Task Items_used_on_a_monster_take_their_pieces_and_refuse_what_they_cannot_do()
    {
        var target = PlayerRows.AddMonster(_server, _account.UserId, 1);
        var rare = PlayerRows.AddMonster(_server, _account.UserId, 5);
        // The stocks are chosen so that each later check has one cause: item 4 keeps a piece after
        // its use, item 6 runs out, and item 9 is in stock when it is refused.
        PlayerRows.SetItem(_server, _account.UserId, 4, 2);
        PlayerRows.SetItem(_server, _account.UserId, 5, 3);
        PlayerRows.SetItem(_server, _account.UserId, 6, 1);
        PlayerRows.SetItem(_server, _account.UserId, 9, 1);

        // 1000 experience from level 1: 40 + 60 + … + 180 = 880 reaches level 9 with 120 left; level 10 needs 200.
        var exp = (await UseItem(5, target, 2)).content!;
        // Two pieces of item 5 give 500 experience each, without a random bonus, so the result is
        // exact.
        Assert.Equal((9, 120), (exp.userMonster!.level, exp.userMonster.exp));
        Assert.Equal(1, exp.userItem!.amount);

        var skill = (await UseItem(4, target)).content!;
        Assert.Equal(2, skill.userMonster!.skillLevel);
        // With the skill item the attempt is expected to succeed outright, and it is reported as a
        // single entry like a growth's.
        Assert.Equal([1], skill.skillLevelSuccess!);

        var limit = (await UseItem(6, target)).content!;
        Assert.Equal(1, limit.userMonster!.limitOverMonsterCount);
        // The answer still carries the item, with an amount of 0, after its last piece is used.
        Assert.Equal(0, limit.userItem!.amount);

        AccountTests.AssertError(ServerErrorCodes.ItemNotUsable, await UseItem(9, rare), "a rarity above the item's");
        AccountTests.AssertError(ServerErrorCodes.NotEnoughItems, await UseItem(6, target), "none left");
        // Just one piece is left, yet the expected code is that the item cannot be used so, not
        // that too few are held: the limit of one at a time is reported ahead of the stock.
        AccountTests.AssertError(ServerErrorCodes.ItemNotUsable, await UseItem(4, target, 2), "two skill books at once");
        // The refused item 9 must not have touched the rare monster, which still has its starting
        // skill level.
        Assert.Equal(1, (await Box()).Single(m => m.id == rare).skillLevel);
    }

    [Fact]
    public async Task Concurrent_growths_never_spend_more_gold_or_materials_than_there_are()
    {
        var target = PlayerRows.AddMonster(_server, _account.UserId, 1);
        var materials = Enumerable.Range(0, 8).Select(_ => PlayerRows.AddMonster(_server, _account.UserId, 2)).ToArray();
        var shared = PlayerRows.AddMonster(_server, _account.UserId, 3);
        // One material of a rarity 1 target costs 100 gold: enough for one growth, not two.
        PlayerRows.SetGold(_server, _account.UserId, 150);

        // Every request names a different material, so the gold is the only thing they compete
        // for.
        var answers = await Task.WhenAll(materials.Select(m => Grow(target, m)));

        var grown = Assert.Single(answers, a => a.status == 200);
        Assert.All(answers.Where(a => a.status != 200), a => AccountTests.AssertError(ServerErrorCodes.NotEnoughGold, a, "a growth past the gold"));
        // 150 − 100 = 50: a second growth would have needed 100.
        Assert.Equal(50, grown.content!.gold);
        Assert.Equal(50, await Gold());
        // The target, the seven materials no growth took and the shared one.
        Assert.Equal(materials.Length + 1, (await Box()).Count);

        // The same material asked for by several growths at once is taken once.
        PlayerRows.SetGold(_server, _account.UserId, 1000);
        // Now gold is no limit, as 1000 would pay for all six; only the single shared material is.
        // The requests that lose find its row gone and answer that the monster was not found.
        var racing = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => Grow(target, shared)));
        Assert.Single(racing, a => a.status == 200);
        Assert.All(racing.Where(a => a.status != 200), a => AccountTests.AssertError(ServerErrorCodes.MonsterNotFound, a, "a material already used"));
        // Only the winner is charged: 1000 − 100 = 900.
        Assert.Equal(900, await Gold());
    }

    [Fact]
    public async Task An_experience_item_takes_no_piece_past_the_cap_and_no_token_taken_out_of_the_box()
    {
        var target = PlayerRows.AddMonster(_server, _account.UserId, 1);
        // The same state two pieces of item 5 give a fresh monster: levels 2 to 9 cost 880, and
        // 120 of the 1000 remain.
        PlayerRows.SetGrowth(_server, target, level: 9, exp: 120, totalExp: 1000);
        PlayerRows.SetItem(_server, _account.UserId, 5, 4);
        var token = PlayerRows.AddMonster(_server, _account.UserId, 1);
        // The token link must exist before the call below, which then moves this monster out of
        // the box; an ordinary monster would not test this rule.
        PlayerRows.AddTokenMonster(_server, _account.Address, token, 1, "70");
        Assert.Equal(200, (await _server.PostAsync<TokenUpdateUserTokenMonsterListRequest, TokenUpdateUserTokenMonsterListResponse>(
            "/token/updateUserTokenMonsterList", new TokenUpdateUserTokenMonsterListRequest { inUserMonsterIds = [], outUserMonsterIds = [token] },
            _account.Token)).status);

        // From level 9 with 120 the cap of 15 needs 1380 more: three pieces of 500 reach it, so a fourth is one too many.
        AccountTests.AssertError(ServerErrorCodes.ItemNotUsable, await UseItem(5, target, 4), "a piece past the cap");
        AccountTests.AssertError(ServerErrorCodes.MaterialRejected, await UseItem(5, token, 1), "a token out of the box");
        // Four pieces were in stock for both requests, so neither was refused for lack of them,
        // and neither may have taken one.
        Assert.Equal(4, PlayerRows.Value(_server, "SELECT amount FROM user_items WHERE user_id = $user AND item_id = 5", ("$user", _account.UserId)));
        // The rows are read straight from the database, so the check on the token does not depend
        // on whether the box lists it.
        Assert.Equal((9L, 120L, 1L, 0L), (
            PlayerRows.Value(_server, "SELECT level FROM user_monsters WHERE id = $id", ("$id", target)),
            PlayerRows.Value(_server, "SELECT exp FROM user_monsters WHERE id = $id", ("$id", target)),
            PlayerRows.Value(_server, "SELECT level FROM user_monsters WHERE id = $id", ("$id", token)),
            PlayerRows.Value(_server, "SELECT total_exp FROM user_monsters WHERE id = $id", ("$id", token))));

        var used = (await UseItem(5, target, 3)).content!;
        // Levels 10 to 15 cost 200 + 220 + 240 + 260 + 280 + 300 = 1500, less the 120 in hand, so
        // 1380. Three pieces give 1500, and the surplus cannot raise the level past the cap. Of
        // four pieces, one is left.
        Assert.Equal((15, 1), (used.userMonster!.level, used.userItem!.amount));
    }

    [Fact]
    public async Task Sale_permission_and_conversion_belong_to_the_owner_and_spare_protected_monsters()
    {
        var other = await _server.RegisterAsync("Neighbour");
        var mine = PlayerRows.AddMonster(_server, _account.UserId, 4);
        var locked = PlayerRows.AddMonster(_server, _account.UserId, 2);
        PlayerRows.SetGrowth(_server, locked, isLock: true);
        var theirs = PlayerRows.AddMonster(_server, other.UserId, 2);

        // The request carries only an id and no wanted state, so each call turns the permission
        // over: the first gives true, the second false.
        Task<ApiResponse<MonsterChangePermissionForSaleResponse>> Permit(long id) =>
            _server.PostAsync<MonsterChangePermissionForSaleRequest, MonsterChangePermissionForSaleResponse>(
                "/monster/changePermissionForSale", new MonsterChangePermissionForSaleRequest { userMonsterId = id }, _account.Token);
        Assert.True((await Permit(mine)).content!.userMonster!.allowSale);
        Assert.False((await Permit(mine)).content!.userMonster!.allowSale);
        AccountTests.AssertError(ServerErrorCodes.MonsterNotFound, await Permit(theirs), "another player's");

        Task<ApiResponse<MonsterConvertMonsterResponse>> Convert(long id) =>
            _server.PostAsync<MonsterConvertMonsterRequest, MonsterConvertMonsterResponse>("/monster/convert-monster",
                new MonsterConvertMonsterRequest { UserMonsterId = id }, _account.Token);
        // Read before the refused conversions, so the sum checked at the end would also reveal
        // gold paid out for either of them.
        var gold = await Gold();
        AccountTests.AssertError(ServerErrorCodes.MonsterNotConvertible, await Convert(locked), "locked");
        AccountTests.AssertError(ServerErrorCodes.MonsterNotFound, await Convert(theirs), "another player's");
        Assert.Equal(gold + 200, (await Convert(mine)).content!.Gold);  // species 4's base price
        // The converted monster is gone and the locked one remains, so conversion removes exactly
        // the monster it pays for.
        Assert.Equal(new[] { locked }, (await Box()).Select(m => m.id));
    }

    [Fact]
    public async Task The_material_list_offers_only_monsters_a_growth_would_take()
    {
        // Each monster stands for one reason to be left out: the target itself, a locked one, a
        // party member and a token. Only the last one added has nothing against it.
        var target = PlayerRows.AddMonster(_server, _account.UserId, 1);
        var locked = PlayerRows.AddMonster(_server, _account.UserId, 2);
        PlayerRows.SetGrowth(_server, locked, isLock: true);
        var member = PlayerRows.AddMonster(_server, _account.UserId, 2);
        PlayerRows.PlaceInFirstParty(_server, _account.UserId, member);
        PlayerRows.AddMonster(_server, _account.UserId, 6);
        var free = PlayerRows.AddMonster(_server, _account.UserId, 3);

        var page = (await _server.GetAsync<MonsterMaterialMonsterListRequest, MonsterMaterialMonsterListResponse>(
            "/monster/materialMonsterList", new MonsterMaterialMonsterListRequest { targetMonsterId = target, pageNum = 1 },
            _account.Token)).content!;
        // Compares the whole page, so one extra monster fails the test just as a missing one does.
        Assert.Equal(new[] { free }, page.userMonsters!.Select(m => m.id));
        Assert.Equal((1, 1), (page.currentPageNum, page.maxPageNum));
    }
}
