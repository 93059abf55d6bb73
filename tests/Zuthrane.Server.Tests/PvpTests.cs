/*
 * Plays PvP matches through the server's HTTP calls and checks what they cost, grant and store. A
 * match runs in a fixed order that the helpers follow: Fighter fills the three parties, Match
 * makes an offer, Start spends energy on that offer and End settles it. Top and Standing ask the
 * server for the player's season state, while PlayerRows reads or sets the database directly. The
 * server runs on the game's own master data, so the seasons, reward ids and amounts expected here
 * come from those files. Opponents are drawn at random, and tests that need a certain one go
 * through MatchAgainst.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Server.Tests;

/// <summary>
/// PvP over HTTP with the game's own master data: the lobby's seasons and energy, matching against another player's
/// saved parties or generated ones, a start that spends energy once, an end that rates once, the ranking, season
/// rewards and the energy items.
/// </summary>
public sealed class PvpTests : IAsyncLifetime
{
    /// <summary>
    /// The season that is open at the test server's clock. Both constants are ids in the game's
    /// master data and must follow it if its seasons change.
    /// </summary>
    private const int Season = 2;
    /// <summary>
    /// A season already over at that clock, used for refusals and for paying out season rewards.
    /// </summary>
    private const int EndedSeason = 1;

    private TestServer _server = null!;

    public async Task InitializeAsync()
    {
        // PvP needs the master folder of the game: the season and reward ids in these tests come
        // from it.
        _server = await TestServer.StartAsync(TestServer.GameMasterFolder());
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// Taken from the server's clock, which a test can move forward, so expected times agree with
    /// the server's and not with the real time.
    /// </summary>
    private long Now => _server.Clock.GetUtcNow().ToUnixTimeSeconds();

    private Task<ApiResponse<TResponse>> Post<TRequest, TResponse>(TestServer.Account who, string path, TRequest request)
        where TRequest : ApiRequest => _server.PostAsync<TRequest, TResponse>(path, request, who.Token);

    private Task<ApiResponse<TResponse>> Get<TRequest, TResponse>(TestServer.Account who, string path, TRequest request)
        where TRequest : ApiRequest => _server.GetAsync<TRequest, TResponse>(path, request, who.Token);

    /// <summary>
    /// Places without an id are sent as 0. The ids are not checked here, so tests can also use this
    /// to send parties that must be refused.
    /// </summary>
    private Task<ApiResponse<MonsterPartySaveResponse>> SavePvp(TestServer.Account who, int number, params long[] ids) =>
        Post<MonsterPartySaveRequest, MonsterPartySaveResponse>(who, "/monsterParty/save", new MonsterPartySaveRequest
        {
            partyType = (int)MonsterPartyType.Pvp,
            partyNumber = number,
            formationId = 1,
            userMonsterId1 = ids.ElementAtOrDefault(0),
            userMonsterId2 = ids.ElementAtOrDefault(1),
            userMonsterId3 = ids.ElementAtOrDefault(2),
            userMonsterId4 = ids.ElementAtOrDefault(3),
            userMonsterId5 = ids.ElementAtOrDefault(4),
        });

    /// <summary>A player with three filled PvP parties of five monsters each, fifteen kinds in all.</summary>
    private async Task<TestServer.Account> Fighter(string name)
    {
        var account = await _server.RegisterAsync(name);
        var mine = Enumerable.Range(1, 15).Select(m => PlayerRows.AddMonster(_server, account.UserId, m)).ToArray();
        // Party 1 takes kinds 1 to 5, party 2 skips five and takes 6 to 10, and party 3 takes 11
        // to 15. No monster is used twice, as the PvP parties may not share one.
        for (var number = 1; number <= 3; number++)
        {
            Assert.Equal(200, (await SavePvp(account, number, [.. mine.Skip((number - 1) * 5).Take(5)])).status);
        }

        return account;
    }

    /// <summary>
    /// Not a plain read: this call also pays out the rewards of ended seasons, so the moment a test
    /// first calls it matters there.
    /// </summary>
    private async Task<PvpBattleShowTopResponse> Top(TestServer.Account who) =>
        (await Post<PvpBattleShowTopRequest, PvpBattleShowTopResponse>(who, "/pvpBattle/showTop", new())).content!;

    /// <summary>
    /// Goes through Top, so the energy is what the server shows at this moment and not what the row
    /// holds.
    /// </summary>
    private async Task<UserPvpBattleSeasonModel> Standing(TestServer.Account who) =>
        (await Top(who)).userPvpBattleSeasons!.Single(s => s.pvpBattleSeasonId == Season);

    /// <summary>
    /// An offer replaces the player's previous one, so a test must start the opponent of its latest
    /// Match.
    /// </summary>
    private Task<ApiResponse<PvpBattleMatchingResponse>> Match(TestServer.Account who, int season = Season) =>
        Post<PvpBattleMatchingRequest, PvpBattleMatchingResponse>(who, "/pvpBattle/searchBattleTargets", new() { pvpBattleSeasonId = season });

    /// <summary>
    /// The target and userType must be those of the standing offer, where userType is 1 for a real
    /// player and 2 for a generated one.
    /// </summary>
    private Task<ApiResponse<PvpBattleStartBattleResponse>> Start(TestServer.Account who, long target, int userType) =>
        Post<PvpBattleStartBattleRequest, PvpBattleStartBattleResponse>(who, "/pvpBattle/startBattle",
            new() { targetUserId = target, pvpBattleSeasonId = Season, userType = userType });

    /// <summary>
    /// A result of 1 is a win and 2 a loss, seen from the player who calls.
    /// </summary>
    private Task<ApiResponse<PvpBattleEndBattleResponse>> End(TestServer.Account who, long target, int result) =>
        Post<PvpBattleEndBattleRequest, PvpBattleEndBattleResponse>(who, "/pvpBattle/endBattle",
            new() { targetUserId = target, pvpBattleSeasonId = Season, result = result });

    /// <summary>Matches until the other player comes up: a pool of five (one real, four made up) draws at random.</summary>
    private async Task<PvpBattleMatchingResponse> MatchAgainst(TestServer.Account who, TestServer.Account opponent)
    {
        // The limit keeps a broken matching from looping forever. If the five were equally likely,
        // missing one of them 200 times in a row would have a chance of 0.8 to the power of 200,
        // which is practically nil.
        for (var attempt = 0; attempt < 200; attempt++)
        {
            var offer = (await Match(who)).content!;
            // Must stop at the first hit, since one more matching would replace the offer that the
            // caller is about to start.
            if (offer.userId == opponent.UserId)
            {
                return offer;
            }
        }

        throw new InvalidOperationException("the other player never came up");
    }

    [Fact]
    public async Task Pvp_parties_keep_each_monster_in_one_of_the_three_and_each_kind_once_per_party()
    {
        var account = await _server.RegisterAsync("Keeper");
        // Kinds 1, 2, 3, 1, 1.
        long[] m = [.. new[] { 1, 2, 3, 1, 1 }.Select(kind => PlayerRows.AddMonster(_server, account.UserId, kind))];
        // Party 1 now holds m[0] and m[1], of kinds 1 and 2; the cases below are judged against
        // this.
        Assert.Equal(200, (await SavePvp(account, 1, m[0], m[1])).status);

        // The order matters, because a saved case changes what the next ones meet: the second case
        // puts m[2] into party 2, and this is why the third is refused. The last case swaps the
        // two monsters of party 1, so a party's own old places must not count against it.
        var cases = new (string What, int Number, long[] Ids, bool Saved)[]
        {
            ("a monster of party 1 placed in party 2", 2, [m[1], m[2]], false),
            ("another monster of a kind that party 1 holds", 2, [m[2], m[3]], true),
            ("a monster of party 2 placed in party 3", 3, [m[2]], false),
            ("two monsters of one kind in one party", 3, [m[4], m[0]], false),
            ("party 1 saved again with its own monsters", 1, [m[1], m[0]], true),
        };
        foreach (var (what, number, ids, saved) in cases)
        {
            var answer = await SavePvp(account, number, ids);
            if (saved)
            {
                Assert.True(answer.status == 200, what);
                // Compares two places, so a case marked as saved has to name exactly two ids.
                Assert.Equal(ids, new[] { answer.content!.userMonsterPartyModel!.userMonsterId1, answer.content.userMonsterPartyModel.userMonsterId2 });
            }
            else
            {
                AccountTests.AssertError(ServerErrorCodes.PartyRejected, answer, what);
            }
        }

        // Quest parties stand apart: a monster may fight in a quest party and in a PvP party.
        var quest = await Post<MonsterPartySaveRequest, MonsterPartySaveResponse>(account, "/monsterParty/save",
            new MonsterPartySaveRequest { partyType = 0, partyNumber = 1, formationId = 1, userMonsterId1 = m[0], userMonsterId2 = m[2] });
        // Both m[0] and m[2] stand in PvP parties by now, so a check across the two types would
        // refuse this save.
        Assert.Equal(200, quest.status);
        var list = (await Post<MonsterPartyListRequest, MonsterPartyListResponse>(account, "/monsterParty/list",
            new() { partyType = (int)MonsterPartyType.Pvp })).content!;
        // Party 1 starts with m[1] after the swap. Party 3 is missing because its saves were
        // refused, and the quest party is missing because the list is of the PvP type.
        Assert.Equal(new[] { (1, m[1]), (2, m[2]) }, list.userMonsterParties!.Select(p => (p.partyNumber, p.userMonsterId1)));
    }

    [Fact]
    public async Task A_match_against_another_player_spends_energy_once_rates_both_once_and_moves_the_ranking()
    {
        var alice = await Fighter("Alice");
        var bob = await Fighter("Bob");

        var top = await Top(alice);
        // The ended season is in the master data too but must not be listed as active.
        Assert.Equal(new[] { Season }, top.activePvpBattleSeasons!.Select(s => s.id));
        var before = top.userPvpBattleSeasons!.Single();
        // A player who has not fought starts with full energy, hence the empty recovery time, at
        // rate 1500 and with place 0, which stands for unranked.
        Assert.Equal((5, 5, 1500, 2, "", 0), (before.currentEnergy, before.maxEnergy, before.rate, before.color, before.endRecoveryEnergyAt, before.rankOrder));
        Assert.Equal(2, top.color);
        Assert.Equal(new[] { 53, 54 }, top.rewardItemList!.Select(r => r.id));

        // Matching, however often, spends nothing: only a start does.
        var offer = await MatchAgainst(alice, bob);
        // A userType of 1 says that the opponent is a real player.
        Assert.Equal((1, "Bob", 1500), (offer.userType, offer.user!.name, offer.userPvpBattleSeason!.rate));
        // Another player's wallet address must not go out with the offer.
        Assert.Null(offer.user.mainWalletAddress);
        Assert.Equal(new[] { 1, 2, 3 }, offer.userMonsterParties!.Select(p => p.partyNumber));
        // Three parties of five monsters, all of them different rows.
        Assert.Equal(15, offer.userMonsters!.Length);
        // The offer above may have taken many matchings, and the energy is still full.
        Assert.Equal(5, (await Standing(alice)).currentEnergy);

        var start = (await Start(alice, bob.UserId, 1)).content!;
        Assert.Equal(4, start.userPvpBattleSeason!.currentEnergy);
        Assert.Equal(30, start.maxTurn);
        // The start must bring the same monsters that the offer showed. The ids are sorted because
        // their order is not part of the rule.
        Assert.Equal(offer.userMonsters.Select(u => u.id).Order(), start.targetUserMonsters!.Select(u => u.id).Order());
        Assert.Equal(15, start.targetMonsters!.Length);
        Assert.NotEmpty(start.targetSkills!);
        // A start resent after a lost answer answers again and spends nothing more.
        Assert.Equal(4, (await Start(alice, bob.UserId, 1)).content!.userPvpBattleSeason!.currentEnergy);
        var standing = await Standing(alice);
        // One point is missing and takes 600 seconds to come back. The resent start must not push
        // that moment further away either.
        Assert.Equal((4, TimeFormat(Now + 600)), (standing.currentEnergy, standing.endRecoveryEnergyAt));

        // Read before the end so that the gold granted can be checked as a difference.
        var gold = PlayerGold(alice);
        var end = (await End(alice, bob.UserId, 1)).content!;
        // Elo with K = 32 between equal rates: 32 × (1 − 0.5).
        Assert.Equal((1516, 1), (end.userPvpBattleSeason!.rate, end.userPvpBattleSeason.rankOrder));
        // The gold always comes; the egg only now and then, and then it hatched.
        Assert.Equal(52, end.rewardItems![0].id);
        // Holds with or without the egg: as many hatch results as rewards with the egg's id 55, be
        // it none or one.
        Assert.Equal(end.rewardItems.Count(r => r.id == 55), end.hatchResults!.Length);
        Assert.Equal(gold + 100, end.user!.gold);
        // Bob loses the 16 points that Alice wins, 1500 − 16, although he sent nothing himself.
        Assert.Equal(1484, (await Standing(bob)).rate);
        // An ended match is closed to both calls. The standing is read again below to show that
        // neither refusal changed rate or energy.
        AccountTests.AssertError(ServerErrorCodes.PvpMatchNotFound, await End(alice, bob.UserId, 1), "a second end of the same match");
        AccountTests.AssertError(ServerErrorCodes.PvpMatchNotFound, await Start(alice, bob.UserId, 1), "a start of an ended match");
        Assert.Equal((1516, 4), ((await Standing(alice)).rate, (await Standing(alice)).currentEnergy));

        var info = (await Get<PvpBattleGetRankingInfoRequest, PvpBattleGetRankingInfoResponse>(alice, "/pvpBattle/getRankingInfo",
            new() { pvpBattleSeasonId = Season })).content!;
        // Alice and Bob hold the same fifteen kinds, so fifteen monsters and not thirty shows that
        // each kind is listed once.
        Assert.Equal((1, Season, 15), (info.maxPageNum, info.pvpBattleSeason!.id, info.monsters!.Length));
        // Asked as Bob, so the isOwn mark must fall on his row though he stands second.
        var ranking = await Ranking(bob, 1, isOwn: true);
        Assert.Equal(1, ranking.pageNum);
        Assert.Equal(new[] { ("Alice", 1, 1516, false), ("Bob", 2, 1484, true) },
            ranking.rankingList!.Select(r => (r.userName!, r.ranking, r.rate, r.isOwn)));
        // The kinds of all three parties in one list, party after party and place after place.
        Assert.Equal(Enumerable.Range(1, 15), ranking.rankingList![0].partyMonsterIdList!);

        // A loss for Bob's rematch moves both again, the other way.
        await MatchAgainst(bob, alice);
        // Works because MatchAgainst left Bob with a standing offer against Alice.
        Assert.Equal(200, (await Start(bob, alice.UserId, 1)).status);
        var lost = (await End(bob, alice.UserId, 2)).content!;
        // Just the direction is checked. With the sum in EloLoss, a loss at 1484 against 1516
        // would cost 32 × 0.454, rounded to 15.
        Assert.True(lost.userPvpBattleSeason!.rate < 1484);
        Assert.Empty(lost.rewardItems!);
        Assert.True((await Standing(alice)).rate > 1516);

        // Energy comes back from its full-at moment: ten minutes after Alice's start it is full again.
        _server.Clock.Advance(TimeSpan.FromMinutes(10));
        // Ten minutes are the 600 seconds expected after the start, so the point is back without
        // any call having written it.
        var full = await Standing(alice);
        Assert.Equal((5, ""), (full.currentEnergy, full.endRecoveryEnergyAt));
    }

    [Fact]
    public async Task A_win_grants_its_experience_and_hatches_its_egg_once_and_a_loss_or_a_resent_end_grants_nothing()
    {
        // The season's egg made certain, so the win's hatch always happens.
        var master = Path.Combine(_server.DataRoot, "sure-egg-master");
        // Works on a copy under this server's data folder, because the master folder is shared
        // with other tests and must not be changed.
        Directory.CreateDirectory(master);
        foreach (var file in Directory.EnumerateFiles(TestServer.GameMasterFolder(), "*.json"))
        {
            File.Copy(file, Path.Combine(master, Path.GetFileName(file)));
        }

        // Parsed as loose JSON nodes so that one value can be changed and the rest written back as
        // it was.
        var rewardsFile = Path.Combine(master, "rewardItems.json");
        var rewards = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(rewardsFile))!.AsArray();
        var seasons = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(master, "pvpBattleSeasons.json")))!.AsArray();
        // The season names its win rewards as one text of ids with commas, which has to be split
        // before the ids can be looked up.
        var winIds = seasons.Single(n => (int)n!["id"]! == Season)!["winRewardIds"]!.GetValue<string>().Split(',').Select(int.Parse).ToList();
        // Single demands exactly one egg among the season's win rewards, so a change to the master
        // data that adds another shows up here.
        var egg = rewards.Single(r => winIds.Contains((int)r!["id"]!) && (int)r!["gameObjectType"]! == (int)ResourceType.Egg)!;
        // Here 0 means that the reward is sure to drop, not that it never does: the test goes on
        // to expect the egg from one single win.
        egg["dropPpm"] = 0;
        File.WriteAllText(rewardsFile, rewards.ToJsonString());
        // Started after the changed file is written, so that the server loads the altered reward.
        await using var server = await TestServer.StartAsync(master);
        var player = await server.RegisterAsync("Newcomer");
        // The class's helpers speak to the shared server, so the parties are set up here against
        // the local one, with the same split of fifteen kinds into three fives.
        var mine = Enumerable.Range(1, 15).Select(m => PlayerRows.AddMonster(server, player.UserId, m)).ToArray();
        for (var number = 1; number <= 3; number++)
        {
            Assert.Equal(200, (await server.PostAsync<MonsterPartySaveRequest, MonsterPartySaveResponse>("/monsterParty/save", new MonsterPartySaveRequest
            {
                partyType = (int)MonsterPartyType.Pvp, partyNumber = number, formationId = 1,
                userMonsterId1 = mine[(number - 1) * 5], userMonsterId2 = mine[((number - 1) * 5) + 1], userMonsterId3 = mine[((number - 1) * 5) + 2],
                userMonsterId4 = mine[((number - 1) * 5) + 3], userMonsterId5 = mine[((number - 1) * 5) + 4],
            }, player.Token)).status);
        }

        // Binds $user and nothing else, so the SQL passed in must use that name for the player.
        long Count(string sql) => PlayerRows.Value(server, sql, ("$user", player.UserId));
        (long Rank, long Exp, long Gold, long Monsters, long Hatched) Held() => (
            Count("SELECT rank FROM users WHERE id = $user"), Count("SELECT exp FROM users WHERE id = $user"),
            Count("SELECT gold FROM users WHERE id = $user"), Count("SELECT COUNT(*) FROM user_monsters WHERE user_id = $user"),
            Count($"SELECT COUNT(*) FROM user_monsters WHERE user_id = $user AND obtain_type = {(int)UserMonsterObtainType.FromEgg}"));

        // Plays one match against whoever is offered and then sends the end a second time, which
        // must be refused. The state read after Play thus covers the resent end as well.
        async Task<ApiResponse<PvpBattleEndBattleResponse>> Play(int result)
        {
            var offer = (await server.PostAsync<PvpBattleMatchingRequest, PvpBattleMatchingResponse>("/pvpBattle/searchBattleTargets",
                new() { pvpBattleSeasonId = Season }, player.Token)).content!;
            Assert.Equal(200, (await server.PostAsync<PvpBattleStartBattleRequest, PvpBattleStartBattleResponse>("/pvpBattle/startBattle",
                new() { targetUserId = offer.userId, pvpBattleSeasonId = Season, userType = offer.userType }, player.Token)).status);
            var request = new PvpBattleEndBattleRequest { targetUserId = offer.userId, pvpBattleSeasonId = Season, result = result };
            var first = await server.PostAsync<PvpBattleEndBattleRequest, PvpBattleEndBattleResponse>("/pvpBattle/endBattle", request, player.Token);
            AccountTests.AssertError(ServerErrorCodes.PvpMatchNotFound,
                await server.PostAsync<PvpBattleEndBattleRequest, PvpBattleEndBattleResponse>("/pvpBattle/endBattle", request, player.Token), "a resent end");
            return first;
        }

        var before = Held();
        // Rank 1 with no experience is the starting point of the sum below.
        Assert.Equal((1L, 0L), (before.Rank, before.Exp));
        var won = (await Play(Zuthrane.Server.Rules.Pvp.Won)).content!;
        // Read from the database and not taken from the answer, so it also shows whether the
        // resent end granted anything.
        var after = Held();
        // 15 experience against the 10 the first rank needs: the second rank with 5 over, once, resent end or not.
        Assert.Equal((2L, 5L, before.Gold + 100, before.Monsters + 1, 1L), after);
        Assert.Equal((2, 5, true), (won.user!.rank, won.user.exp, won.user.isRankUp));
        var hatch = Assert.Single(won.hatchResults!);
        Assert.Equal(((int)ResourceType.Monster, true), (hatch.rewardItem!.gameObjectType, hatch.isNew));
        var born = Assert.Single(won.changedUserDataList!.userMonsters!);
        // The reward names the kind that hatched, and the changed user data brings the new monster
        // itself; both must speak of the same kind.
        Assert.Equal(hatch.rewardItem.gameObjectId, born.monsterId);
        // The highest id among the egg-born monsters is the latest one, so the monster in the
        // answer is a row really stored.
        Assert.Equal(born.id, Count($"SELECT MAX(id) FROM user_monsters WHERE user_id = $user AND obtain_type = {(int)UserMonsterObtainType.FromEgg}"));
        // The client gets the master rows for whatever the answer mentions: the kind, the egg and
        // the reward item.
        Assert.Contains(won.masterDataList!.monsters!, m => m.id == born.monsterId);
        Assert.Equal(new[] { hatch.eggId }, won.masterDataList.eggs!.Select(e => e.id));
        Assert.Contains(won.masterDataList.rewardItems!, r => r.id == hatch.rewardItem.id);
        Assert.NotEmpty(won.monsterLevels!);

        var lost = (await Play(Zuthrane.Server.Rules.Pvp.Lost)).content!;
        // Tuples compare by value, so this one line holds rank, experience, gold and both monster
        // counts unchanged after the loss and its resent end.
        Assert.Equal(after, Held());
        Assert.Equal((0, 0), (lost.rewardItems!.Length, lost.hatchResults!.Length));
    }

    /// <summary>
    /// Reads the column directly, without a server call that could change the player on the way.
    /// </summary>
    private int PlayerGold(TestServer.Account who) =>
        (int)PlayerRows.Value(_server, "SELECT gold FROM users WHERE id = $user", ("$user", who.UserId));

    /// <summary>
    /// The form in which the server writes its times, in UTC whatever the machine's time zone.
    /// </summary>
    private static string TimeFormat(long seconds) =>
        DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    private async Task<PvpBattleGetRankingResponse> Ranking(TestServer.Account who, int page, bool isOwn) =>
        (await Get<PvpBattleGetRankingRequest, PvpBattleGetRankingResponse>(who, "/pvpBattle/getRanking",
            new() { pvpBattleSeasonId = Season, pageNum = page, isOwn = isOwn })).content!;

    [Fact]
    public async Task A_lone_player_meets_generated_opponents_that_the_start_rebuilds_alike()
    {
        // No second player is registered, so the matching has only generated opponents to offer.
        var alice = await Fighter("Alice");
        var offer = (await Match(alice)).content!;
        Assert.Equal(2, offer.userType);
        // Generated opponents carry negative user ids, which keeps them apart from registered
        // players.
        Assert.True(offer.userId < 0);
        Assert.Equal(3, offer.userMonsterParties!.Length);
        Assert.All(offer.userMonsterParties, p =>
        {
            long[] ids = [p.userMonsterId1, p.userMonsterId2, p.userMonsterId3, p.userMonsterId4, p.userMonsterId5];
            // Single finds each place's monster in the offer, so an empty place or an unknown id
            // fails here. Five distinct kinds then show that none repeats within a party.
            Assert.Equal(5, ids.Select(id => offer.userMonsters!.Single(u => u.id == id).monsterId).Distinct().Count());
        });

        // A made-up monster's parameters are grown to its level as a player's are, not the kind's base values.
        var kinds = offer.monsters!.ToDictionary(m => m.id);
        Assert.All(offer.userMonsters!, u =>
        {
            // Calculates the values again with the growth rule from the protocol library and
            // compares them with those in the offer.
            var grown = Zuthrane.Protocol.Rules.MonsterGrowth.ParametersAt(kinds[u.monsterId], u, null, u.level);
            Assert.Equal((grown.Hp, grown.Attack, grown.Speed, grown.Bp), (u.hp, u.attack, u.speed, u.bp));
        });

        var start = (await Start(alice, offer.userId, 2)).content!;
        // Compares in order and with level and hit points, so the start must give the very
        // opponent that was shown and not a new draw.
        Assert.Equal(offer.userMonsters!.Select(u => (u.id, u.monsterId, u.level, u.hp)), start.targetUserMonsters!.Select(u => (u.id, u.monsterId, u.level, u.hp)));
        var end = (await End(alice, offer.userId, 2)).content!;
        // The loss depends on the opponent's rate, which was drawn with the offer, so the expected
        // value is worked out from it.
        Assert.Equal(1500 + EloLoss(1500, offer.userPvpBattleSeason!.rate), end.userPvpBattleSeason!.rate);
        // The unranked row of a player who never fought comes apart, with place 0.
        var newcomer = await Fighter("Newcomer");
        // Newcomer has filled parties but no battle, and so still gets a row because isOwn is set.
        var rows = (await Ranking(newcomer, 1, isOwn: true)).rankingList!;
        Assert.Equal(new[] { ("Alice", 1, false), ("Newcomer", 0, true) }, rows.Select(r => (r.userName!, r.ranking, r.isOwn)));
    }

    /// <summary>
    /// The Elo change for a loss with K = 32, rounded to whole points. At equal rates it is 32 × (0
    /// − 0.5) = −16. At 1500 against 3100 the share is about 0.003, which rounds to 0, so Math.Min
    /// makes the loss at least one point.
    /// </summary>
    private static int EloLoss(int rate, int opponent) =>
        Math.Min(-1, (int)Math.Round(32 * (0 - (1.0 / (1.0 + Math.Pow(10, (opponent - rate) / 400.0)))), MidpointRounding.AwayFromZero));

    [Fact]
    public async Task Starts_and_ends_out_of_turn_are_refused_and_spend_nothing()
    {
        var alice = await Fighter("Alice");
        var bob = await Fighter("Bob");
        var empty = await _server.RegisterAsync("Empty");

        // Has to run before Alice's first matching, while there is no offer to start.
        AccountTests.AssertError(ServerErrorCodes.PvpMatchNotFound, await Start(alice, bob.UserId, 1), "a start without a matching");
        AccountTests.AssertError(ServerErrorCodes.PvpPartiesIncomplete, await Match(empty), "matching with empty parties");
        AccountTests.AssertError(ServerErrorCodes.PvpSeasonClosed, await Match(alice, EndedSeason), "matching in an ended season");
        AccountTests.AssertError(ServerErrorCodes.PvpSeasonClosed, await Match(alice, 99), "matching in an unknown season");

        // The next refusals are tried against this real offer, each with one thing wrong: too
        // early, the wrong target, the wrong player or an unknown result.
        var offer = (await Match(alice)).content!;
        AccountTests.AssertError(ServerErrorCodes.PvpMatchNotFound, await End(alice, offer.userId, 1), "an end before the start");
        AccountTests.AssertError(ServerErrorCodes.PvpMatchNotFound, await Start(alice, offer.userId + 1, offer.userType), "a start against another opponent");
        AccountTests.AssertError(ServerErrorCodes.PvpMatchNotFound, await Start(bob, offer.userId, offer.userType), "a start of someone else's offer");
        AccountTests.AssertError(ServerErrorCodes.BadRequest, await End(alice, offer.userId, 3), "an outcome that is neither won nor lost");
        // Still full, so none of the refused calls took a point.
        Assert.Equal(5, (await Standing(alice)).currentEnergy);

        // A new matching replaces the offer: the old opponent cannot be started any more.
        var second = (await Match(alice)).content!;
        // The second draw can bring the same opponent, and starting that one would be allowed, so
        // the check runs just when the two differ.
        if (second.userId != offer.userId)
        {
            AccountTests.AssertError(ServerErrorCodes.PvpMatchNotFound, await Start(alice, offer.userId, offer.userType), "a replaced offer");
        }

        // Sets the energy to 0 as of this moment, which leaves no time for a point to have come
        // back.
        PlayerRows.SetPvpStanding(_server, alice.UserId, Season, 1500, 0, 0, Now);
        AccountTests.AssertError(ServerErrorCodes.PvpNotEnoughEnergy, await Start(alice, second.userId, second.userType), "a start with no energy");
        // Status 0 is an offer not yet started, so no row with another status means that none of
        // the refused starts got through.
        Assert.Equal(0, PlayerRows.Value(_server, "SELECT COUNT(*) FROM pvp_matches WHERE user_id = $user AND status <> 0", ("$user", alice.UserId)));
        // Nor is a player without energy matched: the standing offer stays as it was.
        const string LatestOffer = "SELECT MAX(id) FROM pvp_matches WHERE user_id = $user AND status = 0";
        // The newest offer's id stands for the offer itself: a matching that went through would
        // have made a newer one.
        var offered = PlayerRows.Value(_server, LatestOffer, ("$user", alice.UserId));
        AccountTests.AssertError(ServerErrorCodes.PvpNotEnoughEnergy, await Match(alice), "a matching with no energy");
        Assert.Equal(offered, PlayerRows.Value(_server, LatestOffer, ("$user", alice.UserId)));
    }

    [Fact]
    public async Task Concurrent_starts_spend_one_point_and_concurrent_ends_rate_once()
    {
        var alice = await Fighter("Alice");
        var offer = (await Match(alice)).content!;
        // Eight equal starts at once behave like one start resent: each is answered with 200, and
        // together they cost one point.
        var starts = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Start(alice, offer.userId, offer.userType)));
        Assert.All(starts, s => Assert.Equal(200, s.status));
        Assert.Equal(4, (await Standing(alice)).currentEnergy);

        var ends = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => End(alice, offer.userId, 1)));
        // Unlike a start, an end is not answered again. One request settles the match and the
        // seven others find it closed.
        Assert.Single(ends, e => e.status == 200);
        Assert.All(ends.Where(e => e.status != 200), e => AccountTests.AssertError(ServerErrorCodes.PvpMatchNotFound, e, "a racing end"));
        var rated = await Standing(alice);
        // The stored rate must be the one the successful end reported, so no losing request has
        // written over it.
        Assert.Equal(ends.Single(e => e.status == 200).content!.userPvpBattleSeason!.rate, rated.rate);
        Assert.True(rated.rate > 1500);
        // A second rating could be hidden by equal rates, but it would show in the number of
        // battles.
        Assert.Equal(1, PlayerRows.Value(_server, "SELECT battle_count FROM user_pvp_seasons WHERE user_id = $user AND season_id = $season",
            ("$user", alice.UserId), ("$season", Season)));
    }

    [Fact]
    public async Task Season_rewards_come_once_to_those_who_fought_and_energy_items_fill_the_named_season()
    {
        var alice = await Fighter("Alice");
        var idle = await Fighter("Idle");
        // The two standings differ in what decides the reward: Alice fought three battles in the
        // ended season, while Idle has a standing there with none.
        PlayerRows.SetPvpStanding(_server, alice.UserId, EndedSeason, 1600, 3, 5, Now);
        PlayerRows.SetPvpStanding(_server, idle.UserId, EndedSeason, 1500, 0, 5, Now);
        // Must be read before the first Top, since that call pays the reward.
        var gems = Gems(alice);

        await Top(alice);
        // Two more calls at the same time, after the first has paid, must add nothing: the sums
        // below fit a single payment of 50 gems and three items.
        await Task.WhenAll(Top(alice), Top(alice));
        Assert.Equal(gems + 50, Gems(alice));
        Assert.Equal(3, ItemCount(alice, 3));
        await Top(idle);
        Assert.Equal(0, ItemCount(idle, 3));

        var offer = (await Match(alice)).content!;
        // Spends a point first, so that the item is used at 4 of 5 and the sum can go beyond the
        // maximum.
        Assert.Equal(200, (await Start(alice, offer.userId, offer.userType)).status);
        var use = await Post<ItemConsumeRequest, ItemConsumeResponse>(alice, "/item/consume", new() { itemId = 3, amount = 1, targetId = Season });
        Assert.Equal(200, use.status);
        // Above the maximum, as with quest stamina: 4 + 5.
        Assert.Equal((9, Season), (use.content!.userPvpBattleSeason!.currentEnergy, use.content.userPvpBattleSeason.pvpBattleSeasonId));
        // One of the three items from the season reward is gone.
        Assert.Equal(2, use.content.userItem!.amount);
        Assert.Equal(9, (await Standing(alice)).currentEnergy);

        // The targetId names the season to fill, so an item is refused if that season is over,
        // unknown or not given.
        foreach (var (target, what) in new[] { (EndedSeason, "an ended season"), (99, "an unknown season"), (0, "no season") })
        {
            var refused = await Post<ItemConsumeRequest, ItemConsumeResponse>(alice, "/item/consume", new() { itemId = 3, amount = 1, targetId = target });
            AccountTests.AssertError(ServerErrorCodes.ItemNotUsable, refused, what);
        }

        // Still two, so the three refusals used up no item.
        Assert.Equal(2, ItemCount(alice, 3));
    }

    /// <summary>
    /// Counts free gems, the column that the season reward is paid into.
    /// </summary>
    private long Gems(TestServer.Account who) =>
        PlayerRows.Value(_server, "SELECT free_gems FROM users WHERE id = $user", ("$user", who.UserId));

    /// <summary>
    /// SUM over no rows gives NULL, and COALESCE turns it into 0 for a player who does not have the
    /// item.
    /// </summary>
    private long ItemCount(TestServer.Account who, int itemId) =>
        PlayerRows.Value(_server, "SELECT COALESCE(SUM(amount), 0) FROM user_items WHERE user_id = $user AND item_id = $item",
            ("$user", who.UserId), ("$item", itemId));
}
