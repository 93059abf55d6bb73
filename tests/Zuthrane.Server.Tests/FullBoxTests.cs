/*
 * Checks what happens to monsters when the player's box lacks room, for draws, presents, login
 * bonuses, quests and missions. Setup copies the master data to a temporary folder, edits the copy
 * so that one quest and one mission grant known monsters, and only then starts the server on it.
 * Tests size the box with Room, act through the API, and read the result from the database and the
 * present box. The box size is set relative to the current count, so Room must be called again
 * whenever the count has changed and a certain amount of room is needed.
 */
using System.Text.Json.Nodes;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Rules;

namespace Zuthrane.Server.Tests;

/// <summary>
/// A monster box with no room left: what can still be refused (a draw, a mission's reward, a monster present) is
/// refused with nothing spent or granted; what was earned already (a won quest's monsters, the day's login bonus)
/// waits in the present box until there is room. Over the game's own master data, with the first quest winning two
/// monsters each clear and the mission "Clear a quest" rewarding one.
/// </summary>
public sealed class FullBoxTests : IAsyncLifetime
{
    /// <summary>
    /// The two ids differ so that CountOf can tell the quest's monsters from the mission's.
    /// </summary>
    private const int WonMonster = 5;
    private const int MissionMonster = 4;

    private string _master = "";
    private TestServer _server = null!;
    private TestServer.Account _account = null!;
    private long[] _mine = [];

    public async Task InitializeAsync()
    {
        _master = Directory.CreateTempSubdirectory("zuthrane-full-box-master-").FullName;
        foreach (var file in Directory.GetFiles(TestServer.GameMasterFolder(), "*.json"))
        {
            File.Copy(file, Path.Combine(_master, Path.GetFileName(file)));
        }

        // Adds a reward row under id 900, worth two monsters in one entry; the quest below refers
        // to it by that id. An amount of 2 is what lets a reward be split between the box and the
        // present box.
        Edit("rewardItems.json", rows => rows.Add(new JsonObject
        {
            ["id"] = 900, ["gameObjectType"] = (int)ResourceType.Monster, ["gameObjectId"] = WonMonster, ["gameObjectAmount"] = 2,
            ["iconAssetName"] = "", ["dropPpm"] = 0,
        }));
        Edit("quests.json", rows => rows.Single(q => (int)q!["id"]! == 1)!["clearRewardIds"] = "39,900");
        // The reward is written as type, id and amount joined by underscores, here one piece of
        // MissionMonster.
        Edit("missions.json", rows => rows.Single(m => (int)m!["id"]! == 5)!["achieveRewardObjects"] = $"2_{MissionMonster}_1");
        _server = await TestServer.StartAsync(_master);
        _account = await _server.RegisterAsync("Keeper");
        // The quest needs a party, so three monsters are owned from the start. They count toward
        // the box, which is why the tests compare with a count taken beforehand and not with zero.
        _mine = [.. new[] { 1, 2, 3 }.Select(m => PlayerRows.AddMonster(_server, _account.UserId, m))];
        PlayerRows.SetQuestParty(_server, _account.UserId, _mine);
    }

