/*
 * Tests the developer calls against a server started with them, and against plain servers where
 * they must be unknown. Most tests set a player's state directly through PlayerRows, post a
 * developer call, and read the result back through an ordinary player call or from the database.
 * The refusal tests also check that the stored state did not change. Ids used here, such as
 * monster 3 or quest 12, are those of the game's master folder, so a change to that data can break
 * these tests.
 */
using System.Text;
using System.Text.Json;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Server.Tests;

/// <summary>
/// The developer calls: served by a server started with them, over the game's own master data, each grant whole or not
/// at all; a server started without them answers them as paths it does not know.
/// </summary>
public sealed class DebugCallTests : IAsyncLifetime
{
    private TestServer _server = null!;
    private TestServer.Account _account = null!;

    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync(MasterFolder(), debugCalls: true);
        _account = await _server.RegisterAsync("Developer");
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    private static string MasterFolder() => TestServer.GameMasterFolder();

    /// <summary>
    /// Posts as the developer account from setup. Calls for another player go through the server
    /// directly with that player's token.
    /// </summary>
    private Task<ApiResponse<TResponse>> Post<TRequest, TResponse>(string path, TRequest request) where TRequest : ApiRequest =>
        _server.PostAsync<TRequest, TResponse>(path, request, _account.Token);

    /// <summary>
    /// Reads the box through the ordinary player call, so a grant is checked apart from what the
    /// developer call answered.
    /// </summary>
    private async Task<UserMonsterModel[]> MonsterBox() =>
        (await _server.GetAsync<UserMonsterListRequest, UserMonsterListResponse>("/user/monsterList", new(), _account.Token)).content!.userMonsters!;

    /// <summary>
    /// Written out by hand and compared with the contracts in the first test below, so a new
    /// developer call fails there until it is added here.
    /// </summary>
    private static readonly string[] DebugPaths =
    [
        "/debug/addMonster", "/debug/battle/getAllMaster", "/debug/egg/addEgg", "/debug/monster/addMonster",
        "/debug/recoverEnergy", "/debug/recoverPvpEnergy", "/debug/unlockQuests",
    ];

    [Fact]
    public async Task Without_debug_mode_every_developer_call_is_an_unknown_path_and_has_no_route()
    {
        await using var plain = await TestServer.StartAsync(MasterFolder());
        var account = await plain.RegisterAsync();
        var debugContracts = ApiContracts.All.Where(ApiRoutes.IsDebugCall).ToList();
        // Both sides are sorted the same way, so only the set of paths matters and not the order
        // of the contracts.
        Assert.Equal(DebugPaths.Order(StringComparer.Ordinal), debugContracts.Select(c => c.Path).Order(StringComparer.Ordinal));

        foreach (var contract in debugContracts)
        {
            var method = new System.Net.Http.HttpMethod(contract.Method.ToString());
            // One body serves every call and holds usable values, so a call served by mistake
            // could really add a monster, which the check of the box after the loop would show.
            var body = contract.Method == HttpMethod.POST ? new StringContent("""{"monsterId":1,"level":1,"amount":1}""", Encoding.UTF8, "application/json") : null;
            var (status, answer) = await plain.SendRawAsync<object>(method, contract.Path, body, account.Token);
            // The answer must be the one any unknown path gets, not one saying that the call
            // exists but is switched off.
            Assert.Equal((404, ServerErrorCodes.UnknownCall.Code), (status, answer.code));
            Assert.DoesNotContain(plain.Server.Calls.Keys, k => k.Path == contract.Path);
        }

        Assert.Empty(await Monsters(plain, account));
    }

    private static async Task<UserMonsterModel[]> Monsters(TestServer server, TestServer.Account account) =>
        (await server.GetAsync<UserMonsterListRequest, UserMonsterListResponse>("/user/monsterList", new(), account.Token)).content!.userMonsters!;

