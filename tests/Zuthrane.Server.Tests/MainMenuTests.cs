/*
 * Walks a fresh account through the calls a client makes from login to main menu and checks the
 * answers against fixture master data. InitializeAsync starts a server and registers one account
 * for each test, and the Post and Get helpers send that account's token with each request. Tests
 * therefore begin from the same starting state, and several expected numbers are that state plus
 * what the test itself earned. Time moves only where a test advances the server's clock.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Server.Tests;

/// <summary>What the login's exit and the main menu's start call, in their order, against the fixture master data.</summary>
public sealed class MainMenuTests : IAsyncLifetime
{
    private TestServer _server = null!;
    private TestServer.Account _account = null!;

    public async Task InitializeAsync()
    {
        // The server must be running before the account can be registered, and the helpers below
        // need the account's token.
        _server = await TestServer.StartAsync();
        _account = await _server.RegisterAsync("Starter");
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    private Task<ApiResponse<TResponse>> Post<TRequest, TResponse>(string path, TRequest request) where TRequest : ApiRequest =>
        _server.PostAsync<TRequest, TResponse>(path, request, _account.Token);

    private Task<ApiResponse<TResponse>> Get<TRequest, TResponse>(string path, TRequest request) where TRequest : ApiRequest =>
        _server.GetAsync<TRequest, TResponse>(path, request, _account.Token);

    [Fact]
    public async Task A_new_account_starts_with_eggs_on_its_tree_full_stamina_gold_and_gems()
    {
        var info = await Post<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest());
        var user = info.content!.user!;
        Assert.Equal((1, 1000, 300, 0), (user.rank, user.gold, user.gem!.freeGemCount, user.totalHatchedEggCount));
        Assert.Equal(20, user.energy);
        // Stamina starts full at 20, so nothing is recovering and there is no end time to report.
        Assert.Null(user.endRecoveryEnergyAt);
        Assert.Equal(180, info.content.playerEnergy!.requiredSecondsForRecovery);
        Assert.Equal(20, user.playerRanks!.Length);
        Assert.Equal("2026-03-10 09:00:00", user.normalEggEndIncubateAt);

        var town = await Post<TownGetInfoRequest, TownGetInfoResponse>("/town/getInfo", new TownGetInfoRequest());
        Assert.Equal(200, town.status);
        var content = town.content!;
        var eggs = content.userEggs!;
        Assert.Single(eggs, e => e.eggType == (int)UserEggType.HATCH_NORMAL && e.placeIndex == 0);
        var timed = eggs.Where(e => e.eggType == (int)UserEggType.HATCH_COUNT).ToList();
        // Place numbers count separately for each egg type: the fourteen HATCH_COUNT eggs fill
        // places 0 to 13, while the HATCH_NORMAL egg also sits at place 0. Sorting keeps the check
        // free of the order in the answer.
        Assert.Equal(Enumerable.Range(0, 14), timed.Select(e => e.placeIndex).Order());
        // The client needs the master rows of everything on the tree.
        Assert.All(eggs, e => Assert.Contains(content.masterDataList!.eggs!, m => m.id == e.eggId));
        Assert.All(eggs, e => Assert.Contains(content.masterDataList!.rewardItems!, r => r.id == e.rewardItemId));
        // The fourteen timed eggs already on the tree count against its maximum of 60, which
        // leaves 46.
        Assert.Equal((60, 46, 180), (content.userWorldTree!.maxGiveBirthEggCount, content.userWorldTree.remainingGiveBirthEggCount,
            content.userWorldTree.expEggBirthIntervalSeconds));
        Assert.Contains(content.userMonsterParties!, p => p is { partyType: 0, partyNumber: 1, formationId: 1 });
        Assert.NotEmpty(content.formations!);
        Assert.Empty(content.userMonsters!);
        Assert.Empty(content.hatchResults!);
        Assert.Equal(1, content.userTown!.rank);
        Assert.Equal(["notice-1", "notice-2"], content.userNewsContents!.Where(n => n.isNew).Select(n => n.newsContentId!).Order());
        Assert.Empty(content.newsContentsOfUpdate!);
        Assert.Equal(2, content.newsContentsOfNotice!.Length);
        // Both notices above are still new, and that is what raises this flag; the start sequence
        // test shows it falling once both are read.
        Assert.True(content.user!.hasNewNotification);
    }

    [Fact]
    public async Task The_start_sequence_answers_every_call()
    {
        var grow = await Get<MonsterGetGrowInfoRequest, MonsterGetGrowInfoResponse>("/monster/getGrowInfo", new MonsterGetGrowInfoRequest());
        Assert.Equal(100, grow.content!.needExpPerLevel);
        Assert.NotEmpty(grow.content.monsterGrowInfoList!);
        Assert.NotEmpty(grow.content.monsterLevels!);
        Assert.NotEmpty(grow.content.monsterNatures!);
        Assert.NotEmpty(grow.content.limitOvers!);

        var profile = await Post<UserChangeProfileRequest, UserChangeProfileResponse>("/user/changeProfile",
            new UserChangeProfileRequest { userName = "Starter", langType = (int)LanguageType.Ja });
        Assert.Equal((int)LanguageType.Ja, profile.content!.user!.langType);

        var town = await Post<TownGetInfoRequest, TownGetInfoResponse>("/town/getInfo", new TownGetInfoRequest());
        Assert.Equal(200, town.status);

        // The first login bonus of the day gives the first reward; a second call that day gives nothing.
        var bonus = await Post<LoginBonusReceiveRequest, LoginBonusReceiveResponse>("/loginBonus/receive", new LoginBonusReceiveRequest());
        var received = Assert.Single(bonus.content!.receiveLoginBonusList!);
        // Counts from zero: the first reward is reported as 0, although the list of contents holds
        // seven.
        Assert.Equal(0, received.receiveCount);
        Assert.Equal(7, received.loginBonusContents!.Length);
        Assert.Equal("Daily login bonus", received.loginBonus!.nameEN);
        Assert.Empty((await Post<LoginBonusReceiveRequest, LoginBonusReceiveResponse>("/loginBonus/receive", new LoginBonusReceiveRequest()))
            .content!.receiveLoginBonusList!);
        var afterBonus = await Post<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest());
        // The account starts with 1000 gold and the first reward adds 500. The second call added
        // nothing, or this would be higher.
        Assert.Equal(1500, afterBonus.content!.user!.gold);

        // An unknown news id is passed over without failing the call: two ids go in, and only the
        // known one comes back, no longer new.
        var read = await Post<UserNotificationReadNewsContentRequest, UserNotificationReadNewsContentResponse>(
            "/userNotification/readNewsContents", new UserNotificationReadNewsContentRequest { newsContentIds = ["notice-2", "no-such-news"] });
        var state = Assert.Single(read.content!.userNewsContents!);
        Assert.Equal(("notice-2", false), (state.newsContentId, state.isNew));
        // One notice is still unread, so the flag must stay up; it drops only after notice-1 is
        // read as well.
        Assert.True((await Post<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest())).content!.user!.hasNewNotification);
        await Post<UserNotificationReadNewsContentRequest, UserNotificationReadNewsContentResponse>(
            "/userNotification/readNewsContents", new UserNotificationReadNewsContentRequest { newsContentIds = ["notice-1"] });
        Assert.False((await Post<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest())).content!.user!.hasNewNotification);

        // Without a quest, asking about a rejoin is a normal answer with isExists false, whereas
        // the rejoin itself is refused. Deleting progress that does not exist still answers 200,
        // so a client can call it without checking first.
        var rejoinInfo = await Get<QuestGetRejoinInfoRequest, QuestGetRejoinInfoResponse>("/quest/getRejoinInfo", new QuestGetRejoinInfoRequest());
        Assert.Equal(200, rejoinInfo.status);
        Assert.False(rejoinInfo.content!.isExists);
        AccountTests.AssertError(ServerErrorCodes.NoQuestInProgress,
            await Post<QuestRejoinRequest, QuestRejoinResponse>("/quest/rejoin", new QuestRejoinRequest()), "rejoin without a quest");
        var deleted = await _server.DeleteAsync<QuestDeleteProgressResponse>("/quest/deleteProgress", _account.Token);
        Assert.Equal(200, deleted.status);
    }

    [Fact]
    public async Task The_login_bonus_moves_on_each_day_and_loops_after_its_last_reward()
    {
        var orders = new List<int>();
        // Receives first and then moves the clock on a day, so the nine rounds fall on nine
        // different days. Seven rewards give 0 to 6, and the eighth and ninth days start again at
        // 0 and 1.
        for (var day = 0; day < 9; day++)
        {
            var bonus = await Post<LoginBonusReceiveRequest, LoginBonusReceiveResponse>("/loginBonus/receive", new LoginBonusReceiveRequest());
            orders.Add(Assert.Single(bonus.content!.receiveLoginBonusList!).receiveCount);
            _server.Clock.Advance(TimeSpan.FromDays(1));
        }

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 0, 1], orders);
        var user = (await Post<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest())).content!.user!;
        // Fixture rewards: gold 500, gems 50, gold 1000, item, gold 1500, gems 100, a monster, then gold 500 and gems 50 again.
        Assert.Equal((1000 + 500 + 1000 + 1500 + 500, 300 + 50 + 100 + 50), (user.gold, user.gem!.freeGemCount));
        Assert.Equal(1, user.monsterCountInMonsterBox);
        var town = await Post<TownGetInfoRequest, TownGetInfoResponse>("/town/getInfo", new TownGetInfoRequest());
        // The loop stops before the item and monster rewards come round again, so one of each is
        // expected. The town answer must also bring the master rows they refer to, such as item 1,
        // its effect and monster 4.
        var item = Assert.Single(town.content!.userItems!);
        Assert.Equal((1, 1), (item.itemId, item.amount));
        Assert.Contains(town.content.items!, i => i.id == 1);
        Assert.Contains(town.content.itemEffects!, e => e.id == 1);
        Assert.Equal([4], town.content.userMonsters!.Select(m => m.monsterId));
        Assert.Contains(town.content.monsters!, m => m.id == 4);
        Assert.NotEmpty(town.content.skills!);
        Assert.NotEmpty(town.content.effects!);
    }

    [Fact]
    public async Task The_information_calls_answer_from_the_master_data()
    {
        var tip = await Get<TipsShowRequest, TipsShowResponse>("/tips/show", new TipsShowRequest());
        // Any id from 1 to 6 passes, so the test does not depend on which monster the tip shows.
        Assert.InRange(tip.content!.monster!.id, 1, 6);
        Assert.False(string.IsNullOrEmpty(tip.content.monster.iconAssetName));

        var story = await Get<TutorialStoryRequest, TutorialStoryResponse>("/tutorial/story", new TutorialStoryRequest { groupId = 1 });
        Assert.Equal([1, 2, 3], story.content!.stories!.Select(s => s.id));
        // A group without stories answers with an empty list, not with an error.
        Assert.Empty((await Get<TutorialStoryRequest, TutorialStoryResponse>("/tutorial/story", new TutorialStoryRequest { groupId = 9 }))
            .content!.stories!);

        var trees = await Get<WorldTreeListRequest, WorldTreeListResponse>("/worldTree/world-treeList", new WorldTreeListRequest());
        Assert.Equal(1, Assert.Single(trees.content!.UserWorldTrees!).woirldTreeId);

        var supply = await Get<WorldTreeGetTokenMonsterSupplyDatasRequest, WorldTreeGetTokenMonsterSupplyDatasResponse>(
            "/worldTree/getTokenMonsterSupplyDatas", new WorldTreeGetTokenMonsterSupplyDatasRequest());
        // The supply row only holds ids, so the monster and egg it names must come along in the
        // same answer's master data.
        var row = Assert.Single(supply.content!.tokenMonsterSupplyDatas!);
        Assert.Contains(supply.content.masterDataList!.monsters!, m => m.id == row.monsterId);
        Assert.Contains(supply.content.masterDataList.eggs!, e => e.id == row.eggId);
    }

    /// <summary>
    /// Page numbers outside the range are pulled back into it rather than refused: with one page in
    /// all, 0 and 99 both show page 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(99, 1)]
    public async Task The_egg_list_pages_the_eggs_on_the_tree(int asked, int shown)
    {
        var list = await Get<UserEggListRequest, UserEggListResponse>("/user/eggList", new UserEggListRequest { pageNum = asked });
        Assert.Equal((shown, 1), (list.content!.currentPageNum, list.content.maxPageNum));
        // The one normal egg and the fourteen timed eggs of a new account.
        Assert.Equal(15, list.content.userEggs!.Length);
        Assert.Empty(list.content.incubatingUserEggs!);
        Assert.All(list.content.userEggs, e => Assert.Contains(list.content.eggs!, m => m.id == e.eggId));
    }

    /// <summary>
    /// Accepted input is stored as year and two-digit month: 1990-5 becomes 1990-05, and a full
    /// date loses its day. The day is still checked, so 30 February is refused although its month
    /// is valid. The escaped row is written with digits outside ASCII, which a parser accepting any
    /// Unicode digit would let through. In refused rows the last argument is null and is not read.
    /// </summary>
    [Theory]
    [InlineData("1990-5", 200, "1990-05")]
    [InlineData("2001-12-31", 200, "2001-12")]
    [InlineData("2026-04", 400, null)]
    [InlineData("1990-13", 400, null)]
    [InlineData("1990-02-30", 400, null)]
    [InlineData("May 1990", 400, null)]
    [InlineData("\u0661\u0669\u0669\u0660-\u0665", 400, null)]
    [InlineData("", 400, null)]
    public async Task A_birth_date_is_a_past_year_and_month(string typed, int status, string? kept)
    {
        var answer = await Post<UserRegisterBirthdateApiRequest, UserRegisterBirthdateApiResponse>("/user/registerBirthdate",
            new UserRegisterBirthdateApiRequest { birthdate = typed });
        if (status == 200)
        {
            Assert.Equal(kept, answer.content!.user!.birthdate);
            // This date has the same form as the accepted 1990-5, so the refusal can only come
            // from the date already stored: a birth date is set once.
            AccountTests.AssertError(ServerErrorCodes.BirthdateAlreadySet,
                await Post<UserRegisterBirthdateApiRequest, UserRegisterBirthdateApiResponse>("/user/registerBirthdate",
                    new UserRegisterBirthdateApiRequest { birthdate = "1980-1" }), "second birth date");
        }
        else
        {
            AccountTests.AssertError(ServerErrorCodes.BirthdateRejected, answer, typed);
        }
    }

    /// <summary>
    /// Each row breaks one rule. The empty and the eleven-character names come with a language that
    /// is allowed, and the allowed name comes with a language that is not, so the error code shows
    /// which check refused the call.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("ElevenChars", 1)]
    [InlineData("Fine", 3)]
    public async Task A_profile_change_keeps_to_the_name_rule_and_the_languages(string name, int language)
    {
        var answer = await Post<UserChangeProfileRequest, UserChangeProfileResponse>("/user/changeProfile",
            new UserChangeProfileRequest { userName = name, langType = language });
        AccountTests.AssertError(name == "Fine" ? ServerErrorCodes.BadRequest : ServerErrorCodes.ProfileNameRejected, answer, name);
        var user = (await Post<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest())).content!.user!;
        // A refused change must leave nothing behind. In the last row the name alone would have
        // been accepted, so saving it before checking the language would fail here.
        Assert.Equal(("Starter", 1), (user.name, user.langType));
    }
}