    /// <summary>
    /// The server goes first, so that it no longer uses the master folder when that is deleted.
    /// </summary>
    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        Directory.Delete(_master, recursive: true);
    }

    /// <summary>
    /// Reads a file of the copy, lets the caller change its rows in place and writes it back. It
    /// has to run before the server starts for the change to be loaded.
    /// </summary>
    private JsonArray Edit(string file, Action<JsonArray> change)
    {
        var path = Path.Combine(_master, file);
        var rows = JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        change(rows);
        File.WriteAllText(path, rows.ToJsonString());
        return rows;
    }

    private Task<ApiResponse<TResponse>> Post<TRequest, TResponse>(string path, TRequest request) where TRequest : ApiRequest =>
        _server.PostAsync<TRequest, TResponse>(path, request, _account.Token);

    /// <summary>
    /// Runs a query that yields one number, with $u bound to this account's id, so each query can
    /// limit itself to the player by that name.
    /// </summary>
    private long Value(string sql) => PlayerRows.Value(_server, sql, ("$u", _account.UserId));

    /// <summary>
    /// Counts again at each access. A test that needs the earlier number must store it before
    /// acting.
    /// </summary>
    private long Monsters => PlayerRows.MonsterCount(_server, _account.UserId);

    private long CountOf(int monsterId) => Value($"SELECT COUNT(*) FROM user_monsters WHERE user_id = $u AND monster_id = {monsterId}");

    /// <summary>Room for <paramref name="room"/> more monsters than the box holds now.</summary>
    private void Room(int room) => PlayerRows.SetBoxSize(_server, _account.UserId, (int)Monsters + room);

    /// <summary>
    /// Reads page 1 only, which is enough as long as the presents a test looks for fit on the first
    /// page.
    /// </summary>
    private async Task<UserPresentModel[]> NotReceived() =>
        (await _server.GetAsync<PresentBoxListRequest, PresentBoxListResponse>("/presentBox/list",
            new PresentBoxListRequest { pageNumber = 1, receiveType = (int)ReceiveType.NotReceived }, _account.Token))
        .content!.notReceivedPresents!.userPresents!;

    private Task<ApiResponse<PresentBoxReceivePresentResponse>> Receive(params int[] ids) =>
        Post<PresentBoxReceivePresentRequest, PresentBoxReceivePresentResponse>("/presentBox/receivePresent", new() { userPresentIds = ids });

    /// <summary>
    /// Both cases leave the box one place short, once for ten draws and once for a single one. A
    /// draw of ten with room for nine must be refused whole and not cut to nine.
    /// </summary>
    [Theory]
    [InlineData(10, 9)]
    [InlineData(1, 0)]
    public async Task A_draw_the_box_has_no_room_for_is_refused_with_no_gem_spent_and_one_that_fits_goes_through(int count, int room)
    {
        PlayerRows.SetGems(_server, _account.UserId, 1000, 0);
        Room(room);
        // Taken together before the call, these four numbers cover what a draw could change:
        // monsters, gems, the draw record and items.
        var before = (Monsters, Value("SELECT free_gems FROM users WHERE id = $u"),
            Value("SELECT COUNT(*) FROM user_gacha_draws WHERE user_id = $u"), Value("SELECT COUNT(*) FROM user_items WHERE user_id = $u"));

        var refused = await Post<GachaExecuteRequest, GacheExecuteResponse>("/gacha/execute", new() { gachaId = 1, gachaPriceId = 1, executeCount = count });

        AccountTests.AssertError(ServerErrorCodes.MonsterBoxFull, refused, "a draw into a full box");
        Assert.Equal(before, (Monsters, Value("SELECT free_gems FROM users WHERE id = $u"),
            Value("SELECT COUNT(*) FROM user_gacha_draws WHERE user_id = $u"), Value("SELECT COUNT(*) FROM user_items WHERE user_id = $u")));
        // Exactly as many places as draws, so a check that asked for one more than needed would
        // fail here.
        Room(count);
        var drawn = await Post<GachaExecuteRequest, GacheExecuteResponse>("/gacha/execute", new() { gachaId = 1, gachaPriceId = 1, executeCount = count });
        Assert.Equal(200, drawn.status);
        // The price is 30 gems per draw: from 1000, ten draws leave 700 and one leaves 970.
        Assert.Equal(1000 - (30 * count), Value("SELECT free_gems FROM users WHERE id = $u"));
    }

    /// <summary>
    /// Three steps on one present: received beside another with too little room, alone with too
    /// little room, and with enough. A present is taken whole or not at all.
    /// </summary>
    [Fact]
    public async Task A_monster_present_waits_until_there_is_room_and_the_rest_are_received_beside_it()
    {
        // Inserts the present directly, as two pieces of monster 4 that have neither been received
        // nor expire, and returns the new row's id from the same connection's last insert.
        var monsterPresent = (int)PlayerRows.Value(_server,
            """
            INSERT INTO user_presents (user_id, present_id, game_object_type, game_object_id, game_object_amount, message_jp,
                message_en, icon_asset_name, received_at, expired_at, created_at)
            VALUES ($u, 0, 2, 4, 2, '', '', '', NULL, NULL, 0);
            SELECT last_insert_rowid();
            """, ("$u", _account.UserId));
        // Uses a gold present the new account already has; First fails the test if there is none.
        var gold = (await NotReceived()).First(p => p.gameObjectType == (int)ResourceType.Gold).id;
        Room(1);
        var (monsters, goldBefore) = (Monsters, Value("SELECT gold FROM users WHERE id = $u"));

        // Two monsters in one present, room for one: it stays whole; the gold beside it is received.
        var both = await Receive(monsterPresent, gold);
        Assert.Equal(200, both.status);
        // The call succeeds as a whole though one present was left, so the list of executed ids is
        // what tells the client which were taken.
        Assert.Equal([gold], both.content!.executedPresentIds!);
        Assert.Equal(monsters, Monsters);
        Assert.True(Value("SELECT gold FROM users WHERE id = $u") > goldBefore, "the gold present");
        Assert.Contains(await NotReceived(), p => p.id == monsterPresent);

        // Alone it is refused as the box being full, and nothing moves.
        AccountTests.AssertError(ServerErrorCodes.MonsterBoxFull, await Receive(monsterPresent), "a monster present into a full box");
        Assert.Equal(monsters, Monsters);
        Assert.Contains(await NotReceived(), p => p.id == monsterPresent);

        Room(2);
        var received = await Receive(monsterPresent);
        Assert.Equal([monsterPresent], received.content!.executedPresentIds!);
        Assert.Equal(monsters + 2, Monsters);
        Assert.Equal(2, received.content.changedUserDataList!.userMonsters!.Length);
    }

    /// <summary>
    /// The monster comes with the seventh receipt, so six ordinary days must be claimed first.
    /// </summary>
    [Fact]
    public async Task The_days_monster_of_the_login_bonus_waits_in_the_present_box_when_the_box_is_full()
    {
        // The clock moves a day after each claim, so the loop ends on day seven with that day's
        // bonus still open.
        for (var day = 0; day < 6; day++)
        {
            Assert.Single((await Post<LoginBonusReceiveRequest, LoginBonusReceiveResponse>("/loginBonus/receive", new())).content!.receiveLoginBonusList!);
            _server.Clock.Advance(TimeSpan.FromDays(1));
        }

        // Filled only now, after the six claims, so that anything they granted is already in the
        // count.
        Room(0);
        var monsters = Monsters;
        var seventh = Assert.Single((await Post<LoginBonusReceiveRequest, LoginBonusReceiveResponse>("/loginBonus/receive", new())).content!.receiveLoginBonusList!);

        // The seventh receipt reports 6, so the value equals the number of days received before
        // it.
        Assert.Equal(6, seventh.receiveCount);
        Assert.Equal(monsters, Monsters);
        // The new account has other presents too. The message is what marks those put aside for
        // lack of room.
        var kept = Assert.Single(await NotReceived(), p => p.messageEN == Grants.KeptMessageEn);
        Assert.Equal((MissionMonster, 1, Grants.KeptMessageEn), (kept.gameObjectId, kept.gameObjectAmount, kept.messageEN));
        // The day counts as received although its monster is still waiting; a second claim must
        // not grant it again.
        Assert.Empty((await Post<LoginBonusReceiveRequest, LoginBonusReceiveResponse>("/loginBonus/receive", new())).content!.receiveLoginBonusList!);
        Room(1);
        Assert.Equal(200, (await Receive(kept.id)).status);
        Assert.Equal(monsters + 1, Monsters);
    }

    /// <summary>
    /// Plays the quest from start to end with room for one of the two monsters it wins, then claims
    /// the mission completed by that clear. The earned reward is split and kept, while the
    /// mission's claim can be refused and repeated later.
    /// </summary>
    [Fact]
    public async Task A_won_quest_keeps_the_monsters_it_has_no_room_for_and_the_mission_reward_waits_for_room()
    {
        Room(1);
        var parties = (await Post<MonsterPartyListRequest, MonsterPartyListResponse>("/monsterParty/list", new() { partyType = 0 })).content!;
        var start = await Post<QuestStartQuestRequest, QuestStartQuestResponse>("/quest/startQuest",
            new() { questId = 1, userMonsterPartyId = parties.userMonsterParties!.First().id });
        Assert.Equal(200, start.status);
        // The server gives the number of waves, and each battle is started and ended before the
        // next and before the quest is ended.
        for (var wave = 0; wave < start.content!.questWaveCount; wave++)
        {
            Assert.Equal(200, (await Post<QuestStartBattleRequest, QuestStartBattleResponse>("/quest/startBattle", new() { questId = 1 })).status);
            Assert.Equal(200, (await Post<QuestEndBattleRequest, QuestEndBattleResponse>("/quest/endBattle", new() { questId = 1 })).status);
        }

        // Counted just before the quest ends, so the difference is its reward alone.
        var monsters = Monsters;
        var end = await Post<QuestEndQuestRequest, QuestEndQuestResponse>("/quest/endQuest", new() { questId = 1 });

        // Two won, room for one: one in the box, the other waiting in the present box; the box is never over its size.
        Assert.Equal(200, end.status);
        // The answer still reports both monsters as won, wherever each of them went.
        Assert.Contains(end.content!.rewardItems!, r => r.gameObjectType == (int)ResourceType.Monster && r.gameObjectAmount == 2);
        Assert.Equal((monsters + 1, 1L), (Monsters, CountOf(WonMonster)));
        Assert.Equal(Value("SELECT max_monster_count FROM users WHERE id = $u"), Monsters);
        var kept = Assert.Single(await NotReceived(), p => p.messageEN == Grants.KeptMessageEn);
        // The present holds the one monster that did not fit, not the whole reward of two.
        Assert.Equal((WonMonster, 1), (kept.gameObjectId, kept.gameObjectAmount));
        // Lack of room must not cost the player the clear itself.
        Assert.Equal(1, Value("SELECT clear_count FROM user_quests WHERE user_id = $u AND quest_id = 1"));

        // The clear completed "Clear a quest", whose monster has no room: refused, the mission stays to be received.
        var mission = Value("SELECT id FROM user_missions WHERE user_id = $u AND mission_id = 5");
        AccountTests.AssertError(ServerErrorCodes.MonsterBoxFull,
            await Post<MissionReceiveRewardRequest, MissionReceiveRewardResponse>("/mission/receiveReward", new() { userMissionId = mission, pageNum = 1 }),
            "a mission's monster into a full box");
        // The status stays at Achieved after the refusal, which is what allows the same claim to
        // succeed below.
        Assert.Equal((int)UserMissionStatus.Achieved, Value($"SELECT status FROM user_missions WHERE id = {mission}"));
        Assert.Equal(0, CountOf(MissionMonster));

        // One more place is enough: the same request now goes through, grants the monster once and
        // moves the mission to ReceivedReward.
        Room(1);
        Assert.Equal(200, (await Post<MissionReceiveRewardRequest, MissionReceiveRewardResponse>("/mission/receiveReward",
            new() { userMissionId = mission, pageNum = 1 })).status);
        Assert.Equal(1, CountOf(MissionMonster));
        Assert.Equal((int)UserMissionStatus.ReceivedReward, Value($"SELECT status FROM user_missions WHERE id = {mission}"));
    }
}
