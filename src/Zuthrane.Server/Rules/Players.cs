using Zuthrane.Protocol.Text;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Master;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Rules;

/// <summary>The player record as the game reads it, and the changes of rank, experience and stamina.</summary>
internal static class Players
{
    public static int MaxEnergy(MasterData master, UserRow user) => master.RankRow(user.Rank).maxEnergy;

    public static UserModel ToModel(Db db, MasterData master, UserRow user, long now)
    {
        var max = MaxEnergy(master, user);
        var seconds = master.Rules.energyRecoverySeconds;
        var energy = user.Energy.Current(max, seconds, now);
        var full = energy >= max;
        // One statement for the three figures the record takes from other tables: every player record reads them.
        var (normalEggEnd, hasNewNotification, monsterCount) = db.Query(
            """
            SELECT (SELECT end_incubate_at FROM user_eggs
                        WHERE user_id = $user AND egg_type = $type AND hatched_at IS NULL ORDER BY id LIMIT 1),
                   EXISTS (SELECT 1 FROM user_news_contents WHERE user_id = $user AND is_new = 1),
                   (SELECT COUNT(*) FROM user_monsters m WHERE m.user_id = $user
                        AND NOT EXISTS (SELECT 1 FROM user_token_monsters t WHERE t.user_monster_id = m.id AND t.in_box = 0))
            """,
            r => (r.IsDBNull(0) ? (long?)null : r.GetInt64(0), r.GetInt64(1) != 0, r.GetInt64(2)),
            ("$user", user.Id), ("$type", (int)UserEggType.HATCH_NORMAL))[0];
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
            mainWalletAddress = Wallets.MainAddress(db, user),
            deviceUniqueIdentifier = user.DeviceUniqueId,
            langType = user.LangType,
            birthdate = user.Birthdate,
            hasNewNotification = hasNewNotification,
            hasAchievedMission = false,
            isRankUp = user.IsRankUp,
            monsterCountInMonsterBox = (int)monsterCount,
            maxMonsterCountInMonsterBox = user.MaxMonsterCount,
            startRecoveryEnergyAt = full ? null : ServerTime.Format(user.Energy.StartAt(max, seconds, now)),
            endRecoveryEnergyAt = full ? null : ServerTime.Format(user.Energy.FullAt(max, seconds, now)),
            normalEggEndIncubateAt = normalEggEnd is { } end ? ServerTime.Format(end) : null,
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