    [Fact]
    public async Task In_debug_mode_every_developer_call_has_its_route_and_asks_for_the_login_token()
    {
        Assert.All(DebugPaths, p => Assert.Contains(_server.Server.Calls.Keys, k => k.Path == p));
        // Having a route is not enough, as a call that isn't built yet has one too; the handler
        // shows that it is really served.
        Assert.All(DebugPaths, p => Assert.Contains(_server.Server.Handlers.Keys, k => k.Path == p));
        foreach (var path in DebugPaths)
        {
            var contract = _server.Server.Calls.Single(c => c.Key.Path == path).Value;
            var method = new System.Net.Http.HttpMethod(contract.Method.ToString());
            var body = contract.Method == HttpMethod.POST ? new StringContent("{}", Encoding.UTF8, "application/json") : null;
            // The body is empty as well, so the demand for a login must come ahead of any
            // complaint about missing values.
            var (_, answer) = await _server.SendRawAsync<object>(method, path, body, token: null);
            Assert.Equal(ServerErrorCodes.LoginRequired.Code, answer.code);
        }
    }

    [Fact]
    public async Task Adding_monsters_of_a_kind_gives_that_many_at_the_level_asked_or_none_at_all()
    {
        // A new account's box is empty, so the three monsters found next are exactly the ones
        // added here.
        var added = await Post<DebugAddMonsterRequest, DebugAddMonsterResponse>("/debug/addMonster", new() { monsterId = 3, level = 5, amount = 3 });
        Assert.Equal(200, added.status);
        var box = await MonsterBox();
        Assert.Equal(3, box.Length);
        Assert.All(box, m => Assert.Equal((3, 5), (m.monsterId, m.level)));

        // Refusals change nothing: no such kind, a level past the kind's table, no amount, more than the box holds.
        var capacity = box.Length + 2;
        // Leaves two free places: 3 held of 5. The last refusal asks for 3 more, so it must be
        // refused whole and not add the two that would fit.
        PlayerRows.SetMonsterBoxCapacity(_server, _account.UserId, capacity);
        var refusals = new (DebugAddMonsterRequest Request, ServerErrorCode Error)[]
        {
            (new() { monsterId = 9999, level = 1, amount = 1 }, ServerErrorCodes.BadRequest),
            (new() { monsterId = 3, level = 9999, amount = 1 }, ServerErrorCodes.BadRequest),
            (new() { monsterId = 3, level = 0, amount = 1 }, ServerErrorCodes.BadRequest),
            (new() { monsterId = 3, level = 1, amount = 0 }, ServerErrorCodes.BadRequest),
            (new() { monsterId = 3, level = 1, amount = 3 }, ServerErrorCodes.MonsterBoxFull),
        };
        foreach (var (request, error) in refusals)
        {
            // The request's values go into the message, so a failure tells which of the five cases
            // it was.
            AccountTests.AssertError(error, await Post<DebugAddMonsterRequest, DebugAddMonsterResponse>("/debug/addMonster", request),
                $"monster {request.monsterId} level {request.level} x{request.amount}");
        }

        // Checked once after all the refusals; any of them adding even one monster would raise the
        // count above 3.
        Assert.Equal(3, (await MonsterBox()).Length);
    }

