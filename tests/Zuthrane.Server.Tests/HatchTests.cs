/*
 * Drives the egg endpoints of a running test server and checks what an account gains when it
 * reports eggs as hatched. A test reads the tree through Town, picks egg ids from it, sends them
 * with Report or with Town itself, and compares the answers with a later read. Both routes hatch
 * eggs, so Town with ids changes the account while Town without ids serves as the read. Expected
 * rewards are worked out from the master data in the town answer, because the contents of a tree
 * vary. Tests that depend on incubation advance the server's clock instead of waiting.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Server.Tests;

/// <summary>Hatch reports: every egg grants once, however often and however concurrently it is reported.</summary>
public sealed class HatchTests : IAsyncLifetime
{
    private TestServer _server = null!;
    private TestServer.Account _account = null!;

    /// <summary>
    /// Fixes the random choices of the server in the box test; another value could lay fewer than
    /// the two monster eggs that test requires.
    /// </summary>
    private const int Seed = 1;

    /// <summary>
    /// xUnit builds a new instance of the class for each test and awaits this method before the
    /// test body, so the null! fields are set in time and no eggs, gold or clock shift pass from
    /// one test to another.
    /// </summary>
    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync();
        _account = await _server.RegisterAsync("Hatcher");
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// The total is the account's running count, not an increment: after 17 has been accepted, 14
    /// more are reported as 31. The full response is returned so that callers can check the status
    /// as well as the content.
    /// </summary>
    private Task<ApiResponse<WorldTreeUpdateStatusResponse>> Report(int total, params long[] eggIds) =>
        _server.PostAsync<WorldTreeUpdateStatusRequest, WorldTreeUpdateStatusResponse>("/worldTree/updateStatus",
            new WorldTreeUpdateStatusRequest { totalHatchedEggCount = total, hatchedUserEggIds = eggIds }, _account.Token);

    /// <summary>
    /// Ids that are due are hatched here as well, but no running count is sent with them. Called
    /// without arguments it sends an empty array, not null.
    /// </summary>
    private async Task<TownGetInfoResponse> Town(params long[] eggIds) =>
        (await _server.PostAsync<TownGetInfoRequest, TownGetInfoResponse>("/town/getInfo",
            new TownGetInfoRequest { hatchedUserEggIds = eggIds }, _account.Token)).content!;

    [Fact]
    public async Task Fifty_parallel_reports_of_the_same_eggs_grant_each_egg_exactly_once()
    {
        var town = await Town();
        var eggs = town.userEggs!;
        var rewards = town.masterDataList!.rewardItems!.ToDictionary(r => r.id);
        var ids = eggs.Select(e => e.id).ToArray();
        Assert.Equal(15, ids.Length);

        // WhenAll enumerates the lazy Select at once, so all fifty requests are started before any
        // is awaited and they compete for the same eggs.
        var answers = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Report(ids.Length, ids)));

        Assert.All(answers, a => Assert.Equal(200, a.status));
        // Every answer acknowledges every id (hatched by it or before it), so the client stops sending them.
        Assert.All(answers, a => Assert.Equal(ids.Order(), a.content!.resultHatchedUserEggIds!.Order()));
        var results = answers.SelectMany(a => a.content!.hatchResults!).ToList();
        // The results of all fifty answers are pooled without removing duplicates, so an egg
        // granted by two requests would appear twice and break the equality, and a lost egg would
        // leave a gap.
        Assert.Equal(ids.Order(), results.Select(r => r.userEggId).Order());

        // A new account holds 1000 gold, and the gold eggs add to that. With two eggs of 50 and
        // 70, for example, the total must be 1120.
        var expectedGold = 1000 + eggs.Select(e => rewards[e.rewardItemId])
            .Where(r => r.gameObjectType == (int)ResourceType.Gold).Sum(r => r.gameObjectAmount);
        // Duplicates are kept on purpose: two eggs with the same monster must give two monsters in
        // the box and a birthCount of 2 in the book, as the checks below require.
        var expectedMonsters = eggs.Select(e => rewards[e.rewardItemId])
            .Where(r => r.gameObjectType == (int)ResourceType.Monster).Select(r => r.gameObjectId).Order().ToList();
        Assert.All(results, r => Assert.Equal(rewards[eggs.Single(e => e.id == r.userEggId).rewardItemId].id, r.rewardItem!.id));

        var after = await Town();
        Assert.Equal(expectedGold, after.user!.gold);
        Assert.Equal(expectedMonsters, after.userMonsters!.Select(m => m.monsterId).Order());
        Assert.Equal(expectedMonsters.Count, after.user.monsterCountInMonsterBox);
        Assert.All(after.userMonsterBooks!, b => Assert.Equal(expectedMonsters.Count(m => m == b.monsterId), b.birthCount));
        // The count of 15 taps was taken once: rank 1 needs 10, so rank 2 with 5 to spare, and the rank-up stamina
        // (20 + the new maximum 22, at most twice it) was given once.
        Assert.Equal((15, 2, 5, 42), (after.user.totalHatchedEggCount, after.user.rank, after.user.exp, after.user.energy));
        Assert.Single(answers, a => a.content!.user!.isRankUp);
    }

    [Fact]
    public async Task A_monster_without_a_place_in_the_box_stays_in_its_egg_until_there_is_room()
    {
        // A seeded server, so the new account's tree surely holds monster eggs enough to overfill the box.
        await _server.DisposeAsync();
        // The replacement server knows nothing of the first account, so the player has to be
        // registered again to get a valid token. DisposeAsync later closes this server, as it
        // reads the same field.
        _server = await TestServer.StartAsync(randomSeed: Seed);
        _account = await _server.RegisterAsync("Hatcher");
        var town = await Town();
        var rewards = town.masterDataList!.rewardItems!.ToDictionary(r => r.id);
        var eggs = town.userEggs!;
        var ids = eggs.Select(e => e.id).ToArray();
        var monsterEggs = eggs.Where(e => rewards[e.rewardItemId].gameObjectType == (int)ResourceType.Monster).Select(e => e.id).ToHashSet();
        Assert.True(monsterEggs.Count >= 2, "the seeded tree holds at least two monster eggs");
        // With one place in the box, the twenty parallel reports race for it and exactly one
        // monster may come out.
        PlayerRows.SetBoxSize(_server, _account.UserId, 1);

        var answers = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => Report(ids.Length, ids)));

        Assert.All(answers, a => Assert.Equal(200, a.status));
        Assert.Equal(1, PlayerRows.MonsterCount(_server, _account.UserId));
        var hatched = answers.SelectMany(a => a.content!.hatchResults!).Select(r => r.userEggId).ToHashSet();
        var waiting = monsterEggs.Except(hatched).ToHashSet();
        // One monster egg found the free place and the others wait: with five monster eggs, four
        // remain.
        Assert.Equal(monsterEggs.Count - 1, waiting.Count);
        // Assert.Subset takes the superset first, so this says that each egg without a monster was
        // hatched although the box was full.
        Assert.Subset(hatched, ids.Except(monsterEggs).ToHashSet());
        // What stayed is neither acknowledged (the game sends it again) nor gone from the tree.
        Assert.All(answers, a => Assert.Empty(a.content!.resultHatchedUserEggIds!.Intersect(waiting)));
        Assert.Subset((await Town()).userEggs!.Select(e => e.id).ToHashSet(), waiting);

        PlayerRows.SetBoxSize(_server, _account.UserId, 100);
        // The waiting eggs are hatched through the town request this time, which shows that this
        // route grants them too once there is room.
        var later = await Town([.. waiting]);
        Assert.Equal(waiting.Order(), later.hatchResults!.Select(r => r.userEggId).Order());
        Assert.Equal(monsterEggs.Count, later.user!.monsterCountInMonsterBox);
    }

    [Fact]
    public async Task A_hatched_egg_gives_its_place_a_new_egg_and_the_normal_egg_its_next_incubation()
    {
        var town = await Town();
        var normal = town.userEggs!.Single(e => e.eggType == (int)UserEggType.HATCH_NORMAL);
        var timed = town.userEggs!.First(e => e.eggType == (int)UserEggType.HATCH_COUNT);

        // Both eggs are reported in one request, and the answer already carries their
        // replacements, so no second read of the town is needed.
        var answer = (await Report(2, normal.id, timed.id)).content!;
        Assert.Equal(2, answer.hatchResults!.Length);
        var next = answer.userEggs!.Single(e => e.eggType == (int)UserEggType.HATCH_NORMAL);
        Assert.NotEqual(normal.id, next.id);
        // The fixture's rare egg incubates for 480 minutes.
        Assert.Equal("2026-03-10 17:00:00", next.endIncubateAt);
        Assert.Equal(next.endIncubateAt, answer.user!.normalEggEndIncubateAt);
        // The new egg is found by the place of the old one, since its id differs. The clock starts
        // at 09:00 and a timed egg needs 180 seconds, hence 09:03.
        var refill = answer.userEggs!.Single(e => e.eggType == (int)UserEggType.HATCH_COUNT && e.placeIndex == timed.placeIndex);
        Assert.NotEqual(timed.id, refill.id);
        Assert.Equal("2026-03-10 09:03:00", refill.endIncubateAt);
        // Of 60 births a day, 14 filled the tree at the start and one replaced the timed egg: 60 -
        // 14 - 1 = 45. The normal egg's successor uses none.
        Assert.Equal(45, answer.userWorldTree!.remainingGiveBirthEggCount);
        Assert.Contains(answer.changedUserDataListModel!.userEggs!, e => e.id == refill.id);

        // An egg still incubating is neither hatched nor acknowledged; the client keeps it pending until it is due.
        var early = (await Report(2, next.id)).content!;
        Assert.Empty(early.hatchResults!);
        Assert.Empty(early.resultHatchedUserEggIds!);
        // This reaches the end of the incubation exactly, and an egg counts as due from that
        // moment on.
        _server.Clock.Advance(TimeSpan.FromMinutes(480));
        var due = (await Report(2, next.id)).content!;
        Assert.Equal([next.id], due.resultHatchedUserEggIds!);
        Assert.Single(due.hatchResults!);
    }

    [Fact]
    public async Task A_gold_egg_brings_no_monster_and_a_monster_egg_names_its_monster()
    {
        var town = await Town();
        var rewards = town.masterDataList!.rewardItems!.ToDictionary(r => r.id);
        var results = (await Report(15, town.userEggs!.Select(e => e.id).ToArray())).content!;
        foreach (var result in results.hatchResults!)
        {
            var reward = rewards[result.rewardItem!.id];
            if (reward.gameObjectType == (int)ResourceType.Gold)
            {
                // A reward without a monster is shown by a monster object with id 0, not by null,
                // which is why the counts below filter on the id.
                Assert.Equal(0, result.monster!.id);
                Assert.False(result.isNew);
            }
            else
            {
                Assert.Equal(reward.gameObjectId, result.monster!.id);
                Assert.Contains(results.masterDataList!.monsters!, m => m.id == reward.gameObjectId);
            }
        }

        // The first monster of a kind is new; the book then knows the kind.
        var firstOfKind = results.hatchResults!.Where(r => r.monster!.id != 0).GroupBy(r => r.monster!.id).Select(g => g.First());
        Assert.All(firstOfKind, r => Assert.True(r.isNew));
        Assert.Equal(results.changedUserDataListModel!.userMonsters!.Length, results.hatchResults!.Count(r => r.monster!.id != 0));
    }

    [Fact]
    public async Task A_count_faster_than_the_tree_can_lay_is_refused_whole()
    {
        // No egg ids are sent in this test, so only the running count is judged. The refused 100
        // is not cut down to what would be allowed: count, exp and rank stay as they were.
        var tooMany = (await Report(100)).content!;
        Assert.False(tooMany.isValidRequestForAddCount);
        Assert.Equal((0, 0, 1), (tooMany.user!.totalHatchedEggCount, tooMany.user.exp, tooMany.user.rank));

        var allEggs = (await Report(17)).content!;
        Assert.True(allEggs.isValidRequestForAddCount);
        Assert.Equal(17, allEggs.user!.totalHatchedEggCount);

        // The bucket is empty now; it refills at fourteen places per birth interval.
        Assert.False((await Report(18)).content!.isValidRequestForAddCount);
        // At 14 places per 180 seconds, 179 seconds give about 13.9, and the step from 17 to 31
        // asks for 14. The whole step must be accepted.
        _server.Clock.Advance(TimeSpan.FromSeconds(179));
        var later = (await Report(31)).content!;
        Assert.True(later.isValidRequestForAddCount);
        Assert.Equal(31, later.user!.totalHatchedEggCount);

        // An older, lower count is old news and changes nothing.
        var stale = (await Report(5)).content!;
        Assert.True(stale.isValidRequestForAddCount);
        Assert.Equal(31, stale.user!.totalHatchedEggCount);
    }

    [Fact]
    public async Task Eggs_of_another_player_are_acknowledged_but_never_granted()
    {
        var other = await _server.RegisterAsync("Other");
        var theirs = (await _server.PostAsync<TownGetInfoRequest, TownGetInfoResponse>("/town/getInfo", new TownGetInfoRequest(), other.Token))
            .content!.userEggs!.Select(e => e.id).ToArray();

        // The ids are real but belong to the other account. Acknowledging them lets the client
        // drop them, while the second read with the owner's token proves that none was hatched or
        // replaced.
        var answer = (await Report(0, theirs)).content!;
        Assert.Empty(answer.hatchResults!);
        Assert.Equal(theirs.Order(), answer.resultHatchedUserEggIds!.Order());
        var stillTheirs = (await _server.PostAsync<TownGetInfoRequest, TownGetInfoResponse>("/town/getInfo", new TownGetInfoRequest(), other.Token))
            .content!.userEggs!.Select(e => e.id);
        Assert.Equal(theirs.Order(), stillTheirs.Order());
    }

    [Fact]
    public async Task The_tree_lays_its_day_of_births_and_refills_the_next_day()
    {
        var remaining = (await Town()).userWorldTree!.remainingGiveBirthEggCount;
        // The ids are read before the clock moves, then hatched once they are due. If all fourteen
        // hatch in each round, the remaining births go 46, 32, 18, 4, 0, the last round laying
        // only four.
        while (remaining > 0)
        {
            var timed = (await Town()).userEggs!.Where(e => e.eggType == (int)UserEggType.HATCH_COUNT).Select(e => e.id).ToArray();
            _server.Clock.Advance(TimeSpan.FromSeconds(180));
            remaining = (await Town(timed)).userWorldTree!.remainingGiveBirthEggCount;
        }

        _server.Clock.Advance(TimeSpan.FromSeconds(180));
        // The inner call collects the last timed eggs and the outer one hatches them. With no
        // births left, their places stay empty.
        var empty = await Town((await Town()).userEggs!.Where(e => e.eggType == (int)UserEggType.HATCH_COUNT).Select(e => e.id).ToArray());
        Assert.DoesNotContain(empty.userEggs!, e => e.eggType == (int)UserEggType.HATCH_COUNT);

        _server.Clock.Advance(TimeSpan.FromDays(1));
        var refilled = await Town();
        // The new day brings 60 births again, and 14 of them are used at once to fill the empty
        // places.
        Assert.Equal(14, refilled.userEggs!.Count(e => e.eggType == (int)UserEggType.HATCH_COUNT));
        Assert.Equal(60 - 14, refilled.userWorldTree!.remainingGiveBirthEggCount);
    }
}
