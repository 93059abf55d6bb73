/*
 * Checks missions, presents, the monster book, items and notifications as one player sees them
 * through the server's API. The small helpers send requests with the account's token; Hatch plays
 * the eggs that move missions and the book, while PlayerRows puts monsters, gold or presents
 * straight into the account. A test usually reads a list, takes a record id from it, acts on that
 * id and reads again to see what was stored. Where a reward could be taken twice, twelve requests
 * run at once and exactly one may succeed. Expiry is reached by advancing the server's clock.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Server.Tests;

/// <summary>
/// Missions counted by play and their rewards, the present box, the monster book, the item list and the notifications:
/// what is granted is granted once however often and however concurrently it is asked for.
/// </summary>
public sealed class InfoBoxTests : IAsyncLifetime
{
    private TestServer _server = null!;
    private TestServer.Account _account = null!;

    /// <summary>
    /// Runs before each test on a new instance of the class, so the missions start at zero and the
    /// present box holds just what a new account gets.
    /// </summary>
    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync();
        _account = await _server.RegisterAsync("Collector");
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// Type 1 asks for the main missions, which do not expire, and type 2 for the daily ones, which
    /// end at midnight.
    /// </summary>
    private async Task<MissionListResponse> Missions(int type, int page = 1) =>
        (await _server.GetAsync<MissionListRequest, MissionListResponse>("/mission/list",
            new MissionListRequest { type = type, pageNum = page }, _account.Token)).content!;

    /// <summary>
    /// Takes the id of the player's own mission record, not the missionId of the mission; Row
    /// supplies it. The full response is returned because refusals are checked by their code.
    /// </summary>
    private Task<ApiResponse<MissionReceiveRewardResponse>> Receive(long userMissionId) =>
        _server.PostAsync<MissionReceiveRewardRequest, MissionReceiveRewardResponse>("/mission/receiveReward",
            new MissionReceiveRewardRequest { userMissionId = userMissionId, pageNum = 1 }, _account.Token);

    /// <summary>
    /// The answer has a section for each tab, with a total in both, but the section of the tab that
    /// was not asked for comes without rows.
    /// </summary>
    private async Task<PresentBoxListResponse> Presents(ReceiveType tab, int page = 1) =>
        (await _server.GetAsync<PresentBoxListRequest, PresentBoxListResponse>("/presentBox/list",
            new PresentBoxListRequest { receiveType = (int)tab, pageNumber = page }, _account.Token)).content!;

    private Task<ApiResponse<PresentBoxReceivePresentResponse>> ReceivePresents(params int[] ids) =>
        _server.PostAsync<PresentBoxReceivePresentRequest, PresentBoxReceivePresentResponse>("/presentBox/receivePresent",
            new PresentBoxReceivePresentRequest { userPresentIds = ids }, _account.Token);

    private async Task<TownGetInfoResponse> Town(params long[] eggIds) =>
        (await _server.PostAsync<TownGetInfoRequest, TownGetInfoResponse>("/town/getInfo",
            new TownGetInfoRequest { hatchedUserEggIds = eggIds }, _account.Token)).content!;

    /// <summary>
    /// Reports the first eggs of the tree and sends count as the running total too. That fits an
    /// account that has reported nothing before, so a test calls this at most once.
    /// </summary>
    private async Task<UserEggModel[]> Hatch(int count)
    {
        var eggs = (await Town()).userEggs!.Take(count).ToArray();
        // Take returns fewer eggs without complaint when the tree is short, which would make the
        // mission counts of the caller wrong.
        Assert.Equal(count, eggs.Length);
        var answer = await _server.PostAsync<WorldTreeUpdateStatusRequest, WorldTreeUpdateStatusResponse>("/worldTree/updateStatus",
            new WorldTreeUpdateStatusRequest { totalHatchedEggCount = count, hatchedUserEggIds = eggs.Select(e => e.id).ToArray() }, _account.Token);
        Assert.Equal(200, answer.status);
        return eggs;
    }

    /// <summary>
    /// Single makes the lookup a check as well: it throws if the mission is missing from the page
    /// or listed twice.
    /// </summary>
    private static UserMissionModel Row(MissionListResponse list, int missionId) => list.userMissions!.Single(m => m.missionId == missionId);

    [Fact]
    public async Task Hatching_completes_the_hatch_missions_and_a_complete_reward_is_granted_once_under_concurrent_asks()
    {
        // Rows with a count of 0 exist before the player has done anything, and each has its
        // mission in the master list.
        var before = await Missions(1);
        Assert.Equal((0, (int)UserMissionStatus.NotAchieved), (Row(before, 1).count, Row(before, 1).status));
        Assert.All(before.userMissions!, m => Assert.Equal("", m.expireAt));
        Assert.Equal(before.userMissions!.Select(m => m.missionId).Order(), before.missions!.Select(m => m.id).Order());

        await Hatch(3);

        var main = await Missions(1);
        // The same three eggs count for several missions at once. Mission 1 is complete at 3,
        // while mission 2 also stands at 3 but needs more.
        Assert.Equal((3, (int)UserMissionStatus.Achieved), (Row(main, 1).count, Row(main, 1).status));
        Assert.Equal((3, (int)UserMissionStatus.NotAchieved), (Row(main, 2).count, Row(main, 2).status));
        // Complete missions come first.
        Assert.Equal(1, main.userMissions![0].missionId);
        var daily = await Missions(2);
        Assert.Equal(3, Row(daily, 101).count);
        Assert.Equal("2026-03-11 00:00:00", Row(daily, 101).expireAt);

        // Read after the hatch, because gold eggs may have raised the balance; an earlier value
        // would make the expected + 500 wrong.
        var gold = (await Town()).user!.gold;
        var answers = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => Receive(Row(main, 1).id)));
        var granted = Assert.Single(answers, a => a.status == 200);
        Assert.Equal(gold + 500, granted.content!.user!.gold);
        Assert.All(answers.Where(a => a.status != 200), a => Assert.Equal(ServerErrorCodes.MissionRewardReceived.Code, a.code));
        // The answer alone could be right while the stored balance is not, so the gold is read
        // again after all twelve requests have ended.
        Assert.Equal(gold + 500, (await Town()).user!.gold);
        Assert.Equal((int)UserMissionStatus.ReceivedReward, Row(await Missions(1), 1).status);

        // The server, not the client, decides: an incomplete mission and another player's record are refused.
        Assert.Equal(ServerErrorCodes.MissionNotComplete.Code, (await Receive(Row(main, 2).id)).code);
        Assert.Equal(ServerErrorCodes.MissionNotFound.Code, (await Receive(987654)).code);
        var other = await _server.RegisterAsync("Other");
        // The owner is told that this record is not complete, but a stranger gets the same code as
        // for an unknown id, so ownership is decided before progress.
        var stranger = await _server.PostAsync<MissionReceiveRewardRequest, MissionReceiveRewardResponse>("/mission/receiveReward",
            new MissionReceiveRewardRequest { userMissionId = Row(main, 2).id }, other.Token);
        Assert.Equal(ServerErrorCodes.MissionNotFound.Code, stranger.code);
    }

    [Fact]
    public async Task A_growth_counts_for_the_growth_missions_and_a_refused_growth_does_not()
    {
        var target = PlayerRows.AddMonster(_server, _account.UserId, 1);
        var material = PlayerRows.AddMonster(_server, _account.UserId, 2);
        // Ample gold keeps a lack of it from being the reason for a refusal.
        PlayerRows.SetGold(_server, _account.UserId, 100_000);
        // The target is offered as its own material, which must be refused. This comes first, so
        // that the count of 1 after the valid growth can only stem from that growth.
        var refused = await _server.PostAsync<MonsterGrowMonsterRequest, MonsterGrowMonsterResponse>("/monster/grow",
            new MonsterGrowMonsterRequest { targetUserMonsterId = target, materialUserMonsterIds = [target] }, _account.Token);
        Assert.NotEqual(200, refused.status);
        Assert.Equal(0, Row(await Missions(1), 6).count);

        var grown = await _server.PostAsync<MonsterGrowMonsterRequest, MonsterGrowMonsterResponse>("/monster/grow",
            new MonsterGrowMonsterRequest { targetUserMonsterId = target, materialUserMonsterIds = [material] }, _account.Token);
        Assert.Equal(200, grown.status);
        Assert.Equal((1, (int)UserMissionStatus.Achieved), (Row(await Missions(1), 6).count, Row(await Missions(1), 6).status));
        Assert.Equal(1, Row(await Missions(2), 103).count);
    }

    [Fact]
    public async Task A_daily_mission_complete_yesterday_is_refused_today_and_today_starts_again_from_zero()
    {
        // Five hatched eggs complete daily mission 101, so the refusal below is due to the date
        // and not to missing progress.
        await Hatch(5);
        var yesterday = Row(await Missions(2), 101);
        Assert.Equal((int)UserMissionStatus.Achieved, yesterday.status);

        // A day later it is 09:00 again, past the midnight at which the record expired.
        _server.Clock.Advance(TimeSpan.FromDays(1));

        Assert.Equal(ServerErrorCodes.MissionExpired.Code, (await Receive(yesterday.id)).code);
        var today = Row(await Missions(2), 101);
        // Each day has a record of its own, so an id kept from yesterday does not lead to today's
        // progress.
        Assert.NotEqual(yesterday.id, today.id);
        Assert.Equal((0, (int)UserMissionStatus.NotAchieved, "2026-03-12 00:00:00"), (today.count, today.status, today.expireAt));
        // Main missions carry on across days.
        Assert.Equal(5, Row(await Missions(1), 2).count);
    }

    [Fact]
    public async Task The_book_follows_the_monsters_hatched_and_its_missions_count_the_kinds()
    {
        var empty = (await _server.GetAsync<MonsterBookListRequest, MonsterBookListResponse>("/monster/bookList", new MonsterBookListRequest(), _account.Token)).content!;
        Assert.Equal((0, 6), (empty.hasMonsterCount, empty.maxMonsterCount));
        // Comparing the list with its own sorted copy checks that the server sends the book in
        // order of bookId.
        Assert.Equal(empty.allMonsters!.Select(m => m.bookId).Order(), empty.allMonsters!.Select(m => m.bookId));
        // A monster the player has not had yet is refused even though the book lists its kind.
        var refused = await _server.GetAsync<MonsterBookDetailRequest, MonsterBookDetailResponse>("/monster/detail",
            new MonsterBookDetailRequest { monsterId = 1 }, _account.Token);
        Assert.Equal(ServerErrorCodes.MonsterNotFound.Code, refused.code);

        await Hatch(15);
        // The book has one entry per kind, so several monsters of a kind count once.
        var monsters = (await Town()).userMonsters!.Select(m => m.monsterId).Distinct().Order().ToArray();
        // Without any monster the comparisons below would hold trivially, and monsters[0] would
        // fail.
        Assert.NotEmpty(monsters);
        var book = (await _server.GetAsync<MonsterBookListRequest, MonsterBookListResponse>("/monster/bookList", new MonsterBookListRequest(), _account.Token)).content!;
        Assert.Equal(monsters, book.userMonsterBooks!.Select(b => b.monsterId).Order());
        Assert.Equal(monsters.Length, book.hasMonsterCount);
        Assert.All(book.userMonsterBooks!, b => Assert.True(b.isNew));
        // The mission's count stops at its goal of 3: five kinds show as 3, two kinds as 2.
        Assert.Equal(Math.Min(3, monsters.Length), Row(await Missions(1), 3).count);

        var detail = await _server.GetAsync<MonsterBookDetailRequest, MonsterBookDetailResponse>("/monster/detail",
            new MonsterBookDetailRequest { monsterId = monsters[0] }, _account.Token);
        Assert.Equal(200, detail.status);
        Assert.Equal(monsters[0], detail.content!.monster!.id);
        Assert.InRange(detail.content.monsterStatusRarity!.hp, 0.01f, 1f);
        // Opening the detail marks the kind as seen, although it is a GET. The list has to be
        // fetched again, as the earlier answer still says new.
        var after = (await _server.GetAsync<MonsterBookListRequest, MonsterBookListResponse>("/monster/bookList", new MonsterBookListRequest(), _account.Token)).content!;
        Assert.False(after.userMonsterBooks!.Single(b => b.monsterId == monsters[0]).isNew);
    }

    [Fact]
    public async Task A_new_accounts_presents_are_received_once_under_concurrent_asks_and_an_expired_one_is_refused()
    {
        var box = await Presents(ReceiveType.NotReceived);
        Assert.Equal(4, box.notReceivedPresents!.maxNumber);
        Assert.Equal(0, box.receivedPresents!.maxNumber);
        var gems = box.notReceivedPresents.userPresents!.Single(p => p.gameObjectType == (int)ResourceType.Gem);
        var gold = box.notReceivedPresents.userPresents!.Single(p => p.gameObjectType == (int)ResourceType.Gold);
        // An empty expiredAt means that the present does not expire. The gold lasts seven days
        // from the start of the clock.
        Assert.Equal(("", "2026-03-17 09:00:00"), (gems.expiredAt, gold.expiredAt));
        var monster = box.notReceivedPresents.userPresents!.Single(p => p.gameObjectType == (int)ResourceType.Monster);
        Assert.Contains(box.monsters!, m => m.id == monster.gameObjectId);

        var before = (await Town()).user!;
        // Eleven of the twelve must fail with a code instead of reporting an empty success, and
        // the free gems rise by 300 once.
        var answers = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => ReceivePresents(gems.id)));
        var granted = Assert.Single(answers, a => a.status == 200);
        Assert.Equal([gems.id], granted.content!.executedPresentIds!);
        Assert.All(answers.Where(a => a.status != 200), a => Assert.Equal(ServerErrorCodes.PresentNotReceivable.Code, a.code));
        Assert.Equal(before.gem!.freeGemCount + 300, (await Town()).user!.gem!.freeGemCount);

        var received = await Presents(ReceiveType.Received);
        Assert.Equal([gems.id], received.receivedPresents!.userPresents!.Select(p => p.id));
        Assert.NotEqual("", received.receivedPresents.userPresents![0].receivedAt);

        // Eight days pass the gold's limit of seven. It leaves the list, and asking for it by its
        // remembered id is refused too.
        _server.Clock.Advance(TimeSpan.FromDays(8));
        var later = await Presents(ReceiveType.NotReceived);
        Assert.DoesNotContain(later.notReceivedPresents!.userPresents!, p => p.id == gold.id);
        Assert.Equal(ServerErrorCodes.PresentNotReceivable.Code, (await ReceivePresents(gold.id)).code);
        Assert.Equal(before.gold, (await Town()).user!.gold);

        // Receiving several takes what can still be received and leaves the rest.
        var rest = later.notReceivedPresents.userPresents!.Select(p => p.id).ToArray();
        // The expired gold travels along with presents that can still be received. Alone it is an
        // error, but in this mix the request succeeds and executedPresentIds simply omits it.
        var all = await ReceivePresents([.. rest, gold.id]);
        Assert.Equal(rest.Order(), all.content!.executedPresentIds!.Order());
        Assert.Contains(all.content.userItems!, i => i.itemId == 1 && i.amount >= 3);
        Assert.Single(all.content.changedUserDataList!.userMonsters!);
        Assert.Equal(0, (await Presents(ReceiveType.NotReceived)).notReceivedPresents!.maxNumber);
    }

    /// <summary>
    /// The 41 added presents and the 4 of a new account make 45, so the pages hold 20, 20 and 5.
    /// Page 9 lies past the end and yields 5 rows, as the last page does, not an empty list.
    /// </summary>
    [Theory]
    [InlineData(1, 20)]
    [InlineData(3, 5)]
    [InlineData(9, 5)]
    public async Task Presents_come_twenty_to_a_page(int page, int rows)
    {
        PlayerRows.AddPresents(_server, _account.UserId, 41);
        var box = await Presents(ReceiveType.NotReceived, page);
        Assert.Equal(45, box.notReceivedPresents!.maxNumber);
        Assert.Equal(rows, box.notReceivedPresents.userPresents!.Length);
        Assert.Empty(box.receivedPresents!.userPresents!);
    }

    [Fact]
    public async Task Items_and_notifications_are_listed_for_the_player()
    {
        var items = (await _server.GetAsync<ItemListRequest, ItemListResponse>("/item/list", new ItemListRequest(), _account.Token)).content!;
        Assert.NotEmpty(items.items!);
        // The list of items that exist is filled while the player's own is empty, since items
        // lying in the present box are not owned until received.
        Assert.Empty(items.userItems!);
        var notes = (await _server.GetAsync<UserNotificationListRequest, UserNotificationListResponse>("/userNotification/list",
            new UserNotificationListRequest { pageNum = 5 }, _account.Token)).content!;
        // Page 5 of a single page is answered with page 1, and the number in the answer says so.
        Assert.Equal((1, 1), (notes.currentPageNum, notes.maxPageNum));
        Assert.Equal(["Presents for new players", "Welcome"], notes.userNotifications!.Select(n => n.titleEN));
    }
}
