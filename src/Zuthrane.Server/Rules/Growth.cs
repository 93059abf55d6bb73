using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Rules;
using Zuthrane.Server.Http;
using Zuthrane.Server.Master;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Rules;

/// <summary>
/// Growing a monster with materials or items. The caller runs each call inside one write transaction, so the
/// materials, the gold and the outcome go together or not at all; every rule the game's screen applies before it
/// sends is checked here again, because the answer must not depend on the client having behaved.
/// </summary>
internal static class Growth
{
    /// <summary>Per 100 draws: great successes, then ultra successes; the rest are plain successes.</summary>
    private const int GreatSuccessIn100 = 15;
    private const int UltraSuccessIn100 = 5;

    public sealed record Outcome(UserMonsterModel Monster, MonsterModel[] MaterialKinds, MonsterGrowSuccessType Success, int[] SkillLevelSuccess);

    public static Outcome Grow(Db db, MasterData master, UserRow user, long targetId, long[] materialIds, long now, Random random)
    {
        if (materialIds.Length is 0 or > MonsterGrowth.MaxMaterials || materialIds.Distinct().Count() != materialIds.Length)
        {
            throw new ApiException(ServerErrorCodes.MaterialRejected, "between one and the most materials, each once");
        }

        var target = Monsters.Find(db, master, user, targetId)
                     ?? throw new ApiException(ServerErrorCodes.MonsterNotFound, "a target the player does not hold");
        if (!target.isInMonsterBox)
        {
            throw new ApiException(ServerErrorCodes.MaterialRejected, "a token monster taken out of the box");
        }

        var kind = KindOf(master, target);
        var inParty = PartyMemberIds(db, user.Id);
        var materials = new List<UserMonsterModel>();
        foreach (var id in materialIds)
        {
            if (id == targetId)
            {
                throw new ApiException(ServerErrorCodes.MaterialRejected, "the target cannot be its own material");
            }

            var material = Monsters.Find(db, master, user, id)
                           ?? throw new ApiException(ServerErrorCodes.MonsterNotFound, "a material the player does not hold");
            if (material.isLock || material.isToken || inParty.Contains(id))
            {
                throw new ApiException(ServerErrorCodes.MaterialRejected, "a locked, token or party monster");
            }

            materials.Add(material);
        }

        var growInfo = master.GrowInfo(kind.rarity);
        var rule = master.LimitOver(kind.limitOverId);
        var capBefore = MonsterGrowth.MaxLevel(growInfo?.maxLevel ?? target.level, rule, target.limitOverMonsterCount);
        var maxSkill = master.MaxSkillLevel(kind.skillLevelGroupId);
        var sameSpecies = materials.Count(m => m.monsterId == target.monsterId);
        var atEveryMax = target.level >= capBefore && target.skillLevel >= maxSkill
                         && target.limitOverMonsterCount >= (rule?.maxMonsterCount ?? 0);
        if (atEveryMax || (target.level >= capBefore && sameSpecies != materials.Count))
        {
            // At the cap only the species itself still serves, for the skill level and the limit over.
            throw new ApiException(ServerErrorCodes.MaterialRejected, "nothing this material could still raise");
        }

        var cost = MonsterGrowth.Cost(growInfo, materials.Count);
        if (user.Gold < cost)
        {
            throw new ApiException(ServerErrorCodes.NotEnoughGold);
        }

        user.Gold -= (int)cost;
        var gained = 0L;
        foreach (var material in materials)
        {
            var materialKind = KindOf(master, material);
            var rate = MonsterGrowth.ElementRate((ElementType)kind.elementType, (ElementType)materialKind.elementType);
            gained += MonsterGrowth.MaterialExp(material.totalExp, master.GrowInfo(materialKind.rarity)?.addExp ?? 0, rate);
        }

        var success = DrawSuccess(random);
        gained = MonsterGrowth.WithSuccessBonus((int)Math.Min(int.MaxValue / 2, gained), success);

        var fed = MonsterGrowth.FedCount(rule, target.limitOverMonsterCount, sameSpecies);
        // A token never rises in skill level by feeding, as its screen never offers it.
        var attempts = target.isToken ? 0 : sameSpecies;
        var skill = DrawSkillLevels(master, kind, target.skillLevel, attempts, random, out var draws);

        ApplyExp(db, master, target, kind, gained, fed, skill, now);
        foreach (var material in materials)
        {
            db.Execute("DELETE FROM user_monsters WHERE id = $id AND user_id = $user", ("$id", material.id), ("$user", user.Id));
        }

        var kinds = materials.Select(m => m.monsterId).Distinct().Select(id => master.Monsters[id]).ToArray();
        return new Outcome(Monsters.Find(db, master, user, targetId)!, kinds, success, draws);
    }

