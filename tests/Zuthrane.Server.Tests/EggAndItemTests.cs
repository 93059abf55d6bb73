/*
 * Exercises items, eggs and incubators through the server's HTTP API, checking both the answers
 * and the state left behind. xUnit builds a new instance per test, so InitializeAsync gives every
 * test its own server and a registered account, and DisposeAsync stops that server. The helpers
 * post with that account's token; PlayerRows sets up holdings directly, and a later Town call
 * reads the player's state again, so a grant or a spend is checked in what the server kept and not
 * just in its reply. Time passes by advancing the server's clock, and parallel requests check that
 * one piece or one egg pays out once.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Server.Tests;

/// <summary>
/// Items, eggs off the tree and incubators against the fixture master data: item 1 restores 10 stamina, item 2 hatches
/// the rare egg (egg 1) at once; the tree's births off the tree are eggs of 3 minutes; every account has 2 incubators.
/// </summary>
public sealed class EggAndItemTests : IAsyncLifetime
{
    private const int StaminaItem = 1;
    private const int EggItem = 2;
    private const int RareEgg = 1;

    private TestServer _server = null!;
    private TestServer.Account _account = null!;

    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync();
        _account = await _server.RegisterAsync("Keeper");
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// Sends as the shared account. A test that needs another player calls the server directly with
    /// that player's token instead.
    /// </summary>
    private Task<ApiResponse<TResponse>> Post<TRequest, TResponse>(string path, TRequest request) where TRequest : ApiRequest =>
        _server.PostAsync<TRequest, TResponse>(path, request, _account.Token);

    private Task<ApiResponse<ItemConsumeResponse>> Consume(int itemId, int amount, long targetId) =>
        Post<ItemConsumeRequest, ItemConsumeResponse>("/item/consume", new ItemConsumeRequest { itemId = itemId, amount = amount, targetId = targetId });

    /// <summary>
    /// Fetches anew at each call, so a value taken before an action stays a snapshot to compare
    /// with. An answer without content fails the test here or at the first use of it.
    /// </summary>
    private async Task<TownGetInfoResponse> Town() =>
        (await Post<TownGetInfoRequest, TownGetInfoResponse>("/town/getInfo", new TownGetInfoRequest())).content!;

    /// <summary>
    /// The order matters to callers: index 0 is the incubator the egg test fills, index 1 the one
    /// it leaves empty.
    /// </summary>
    private async Task<UserMonsterIncubator[]> Incubators() =>
        (await Post<EggGetMonsterIncubatorStatusRequest, EggGetMonsterIncubatorStatusResponse>("/egg/getMonsterIncubatorStatus",
            new EggGetMonsterIncubatorStatusRequest())).content!.userMonsterIncubator!;

    /// <summary>
    /// Asks for the tree first because the birth request must name the tree's own row id. Each call
    /// uses up one birth and one waiting place, and returns the single egg the answer carries.
    /// </summary>
    private async Task<UserEggModel> BirthOneEgg()
    {
        var tree = (await Town()).userWorldTree!;
        var birth = await Post<WorldTreeGiveBirthEggequest, WorldTreeGiveBirthEggResponse>("/worldTree/giveBirthEgg",
            new WorldTreeGiveBirthEggequest { userWorldTreeId = tree.id, birthCount = 1 });
        Assert.Equal(200, birth.status);
        return Assert.Single(birth.content!.userEggs!);
    }

    /// <summary>
    /// Starts with two pieces so that the remaining amount of 1 shows that exactly one was taken;
    /// starting with one could not tell "took one" from "cleared the row".
    /// </summary>
    [Fact]
    public async Task An_egg_item_hatches_its_egg_into_a_monster_once_and_takes_one_piece()
    {
        PlayerRows.SetItem(_server, _account.UserId, EggItem, 2);

        var answer = await Consume(EggItem, 1, RareEgg);

        Assert.Equal(200, answer.status);
        var content = answer.content!;
        Assert.Equal(RareEgg, content.egg!.id);
        // The answer carries both the master monster and the player's own row; they must name the
        // same monster, whichever one the egg yields.
        Assert.Equal(content.monster!.id, content.userMonster!.monsterId);
        Assert.Equal((EggItem, 1), (content.userItem!.itemId, content.userItem.amount));
        Assert.Equal(1, content.user!.monsterCountInMonsterBox);
        var town = await Town();
        // The box held nothing before, so the hatched row must be its whole content, under the
        // same id the answer gave.
        Assert.Equal([content.userMonster.id], town.userMonsters!.Select(m => m.id));
        Assert.Contains(town.userMonsterBooks!, b => b.monsterId == content.monster.id);
        // The item box lists every item, also those never held.
        Assert.Equal([1, 2, 4, 5, 6, 9], town.items!.Select(i => i.id));
    }

    /// <summary>
    /// Twelve requests compete for one piece. One must win; the other eleven must see the piece
    /// gone and be told so with the same error as any player without the item.
    /// </summary>
    [Fact]
    public async Task Parallel_uses_of_the_last_piece_succeed_once_and_grant_once()
    {
        PlayerRows.SetItem(_server, _account.UserId, EggItem, 1);

        var answers = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => Consume(EggItem, 1, RareEgg)));

        Assert.Single(answers, a => a.status == 200);
        Assert.All(answers.Where(a => a.status != 200), a => AccountTests.AssertError(ServerErrorCodes.NotEnoughItems, a, "a second use"));
        var town = await Town();
        Assert.Single(town.userMonsters!);
        // Single also demands that the row still exists: a used-up item stays listed with amount 0
        // and is not removed.
        Assert.Equal(0, town.userItems!.Single(i => i.itemId == EggItem).amount);
    }

    /// <summary>
    /// Each case breaks one condition of a use: pieces held, pieces per use, the egg named as
    /// target, a positive amount, or a known item. The last argument only labels a failure.
    /// </summary>
    [Theory]
    [InlineData(EggItem, 0, 1, RareEgg, "an item held 0 times")]
    [InlineData(EggItem, 5, 2, RareEgg, "two eggs in one use")]
    [InlineData(EggItem, 5, 1, 3, "another egg than the item's")]
    [InlineData(EggItem, 5, 0, RareEgg, "no piece")]
    [InlineData(99, 5, 1, 0, "an unknown item")]
    [InlineData(StaminaItem, 0, 1, 0, "a stamina item held 0 times")]
    public async Task A_use_the_player_cannot_make_changes_nothing(int itemId, int held, int amount, long target, string what)
    {
        // Both items are set in each case, the one not under test to 0, so the before and after
        // lists are comparable. For item 99 both end at 0 and the case's held value of 5 goes
        // unused.
        PlayerRows.SetItem(_server, _account.UserId, EggItem, itemId == EggItem ? held : 0);
        PlayerRows.SetItem(_server, _account.UserId, StaminaItem, itemId == StaminaItem ? held : 0);
        var before = await Town();

        var answer = await Consume(itemId, amount, target);

        Assert.True(answer.status == 400, what);
        Assert.Null(answer.content?.user);
        var after = await Town();
        // Comparing pairs of id and amount catches a spend of the wrong item as well as of the
        // requested one.
        Assert.Equal(before.userItems!.Select(i => (i.itemId, i.amount)), after.userItems!.Select(i => (i.itemId, i.amount)));
        Assert.Empty(after.userMonsters!);
        Assert.Equal(before.user!.energy, after.user!.energy);
    }

    /// <summary>
    /// A capacity of 0 makes the box full without adding any monsters. The box is the only obstacle
    /// here, since the same use with room succeeds in the test above.
    /// </summary>
    [Fact]
    public async Task An_egg_item_with_a_full_box_is_refused_and_keeps_its_piece()
    {
        PlayerRows.SetItem(_server, _account.UserId, EggItem, 1);
        PlayerRows.SetMonsterBoxCapacity(_server, _account.UserId, 0);

        AccountTests.AssertError(ServerErrorCodes.MonsterBoxFull, await Consume(EggItem, 1, RareEgg), "a full box");

        Assert.Equal(1, (await Town()).userItems!.Single(i => i.itemId == EggItem).amount);
    }

    /// <summary>
    /// Three pieces are held and two drunk, so the answer must show both the value counted per
    /// piece and one piece left.
    /// </summary>
    [Fact]
    public async Task A_stamina_item_adds_its_value_per_piece_above_the_maximum()
    {
        PlayerRows.SetItem(_server, _account.UserId, StaminaItem, 3);

        var answer = (await Consume(StaminaItem, 2, 0)).content!;

        // Full stamina of rank 1 is 20; two drinks of 10 each.
        Assert.Equal(40, answer.user!.energy);
        Assert.Equal(1, answer.userItem!.amount);
        // Energy above the maximum must stay put as time passes: the two hours may neither add
        // recovery to the 40 nor cut it back to 20.
        _server.Clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(40, (await Town()).user!.energy);
    }

    /// <summary>
    /// Follows one egg through birth, incubation, a refused early hatch and the hatch itself. The
    /// order matters: the refusals in the middle need the incubator still full, and the clock moves
    /// only after them.
    /// </summary>
    [Fact]
    public async Task An_egg_from_the_tree_incubates_for_its_time_and_hatches_once()
    {
        var egg = await BirthOneEgg();
        Assert.Equal((int)UserEggType.None, egg.eggType);
        var incubator = (await Incubators())[0];
        Assert.Equal((1, (int)UserMonsterIncubatorStatus.Empry), (incubator.placeId, incubator.status));
        // An egg off the tree never shows on the tree.
        Assert.DoesNotContain((await Town()).userEggs!, e => e.id == egg.id);

        var start = await Post<EggStartIncubateRequest, EggStartIncubateResponse>("/egg/startIncubate",
            new EggStartIncubateRequest { userEggId = egg.id, userMonsterIncubatorId = incubator.id });
        // The end time is compared to the second, so it must come from the server's test clock
        // plus the egg's 3 minutes, not from real time.
        Assert.Equal(((int)UserEggStatus.Incubationg, "2026-03-10 09:03:00"), (start.content!.userEgg!.status, start.content.userEgg.endIncubateAt));
        Assert.Equal((egg.id, (int)UserMonsterIncubatorStatus.FULL), (start.content.userMonsterIncubator!.userEggId, start.content.userMonsterIncubator.status));

        // The hatch request names the incubator and not the egg. The same object serves the early
        // attempt and the parallel ones, so time is what changes the outcome.
        var incubate = new EggIncubateRequest { userMonsterIncubatorId = incubator.id };
        AccountTests.AssertError(ServerErrorCodes.EggNotReady,
            await Post<EggIncubateRequest, EggIncubateResponse>("/egg/incubate", incubate), "before its time");
        // A second egg cannot go into the full incubator, and the first cannot go into the other one.
        var second = await BirthOneEgg();
        AccountTests.AssertError(ServerErrorCodes.IncubatorUnavailable, await Post<EggStartIncubateRequest, EggStartIncubateResponse>(
            "/egg/startIncubate", new EggStartIncubateRequest { userEggId = second.id, userMonsterIncubatorId = incubator.id }), "a full incubator");
        AccountTests.AssertError(ServerErrorCodes.EggNotFound, await Post<EggStartIncubateRequest, EggStartIncubateResponse>(
            "/egg/startIncubate", new EggStartIncubateRequest { userEggId = egg.id, userMonsterIncubatorId = (await Incubators())[1].id }), "an incubating egg");

        // Advances by exactly the incubation time, which makes the end moment itself count as
        // ready; an egg that needed a second more would fail here.
        _server.Clock.Advance(TimeSpan.FromMinutes(3));
        var answers = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => Post<EggIncubateRequest, EggIncubateResponse>("/egg/incubate", incubate)));

        var hatched = Assert.Single(answers, a => a.status == 200).content!;
        Assert.Equal(hatched.monster!.id, hatched.userMonster!.monsterId);
        Assert.Equal((int)UserMonsterIncubatorStatus.Empry, hatched.userMonsterIncubatorId!.status);
        // The winner empties the incubator, so the nine others find nothing in it and get
        // IncubatorUnavailable, not the EggNotReady of an early try.
        Assert.All(answers.Where(a => a.status != 200), a => AccountTests.AssertError(ServerErrorCodes.IncubatorUnavailable, a, "a second hatch"));
        Assert.Single((await Town()).userMonsters!);
    }

    /// <summary>
    /// Checks ownership first, then the limits on the count from both ends. All refusals come
    /// before the successful birth, so its result also shows that they used up no birth and no
    /// waiting place.
    /// </summary>
    [Fact]
    public async Task The_tree_gives_birth_only_to_its_own_player_within_its_births_and_waiting_places()
    {
        var tree = (await Town()).userWorldTree!;
        var other = await _server.RegisterAsync("Other");
        var foreign = await _server.PostAsync<WorldTreeGiveBirthEggequest, WorldTreeGiveBirthEggResponse>("/worldTree/giveBirthEgg",
            new WorldTreeGiveBirthEggequest { userWorldTreeId = tree.id, birthCount = 1 }, other.Token);
        AccountTests.AssertError(ServerErrorCodes.BadRequest, foreign, "another player's tree");

        async Task<ApiResponse<WorldTreeGiveBirthEggResponse>> Birth(int count) => await Post<WorldTreeGiveBirthEggequest, WorldTreeGiveBirthEggResponse>(
            "/worldTree/giveBirthEgg", new WorldTreeGiveBirthEggequest { userWorldTreeId = tree.id, birthCount = count });

        AccountTests.AssertError(ServerErrorCodes.NoBirthsLeft, await Birth(0), "no birth");
        // With 20 waiting places a request for 21 is refused whole; it is not cut down to 20.
        AccountTests.AssertError(ServerErrorCodes.NoBirthsLeft, await Birth(21), "more than the waiting places");
        var answer = (await Birth(20)).content!;
        Assert.Equal(20, answer.userEggs!.Length);
        // The counter is compared with the value read before the refused calls, so the difference
        // must be the 20 births alone.
        Assert.Equal(tree.remainingGiveBirthEggCount - 20, answer.userWorldTree!.remainingGiveBirthEggCount);
        // Each born egg's master row must come with the answer, so that its eggId can be looked up
        // there.
        Assert.All(answer.userEggs, e => Assert.Contains(answer.eggs!, m => m.id == e.eggId));
        AccountTests.AssertError(ServerErrorCodes.NoBirthsLeft, await Birth(1), "every waiting place taken");
    }

    /// <summary>
    /// Bounds the work a client can ask for: a moderately long list is cut to 15 ids, while a huge
    /// one is refused outright.
    /// </summary>
    [Fact]
    public async Task A_status_report_handles_at_most_a_tree_of_ids_and_refuses_a_flood()
    {
        var eggs = (await Town()).userEggs!;
        var ids = eggs.Select(e => e.id).ToArray();
        // Ids that name no egg of this player come first: they fill the report's share of the tree.
        var padded = Enumerable.Range(1_000_000, 15).Select(i => (long)i).Concat(ids).ToArray();

        var answer = (await Post<WorldTreeUpdateStatusRequest, WorldTreeUpdateStatusResponse>("/worldTree/updateStatus",
            new WorldTreeUpdateStatusRequest { totalHatchedEggCount = 0, hatchedUserEggIds = padded })).content!;
        Assert.Empty(answer.hatchResults!);
        // The result echoes the ids that were handled, so its length shows the cut and the next
        // line shows which end was dropped.
        Assert.Equal(15, answer.resultHatchedUserEggIds!.Length);
        Assert.DoesNotContain(answer.resultHatchedUserEggIds, ids.Contains);

        var flood = await Post<WorldTreeUpdateStatusRequest, WorldTreeUpdateStatusResponse>("/worldTree/updateStatus",
            new WorldTreeUpdateStatusRequest { totalHatchedEggCount = 0, hatchedUserEggIds = Enumerable.Range(1, 95_000).Select(i => (long)i).ToArray() });
        AccountTests.AssertError(ServerErrorCodes.BadRequest, flood, "95,000 ids");
    }

    /// <summary>
    /// The same monster id is asked for twice and just the token differs, so the second answer can
    /// depend on nothing but who is asking.
    /// </summary>
    [Fact]
    public async Task The_monster_incubator_status_answers_for_the_players_own_monsters_only()
    {
        var mine = PlayerRows.AddMonster(_server, _account.UserId, 1);
        var ok = await _server.GetAsync<MonsterGetMonsterIncubatorStatusRequest, MonsterGetMonsterIncubatorStatusResponse>(
            "/monster/get-monster-grow-info", new MonsterGetMonsterIncubatorStatusRequest { UserMonsterId = mine }, _account.Token);
        Assert.Equal(200, ok.status);
        var other = await _server.RegisterAsync("Other");
        var foreign = await _server.GetAsync<MonsterGetMonsterIncubatorStatusRequest, MonsterGetMonsterIncubatorStatusResponse>(
            "/monster/get-monster-grow-info", new MonsterGetMonsterIncubatorStatusRequest { UserMonsterId = mine }, other.Token);
        AccountTests.AssertError(ServerErrorCodes.MonsterNotFound, foreign, "another player's monster");
    }
}
