/*
 * Exercises the quest endpoints of a test server through HTTP-style calls and checks both the
 * answers and the rows left in its database. The usual path is start quest, then start and end
 * each wave in turn, then end the quest once or report a loss; many checks deliberately step off
 * that path and expect a specific error code. The tests share the server, account and monster
 * party prepared in the setup, and xUnit builds a new instance of the class for each test, so no
 * progress carries over between them. Values are read from the database before and after an
 * action, and the difference is what is asserted.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Server.Tests;

/// <summary>
/// The waves and the end of a started quest over the game's own master data: the order the server keeps, the
/// rewards and experience a won quest grants once, and a lost quest that grants nothing.
/// </summary>
public sealed class QuestBattleTests : IAsyncLifetime
{
    /// <summary>
    /// Default quest of the helpers. The SQL on `user_quests` spells out `quest_id = 1`, so
    /// changing this number means changing those queries too.
    /// </summary>
    private const int Quest = 1;

    private TestServer _server = null!;
    private TestServer.Account _account = null!;
    /// <summary>
    /// Row ids of the player's monsters in party order; a won quest's answer is compared with them
    /// slot by slot.
    /// </summary>
    private long[] _mine = [];

    /// <summary>
    /// xUnit awaits this before each test, which is why the fields may start as `null!`. The order
    /// matters: the account needs the server, the monsters need the account's user id, and the
    /// party needs the monsters' ids.
    /// </summary>
    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync(TestServer.GameMasterFolder());
        _account = await _server.RegisterAsync("Leader");
        _mine = [.. new[] { 1, 2, 3 }.Select(m => PlayerRows.AddMonster(_server, _account.UserId, m))];
        PlayerRows.SetQuestParty(_server, _account.UserId, _mine);
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// Reads the token at the moment of the call, so a test that replaces `_account` sends its
    /// later requests with the new token.
    /// </summary>
    private Task<ApiResponse<TResponse>> Post<TRequest, TResponse>(string path, TRequest request) where TRequest : ApiRequest =>
        _server.PostAsync<TRequest, TResponse>(path, request, _account.Token);

    /// <summary>
    /// Starts the quest with the first listed party and returns its wave count. The status is
    /// asserted here, so a refused start fails the calling test; a test can therefore call this
    /// just to prove that a start is allowed.
    /// </summary>
    private async Task<int> StartQuest(int quest = Quest)
    {
        var parties = (await Post<MonsterPartyListRequest, MonsterPartyListResponse>("/monsterParty/list", new() { partyType = 0 })).content!;
        var start = await Post<QuestStartQuestRequest, QuestStartQuestResponse>("/quest/startQuest",
            new() { questId = quest, userMonsterPartyId = parties.userMonsterParties!.First().id });
        Assert.Equal(200, start.status);
        return start.content!.questWaveCount;
    }

    private Task<ApiResponse<QuestStartBattleResponse>> StartBattle(int quest = Quest) =>
        Post<QuestStartBattleRequest, QuestStartBattleResponse>("/quest/startBattle", new() { questId = quest });

    private Task<ApiResponse<QuestEndBattleResponse>> EndBattle(int quest = Quest) =>
        Post<QuestEndBattleRequest, QuestEndBattleResponse>("/quest/endBattle", new() { questId = quest });

    private Task<ApiResponse<QuestEndQuestResponse>> EndQuest(int quest = Quest) =>
        Post<QuestEndQuestRequest, QuestEndQuestResponse>("/quest/endQuest", new() { questId = quest });

    /// <summary>
    /// Queries the database on every read, as do the two properties below, so a "before" value has
    /// to be copied into a local first.
    /// </summary>
    private long Gold => PlayerRows.Value(_server, "SELECT gold FROM users WHERE id = $u", ("$u", _account.UserId));

    /// <summary>
    /// Folds rank into one growing number, so a rank-up that lowers `exp` still counts as a gain:
    /// rank 1 with 90 gives 100090, rank 2 with 10 gives 200010. This holds while `exp` within a
    /// rank stays below 100000.
    /// </summary>
    private long Exp => PlayerRows.Value(_server, "SELECT exp + rank * 100000 FROM users WHERE id = $u", ("$u", _account.UserId));

    private long MonsterExp => PlayerRows.Value(_server, "SELECT SUM(total_exp) FROM user_monsters WHERE user_id = $u", ("$u", _account.UserId));

    [Fact]
    public async Task Waves_go_in_order_and_the_won_quest_grants_its_rewards_and_experience_once()
    {
        // Nothing to fight before the quest is started.
        AccountTests.AssertError(ServerErrorCodes.NoQuestInProgress, await StartBattle(), "a battle without a quest");
        var waves = await StartQuest();
        Assert.Equal(3, waves);
        AccountTests.AssertError(ServerErrorCodes.QuestOutOfOrder, await EndBattle(), "a wave ended before it started");
        AccountTests.AssertError(ServerErrorCodes.QuestOutOfOrder, await EndQuest(), "a quest ended before its waves");
        // With quest 1 in progress, asking for quest 2 is an ordering error, not a missing quest.
        AccountTests.AssertError(ServerErrorCodes.QuestOutOfOrder, await StartBattle(2), "another quest's wave");

        var (goldBefore, expBefore, monsterExpBefore) = (Gold, Exp, MonsterExp);
        var seenWaves = new List<int>();
        for (var wave = 1; wave <= waves; wave++)
        {
            var battle = (await StartBattle()).content!;
            Assert.Equal((wave, (int)UserMonsterPartyStatus.PROGRESSING), (battle.userQuestProgress!.currentWaveNum, battle.userQuestProgress.status));
            Assert.Equal(wave, battle.questWave!.waveNumber);
            Assert.NotEmpty(battle.enemies!);
            // Each enemy must find its monster in the same answer, so a client needs no second
            // lookup.
            Assert.All(battle.enemies!, e => Assert.Contains(battle.monsters!, m => m.id == e.monsterId));
            seenWaves.Add(battle.questWave.id);

            // A client that lost its place starts the same wave again.
            Assert.Equal(battle.questWave.id, (await StartBattle()).content!.questWave!.id);
            var rejoin = (await _server.GetAsync<QuestGetRejoinInfoRequest, QuestGetRejoinInfoResponse>("/quest/getRejoinInfo", new(), _account.Token)).content!;
            Assert.Equal((true, wave), (rejoin.isExists, rejoin.userQuestProgress!.currentWaveNum));

            var ended = (await EndBattle()).content!.userQuestProgress!;
            var last = wave == waves;
            Assert.Equal(last ? UserMonsterPartyStatus.CLEARED : UserMonsterPartyStatus.PROGRESSING, (UserMonsterPartyStatus)ended.status);
            // Ending a wave moves the number on, except for the last: with three waves the answers
            // carry 2, 3 and 3, the final one marked cleared.
            Assert.Equal(last ? wave : wave + 1, ended.currentWaveNum);
            AccountTests.AssertError(ServerErrorCodes.QuestOutOfOrder, await EndBattle(), "a wave ended twice");
        }

        // A wave served twice under different numbers would make the distinct count smaller than
        // the list.
        Assert.Equal(seenWaves.Distinct().Count(), seenWaves.Count);
        // A cleared quest still waits for its end: a rejoin finds it and a wave start answers with the cleared mark.
        var cleared = (await StartBattle()).content!;
        Assert.Equal((int)UserMonsterPartyStatus.CLEARED, cleared.userQuestProgress!.status);
        Assert.Empty(cleared.enemies ?? []);
        Assert.Equal(200, (await EndQuest()).status);
        Assert.Equal(goldBefore + 100, Gold);
        Assert.True(Exp > expBefore, "rank experience");
        Assert.True(MonsterExp > monsterExpBefore, "monster experience");
        // Taken after the quest's end, so it serves only as the baseline for the repeated end
        // below.
        var gems = PlayerRows.Value(_server, "SELECT free_gems FROM users WHERE id = $u", ("$u", _account.UserId));
        Assert.Equal(1, PlayerRows.Value(_server, "SELECT clear_count FROM user_quests WHERE user_id = $u AND quest_id = 1", ("$u", _account.UserId)));

        // Ended once: a second end and a further wave find no quest, and nothing more is granted.
        var (goldAfter, expAfter) = (Gold, Exp);
        AccountTests.AssertError(ServerErrorCodes.NoQuestInProgress, await EndQuest(), "a quest ended twice");
        AccountTests.AssertError(ServerErrorCodes.NoQuestInProgress, await StartBattle(), "a wave after the end");
        Assert.Equal((goldAfter, expAfter, gems), (Gold, Exp, PlayerRows.Value(_server, "SELECT free_gems FROM users WHERE id = $u", ("$u", _account.UserId))));
    }

    [Fact]
    public async Task Concurrent_ends_grant_once_and_the_second_clear_gives_no_first_clear_reward()
    {
        for (var play = 0; play < 2; play++)
        {
            var waves = await StartQuest();
            for (var wave = 0; wave < waves; wave++)
            {
                Assert.Equal(200, (await StartBattle()).status);
                Assert.Equal(200, (await EndBattle()).status);
            }

            // Read again in each round, after the waves, so the second round is measured from its
            // own start and not from the first round's rewards.
            var (gold, gems) = (Gold, PlayerRows.Value(_server, "SELECT free_gems FROM users WHERE id = $u", ("$u", _account.UserId)));
            // `Task.WhenAll` runs through the whole sequence before waiting, so all six requests
            // are begun without awaiting one another. Exactly one may succeed.
            var answers = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => EndQuest()));
            var won = Assert.Single(answers, a => a.status == 200);
            Assert.All(answers.Where(a => a != won), a => AccountTests.AssertError(ServerErrorCodes.NoQuestInProgress, a, "a concurrent end"));
            Assert.Equal(gold + 100, Gold);
            // The first clear adds 20 gems and a second reward item; the repeat adds no gems and
            // lists one item. The 100 gold comes both times.
            var firstClear = play == 0 ? 20 : 0;
            Assert.Equal(gems + firstClear, PlayerRows.Value(_server, "SELECT free_gems FROM users WHERE id = $u", ("$u", _account.UserId)));
            Assert.Equal(play == 0 ? 2 : 1, won.content!.rewardItems!.Length);
            Assert.Equal(3, won.content.changedUserDataList!.userMonsters!.Length);
            Assert.Equal(_mine, new[] { won.content.userMonsterParty!.userMonsterId1, won.content.userMonsterParty.userMonsterId2, won.content.userMonsterParty.userMonsterId3 });
        }

        // Twelve end requests were sent over the two rounds, yet only the two that succeeded
        // count.
        Assert.Equal(2, PlayerRows.Value(_server, "SELECT clear_count FROM user_quests WHERE user_id = $u AND quest_id = 1", ("$u", _account.UserId)));
        // The missions counted each clear once, concurrent ends included: the daily "clear 3 quests" stands at 2.
        Assert.Equal(2, PlayerRows.Value(_server,
            "SELECT count FROM user_missions WHERE user_id = $u AND mission_id = 102", ("$u", _account.UserId)));
    }

    [Fact]
    public async Task A_lost_quest_grants_nothing_keeps_its_stamina_spent_and_frees_the_player_for_another()
    {
        AccountTests.AssertError(ServerErrorCodes.NoQuestInProgress,
            await Post<QuestEndQuestForLoseRequest, QuestEndQuestForLoseResponse>("/quest/endQuestForLose", new() { questId = Quest }), "a loss without a quest");
        await StartQuest();
        // Read after the start, when the cost is already taken, so an equal value after the loss
        // means nothing was given back.
        var energy = PlayerRows.StoredEnergy(_server, _account.UserId);
        Assert.Equal(200, (await StartBattle()).status);
        var (gold, exp, monsterExp) = (Gold, Exp, MonsterExp);
        var lose = await Post<QuestEndQuestForLoseRequest, QuestEndQuestForLoseResponse>("/quest/endQuestForLose", new() { questId = Quest });
        Assert.Equal(200, lose.status);
        Assert.Equal((gold, exp, monsterExp, energy), (Gold, Exp, MonsterExp, PlayerRows.StoredEnergy(_server, _account.UserId)));
        AccountTests.AssertError(ServerErrorCodes.NoQuestInProgress, await EndQuest(), "an end after the loss");
        Assert.False((await _server.GetAsync<QuestGetRejoinInfoRequest, QuestGetRejoinInfoResponse>("/quest/getRejoinInfo", new(), _account.Token)).content!.isExists);
        // The assertion inside the helper is the check: the lost quest no longer blocks a new
        // start.
        await StartQuest();
    }

    [Fact]
    public async Task A_quest_won_after_its_event_ended_keeps_its_rewards()
    {
        const int eventQuest = 16;
        // Must come before the clock moves, since the test needs a quest started while its event
        // is open.
        var waves = await StartQuest(eventQuest);
        var gold = Gold;
        // The event ends while the battle is fought: the quest was started inside its period, so it counts.
        _server.Clock.Advance(TimeSpan.FromDays(800));
        // Logs in again under the advanced clock and swaps the token, which the wave and end
        // requests below then use.
        var login = await _server.PostAsync<UserLoginRequest, UserLoginResponse>("/user/login", _server.LoginRequest(_account.KeyText));
        _account = _account with { Token = login.content!.token! };
        for (var wave = 0; wave < waves; wave++)
        {
            Assert.Equal(200, (await StartBattle(eventQuest)).status);
            Assert.Equal(200, (await EndBattle(eventQuest)).status);
        }

        var end = await EndQuest(eventQuest);
        Assert.Equal(200, end.status);
        // The baseline predates the login, so the exact 300 also requires that logging in 800 days
        // later adds no gold.
        Assert.Equal(gold + 300, Gold);
    }

    [Fact]
    public async Task The_monster_book_lists_what_the_player_has_obtained()
    {
        var book = (await _server.GetAsync<MonsterBookListRequest, MonsterBookListResponse>("/monster/bookList", new(), _account.Token)).content!;
        Assert.Equal(book.allMonsters!.Length, book.maxMonsterCount);
        Assert.Equal(book.userMonsterBooks!.Length, book.hasMonsterCount);
        // Strictly greater, so the master data must hold more monsters than the setup gives the
        // player; otherwise a book listing everything as obtained would pass.
        Assert.True(book.maxMonsterCount > book.hasMonsterCount);
    }
}