    /// <summary>
    /// An experience item: its value per piece times the pieces, walked up to the cap. Refused at the cap, and for
    /// more pieces than it takes to reach it (the screen offers no further piece once the cap is in sight).
    /// </summary>
    public static UserMonsterModel UseExpItem(Db db, MasterData master, UserRow user, long targetId, int expPerPiece, int pieces, long now)
    {
        var target = Monsters.Find(db, master, user, targetId)
                     ?? throw new ApiException(ServerErrorCodes.MonsterNotFound, "a target the player does not hold");
        if (!target.isInMonsterBox)
        {
            throw new ApiException(ServerErrorCodes.MaterialRejected, "a token monster taken out of the box");
        }

        var kind = KindOf(master, target);
        var cap = MonsterGrowth.MaxLevel(master.GrowInfo(kind.rarity)?.maxLevel ?? target.level, master.LimitOver(kind.limitOverId),
            target.limitOverMonsterCount);
        if (target.level >= cap)
        {
            throw new ApiException(ServerErrorCodes.ItemNotUsable, "the monster is at its level cap");
        }

        var perPiece = Math.Max(0L, expPerPiece);
        if (pieces > 1
            && MonsterGrowth.WalkLevels(level => master.LevelRow(level, kind.growType), target.level, target.exp + (perPiece * (pieces - 1)), cap).Level >= cap)
        {
            throw new ApiException(ServerErrorCodes.ItemNotUsable, "more pieces than it takes to reach the level cap");
        }

        ApplyExp(db, master, target, kind, Math.Min(int.MaxValue, perPiece * pieces), target.limitOverMonsterCount, target.skillLevel, now);
        return Monsters.Find(db, master, user, targetId)!;
    }

    /// <summary>A skill-level item raises the skill level by one, surely. Refused at the top or above the item's rarity.</summary>
    public static (UserMonsterModel Monster, int[] Draws) UseSkillItem(Db db, MasterData master, UserRow user, long targetId, int maxRarity, long now)
    {
        var (target, kind) = ItemTarget(db, master, user, targetId, maxRarity);
        if (target.skillLevel >= master.MaxSkillLevel(kind.skillLevelGroupId))
        {
            throw new ApiException(ServerErrorCodes.ItemNotUsable, "the skill level is at its top");
        }

        ApplyExp(db, master, target, kind, 0, target.limitOverMonsterCount, target.skillLevel + 1, now);
        return (Monsters.Find(db, master, user, targetId)!, [(int)SkillLevelSuccessType.Success]);
    }

    /// <summary>A limit-over item completes the next medal. Refused at the last medal or above the item's rarity.</summary>
    public static UserMonsterModel UseLimitOverItem(Db db, MasterData master, UserRow user, long targetId, int maxRarity, long now)
    {
        var (target, kind) = ItemTarget(db, master, user, targetId, maxRarity);
        var rule = master.LimitOver(kind.limitOverId);
        if (rule is null || target.limitOverMonsterCount >= rule.maxMonsterCount)
        {
            throw new ApiException(ServerErrorCodes.ItemNotUsable, "the limit over is at its end");
        }

        // With no count per medal the item still moves the count by one, so it can never be used for nothing.
        var step = Math.Max(1, rule.needMonsterCount - MonsterGrowth.MedalProgress(rule, target.limitOverMonsterCount));
        var fed = Math.Min(rule.maxMonsterCount, target.limitOverMonsterCount + step);
        ApplyExp(db, master, target, kind, 0, fed, target.skillLevel, now);
        return Monsters.Find(db, master, user, targetId)!;
    }

