/*
 * Checks the monster box through the server's own calls, with monsters written straight into the
 * player's rows by PlayerRows instead of being hatched. Each test gets a new server and one
 * account with an empty box, and adds what it needs. Page reads the box and Lock turns a monster's
 * lock over, both as that account unless Lock is given another. Tests on ownership register a
 * second account and check that its monsters stay out of reach and out of the counts.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Server.Tests;

/// <summary>The monster box: pages cut and sorted by the server, the new marks, a species' detail and the lock.</summary>
public sealed class MonsterBoxTests : IAsyncLifetime
{
    private TestServer _server = null!;
    private TestServer.Account _account = null!;

    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync();
        _account = await _server.RegisterAsync("Keeper");
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    private Task<ApiResponse<UserMonsterListResponse>> Page(int page, SortType sort, bool clearNew = false) =>
        _server.GetAsync<UserMonsterListRequest, UserMonsterListResponse>("/user/monsterList",
            new UserMonsterListRequest { pageNum = page, sortType = (int)sort, makeIsNewFalse = clearNew }, _account.Token);

    /// <summary>
    /// The request names only the monster and not the wanted state, so each successful call flips
    /// the lock. Passing who sends the call as another account.
    /// </summary>
    private Task<ApiResponse<MonsterChangeLockStatusResponse>> Lock(long id, TestServer.Account? who = null) =>
        _server.PostAsync<MonsterChangeLockStatusRequest, MonsterChangeLockStatusResponse>("/monster/changeLockStatus",
            new MonsterChangeLockStatusRequest { userMonsterId = id }, (who ?? _account).Token);

    [Fact]
    public async Task Pages_cover_the_box_once_in_the_asked_order()
    {
        // Two full pages and five more, so there must be exactly three pages, the last of them
        // partly filled.
        var count = 2 * Endpoints.MonsterEndpoints.PageSize + 5;
        var ids = Enumerable.Range(0, count).Select(i => PlayerRows.AddMonster(_server, _account.UserId, 1 + i % 3)).ToList();
        for (var i = 0; i < ids.Count; i++)
        {
            // Scatters levels over 1 to 50 so that level order differs from the order of adding: i
            // = 1 gives 8, i = 7 gives 50 and i = 8 falls back to 7. Levels repeat from i = 50 on,
            // and ties then need the id to settle them.
            PlayerRows.SetMonsterLevel(_server, ids[i], 1 + i * 7 % 50);
        }

        var pages = new List<UserMonsterModel>();
        for (var page = 1; page <= 3; page++)
        {
            var answer = (await Page(page, SortType.Level)).content!;
            Assert.Equal((page, 3), (answer.currentPageNum, answer.maxPageNum));
            // The first argument is the larger set: species rows sent with a page must belong to
            // monsters shown on that page.
            Assert.Subset(answer.userMonsters!.Select(m => m.monsterId).ToHashSet(), answer.monsters!.Select(m => m.id).ToHashSet());
            pages.AddRange(answer.userMonsters!);
        }

        // Comparing the sorted ids catches both a monster missing between two pages and one shown
        // twice.
        Assert.Equal(ids.Order(), pages.Select(m => m.id).Order());
        // Highest level first, and the higher id first among equals. The pages are checked as one
        // joined list, so the order must also hold across page borders.
        Assert.Equal(pages.OrderByDescending(m => m.level).ThenByDescending(m => m.id).Select(m => m.id), pages.Select(m => m.id));

        var newest = (await Page(1, SortType.Get)).content!.userMonsters!;
        Assert.Equal(ids.OrderDescending().Take(Endpoints.MonsterEndpoints.PageSize), newest.Select(m => m.id));
        // A page past the end shows the last page rather than nothing.
        Assert.Equal(3, (await Page(9, SortType.Get)).content!.currentPageNum);
    }

    [Fact]
    public async Task An_empty_box_has_one_empty_page()
    {
        var answer = (await Page(1, SortType.Get)).content!;
        // The page count does not fall to 0 for an empty box.
        Assert.Equal((1, 1), (answer.currentPageNum, answer.maxPageNum));
        Assert.Empty(answer.userMonsters!);
    }

    [Fact]
    public async Task Clearing_new_marks_shows_them_once_then_never_again()
    {
        PlayerRows.AddMonster(_server, _account.UserId, 1);
        Assert.True((await Page(1, SortType.Get)).content!.userMonsters!.Single().isNew);
        // The clearing call still answers with the mark as it was before, so the player sees it
        // once more; only the next read shows it gone. The plain read above must not clear it.
        Assert.True((await Page(1, SortType.Get, clearNew: true)).content!.userMonsters!.Single().isNew);
        Assert.False((await Page(1, SortType.Get)).content!.userMonsters!.Single().isNew);
    }

    [Fact]
    public async Task The_lock_turns_over_for_the_owner_only()
    {
        var other = await _server.RegisterAsync("Other");
        var mine = PlayerRows.AddMonster(_server, _account.UserId, 2);
        var theirs = PlayerRows.AddMonster(_server, other.UserId, 2);

        Assert.True((await Lock(mine)).content!.userMonster!.isLock);
        // Reads the box again to show that the lock was stored and not only reported in the
        // answer.
        Assert.True((await Page(1, SortType.Get)).content!.userMonsters!.Single().isLock);
        Assert.False((await Lock(mine)).content!.userMonster!.isLock);

        AccountTests.AssertError(ServerErrorCodes.MonsterNotFound, await Lock(theirs), "foreign monster");
        AccountTests.AssertError(ServerErrorCodes.MonsterNotFound, await Lock(424242), "unknown monster");
        // The lock goes from off to on, which also proves that the refused call above did not flip
        // it; otherwise this call would have turned it off.
        Assert.True((await Lock(theirs, other)).content!.userMonster!.isLock);
    }

    [Fact]
    public async Task The_detail_counts_the_players_monsters_of_a_species()
    {
        var other = await _server.RegisterAsync("Other");
        PlayerRows.AddMonster(_server, _account.UserId, 2);
        PlayerRows.AddMonster(_server, _account.UserId, 2);
        PlayerRows.AddMonster(_server, _account.UserId, 1);
        PlayerRows.AddMonster(_server, other.UserId, 2);
        // The species row comes from a box page and serves as the expected value for the detail
        // below.
        var species = (await Page(1, SortType.Get)).content!.monsters!.Single(m => m.id == 2);

        var detail = await _server.GetAsync<MonsterBoxDetailRequest, MonsterBoxDetailResponse>("/monster/getMonsterBoxDetail",
            new MonsterBoxDetailRequest { monsterId = 2 }, _account.Token);
        // Four monsters were added, but one is of another species and one belongs to the other
        // account.
        Assert.Equal(2, detail.content!.totalCount);
        // A skill id of 0 marks an empty slot and is left out. The detail must list the remaining
        // skills by ascending id.
        var skillIds = new[] { species.passiveSkillId, species.activeSkillId1, species.activeSkillId2 }.Where(id => id != 0).Order();
        Assert.Equal(skillIds, detail.content.skills!.Select(s => s.id));
        Assert.Equal(species.limitOverId, detail.content.limitOver!.id);

        var unknown = await _server.GetAsync<MonsterBoxDetailRequest, MonsterBoxDetailResponse>("/monster/getMonsterBoxDetail",
            new MonsterBoxDetailRequest { monsterId = 999999 }, _account.Token);
        AccountTests.AssertError(ServerErrorCodes.MonsterNotFound, unknown, "unknown species");
    }
}
