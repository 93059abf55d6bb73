using Zuthrane.Protocol.Text;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Master;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Rules;

/// <summary>The player record as the game reads it, and the changes of rank, experience and stamina.</summary>
internal static class Players
{
    public static int MaxEnergy(MasterData master, UserRow user) => master.RankRow(user.Rank).maxEnergy;

    // The figures the record takes from other tables, as columns of one statement: every player record reads them.
    private const string SideFigures =
        """
        (SELECT end_incubate_at FROM user_eggs
            WHERE user_id = $user AND egg_type = $type AND hatched_at IS NULL ORDER BY id LIMIT 1),
        EXISTS (SELECT 1 FROM user_news_contents WHERE user_id = $user AND is_new = 1),
        (SELECT COUNT(*) FROM user_monsters m WHERE m.user_id = $user
            AND NOT EXISTS (SELECT 1 FROM user_token_monsters t WHERE t.user_monster_id = m.id AND t.in_box = 0)),
        (SELECT address FROM user_wallets WHERE user_id = $user AND is_main = 1)
        """;

    private static readonly string SideFiguresOnly = "SELECT " + SideFigures;

    internal static readonly string RowAndSideFigures = $"SELECT {UserRow.Columns}, {SideFigures} FROM users WHERE id = $user";

    private readonly record struct Side(long? NormalEggEnd, bool HasNewNotification, long MonsterCount, string? MainWallet);

    private static Side ReadSide(StatementRow r, int first) => new(
        r.IsDBNull(first) ? null : r.GetInt64(first),
        r.GetInt64(first + 1) != 0,
        r.GetInt64(first + 2),
        r.IsDBNull(first + 3) ? null : r.GetString(first + 3));

    /// <summary>The record of <paramref name="user"/> as it stands in the call's transaction.</summary>
    public static UserModel ToModel(Db db, MasterData master, UserRow user, long now)
    {
        var side = db.Rows(SideFiguresOnly, r => ReadSide(r, 0), ("$user", user.Id), ("$type", (int)UserEggType.HATCH_NORMAL))[0];
        return ToModel(master, user, side, now);
    }

    /// <summary>
    /// The record of a user a valid token named, read with its figures from other tables in one statement; the
    /// row's absence is a fault (tokens go with their account).
    /// </summary>
    public static UserModel Read(Db db, MasterData master, long userId, long now)
    {
        var rows = db.Rows(RowAndSideFigures, r => (Row: UserRow.Read(r), Side: ReadSide(r, UserRow.ColumnCount)),
            ("$user", userId), ("$type", (int)UserEggType.HATCH_NORMAL));
        if (rows.Count == 0)
        {
            throw new InvalidOperationException($"User {userId} of a valid token has no row.");
        }

        return ToModel(master, rows[0].Row, rows[0].Side, now);
    }

    private static UserModel ToModel(MasterData master, UserRow user, Side side, long now)
    {
        var max = MaxEnergy(master, user);
        var seconds = master.Rules.energyRecoverySeconds;
        var energy = user.Energy.Current(max, seconds, now);
        var full = energy >= max;
        return new UserModel
        {
            id = user.Id,
            name = user.Name,
            rank = user.Rank,
            energy = energy,
            exp = user.Exp,
            gold = user.Gold,
            point = user.Point,
            totalHatchedEggCount = user.TotalHatchedEggCount,
            banStatus = user.BanStatus,
            mainWalletAddress = side.MainWallet ?? user.Address,
            deviceUniqueIdentifier = user.DeviceUniqueId,
            langType = user.LangType,
            birthdate = user.Birthdate,
            hasNewNotification = side.HasNewNotification,
            hasAchievedMission = false,
            isRankUp = user.IsRankUp,
            monsterCountInMonsterBox = (int)side.MonsterCount,
            maxMonsterCountInMonsterBox = user.MaxMonsterCount,
            startRecoveryEnergyAt = full ? null : ServerTime.Format(user.Energy.StartAt(max, seconds, now)),
            endRecoveryEnergyAt = full ? null : ServerTime.Format(user.Energy.FullAt(max, seconds, now)),
            normalEggEndIncubateAt = side.NormalEggEnd is { } end ? ServerTime.Format(end) : null,
            playerRanks = [.. master.PlayerRanks],
            gem = new GemModel
            {
                id = (int)user.Id,
                userId = user.Id,
                paidIosGemCount = user.PaidIosGems,
                paidAndroidGemCount = user.PaidAndroidGems,
                freeGemCount = user.FreeGems,
                createdAt = ServerTime.Format(user.CreatedAt),
                updatedAt = ServerTime.Format(user.UpdatedAt),
            },
        };
    }

    public static PlayerEnergyModel Energy(MasterData master) =>
        new() { id = 1, requiredSecondsForRecovery = master.Rules.energyRecoverySeconds };

    /// <summary>
    /// Adds rank experience and takes every rank it reaches. A rank-up refills stamina the way the game shows it:
    /// the current stamina plus the new maximum, at most twice the new maximum. The last rank of the table keeps its
    /// experience.
    /// </summary>
    public static void AddExp(MasterData master, UserRow user, int amount, long now)
    {
        if (amount <= 0)
        {
            return;
        }

        user.Exp = (int)Math.Min(int.MaxValue, (long)user.Exp + amount);
        while (true)
        {
            var row = master.RankRow(user.Rank);
            if (row.requiredExpToNext <= 0 || user.Exp < row.requiredExpToNext || !master.HasRank(user.Rank + 1))
            {
                return;
            }

            var seconds = master.Rules.energyRecoverySeconds;
            var current = user.Energy.Current(row.maxEnergy, seconds, now);
            user.Exp -= row.requiredExpToNext;
            user.Rank++;
            var newMax = master.RankRow(user.Rank).maxEnergy;
            user.Energy = new Stamina((int)Math.Min((long)current + newMax, newMax * 2L), now);
            user.IsRankUp = true;
        }
    }

    /// <summary>
    /// The name rule of the game's forms: not empty or blank, at most 10 UTF-16 code units as typed.
    /// </summary>
    public static bool IsValidName(string? name) => UserNameRule.IsValid(name);
}