    /// <summary>Monsters that stand in any party of the player, quest or PvP.</summary>
    public static HashSet<long> PartyMemberIds(Db db, long userId)
    {
        var ids = new HashSet<long>();
        foreach (var party in Parties.List(db, userId))
        {
            foreach (var id in party.userMonsterIds.Where(id => id != 0))
            {
                ids.Add(id);
            }
        }

        return ids;
    }

    private static (UserMonsterModel Target, MonsterModel Kind) ItemTarget(Db db, MasterData master, UserRow user, long targetId, int maxRarity)
    {
        var target = Monsters.Find(db, master, user, targetId)
                     ?? throw new ApiException(ServerErrorCodes.MonsterNotFound, "a target the player does not hold");
        if (!target.isInMonsterBox)
        {
            throw new ApiException(ServerErrorCodes.MaterialRejected, "a token monster taken out of the box");
        }

        var kind = KindOf(master, target);
        if (kind.rarity > maxRarity)
        {
            throw new ApiException(ServerErrorCodes.ItemNotUsable, "the item does not serve a monster of this rarity");
        }

        return (target, kind);
    }

    private static void ApplyExp(Db db, MasterData master, UserMonsterModel target, MonsterModel kind, long gained, int fed, int skillLevel, long now)
    {
        var cap = MonsterGrowth.MaxLevel(master.GrowInfo(kind.rarity)?.maxLevel ?? target.level, master.LimitOver(kind.limitOverId), fed);
        var walk = MonsterGrowth.WalkLevels(level => master.LevelRow(level, kind.growType), target.level, target.exp + gained, cap);
        db.Execute(
            """
            UPDATE user_monsters SET level = $level, exp = $exp, total_exp = total_exp + $gained, skill_level = $skill,
                limit_over_monster_count = $fed, updated_at = $now
            WHERE id = $id
            """,
            ("$level", walk.Level), ("$exp", (int)Math.Min(int.MaxValue, walk.Exp)), ("$gained", gained), ("$skill", skillLevel),
            ("$fed", fed), ("$now", now), ("$id", target.id));
    }

    private static int DrawSkillLevels(MasterData master, MonsterModel kind, int level, int attempts, Random random, out int[] draws)
    {
        var max = master.MaxSkillLevel(kind.skillLevelGroupId);
        var results = new List<int>();
        // Attempts past the top are not made: the screen shows them as left over.
        for (var i = 0; i < attempts && level < max; i++)
        {
            var won = random.NextSingle() < master.SkillLevelRate(kind.skillLevelGroupId, level);
            results.Add((int)(won ? SkillLevelSuccessType.Success : SkillLevelSuccessType.Failure));
            if (won)
            {
                level++;
            }
        }

        draws = results.ToArray();
        return level;
    }

    private static MonsterGrowSuccessType DrawSuccess(Random random)
    {
        var roll = random.Next(100);
        return roll < UltraSuccessIn100 ? MonsterGrowSuccessType.UltraSuccess
            : roll < UltraSuccessIn100 + GreatSuccessIn100 ? MonsterGrowSuccessType.GreatSuccess
            : MonsterGrowSuccessType.Success;
    }

    private static MonsterModel KindOf(MasterData master, UserMonsterModel monster) =>
        master.Monsters.TryGetValue(monster.monsterId, out var kind)
            ? kind
            : throw new ApiException(ServerErrorCodes.MonsterNotFound, "a species the master data does not hold");
}
