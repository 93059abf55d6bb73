/*
 * Runs player-against-player battles on the server, from the lobby and the ranking pages to a
 * match that goes through matching, start and end. That match lives as a row in pvp_matches: the
 * matching inserts it as offered, the start moves it to started and takes the energy, and the end
 * closes it and rates both sides. The start and the end find the row through LatestMatch, so the
 * calls must come in that order and name the opponent of the newest row. Standings are loaded and
 * saved through Pvp, and the ranking reads them from user_pvp_seasons. Generated opponents have no
 * stored player: Side rebuilds them from the negative id and the rate kept in the match row.
 */
using System.Globalization;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Rules;
using Zuthrane.Server.Http;
using Zuthrane.Server.Master;
using Zuthrane.Server.Rules;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Endpoints;

/// <summary>
/// PvP: the lobby's seasons and standing, the ranking, matching against other players' saved PvP parties (or
/// generated ones), and the start and end of a match. The match is computed on the device; the server keeps who
/// was matched with whom, spends the season's energy at the start, and rates the outcome the client reports once.
/// </summary>
internal static class PvpEndpoints
{
    /// <summary>
    /// The page count, the page that holds the player, the query's limit and offset and the place
    /// numbers all rest on this one size, so they stay in step when it changes.
    /// </summary>
    public const int RankingPageSize = 20;

    /// <summary>A matching looks for this many opponents and makes up the rest.</summary>
    public const int OpponentPoolSize = 5;

    /// <summary>The rate distances a matching tries in turn, nearest first, before it takes anyone.</summary>
    private static readonly int[] RateWindows = [100, 200, 400, 800];

    private static readonly string[] GeneratedNames = ["Wanderer", "Drifter", "Ranger", "Nomad", "Seeker"];

    /// <summary>
    /// The two ranking handlers only read and return their result directly. The other four return
    /// the task of a write transaction, the lobby among them, because opening it can pay out the
    /// rewards of ended seasons.
    /// </summary>
    public static void Map(ApiRoutes routes)
    {
        routes.Map<PvpBattleShowTopRequest, PvpBattleShowTopResponse>(ShowTopAsync);
        routes.Map<PvpBattleGetRankingInfoRequest, PvpBattleGetRankingInfoResponse>(RankingInfo);
        routes.Map<PvpBattleGetRankingRequest, PvpBattleGetRankingResponse>(Ranking);
        routes.Map<PvpBattleMatchingRequest, PvpBattleMatchingResponse>(MatchingAsync);
        routes.Map<PvpBattleStartBattleRequest, PvpBattleStartBattleResponse>(StartAsync);
        routes.Map<PvpBattleEndBattleRequest, PvpBattleEndBattleResponse>(EndAsync);
    }

