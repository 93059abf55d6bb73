using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;
using Zuthrane.Server.Master;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Rules;

/// <summary>
/// PvP standings: a rate per player and season moved by an Elo rule, the crown colour that the rate earns, and the
/// season's energy, kept as an amount at a moment like quest stamina.
/// </summary>
internal static class Pvp
{
    /// <summary>The rate a player starts a season with.</summary>
    public const int StartRate = 1500;

    /// <summary>The most a single match moves a rate (the Elo K factor).</summary>
    public const int EloK = 32;

    /// <summary>No rate falls below this, so a losing streak cannot run away.</summary>
    public const int MinRate = 100;

    /// <summary>Rate from which each crown colour is worn: White, Blue, Red, Bronze, Silver, Gold.</summary>
    public static readonly int[] CrownRates = [0, 1400, 1550, 1700, 1850, 2000];

    public const int UserTypePlayer = 1;
    public const int UserTypeGenerated = 2;

    public const int StatusOffered = 0;
    public const int StatusStarted = 1;
    public const int StatusEnded = 2;

    public const int Won = 1;
    public const int Lost = 2;

    public static int CrownColor(int rate)
    {
        var color = 1;
        for (var i = 0; i < CrownRates.Length; i++)
        {
            if (rate >= CrownRates[i])
            {
                color = i + 1;
            }
        }

        return color;
    }

    /// <summary>
    /// The Elo change of a player rated <paramref name="rate"/> against <paramref name="opponentRate"/>: K × (score −
    /// expected), expected = 1 / (1 + 10^((opponent − player) / 400)), rounded half away from zero. A win always gains
    /// at least 1 and a loss always costs at least 1, so every result moves the rate.
    /// </summary>
    public static int EloChange(int rate, int opponentRate, bool won)
    {
        var expected = 1.0 / (1.0 + Math.Pow(10, (opponentRate - rate) / 400.0));
        var change = (int)Math.Round(EloK * ((won ? 1.0 : 0.0) - expected), MidpointRounding.AwayFromZero);
        return won ? Math.Max(1, change) : Math.Min(-1, change);
    }

    public static PvpSeason RunningSeason(MasterData master, int seasonId, long now)
    {
        if (!master.PvpSeasons.TryGetValue(seasonId, out var season))
        {
            throw new ApiException(ServerErrorCodes.PvpSeasonClosed, "unknown season");
        }

        return ServerTime.IsOpen(season.startAt, season.endAt, now)
            ? season
            : throw new ApiException(ServerErrorCodes.PvpSeasonClosed, "the season is not running");
    }

    /// <summary>A player's standing in one season; a player who never came is at the start rate with full energy.</summary>
    public sealed class Standing
    {
        public required long UserId { get; init; }
        public required PvpSeason Season { get; init; }
        public int Rate { get; set; } = StartRate;
        public Stamina Energy { get; set; }
        public int BattleCount { get; set; }
        public int WinCount { get; set; }
        public int RewardStatus { get; set; }
        public long RatedAt { get; set; }

        public int Max => Season.maxEnergy;

        public int Seconds => Season.requiredSecondsForRecoveryEnergy;

        public UserPvpBattleSeasonModel ToModel(long now, int rankOrder)
        {
            var current = Energy.Current(Max, Seconds, now);
            var full = current >= Max;
            return new UserPvpBattleSeasonModel
            {
                userId = UserId,
                pvpBattleSeasonId = Season.id,
                maxEnergy = Max,
                currentEnergy = current,
                rankOrder = rankOrder,
                rate = Rate,
                rewardStatus = RewardStatus,
                startRecoveryEnergyAt = full ? "" : ServerTime.Format(Energy.StartAt(Max, Seconds, now)),
                endRecoveryEnergyAt = full ? "" : ServerTime.Format(Energy.FullAt(Max, Seconds, now)),
                color = CrownColor(Rate),
            };
        }
    }

    public static Standing Load(Db db, PvpSeason season, long userId, long now)
    {
        var rows = db.Query(
            "SELECT rate, energy, energy_at, battle_count, win_count, reward_status, rated_at FROM user_pvp_seasons WHERE user_id = $user AND season_id = $season",
            r => new Standing
            {
                UserId = userId,
                Season = season,
                Rate = r.GetInt32(0),
                Energy = new Stamina(r.GetInt32(1), r.GetInt64(2)),
                BattleCount = r.GetInt32(3),
                WinCount = r.GetInt32(4),
                RewardStatus = r.GetInt32(5),
                RatedAt = r.GetInt64(6),
            },
            ("$user", userId), ("$season", season.id));
        return rows.SingleOrDefault() ?? new Standing { UserId = userId, Season = season, Energy = new Stamina(season.maxEnergy, now) };
    }

    public static void Save(Db db, Standing standing) =>
        db.Execute(
            """
            INSERT INTO user_pvp_seasons (user_id, season_id, rate, energy, energy_at, battle_count, win_count, reward_status, rated_at)
            VALUES ($user, $season, $rate, $energy, $at, $battles, $wins, $reward, $rated)
            ON CONFLICT (user_id, season_id) DO UPDATE SET rate = $rate, energy = $energy, energy_at = $at,
                battle_count = $battles, win_count = $wins, reward_status = $reward, rated_at = $rated
            """,
            ("$user", standing.UserId), ("$season", standing.Season.id), ("$rate", standing.Rate), ("$energy", standing.Energy.Amount),
            ("$at", standing.Energy.At), ("$battles", standing.BattleCount), ("$wins", standing.WinCount),
            ("$reward", standing.RewardStatus), ("$rated", standing.RatedAt));

    /// <summary>
    /// The place of a player in a season's ranking: players who fought at least once, by rate, then by who reached
    /// the rate first, then by id; 0 for a player who has not fought.
    /// </summary>
    public static int RankOrder(Db db, int seasonId, long userId)
    {
        var own = db.Query(
            "SELECT rate, rated_at, battle_count FROM user_pvp_seasons WHERE user_id = $user AND season_id = $season",
            r => (Rate: r.GetInt32(0), At: r.GetInt64(1), Battles: r.GetInt32(2)), ("$user", userId), ("$season", seasonId)).SingleOrDefault();
        if (own.Battles == 0)
        {
            return 0;
        }

        return 1 + (int)db.Scalar<long>(
            """
            SELECT COUNT(*) FROM user_pvp_seasons WHERE season_id = $season AND battle_count > 0 AND
                (rate > $rate OR (rate = $rate AND (rated_at < $at OR (rated_at = $at AND user_id < $user))))
            """,
            ("$season", seasonId), ("$rate", own.Rate), ("$at", own.At), ("$user", userId));
    }

    public static int RankedCount(Db db, int seasonId) =>
        (int)db.Scalar<long>("SELECT COUNT(*) FROM user_pvp_seasons WHERE season_id = $season AND battle_count > 0", ("$season", seasonId));

    /// <summary>The player's PvP parties, numbers 1 to 3, with what is placed in each.</summary>
    public static List<UserMonsterPartyModel> Parties(Db db, long userId) =>
        Rules.Parties.List(db, userId).Where(p => p.partyType == (int)MonsterPartyType.Pvp).OrderBy(p => p.partyNumber).ToList();

    public static long[] Members(UserMonsterPartyModel p) =>
        [p.userMonsterId1, p.userMonsterId2, p.userMonsterId3, p.userMonsterId4, p.userMonsterId5];
}