    [Fact]
    public async Task Adding_random_monsters_and_eggs_answers_what_was_added_and_the_box_and_eggs_hold_it()
    {
        var monsters = (await Post<DebugMonsterAddMonsterRequest, DebugMonsterAddMonsterResponse>("/debug/monster/addMonster", new() { amount = 10 })).content!.userMonsters!;
        Assert.Equal(10, monsters.Length);
        // The ids are sorted on both sides because the answer and the box may list the monsters in
        // different orders.
        Assert.Equal(monsters.Select(m => m.id).Order(), (await MonsterBox()).Select(m => m.id).Order());
        // The kinds are read from the raw JSON, so the random choice is checked without relying on
        // the server's own reader.
        var kinds = JsonDocument.Parse(File.ReadAllText(Path.Combine(MasterFolder(), "monsters.json"))).RootElement
            .EnumerateArray().Select(m => m.GetProperty("id").GetInt32()).ToHashSet();
        Assert.All(monsters, m => Assert.Contains(m.monsterId, kinds));

        var eggs = (await Post<DebugEggAddEggRequest, DebugEggAddEggResponse>("/debug/egg/addEgg", new() { amount = 4 })).content!.userEggs!;
        Assert.Equal(4, eggs.Length);
        var held = (await _server.GetAsync<UserEggListRequest, UserEggListResponse>("/user/eggList", new(), _account.Token)).content!.userEggs!;
        // The first argument is the larger set. The four new eggs must be among those held, but
        // the player may hold others.
        Assert.Subset(held.Select(e => e.id).ToHashSet(), eggs.Select(e => e.id).ToHashSet());
        Assert.All(eggs, e => Assert.NotEqual(0, e.rewardItemId));

        // With 10 monsters held, 12 places leave room for two, so asking for 3 must fail.
        PlayerRows.SetMonsterBoxCapacity(_server, _account.UserId, 12);
        AccountTests.AssertError(ServerErrorCodes.MonsterBoxFull,
            await Post<DebugMonsterAddMonsterRequest, DebugMonsterAddMonsterResponse>("/debug/monster/addMonster", new() { amount = 3 }), "3 more into 2 places");
        AccountTests.AssertError(ServerErrorCodes.BadRequest,
            await Post<DebugEggAddEggRequest, DebugEggAddEggResponse>("/debug/egg/addEgg", new() { amount = DebugEndpointsMax + 1 }), "too many eggs");
        // Still 10 and not 12: the refused call did not fill the two free places.
        Assert.Equal(10, (await MonsterBox()).Length);
    }

    /// <summary>
    /// Taken from the endpoint itself, so the request for one egg too many stays just past the
    /// limit if the limit changes.
    /// </summary>
    private const int DebugEndpointsMax = Endpoints.DebugEndpoints.MaxAmount;

    [Fact]
    public async Task The_battle_master_data_come_whole_as_the_master_folder_holds_them()
    {
        var answer = await _server.GetAsync<DebugGetAllMasterBattleRequest, DebugGetAllMasterBattleResponse>("/debug/battle/getAllMaster", new(), _account.Token);
        Assert.Equal(200, answer.status);
        var all = answer.content!;
        // Reads the ids straight from a master file and sorts them, to give the expected list for
        // each table.
        int[] Ids(string file) => [.. JsonDocument.Parse(File.ReadAllText(Path.Combine(MasterFolder(), file))).RootElement
            .EnumerateArray().Select(r => r.GetProperty("id").GetInt32()).Order()];

        // The answer's list is not sorted here, so it must already come in ascending id order.
        // Only the formation levels and monster levels are sorted before they are compared, which
        // leaves their order free.
        Assert.Equal(Ids("monsters.json"), all.monsters!.Select(m => m.id));
        Assert.Equal(Ids("skills.json"), all.skills!.Select(m => m.id));
        Assert.Equal(Ids("effects.json"), all.effects!.Select(m => m.id));
        Assert.Equal(Ids("formations.json"), all.formations!.Select(m => m.id));
        Assert.Equal(Ids("formationLevels.json"), all.formationLevels!.Select(m => m.id).Order());
        Assert.Equal(Ids("monsterLevels.json"), all.monsterLevels!.Select(m => m.id).Order());
        Assert.Equal(Ids("eggs.json"), all.eggs!.Select(m => m.id));
        Assert.Equal(Ids("dungeons.json"), all.dungeons!.Select(m => m.id));
        Assert.Equal(Ids("quests.json"), all.quests!.Select(m => m.id));
        Assert.Equal(Ids("questWaves.json"), all.questWaves!.Select(m => m.id));
        Assert.Equal(Ids("enemies.json"), all.enemies!.Select(m => m.id));
        Assert.Equal(Ids("enemyParameterAdjusts.json"), all.enemyParameterAdjusts!.Select(m => m.id));
        // Matching ids don't show that the other fields were filled; a monster id left at its
        // default of 0 would be caught here.
        Assert.All(all.enemies!, e => Assert.NotEqual(0, e.monsterId));
    }

