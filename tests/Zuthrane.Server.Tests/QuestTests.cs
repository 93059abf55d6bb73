/*
 * Runs the dungeon, quest and party calls against a server started on the game's master data, and
 * checks both the answers and the rows they leave behind. Before each test InitializeAsync starts
 * a fresh server, registers one account, gives it four monsters and looks up its party, so the
 * tests share no state. Calls go through Post and Get, which add the account's token, and through
 * Start, SaveParty and Dungeons built on them. PlayerRows reads and writes the player's rows
 * directly, for states that a call would refuse or that would take play to reach. A party has to
 * be filled before a start can succeed.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Server.Tests;

/// <summary>
/// Dungeons, quests and the start of a quest over the game's own master data: what opens when, and that a start
/// spends its stamina once, only when every rule holds.
/// </summary>
public sealed class QuestTests : IAsyncLifetime
{
    private const int EventDungeon = 4;

    private TestServer _server = null!;
    private TestServer.Account _account = null!;
    /// <summary>
    /// Row ids of the account's monsters, by position species 1, 2, 3 and 1 again. Positions 0 and
    /// 3 are two different monsters of one species, the pair that a party must refuse.
    /// </summary>
    private long[] _mine = [];
    /// <summary>
    /// Id of the account's only party of type 0, which Start uses unless a test passes another.
    /// </summary>
    private int _party;

    /// <summary>
    /// The order matters: the account needs the server, the monsters need the account's user id,
    /// and the party list needs its token. Single also requires that a new account has exactly one
    /// party of type 0 before anything is saved.
    /// </summary>
    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync(TestServer.GameMasterFolder());
        _account = await _server.RegisterAsync("Leader");
        _mine = [.. new[] { 1, 2, 3, 1 }.Select(m => PlayerRows.AddMonster(_server, _account.UserId, m))];
        var parties = (await Post<MonsterPartyListRequest, MonsterPartyListResponse>("/monsterParty/list", new() { partyType = 0 })).content!;
        _party = parties.userMonsterParties!.Single().id;
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    private Task<ApiResponse<TResponse>> Post<TRequest, TResponse>(string path, TRequest request) where TRequest : ApiRequest =>
        _server.PostAsync<TRequest, TResponse>(path, request, _account.Token);

    private Task<ApiResponse<TResponse>> Get<TRequest, TResponse>(string path, TRequest request) where TRequest : ApiRequest =>
        _server.GetAsync<TRequest, TResponse>(path, request, _account.Token);

    /// <summary>
    /// Returns the answer unchecked, so a caller can expect a success or an error. A null party
    /// means _party, which cannot be the default argument itself because it is only known at run
    /// time.
    /// </summary>
    private Task<ApiResponse<QuestStartQuestResponse>> Start(int questId, int? party = null) =>
        Post<QuestStartQuestRequest, QuestStartQuestResponse>("/quest/startQuest", new() { questId = questId, userMonsterPartyId = party ?? _party });

    /// <summary>
    /// Fills the five slots in order and puts 0 in each slot past the ids given: two ids give id,
    /// id, 0, 0, 0, and no ids give an empty party. An id past the fifth would be dropped silently.
    /// </summary>
    private Task<ApiResponse<MonsterPartySaveResponse>> SaveParty(int number, params long[] ids) =>
        Post<MonsterPartySaveRequest, MonsterPartySaveResponse>("/monsterParty/save", new MonsterPartySaveRequest
        {
            partyType = 0,
            partyNumber = number,
            formationId = 1,
            userMonsterId1 = ids.ElementAtOrDefault(0),
            userMonsterId2 = ids.ElementAtOrDefault(1),
            userMonsterId3 = ids.ElementAtOrDefault(2),
            userMonsterId4 = ids.ElementAtOrDefault(3),
            userMonsterId5 = ids.ElementAtOrDefault(4),
        });

    private Task<ApiResponse<DungeonActiveListResponse>> Dungeons(DungeonType type) =>
        Post<DungeonActiveListRequest, DungeonActiveListResponse>("/dungeon/activeList", new() { type = type });

    [Fact]
    public async Task Dungeons_come_by_tab_and_event_hours_follow_the_utc_clock()
    {
        var main = (await Dungeons(DungeonType.Main)).content!;
        Assert.Equal(new[] { 1, 2, 3 }, main.dungeons!.Select(d => d.id));
        Assert.All(main.dungeons!, d => Assert.True(d.isOpen));
        Assert.Empty(main.userDungeons!);

        // The test clock starts at 09:00 UTC, inside the event's hours of 01:00 to 13:00 UTC.
        var festival = (await Dungeons(DungeonType.Event)).content!.dungeons!.Single();
        Assert.Equal((EventDungeon, true, true), (festival.id, festival.isEvent, festival.isOpen));
        Assert.Equal("2026-01-01 01:00:00", festival.openAt);

        // 09:00 plus 4.5 hours is 13:30, half an hour past closing, and 12 hours more is 01:30,
        // half an hour past opening. The closed dungeon stays in the list; only isOpen changes.
        _server.Clock.Advance(TimeSpan.FromHours(4.5));
        Assert.False((await Dungeons(DungeonType.Event)).content!.dungeons!.Single().isOpen);
        _server.Clock.Advance(TimeSpan.FromHours(12));
        Assert.True((await Dungeons(DungeonType.Event)).content!.dungeons!.Single().isOpen, "01:30 the next day");

        // The cast puts a number into the enum that names no tab, and the server has to refuse it
        // rather than answer with an empty list.
        AccountTests.AssertError(ServerErrorCodes.BadRequest, await Dungeons((DungeonType)7), "dungeon type 7");
    }

    [Fact]
    public async Task A_quest_list_and_detail_show_what_the_quest_holds_and_a_start_records_the_quest()
    {
        var list = (await Get<QuestListRequest, QuestListResponse>("/quest/list", new() { dungeonId = 1 })).content!;
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, list.quests!.Select(q => q.id));
        Assert.Empty(list.userQuests!);

        var detail = (await Get<QuestShowDetailRequest, QuestShowDetailResponse>("/quest/showDetail", new() { questId = 1 })).content!;
        Assert.Equal(1, detail.quest!.id);
        Assert.Equal(3, detail.questWaves!.Length);
        Assert.NotEmpty(detail.enemies!);
        // Subset takes the larger set first: every monster an enemy row refers to must come along
        // in the master data, while further monsters there are allowed.
        Assert.Subset(detail.masterDataList!.monsters!.Select(m => m.id).ToHashSet(), detail.enemies!.Select(e => e.monsterId).ToHashSet());
        Assert.Equal((1, 100), (detail.normalClearRewards!.Single().gameObjectType, detail.normalClearRewards!.Single().gameObjectAmount));
        Assert.Equal((int)ResourceType.Gem, detail.firstClearRewards!.Single().gameObjectType);
        // With no limited supply and no event monster the answer still holds both objects, with
        // ids of 0 instead of null.
        Assert.Equal(0, detail.limitedMonsterSupplyData!.monsterId);
        Assert.Equal(0, detail.eventMonster!.monster!.id);

        await SaveParty(1, _mine[0], _mine[1]);
        // Taken before the start, so the cost shows as a difference: the energy in the answer must
        // be this amount less needEnergy.
        var before = PlayerRows.StoredEnergy(_server, _account.UserId);
        var started = (await Start(1)).content!;
        Assert.Equal(before - detail.quest.needEnergy, started.user!.energy);
        // The wave count of the progress, and questWaveCount after it, must agree with the three
        // waves the detail listed.
        Assert.Equal((1, 3, _party, (int)UserMonsterPartyStatus.PROGRESSING),
            (started.userQuestProgress!.questId, started.userQuestProgress.allWaveCount, started.userQuestProgress.userMonsterPartyId, started.userQuestProgress.status));
        Assert.Equal(3, started.questWaveCount);

        // The start alone creates the quest's record, with no clear counted yet. The list held no
        // record before, so Single also shows that one start leaves one.
        var record = (await Get<QuestListRequest, QuestListResponse>("/quest/list", new() { dungeonId = 1 })).content!.userQuests!.Single();
        Assert.Equal((1, 0), (record.questId, record.clearCount));
        AccountTests.AssertError(ServerErrorCodes.QuestNotFound, await Get<QuestListRequest, QuestListResponse>("/quest/list", new() { dungeonId = 99 }), "dungeon 99");
        AccountTests.AssertError(ServerErrorCodes.QuestNotFound, await Get<QuestShowDetailRequest, QuestShowDetailResponse>("/quest/showDetail", new() { questId = 99 }), "quest 99");
    }

    /// <summary>
    /// Pairs a situation, set up by the switch in A_refused_start_spends_nothing, with the name of
    /// the error it must give. A new case needs an entry here and a branch there; without the
    /// branch the plain start of quest 1 would succeed and the test would fail.
    /// </summary>
    public static TheoryData<string, string> RefusedStarts => new()
    {
        { "locked quest", nameof(ServerErrorCodes.QuestLocked) },
        { "quest of a locked dungeon", nameof(ServerErrorCodes.QuestLocked) },
        { "closed dungeon", nameof(ServerErrorCodes.DungeonClosed) },
        { "too little stamina", nameof(ServerErrorCodes.NotEnoughStamina) },
        { "two monsters of one species", nameof(ServerErrorCodes.PartyRejected) },
        { "empty party", nameof(ServerErrorCodes.PartyRejected) },
        { "a PvP party", nameof(ServerErrorCodes.PartyRejected) },
        { "unknown quest", nameof(ServerErrorCodes.QuestNotFound) },
        { "a quest under way", nameof(ServerErrorCodes.QuestInProgress) },
    };

    /// <summary>
    /// Begins with a setup that would succeed, quest 1 with two monsters of different species, and
    /// then spoils one thing per case, so the error can be put down to that one thing.
    /// </summary>
    [Theory]
    [MemberData(nameof(RefusedStarts))]
    public async Task A_refused_start_spends_nothing(string what, string error)
    {
        await SaveParty(1, _mine[0], _mine[1]);
        var quest = 1;
        var party = (int?)null;
        switch (what)
        {
            case "locked quest":
                quest = 2;
                break;
            case "quest of a locked dungeon":
                // Quest 6 waits on a clear of the dungeon before its own, and this account has
                // cleared nothing.
                quest = 6;
                break;
            case "closed dungeon":
                // 09:00 plus 5 hours is 14:00 UTC, past the event's closing at 13:00.
                _server.Clock.Advance(TimeSpan.FromHours(5));
                quest = 16;
                break;
            case "too little stamina":
                // The 3 points are dated to the clock's start and the clock is not moved, so no
                // point can recover before the quest is tried.
                PlayerRows.SetEnergy(_server, _account.UserId, 3, TestServer.Start.ToUnixTimeSeconds());
                break;
            case "two monsters of one species":
                // Written straight to the rows, because /monsterParty/save refuses this pair. The
                // start has to check the party itself and cannot lean on the save.
                PlayerRows.SetQuestParty(_server, _account.UserId, _mine[0], _mine[3]);
                break;
            case "empty party":
                await SaveParty(1);
                break;
            case "a PvP party":
                party = (await Post<MonsterPartyListRequest, MonsterPartyListResponse>("/monsterParty/list", new() { partyType = 1 })).content!.userMonsterParties!.Single().id;
                break;
            case "unknown quest":
                quest = 999;
                break;
            case "a quest under way":
                // The first start must succeed, or the second one would not meet a quest under
                // way.
                Assert.Equal(200, (await Start(1)).status);
                break;
        }

        // Read only after the case is set up, because two cases change the stored stamina
        // themselves: one sets it to 3, the other spends some on a first start. Just the refused
        // start lies between the two readings.
        var energy = PlayerRows.StoredEnergy(_server, _account.UserId);
        // Single relies on error names being unique, which StorageTests checks.
        var expected = ServerErrorCodes.All.Single(e => e.Name == error);
        AccountTests.AssertError(expected, await Start(quest, party), what);
        Assert.Equal(energy, PlayerRows.StoredEnergy(_server, _account.UserId));
    }

    [Fact]
    public async Task A_full_box_starts_no_quest_and_a_token_taken_out_of_the_box_takes_no_place()
    {
        await SaveParty(1, _mine[0], _mine[1]);
        // The size is set to the four monsters owned, so no place is free.
        PlayerRows.SetBoxSize(_server, _account.UserId, _mine.Length);
        var energy = PlayerRows.StoredEnergy(_server, _account.UserId);

        AccountTests.AssertError(ServerErrorCodes.MonsterBoxFull, await Start(1), "a full box");
        Assert.Equal(energy, PlayerRows.StoredEnergy(_server, _account.UserId));
        // The refusal must also leave no quest behind that could be rejoined.
        Assert.False((await Get<QuestGetRejoinInfoRequest, QuestGetRejoinInfoResponse>("/quest/getRejoinInfo", new())).content!.isExists);

        // Ties the fourth monster to a token and then moves it out of the box. That leaves 3
        // counted against a size of 4, and the same start now succeeds. The fourth monster is not
        // in the saved party, so the party is unaffected.
        PlayerRows.AddTokenMonster(_server, _account.Address, _mine[3], 1, "40");
        var moved = await Post<TokenUpdateUserTokenMonsterListRequest, TokenUpdateUserTokenMonsterListResponse>("/token/updateUserTokenMonsterList",
            new() { inUserMonsterIds = [], outUserMonsterIds = [_mine[3]] });
        Assert.Equal(_mine.Length - 1, moved.content!.user!.monsterCountInMonsterBox);
        Assert.Equal(200, (await Start(1)).status);
    }

    [Fact]
    public async Task Clearing_the_quest_or_dungeon_before_opens_the_next_and_stamina_equal_to_the_cost_suffices()
    {
        await SaveParty(1, _mine[0]);
        // The quest clear is what opens quest 2, and the dungeon clear is what opens quest 6; both
        // are started below.
        PlayerRows.SetQuestClears(_server, _account.UserId, 1, 1);
        PlayerRows.SetDungeonClears(_server, _account.UserId, 1, 1);
        var cost = (await Get<QuestShowDetailRequest, QuestShowDetailResponse>("/quest/showDetail", new() { questId = 6 })).content!.quest!.needEnergy;
        // Gives exactly the cost of quest 6, so the start must leave 0. A rule that asked for more
        // than the cost would refuse here.
        PlayerRows.SetEnergy(_server, _account.UserId, cost, TestServer.Start.ToUnixTimeSeconds());

        var started = await Start(6);
        Assert.Equal(200, started.status);
        Assert.Equal(0, started.content!.user!.energy);
        // Quest 6 has to be given up first, since a quest under way blocks the next start, and the
        // stamina, now 0, has to be filled again.
        Assert.Equal(200, (await _server.DeleteAsync<QuestDeleteProgressResponse>("/quest/deleteProgress", _account.Token)).status);
        PlayerRows.SetEnergy(_server, _account.UserId, 20, TestServer.Start.ToUnixTimeSeconds());
        Assert.Equal(200, (await Start(2)).status);
    }

    [Fact]
    public async Task Concurrent_starts_start_one_quest_and_spend_its_stamina_once()
    {
        await SaveParty(1, _mine[0], _mine[1], _mine[2]);
        var before = PlayerRows.StoredEnergy(_server, _account.UserId);
        // The eight starts are sent without waiting for one another. One must answer 200 and the
        // other seven QuestInProgress, and the stored stamina must fall by one cost, not by
        // several.
        var answers = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Start(1)));

        Assert.Single(answers, a => a.status == 200);
        Assert.All(answers.Where(a => a.status != 200), a => AccountTests.AssertError(ServerErrorCodes.QuestInProgress, a, "second start"));
        var cost = (await Get<QuestShowDetailRequest, QuestShowDetailResponse>("/quest/showDetail", new() { questId = 1 })).content!.quest!.needEnergy;
        Assert.Equal(before - cost, PlayerRows.StoredEnergy(_server, _account.UserId));
    }

    [Fact]
    public async Task A_party_save_refuses_two_monsters_of_one_species_and_party_numbers_past_three()
    {
        AccountTests.AssertError(ServerErrorCodes.PartyRejected, await SaveParty(1, _mine[0], _mine[3]), "two of species 1");
        // Numbers 4 and 5 both lie past the limit with an otherwise good party; 3, the highest
        // allowed, is accepted below.
        AccountTests.AssertError(ServerErrorCodes.PartyRejected, await SaveParty(4, _mine[0]), "party 4");
        AccountTests.AssertError(ServerErrorCodes.PartyRejected, await SaveParty(5, _mine[0]), "party 5");
        Assert.Equal(200, (await SaveParty(3, _mine[0], _mine[1], _mine[2])).status);
        // Every formation is the player's from the start, each at level 1.
        var formations = (await Post<MonsterPartyListRequest, MonsterPartyListResponse>("/monsterParty/list", new() { partyType = 0 })).content!.userFormations!;
        Assert.Equal(new[] { (1, 1), (2, 1), (3, 1) }, formations.Select(f => (f.formationId, f.level)));
    }

    [Fact]
    public async Task Skill_data_of_a_species_names_its_skills()
    {
        var monsters = (await Post<MonsterPartyListRequest, MonsterPartyListResponse>("/monsterParty/list", new() { partyType = 0 })).content;
        Assert.NotNull(monsters);
        var skills = (await Get<MonsterGetMasterSkillDataRequest, MonsterGetMasterSkillDataResponse>("/monster/getMasterSkillData", new() { monsterId = 1 })).content!.skills!;
        Assert.NotEmpty(skills);
        var page = (await Get<UserMonsterListRequest, UserMonsterListResponse>("/user/monsterList", new() { pageNum = 1, sortType = 2 })).content!;
        // The account owns two monsters of species 1, so Single also shows that the page describes
        // a species once, not once per monster.
        var species = page.monsters!.Single(m => m.id == 1);
        // An id of 0 means no skill and is dropped before comparing. The expected ids are sorted,
        // so the answer must list its skills by ascending id.
        Assert.Equal(new[] { species.passiveSkillId, species.activeSkillId1, species.activeSkillId2 }.Where(id => id != 0).Order(), skills.Select(s => s.id));
        Assert.NotEmpty(page.skillLevels!);
        // Each level row must belong to the skill level group of a species on the page, so rows of
        // unrelated groups would fail here.
        Assert.All(page.skillLevels!, l => Assert.Contains(page.monsters!, m => m.skillLevelGroupId == l.skillLevelGroupId));
        AccountTests.AssertError(ServerErrorCodes.MonsterNotFound,
            await Get<MonsterGetMasterSkillDataRequest, MonsterGetMasterSkillDataResponse>("/monster/getMasterSkillData", new() { monsterId = 9999 }), "species 9999");
    }
}