    /// <summary>
    /// The running seasons with the player's standing in each. A season that has ended hands its season rewards to
    /// each player who fought in it, once: the grant and the mark that it was given commit together.
    /// </summary>
    private static Task<PvpBattleShowTopResponse> ShowTopAsync(CallContext call, PvpBattleShowTopRequest request)
    {
        var master = call.Server.Master;
        var now = call.NowSeconds;
        return call.Server.Database.WriteAsync(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            var changed = false;
            // Ended seasons are settled here, when the player opens the lobby. Each call goes
            // through all seasons whose end is at or before now, so a player who stayed away for
            // several seasons is paid for each of them in one visit.
            foreach (var season in master.PvpSeasons.Values.Where(s => ServerTime.Parse(s.endAt) <= now))
            {
                var standing = Pvp.Load(db, season, user.Id, now);
                // A player without a battle in the season has earned nothing, and a status other
                // than 0 means the rewards were already handed out.
                if (standing.BattleCount == 0 || standing.RewardStatus != 0)
                {
                    continue;
                }

                var changes = new Grants.Changes();
                foreach (var reward in Rewards(master, season.seasonRewardIds))
                {
                    Grant(db, master, user, reward, now, call.Server.Random, changes);
                }

                // This is the mark the check above reads on the next visit. It has to be saved in
                // the same transaction as the grants, or a repeated lobby call could pay the
                // season again.
                standing.RewardStatus = 1;
                Pvp.Save(db, standing);
                changed = true;
            }

            // All grants work on the same user object, so one save after the loop covers every
            // season paid. A visit that pays nothing leaves the user row unwritten.
            if (changed)
            {
                user.Save(db, now);
            }

            var running = master.PvpSeasons.Values.Where(s => ServerTime.IsOpen(s.startAt, s.endAt, now)).OrderBy(s => s.id).ToList();
            // Follows the order of the running list, so the season array and the standing array of
            // the answer line up by position.
            var standings = running.Select(s => Pvp.Load(db, s, user.Id, now)).ToList();
            // Two running seasons may name the same reward, and the client gets it once.
            var rewards = running.SelectMany(s => Rewards(master, s.seasonRewardIds)).DistinctBy(r => r.id).ToArray();
            // The crown colour comes from the first running season of the free type. With none
            // running it falls back to the colour of the start rate.
            var free = standings.FirstOrDefault(s => s.Season.type == (int)PvPBattleSeasonType.FREE);
            var eggIds = rewards.Where(r => r.gameObjectType == (int)ResourceType.Egg).Select(r => r.gameObjectId).ToHashSet();
            return new PvpBattleShowTopResponse
            {
                activePvpBattleSeasons = [.. running.Select(s => s.ToModel())],
                userPvpBattleSeasons = [.. standings.Select(s => s.ToModel(now, Pvp.RankOrder(db, s.Season.id, user.Id)))],
                color = Pvp.CrownColor(free?.Rate ?? Pvp.StartRate),
                rewardItemList = rewards,
                masterDataList = new MasterDataListModel
                {
                    rewardItems = rewards,
                    monsters = MasterViews.Monsters(master,
                        rewards.Where(r => r.gameObjectType == (int)ResourceType.Monster).Select(r => r.gameObjectId)),
                    eggs = [.. eggIds.Order().Where(master.Eggs.ContainsKey).Select(id => master.Eggs[id])],
                },
                tokenMonsterSupplyData = [.. master.TokenMonsterSupplyDatas.Where(t => eggIds.Contains(t.eggId))],
            };
        }, call.Aborted);
    }

    /// <summary>
    /// Looks only at whether the season exists, not at its dates. The ranking can therefore be read
    /// after a season has closed, and a match started before the close can still be ended.
    /// </summary>
    private static PvpSeason KnownSeason(MasterData master, int seasonId) =>
        master.PvpSeasons.TryGetValue(seasonId, out var season)
            ? season
            : throw new ApiException(ServerErrorCodes.PvpSeasonClosed, "unknown season");

    private static PvpBattleGetRankingInfoResponse RankingInfo(CallContext call, PvpBattleGetRankingInfoRequest request)
    {
        var master = call.Server.Master;
        var season = KnownSeason(master, request.pvpBattleSeasonId);
        return call.Server.Database.Read(db =>
        {
            var ranked = Pvp.RankedCount(db, season.id);
            // Collects the monster kinds in the PvP parties of everyone who has fought in the
            // season, so one call supplies the master data for all pages. The battle_count
            // condition is the same one the ranking query uses; if they drift apart, a page can
            // show monsters the client was not given.
            var monsterIds = db.Query(
                """
                SELECT DISTINCT m.monster_id FROM user_pvp_seasons s
                JOIN user_monster_parties p ON p.user_id = s.user_id AND p.party_type = $pvp
                JOIN user_monsters m ON m.user_id = s.user_id AND m.id IN (p.user_monster_id1, p.user_monster_id2,
                    p.user_monster_id3, p.user_monster_id4, p.user_monster_id5)
                WHERE s.season_id = $season AND s.battle_count > 0
                """,
                r => r.GetInt32(0), ("$pvp", (int)MonsterPartyType.Pvp), ("$season", season.id));
            return new PvpBattleGetRankingInfoResponse
            {
                pvpBattleSeason = season.ToModel(),
                maxPageNum = MaxPage(ranked),
                monsters = MasterViews.Monsters(master, monsterIds),
            };
        });
    }

    /// <summary>
    /// Ranking passes this to Math.Clamp as the upper bound with 1 as the lower, and Clamp throws
    /// when the upper is smaller. The result must therefore be at least 1, even when nobody is
    /// ranked.
    /// </summary>
    private static int MaxPage(int ranked) => Paging.MaxOf(ranked, RankingPageSize);

    /// <summary>
    /// One page of the ranking, or with <c>isOwn</c> the page that holds the player. A player who has not fought
    /// in the season has no place and comes as an extra row with place 0.
    /// </summary>
    private static PvpBattleGetRankingResponse Ranking(CallContext call, PvpBattleGetRankingRequest request)
    {
        var season = KnownSeason(call.Server.Master, request.pvpBattleSeasonId);
        return call.Server.Database.Read(db =>
        {
            var maxPage = MaxPage(Pvp.RankedCount(db, season.id));
            var own = Pvp.RankOrder(db, season.id, call.UserId);
            // A place of 0 means the player is not ranked, so isOwn then falls back to the
            // requested page. Places count from 1, hence the subtraction: place 20 gives 19 / 20 +
            // 1 = page 1, place 21 gives page 2. A requested page outside the range is moved to
            // the nearest existing one.
            var page = request.isOwn && own > 0 ? ((own - 1) / RankingPageSize) + 1 : Math.Clamp(request.pageNum, 1, maxPage);
            // Equal rates go to whoever reached theirs earlier, then to the lower user id. The
            // user id makes the order complete, so no player appears on two pages or falls between
            // them. Pvp.RankOrder has to count places by the same order, or the page chosen above
            // will not hold the player.
            var rows = db.Query(
                """
                SELECT s.user_id, u.name, s.rate FROM user_pvp_seasons s JOIN users u ON u.id = s.user_id
                WHERE s.season_id = $season AND s.battle_count > 0
                ORDER BY s.rate DESC, s.rated_at, s.user_id LIMIT $size OFFSET $offset
                """,
                r => (Id: r.GetInt64(0), Name: r.GetString(1), Rate: r.GetInt32(2)),
                ("$season", season.id), ("$size", RankingPageSize), ("$offset", (page - 1) * RankingPageSize));
            // The place is the number of rows on earlier pages plus the position on this one, so
            // the first row of page 2 is 21. ToList runs the party lookups now, while the database
            // is still open for reading.
            var list = rows.Select((row, i) => new RankingModel
            {
                userName = row.Name,
                ranking = ((page - 1) * RankingPageSize) + i + 1,
                partyMonsterIdList = PartyMonsterIds(db, row.Id),
                rate = row.Rate,
                color = Pvp.CrownColor(row.Rate),
                isOwn = row.Id == call.UserId,
            }).ToList();
            // The extra row is added to whichever page was asked for, so a full page then has 21
            // rows.
            if (own == 0)
            {
                var user = UserRow.Get(db, call.UserId);
                var standing = Pvp.Load(db, season, user.Id, call.NowSeconds);
                list.Add(new RankingModel
                {
                    userName = user.Name,
                    ranking = 0,
                    partyMonsterIdList = PartyMonsterIds(db, user.Id),
                    rate = standing.Rate,
                    color = Pvp.CrownColor(standing.Rate),
                    isOwn = true,
                });
            }

            return new PvpBattleGetRankingResponse { rankingList = [.. list], pageNum = page };
        });
    }

    /// <summary>Master monster ids of parties 1 to 3, five places each, 0 for an empty place.</summary>
    private static int[] PartyMonsterIds(Db db, long userId)
    {
        // The array keeps its full length whatever the player has filled in, since the position
        // alone tells the client which party and place an id belongs to.
        var ids = new int[3 * UserMonsterPartyModel.MonsterNumber];
        foreach (var party in Pvp.Parties(db, userId).Where(p => p.partyNumber is >= 1 and <= 3))
        {
            var members = Pvp.Members(party);
            for (var k = 0; k < members.Length; k++)
            {
                // Party 2, fourth place (k = 3) lands at index 1 * 5 + 3 = 8. A member id with no
                // matching monster of this user yields null and is written as 0, the same as an
                // empty place.
                ids[((party.partyNumber - 1) * UserMonsterPartyModel.MonsterNumber) + k] = members[k] == 0
                    ? 0
                    : (int)(db.Scalar<long?>("SELECT monster_id FROM user_monsters WHERE id = $id AND user_id = $user",
                        ("$id", members[k]), ("$user", userId)) ?? 0);
            }
        }

        return ids;
    }

    /// <summary>The three PvP parties of a player, refused unless each holds at least one monster.</summary>
    private static List<UserMonsterPartyModel> FullParties(Db db, long userId)
    {
        // Parties are filtered to numbers 1 to 3 before counting, so a further party cannot stand
        // in for a missing one. Matching and start call this on the player just for the refusal;
        // Side uses the list it returns for the opponent.
        var parties = Pvp.Parties(db, userId).Where(p => p.partyNumber is >= 1 and <= 3).ToList();
        return parties.Count == 3 && parties.All(p => Pvp.Members(p).Any(id => id != 0))
            ? parties
            : throw new ApiException(ServerErrorCodes.PvpPartiesIncomplete, "a PvP party is empty");
    }

    /// <summary>
    /// A possible opponent. Real players carry their own id; generated ones carry a negative number
    /// from which Generated derives everything but the rate.
    /// </summary>
    private sealed record Candidate(long UserId, int UserType, int Rate);

    /// <summary>
    /// Offers one opponent: drawn from the other players whose three PvP parties are filled, nearest in rate first
    /// (the window widens until five are found), with generated opponents making up a pool of fewer than five. The
    /// offer replaces the player's earlier one and closes a started match that was never ended; it spends nothing,
    /// so a cancelled matching costs nothing and starts nothing, but it needs the point of energy the start will take.
    /// </summary>
    private static Task<PvpBattleMatchingResponse> MatchingAsync(CallContext call, PvpBattleMatchingRequest request)
    {
        var master = call.Server.Master;
        var now = call.NowSeconds;
        var season = Pvp.RunningSeason(master, request.pvpBattleSeasonId, now);
        return call.Server.Database.WriteAsync(db =>
        {
            FullParties(db, call.UserId);
            // Gives the rate the windows are measured from and the energy to test. The settled
            // energy is only compared with 1 and not saved, so the stored value stays as it was.
            var own = Pvp.Load(db, season, call.UserId, now);
            // The lobby sends a player without energy to the energy items, not to a matching; nor does the server match one.
            if (own.Energy.Settle(own.Max, own.Seconds, now).Amount < 1)
            {
                throw new ApiException(ServerErrorCodes.PvpNotEnoughEnergy, "no PvP energy left to match with");
            }

            // Three rows per user after the filter mean that parties 1, 2 and 3 each hold a
            // monster, the same condition FullParties checks, so Side does not refuse the opponent
            // chosen here. The sum of the five places works as a test for any member as long as
            // monster ids are not negative. The left join keeps players without a standing in this
            // season and gives them the start rate.
            var players = db.Query(
                """
                SELECT p.user_id, COALESCE(s.rate, $start) FROM user_monster_parties p
                LEFT JOIN user_pvp_seasons s ON s.user_id = p.user_id AND s.season_id = $season
                WHERE p.party_type = $pvp AND p.user_id <> $user AND p.party_number BETWEEN 1 AND 3
                    AND (p.user_monster_id1 + p.user_monster_id2 + p.user_monster_id3 + p.user_monster_id4 + p.user_monster_id5) <> 0
                GROUP BY p.user_id HAVING COUNT(*) = 3
                """,
                r => new Candidate(r.GetInt64(0), Pvp.UserTypePlayer, r.GetInt32(1)),
                ("$start", Pvp.StartRate), ("$season", season.id), ("$pvp", (int)MonsterPartyType.Pvp), ("$user", call.UserId));
            var pool = players;
            // Each pass filters the whole list again, so a wider window includes the nearer
            // players too. With opponents 50, 90, 150, 180 and 350 away, the windows hold two,
            // four and then five, and the search stops at 400.
            foreach (var window in RateWindows)
            {
                pool = players.Where(c => Math.Abs(c.Rate - own.Rate) <= window).ToList();
                if (pool.Count >= OpponentPoolSize)
                {
                    break;
                }
            }

            // Reached when even the widest window holds fewer than five. Rate is then ignored and
            // everyone qualifies, which may be more than five players or still too few.
            if (pool.Count < OpponentPoolSize)
            {
                pool = players;
            }

            // Only the missing places are filled. Numbers 1 to 5 get rates of -100, -50, 0, +50
            // and +100 around the player's own, held at the minimum rate; with two real players in
            // the pool, numbers 1 to 3 are added. The negative id keeps them apart from real users
            // and lets Generated recover the number.
            for (var n = 1; pool.Count < OpponentPoolSize; n++)
            {
                pool.Add(new Candidate(-n, Pvp.UserTypeGenerated, Math.Max(Pvp.MinRate, own.Rate + ((n - 3) * 50))));
            }

            // Every member of the pool is equally likely, and a window may hold more than five.
            var chosen = pool[call.Server.Random.Next(pool.Count)];
            // Old offers must go before the insert below, since a delete run afterwards would take
            // the new offer with it.
            db.Execute("DELETE FROM pvp_matches WHERE user_id = $user AND season_id = $season AND status = $offered",
                ("$user", call.UserId), ("$season", season.id), ("$offered", Pvp.StatusOffered));
            // A match abandoned this way is closed without a result, and neither side's rate or
            // battle count changes.
            db.Execute("UPDATE pvp_matches SET status = $ended, ended_at = $now WHERE user_id = $user AND season_id = $season AND status = $started",
                ("$ended", Pvp.StatusEnded), ("$now", now), ("$user", call.UserId), ("$season", season.id), ("$started", Pvp.StatusStarted));
            // The opponent's type and rate are stored with the id because the start has no other
            // source for a generated opponent, and the end rates against this stored rate.
            db.Execute(
                """
                INSERT INTO pvp_matches (user_id, season_id, target_user_id, user_type, target_rate, status, created_at)
                VALUES ($user, $season, $target, $type, $rate, $offered, $now)
                """,
                ("$user", call.UserId), ("$season", season.id), ("$target", chosen.UserId), ("$type", chosen.UserType),
                ("$rate", chosen.Rate), ("$offered", Pvp.StatusOffered), ("$now", now));
            var side = Side(db, master, season, chosen, now);
            return new PvpBattleMatchingResponse
            {
                user = side.User,
                userId = chosen.UserId,
                userPvpBattleSeason = side.Standing,
                userMonsterParties = [.. side.Parties],
                userMonsters = [.. side.Monsters],
                monsters = MasterViews.Monsters(master, side.Monsters.Select(m => m.monsterId)),
                userType = chosen.UserType,
            };
        }, call.Aborted);
    }

    /// <summary>
    /// What a match needs to know about the other side. The matching answers with the user and the
    /// standing, the start with the formations, and both use the parties and monsters.
    /// </summary>
    private sealed record OpponentSide(UserModel User, UserPvpBattleSeasonModel Standing, List<UserMonsterPartyModel> Parties,
        List<UserMonsterModel> Monsters, List<UserFormationModel> Formations);

    /// <summary>
    /// Builds the opponent for both the matching and the start. A real player is read from the
    /// database as they stand at that moment, so parties changed between the two calls show up
    /// changed at the start.
    /// </summary>
    private static OpponentSide Side(Db db, MasterData master, PvpSeason season, Candidate who, long now)
    {
        // Has to come before the user lookup, because a generated opponent's negative id belongs
        // to no user.
        if (who.UserType == Pvp.UserTypeGenerated)
        {
            return Generated(master, season, who);
        }

        var user = UserRow.Get(db, who.UserId);
        var parties = FullParties(db, user.Id);
        var monsters = Monsters.ListByIds(db, master, user, parties.SelectMany(Pvp.Members).Where(id => id != 0));
        var standing = Pvp.Load(db, season, user.Id, now).ToModel(now, Pvp.RankOrder(db, season.id, user.Id));
        var model = Players.ToModel(db, master, user, now);
        // The opponent's own address, device and the like are none of the player's business.
        var shown = new UserModel { id = model.id, name = model.name, rank = model.rank, maxMonsterCountInMonsterBox = 999 };
        return new OpponentSide(shown, standing, parties, monsters, Parties.Formations(db, user.Id));
    }

    /// <summary>
    /// A made-up opponent for a thin field: three parties of five different kinds of monster, picked by its number
    /// from the master monsters, levelled by its rate. The same number and rate always give the same opponent, so
    /// the start rebuilds what the matching showed.
    /// </summary>
    private static OpponentSide Generated(MasterData master, PvpSeason season, Candidate who)
    {
        // Undoes the negation made in the matching: id -3 gives number 3.
        var n = (int)-who.UserId;
        // Sorting by id fixes each kind's index, which the repeatable choice below depends on.
        // Token monsters are left out unless that leaves fewer than five kinds; then all kinds are
        // used.
        var kinds = master.Monsters.Values.Where(m => !m.isToken).OrderBy(m => m.id).ToList();
        if (kinds.Count < UserMonsterPartyModel.MonsterNumber)
        {
            kinds = [.. master.Monsters.Values.OrderBy(m => m.id)];
        }

        // One level for each full 25 points above the start rate: 60 points above gives 1 + 2 = 3,
        // and 725 above reaches the cap of 30. Anything below the start rate stays at level 1.
        var level = Math.Clamp(1 + ((who.Rate - Pvp.StartRate) / 25), 1, 30);
        // Takes the formation with the lowest id. The master data must hold at least one, as First
        // throws on an empty list.
        var formationId = master.Formations.Keys.Order().First();
        var parties = new List<UserMonsterPartyModel>();
        var monsters = new List<UserMonsterModel>();
        for (var j = 1; j <= 3; j++)
        {
            var ids = new long[UserMonsterPartyModel.MonsterNumber];
            // With fewer kinds than places, the remaining places keep id 0, so no kind is repeated
            // within a party. With no kinds at all the loop does not run, which also avoids a
            // remainder by zero.
            var perParty = Math.Min(UserMonsterPartyModel.MonsterNumber, kinds.Count);
            for (var k = 0; k < perParty; k++)
            {
                // Five consecutive indexes, wrapped at the end of the list, so the kinds in one
                // party differ. For n = 2 and j = 1 with ten kinds, the sums 17 to 21 pick indexes
                // 7, 8, 9, 0 and 1. The next party begins three further on, so neighbouring
                // parties share kinds.
                var kind = kinds[((n * 7) + (j * 3) + k) % kinds.Count];
                // Each opponent uses 15 ids within its own block of 100, so ids do not clash
                // across parties or opponents: n = 2, j = 3, k = 4 gives -(200 + 10 + 4 + 1) =
                // -215.
                var id = -((n * 100L) + ((j - 1) * UserMonsterPartyModel.MonsterNumber) + k + 1);
                ids[k] = id;
                monsters.Add(GeneratedMonster(kind, id, level, who.UserId));
            }

            // The party id combines opponent and party number, so party 3 of opponent 2 is -23. It
            // must stay the same between matching and start, like the monster ids.
            parties.Add(new UserMonsterPartyModel
            {
                id = -((n * 10) + j),
                partyType = (int)MonsterPartyType.Pvp,
                partyNumber = j,
                userMonsterId1 = ids[0],
                userMonsterId2 = ids[1],
                userMonsterId3 = ids[2],
                userMonsterId4 = ids[3],
                userMonsterId5 = ids[4],
                formationId = formationId,
            });
        }

        var name = $"{GeneratedNames[(n - 1) % GeneratedNames.Length]} {n}";
        // Energy is shown as full, so both recovery times are left empty.
        var standing = new UserPvpBattleSeasonModel
        {
            userId = who.UserId,
            pvpBattleSeasonId = season.id,
            maxEnergy = season.maxEnergy,
            currentEnergy = season.maxEnergy,
            rate = who.Rate,
            color = Pvp.CrownColor(who.Rate),
            startRecoveryEnergyAt = "",
            endRecoveryEnergyAt = "",
        };
        // The opponent owns every formation at level 1. The ids are negated formation ids, which
        // keeps them unique within the list.
        var formations = master.Formations.Keys.Order()
            .Select(f => new UserFormationModel { id = -f, formationId = f, level = 1 }).ToList();
        return new OpponentSide(new UserModel { id = who.UserId, name = name, rank = level, maxMonsterCountInMonsterBox = 999 },
            standing, parties, monsters, formations);
    }

    /// <summary>A made-up opponent's monster, its parameters grown to its level by the rule a player's monsters follow.</summary>
    private static UserMonsterModel GeneratedMonster(MonsterModel kind, long id, int level, long userId)
    {
        // The record is built first because the growth rule takes it as input; the seven
        // parameters it was given from the kind are then replaced by the grown ones.
        var monster = GeneratedMonsterRecord(kind, id, level, userId);
        var at = MonsterGrowth.ParametersAt(kind, monster, null, level);
        (monster.hp, monster.attack, monster.defense, monster.magicAttack, monster.magicDefense, monster.speed, monster.bp) =
            (at.Hp, at.Attack, at.Defense, at.MagicAttack, at.MagicDefense, at.Speed, at.Bp);
        return monster;
    }

    /// <summary>
    /// Fills the fields a stored monster would have, with the kind's base parameters as a starting
    /// point. The user id is written with the invariant culture because it is negative and the
    /// minus sign can differ between cultures.
    /// </summary>
    private static UserMonsterModel GeneratedMonsterRecord(MonsterModel kind, long id, int level, long userId) => new()
    {
        id = id,
        monsterId = kind.id,
        nickName = kind.name,
        sex = 1,
        unique = "",
        level = level,
        isToken = kind.isToken,
        isInMonsterBox = true,
        tokenId = "",
        hp = kind.hp,
        bp = kind.bp,
        attack = kind.attack,
        magicAttack = kind.magicAttack,
        magicDefense = kind.magicDefense,
        defense = kind.defense,
        speed = kind.speed,
        size = kind.size,
        createdAt = "",
        bornAt = "",
        caughtAt = "",
        updatedAt = "",
        userId = userId.ToString(CultureInfo.InvariantCulture),
        skillLevel = 1,
    };

    /// <summary>
    /// A row of pvp_matches. TargetRate is the opponent's rate at the time of the matching, not the
    /// current one.
    /// </summary>
    private sealed record Match(long Id, long TargetUserId, int UserType, int TargetRate, int Status);

    /// <summary>
    /// Takes the player's newest match of the season first and compares the target only afterwards.
    /// After being offered A and then B, a call naming A gets null, even if the row for A still
    /// exists. LIMIT 1 keeps SingleOrDefault from meeting a second row.
    /// </summary>
    private static Match? LatestMatch(Db db, long userId, int seasonId, long targetUserId) =>
        db.Query(
            """
            SELECT id, target_user_id, user_type, target_rate, status FROM pvp_matches
            WHERE user_id = $user AND season_id = $season ORDER BY id DESC LIMIT 1
            """,
            r => new Match(r.GetInt64(0), r.GetInt64(1), r.GetInt32(2), r.GetInt32(3), r.GetInt32(4)),
            ("$user", userId), ("$season", seasonId)).SingleOrDefault() is { } match && match.TargetUserId == targetUserId
            ? match
            : null;

    /// <summary>
    /// Starts the match the player was offered: one point of the season's energy, spent in the same transaction
    /// that marks the match started. The start of a match already started answers the same sides again and spends
    /// nothing, so a start resent after a lost answer costs one point in all.
    /// </summary>
    private static Task<PvpBattleStartBattleResponse> StartAsync(CallContext call, PvpBattleStartBattleRequest request)
    {
        var master = call.Server.Master;
        var now = call.NowSeconds;
        var season = Pvp.RunningSeason(master, request.pvpBattleSeasonId, now);
        return call.Server.Database.WriteAsync(db =>
        {
            var match = LatestMatch(db, call.UserId, season.id, request.targetUserId);
            // An ended match cannot be started again, while offered and started ones both pass.
            // The opponent type named by the client has to agree with the stored one.
            if (match is null || match.UserType != request.userType || match.Status == Pvp.StatusEnded)
            {
                throw new ApiException(ServerErrorCodes.PvpMatchNotFound, "no match offered against this opponent");
            }

            // Checked again because the player may have emptied a party since the matching.
            FullParties(db, call.UserId);
            var standing = Pvp.Load(db, season, call.UserId, now);
            if (match.Status == Pvp.StatusOffered)
            {
                // Energy recovered up to now is counted in before the point is taken. A settled
                // amount of 3 is stored as 2, along with the other settled values.
                var energy = standing.Energy.Settle(standing.Max, standing.Seconds, now);
                if (energy.Amount < 1)
                {
                    throw new ApiException(ServerErrorCodes.PvpNotEnoughEnergy, "no PvP energy left");
                }

                standing.Energy = energy with { Amount = energy.Amount - 1 };
                Pvp.Save(db, standing);
                db.Execute("UPDATE pvp_matches SET status = $started WHERE id = $id", ("$started", Pvp.StatusStarted), ("$id", match.Id));
            }

            // Built from the stored match, not from the request, so a generated opponent gets the
            // same rate, and with it the same level and monsters, as in the matching.
            var side = Side(db, master, season, new Candidate(match.TargetUserId, match.UserType, match.TargetRate), now);
            var kinds = MasterViews.Monsters(master, side.Monsters.Select(m => m.monsterId));
            var skills = MasterViews.SkillsOf(master, kinds);
            return new PvpBattleStartBattleResponse
            {
                userPvpBattleSeason = standing.ToModel(now, Pvp.RankOrder(db, season.id, call.UserId)),
                targetMonsterParties = [.. side.Parties],
                targetUserMonsters = [.. side.Monsters],
                targetMonsters = kinds,
                formations = [.. master.Formations.Values.OrderBy(f => f.id)],
                targetUserFormations = [.. side.Formations],
                targetFormationLevels = Parties.LevelsOf(master, side.Formations),
                targetSkills = skills,
                targetEffects = MasterViews.EffectsOf(master, skills),
                maxTurn = season.maxTurn,
            };
        }, call.Aborted);
    }

    /// <summary>
    /// Rates the outcome of the player's started match, once: an Elo change for the player and the opposite change
    /// for a real opponent, the season's win rewards after a win. A second end of the same match is refused.
    /// </summary>
    private static Task<PvpBattleEndBattleResponse> EndAsync(CallContext call, PvpBattleEndBattleRequest request)
    {
        // Refused before the database is touched, because everything below treats a result other
        // than won as a loss.
        if (request.result is not (Pvp.Won or Pvp.Lost))
        {
            throw new ApiException(ServerErrorCodes.BadRequest, "the result is 1 or 2");
        }

        var master = call.Server.Master;
        var now = call.NowSeconds;
        var season = KnownSeason(master, request.pvpBattleSeasonId);
        return call.Server.Database.WriteAsync(db =>
        {
            var match = LatestMatch(db, call.UserId, season.id, request.targetUserId);
            if (match is null || match.Status != Pvp.StatusStarted)
            {
                throw new ApiException(ServerErrorCodes.PvpMatchNotFound, "no started match against this opponent");
            }

            var won = request.result == Pvp.Won;
            var user = UserRow.Get(db, call.UserId);
            var standing = Pvp.Load(db, season, user.Id, now);
            // A real opponent is rated at their present rate, which may have moved since the
            // matching. A generated one has no standing, so the stored rate is used and nothing is
            // saved for it.
            var opponent = match.UserType == Pvp.UserTypePlayer ? Pvp.Load(db, season, match.TargetUserId, now) : null;
            var opponentRate = opponent?.Rate ?? match.TargetRate;
            // Kept because standing.Rate is overwritten on the next line, while the opponent's
            // change must also be worked out from the rates before the match.
            var before = standing.Rate;
            // The floor can make the two changes unequal: a loser already at the minimum rate
            // loses nothing, while the winner still gains.
            standing.Rate = Math.Max(Pvp.MinRate, before + Pvp.EloChange(before, opponentRate, won));
            // The first counted battle is what puts a player in the ranking and makes them
            // eligible for the season rewards.
            standing.BattleCount++;
            standing.WinCount += won ? 1 : 0;
            // Breaks ties in the ranking, where the earlier time comes first among equal rates.
            standing.RatedAt = now;
            Pvp.Save(db, standing);
            if (opponent is not null)
            {
                opponent.Rate = Math.Max(Pvp.MinRate, opponentRate + Pvp.EloChange(opponentRate, before, !won));
                // Being matched counts as a battle for the opponent too, so a player who has
                // started no match can enter the ranking and earn season rewards through others'
                // matches.
                opponent.BattleCount++;
                opponent.WinCount += won ? 0 : 1;
                opponent.RatedAt = now;
                Pvp.Save(db, opponent);
            }

            db.Execute("UPDATE pvp_matches SET status = $ended, result = $result, ended_at = $now WHERE id = $id",
                ("$ended", Pvp.StatusEnded), ("$result", request.result), ("$now", now), ("$id", match.Id));

            // The win's rewards and experience commit with the rate and the match's end, so a resent end finds an
            // ended match and grants nothing more.
            var reward = won
                ? WonRewards.Draw(db, master, user, MasterDataChecks.RewardIds(season.winRewardIds), UserMonsterObtainType.FromEgg, now, call.Server.Random)
                : new WonRewards();
            // Experience goes to the same user object the reward draw worked on, so both must be
            // done before the save below.
            if (won)
            {
                Players.AddExp(master, user, season.winUserExp, now);
            }

            user.Save(db, now);
            var userMonsters = Monsters.ListByIds(db, master, user, reward.Changes.UserMonsterIds);
            // Monsters named by the rewards are added to those the player now holds, so the client
            // has master data for a reward monster that is not among the changed ones.
            var monsterIds = userMonsters.Select(m => m.monsterId)
                .Concat(reward.Rewards.Where(r => r.gameObjectType == (int)ResourceType.Monster).Select(r => r.gameObjectId));
            return new PvpBattleEndBattleResponse
            {
                userPvpBattleSeason = standing.ToModel(now, Pvp.RankOrder(db, season.id, user.Id)),
                masterDataList = new MasterDataListModel
                {
                    rewardItems = [.. reward.Rewards.Concat(reward.Hatches.Select(h => h.rewardItem!)).DistinctBy(r => r.id)],
                    monsters = MasterViews.Monsters(master, monsterIds),
                    eggs = [.. reward.Hatches.Select(h => h.eggId).Distinct().Where(master.Eggs.ContainsKey).Select(e => master.Eggs[e])],
                },
                changedUserDataList = new ChangedUserDataListModel
                {
                    userMonsters = [.. userMonsters],
                    userEggs = [],
                    userItems = [.. Grants.Items(db, user.Id, reward.Changes.ItemIds)],
                },
                monsterLevels = [.. master.MonsterLevels],
                user = Players.ToModel(db, master, user, now),
                rewardItems = [.. reward.Rewards],
                hatchResults = [.. reward.Hatches],
            };
        }, call.Aborted);
    }

    /// <summary>
    /// Turns a season's list of reward ids into the rewards themselves, for both the lobby display
    /// and the payout, so the two agree. Ids without an entry in the master data are dropped
    /// without an error.
    /// </summary>
    private static RewadItemModel[] Rewards(MasterData master, string? ids) =>
        [.. MasterDataChecks.RewardIds(ids).Where(master.RewardItems.ContainsKey).Select(id => master.RewardItems[id])];

    /// <summary>A season's reward is earned: a monster the box has no room for waits in the present box.</summary>
    private static void Grant(Db db, MasterData master, UserRow user, RewadItemModel reward, long now, Random random, Grants.Changes changes) =>
        Grants.GiveOrKeep(db, master, user, reward.gameObjectType, reward.gameObjectId, reward.gameObjectAmount,
            UserMonsterObtainType.FromEgg, now, random, changes);
}