    [Fact]
    public async Task Recovering_energy_fills_it_to_the_maximum_and_keeps_a_bonus_above_it()
    {
        // The energy is stored with the test server's start time, not the time of the machine
        // running the tests.
        var now = TestServer.Start.ToUnixTimeSeconds();
        // A new account starts with full stamina.
        var max = PlayerRows.StoredEnergy(_server, _account.UserId);
        // With a maximum of 0, going from 0 to the maximum would prove nothing.
        Assert.True(max > 0);
        // Empties the energy, so the rise back to the maximum can only come from the call.
        PlayerRows.SetEnergy(_server, _account.UserId, 0, now);
        Assert.Equal(200, (await Post<DebugRecoverEnergyRequest, DebugRecoverEnergyResponse>("/debug/recoverEnergy", new())).status);
        Assert.Equal(max, PlayerRows.StoredEnergy(_server, _account.UserId));

        // Seven above the maximum. A call that simply set the energy to the maximum would take
        // these away.
        PlayerRows.SetEnergy(_server, _account.UserId, max + 7, now);
        await Post<DebugRecoverEnergyRequest, DebugRecoverEnergyResponse>("/debug/recoverEnergy", new());
        Assert.Equal(max + 7, PlayerRows.StoredEnergy(_server, _account.UserId));
    }

    [Fact]
    public async Task Recovering_pvp_energy_fills_the_running_seasons_keeps_a_bonus_and_leaves_ended_ones_and_other_players_alone()
    {
        const int Running = 2, Ended = 1;
        var now = TestServer.Start.ToUnixTimeSeconds();
        var other = await _server.RegisterAsync("Bystander");
        // The two numbers before the time are the battle count and the energy. The developer has 1
        // energy in the running season and 0 in the ended one, and the bystander has 2 in the
        // running one.
        PlayerRows.SetPvpStanding(_server, _account.UserId, Running, 1500, 3, 1, now);
        PlayerRows.SetPvpStanding(_server, _account.UserId, Ended, 1500, 3, 0, now);
        PlayerRows.SetPvpStanding(_server, other.UserId, Running, 1500, 3, 2, now);
        // Reads the stored row directly, so it can also look at an ended season and at another
        // player.
        long Energy(TestServer.Account who, int season) => PlayerRows.Value(_server,
            "SELECT energy FROM user_pvp_seasons WHERE user_id = $user AND season_id = $season", ("$user", who.UserId), ("$season", season));
        Task<ApiResponse<DebugRecoverPvpEnergyResponse>> Recover() =>
            Post<DebugRecoverPvpEnergyRequest, DebugRecoverPvpEnergyResponse>("/debug/recoverPvpEnergy", new());

        Assert.Equal(200, (await Recover()).status);
        var top = (await Post<PvpBattleShowTopRequest, PvpBattleShowTopResponse>("/pvpBattle/showTop", new())).content!;
        var standing = top.userPvpBattleSeasons!.Single(s => s.pvpBattleSeasonId == Running);
        // The energy goes from 1 to its maximum of 5, while the battle count stays at 3:
        // recovering must not touch the rest of the record.
        Assert.Equal((5, 5, "", 3), (standing.currentEnergy, standing.maxEnergy, standing.endRecoveryEnergyAt, (int)PlayerRows.Value(_server,
            "SELECT battle_count FROM user_pvp_seasons WHERE user_id = $user AND season_id = $season", ("$user", _account.UserId), ("$season", Running))));
        // Both keep the values set above. An update that left out the season or the player would
        // have filled them too.
        Assert.Equal((0L, 2L), (Energy(_account, Ended), Energy(other, Running)));

        // Energy above the maximum (from items) stays; a player who never entered a season gets no record there.
        PlayerRows.SetPvpStanding(_server, _account.UserId, Running, 1500, 3, 8, now);
        var newcomer = await _server.RegisterAsync("Newcomer");
        Assert.Equal(200, (await Recover()).status);
        Assert.Equal(200, (await _server.PostAsync<DebugRecoverPvpEnergyRequest, DebugRecoverPvpEnergyResponse>("/debug/recoverPvpEnergy", new(), newcomer.Token)).status);
        Assert.Equal(8L, Energy(_account, Running));
        // Recovering must only update records that exist. Creating one would enter the newcomer in
        // a season they never joined.
        Assert.Equal(0L, PlayerRows.Value(_server, "SELECT COUNT(*) FROM user_pvp_seasons WHERE user_id = $user", ("$user", newcomer.UserId)));
    }

