using Zuthrane.Protocol.Models;
using Zuthrane.Server.Master;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Rules;

/// <summary>Experience a won quest gives a party monster, taking every level it reaches up to its level cap.</summary>
internal static class QuestRewards
{
    public static void AddMonsterExp(Db db, MasterData master, long userId, long userMonsterId, int amount, long now)
    {
        var row = db.Query(
            "SELECT monster_id, level, exp, total_exp, limit_over_monster_count FROM user_monsters WHERE id = $id AND user_id = $user",
            r => (MonsterId: r.GetInt32(0), Level: r.GetInt32(1), Exp: r.GetInt64(2), Total: r.GetInt64(3), LimitOver: r.GetInt32(4)),
            ("$id", userMonsterId), ("$user", userId)).SingleOrDefault();
        if (row == default || amount <= 0 || !master.Monsters.TryGetValue(row.MonsterId, out var monster))
        {
            return;
        }

        var cap = MaxLevel(master, monster, row.LimitOver);
        long level = row.Level, exp = row.Exp + amount;
        while (level < cap && NeedExp(master, monster.growType, (int)level + 1) is > 0 and var need && exp >= need)
        {
            exp -= need;
            level++;
        }

        if (level >= cap)
        {
            // At the cap the gauge stays full; what is left over is not kept.
            exp = 0;
        }

        db.Execute(
            "UPDATE user_monsters SET level = $level, exp = $exp, total_exp = MIN(2147483647, total_exp + $amount), updated_at = $now WHERE id = $id",
            ("$level", level), ("$exp", exp), ("$amount", amount), ("$now", now), ("$id", userMonsterId));
    }

    /// <summary>The experience that takes a monster of <paramref name="growType"/> to <paramref name="level"/>; 0 without a row.</summary>
    public static int NeedExp(MasterData master, int growType, int level) =>
        master.MonsterLevels.FirstOrDefault(l => l.growType == growType && l.level == level)?.needExp ?? 0;

    public static int MaxLevel(MasterData master, MonsterModel monster, int limitOverCount)
    {
        var info = master.MonsterGrowInfos.FirstOrDefault(g => g.rarity == monster.rarity);
        return info is null ? 1 : info.GetMaxLevel(monster, limitOverCount, id => master.LimitOvers.FirstOrDefault(l => l.id == id));
    }
}