    [Fact]
    public async Task Unlocking_opens_a_quest_of_a_later_dungeon_and_keeps_the_clears_already_made()
    {
        var mine = new[] { 1, 2, 3 }.Select(m => PlayerRows.AddMonster(_server, _account.UserId, m)).ToArray();
        // Single also requires that a new account has exactly one party of this type; its id is
        // needed to start a quest.
        var party = (await Post<MonsterPartyListRequest, MonsterPartyListResponse>("/monsterParty/list", new() { partyType = 0 })).content!.userMonsterParties!.Single();
        // The party is filled before the first start, so that the refusal there is about the
        // locked quest and not about an empty party.
        PlayerRows.SetQuestParty(_server, _account.UserId, mine);
        // Four clears of quest 1, made before the unlock so that the end of the test can look for
        // them.
        PlayerRows.SetQuestClears(_server, _account.UserId, 1, 4);
        Task<ApiResponse<QuestStartQuestResponse>> Start(int quest) =>
            Post<QuestStartQuestRequest, QuestStartQuestResponse>("/quest/startQuest", new() { questId = quest, userMonsterPartyId = party.id });

        // Quest 12 is the second of the third dungeon: both its dungeon and the quest before it are closed to a new player.
        AccountTests.AssertError(ServerErrorCodes.QuestLocked, await Start(12), "before the unlock");
        Assert.Equal(200, (await Post<DebugUnlockQuestsRequest, DebugUnlockQuestsResponse>("/debug/unlockQuests", new())).status);
        // The same request as before the unlock, so only the unlock can account for the different
        // answer.
        Assert.Equal(200, (await Start(12)).status);

        var quests = (await _server.GetAsync<QuestListRequest, QuestListResponse>("/quest/list", new() { dungeonId = 1 }, _account.Token)).content!.userQuests!;
        // Unlocking must not overwrite a quest that already has clears: the count stays at 4.
        Assert.Equal(4, quests.Single(q => q.questId == 1).clearCount);
    }

    [Fact]
    public async Task The_balancing_tools_fetch_the_battle_master_data_from_a_debug_server_and_are_told_to_start_one_otherwise()
    {
        // The tool gets only the server's address and settings, not the account made in setup.
        var reply = await Zuthrane.Game.Tools.SimulationMasterServer.FetchAsync(_server.Server.ApplicationHostUrl, TestServer.Settings);
        // Reads the same folder the server was started with, so the fetched data can be compared
        // with its source.
        var direct = Zuthrane.Game.Tools.SimulationMasterFiles.Read(MasterFolder());
        // Compares a few fields in order and not only ids, so values lost or mixed up on the way
        // are noticed.
        Assert.Equal(direct.monsters!.Select(m => (m.id, m.hp, m.attack)), reply.monsters!.Select(m => (m.id, m.hp, m.attack)));
        Assert.Equal(direct.questWaves!.Select(w => (w.id, w.enemyId1)), reply.questWaves!.Select(w => (w.id, w.enemyId1)));

        await using var plain = await TestServer.StartAsync(MasterFolder());
        var refused = await Assert.ThrowsAsync<InvalidOperationException>(() =>
            Zuthrane.Game.Tools.SimulationMasterServer.FetchAsync(plain.Server.ApplicationHostUrl, TestServer.Settings));
        // The message must name the option, so whoever runs the tool learns how to start a server
        // that can answer it.
        Assert.Contains("--debug", refused.Message);
    }
}
