using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Rules;

/// <summary>
/// The rules of growing a monster that the game's growth preview and the server's growth both apply: experience
/// from materials and items, the level walk up to the cap, the cap raised by limit over, the parameters at a level.
/// Both sides call this one copy, so the preview shows what the server will store. Single-precision arithmetic in
/// the order written, like the battle's parameter rules.
/// </summary>
public static class MonsterGrowth
{
    /// <summary>The most materials one growth may consume; the selection screen names no limit of its own.</summary>
    public const int MaxMaterials = 50;

    /// <summary>Share of a material's lifetime experience that passes to the grown monster.</summary>
    public const float InheritedExpShare = 0.8f;

    /// <summary>0.5 when the material's element is strong against the target's, 1.5 for the same element, else 1.</summary>
    public static float ElementRate(ElementType target, ElementType material)
    {
        if (target.IsWeakType(material))
        {
            return 0.5f;
        }

        return target == material ? 1.5f : 1f;
    }

    /// <summary>floor(0.8 × the material's total experience + element rate × the base experience of its rarity).</summary>
    public static int MaterialExp(int materialTotalExp, int addExp, float elementRate)
    {
        var inherited = (float)(InheritedExpShare * materialTotalExp);
        var added = (float)(elementRate * addExp);
        return (int)MathF.Floor((float)(inherited + added));
    }

    /// <summary>Medals earned with <paramref name="count"/> monsters fed; none when the rule is missing or asks for 0 per medal.</summary>
    public static int Medals(LimitOverModel? rule, int count) =>
        rule is null || rule.needMonsterCount <= 0 ? 0 : count / rule.needMonsterCount;

    /// <summary>Medals a species can show at all.</summary>
    public static int MedalsPossible(LimitOverModel? rule) => rule is null ? 0 : Medals(rule, rule.maxMonsterCount);

    /// <summary>Monsters fed toward the next medal; with a rule of 0 per medal the whole count.</summary>
    public static int MedalProgress(LimitOverModel? rule, int count) =>
        rule is null || rule.needMonsterCount <= 0 ? count : count % rule.needMonsterCount;

    /// <summary>Share of the way to the next medal, 0 to 1; 0 when the rule gives no medals (no division by 0).</summary>
    public static float MedalRate(LimitOverModel? rule, int count) =>
        rule is null || rule.needMonsterCount <= 0 ? 0f : (float)MedalProgress(rule, count) / rule.needMonsterCount;

    /// <summary>The level cap: the rarity's cap plus the levels of every medal earned.</summary>
    public static int MaxLevel(int rarityMaxLevel, LimitOverModel? rule, int count) =>
        rarityMaxLevel + Medals(rule, count) * (rule?.perRiseLevel ?? 0);

    /// <summary>The limit-over count after feeding <paramref name="sameSpecies"/> monsters of the species; never past the maximum.</summary>
    public static int FedCount(LimitOverModel? rule, int count, int sameSpecies)
    {
        var max = rule?.maxMonsterCount ?? 0;
        for (var i = 0; i < sameSpecies && count < max; i++)
        {
            count++;
        }

        return count;
    }

    /// <summary>
    /// Walks the level table from <paramref name="level"/> with <paramref name="exp"/> experience in hand. A level is
    /// reached while its need is strictly below what is left, the table holds the row above it and the level reached
    /// so far is below the cap; what is left stays as experience within the level reached.
    /// </summary>
    public static LevelWalk WalkLevels(Func<int, MonsterLevelModel?> rowOfLevel, int level, long exp, int cap)
    {
        ArgumentNullException.ThrowIfNull(rowOfLevel);
        var reached = level;
        var rest = exp;
        var next = rowOfLevel(level + 1);
        var hadNext = next is not null;
        if (next is not null)
        {
            while (next.needExp < rest)
            {
                var after = rowOfLevel(next.level + 1);
                if (after is null || reached >= cap)
                {
                    break;
                }

                rest -= next.needExp;
                reached = next.level;
                next = after;
            }
        }

        return new LevelWalk(reached, rest, hadNext ? next!.needExp : 0, hadNext);
    }

    /// <summary>((base × 2 + individual value) + effort × 0.25) × level / 100 + 10.</summary>
    public static float BaseParameter(int baseValue, int iv, int effort, int level)
    {
        var value = (float)(baseValue * 2 + iv);
        value = (float)(value + (float)(effort * 0.25f));
        value = (float)(value * level);
        value = (float)(value / 100f);
        return (float)(value + 10f);
    }

    public static int Hp(int baseHp, int iv, int effort, int level) => (int)MathF.Floor(BaseParameter(baseHp, iv, effort, level));

    /// <summary>A parameter other than hit points, with its nature's factor (1 for a neutral nature).</summary>
    public static int Parameter(int baseValue, int iv, int effort, int level, float natureFactor) =>
        (int)MathF.Floor((float)(BaseParameter(baseValue, iv, effort, level) * natureFactor));

    /// <summary>The floor of the six values summed as floats in this order.</summary>
    public static int Bp(int hp, int attack, int defense, int magicAttack, int magicDefense, int speed)
    {
        var sum = (float)hp;
        sum = (float)(sum + attack);
        sum = (float)(sum + defense);
        sum = (float)(sum + magicAttack);
        sum = (float)(sum + magicDefense);
        sum = (float)(sum + speed);
        return (int)MathF.Floor(sum);
    }

    /// <summary>The six parameters and battle power of a monster at <paramref name="level"/>, each with its bond correction.</summary>
    public static MonsterParameters ParametersAt(MonsterModel kind, UserMonsterModel monster, MonsterNatureModel? nature, int level)
    {
        ArgumentNullException.ThrowIfNull(kind);
        ArgumentNullException.ThrowIfNull(monster);
        nature ??= MonsterNatureModel.CreateNeutral();
        var hp = Hp(kind.hp, monster.hpUnique, monster.effort, level) + monster.hpCorrectionByKizuna;
        var attack = Parameter(kind.attack, monster.attackUnique, monster.effort, level, nature.attack) + monster.attackCorrectionByKizuna;
        var defense = Parameter(kind.defense, monster.defenseUnique, monster.effort, level, nature.defense) + monster.defenseCorrectionByKizuna;
        var magicAttack = Parameter(kind.magicAttack, monster.magicAttackUnique, monster.effort, level, nature.magicAttack)
            + monster.magicAttackCorrectionByKizuna;
        var magicDefense = Parameter(kind.magicDefense, monster.magicDefenseUnique, monster.effort, level, nature.magicDefense)
            + monster.magicDefenseCorrectionByKizuna;
        var speed = Parameter(kind.speed, monster.speedUnique, monster.effort, level, nature.speed) + monster.speedCorrectionByKizuna;
        return new MonsterParameters(hp, attack, defense, magicAttack, magicDefense, speed,
            Bp(hp, attack, defense, magicAttack, magicDefense, speed));
    }

    /// <summary>Gold one growth costs: the grow rule's price of the target's rarity for each material.</summary>
    public static long Cost(MonsterGrowInfoModel? targetRarity, int materialCount) => (long)(targetRarity?.requiredGold ?? 0) * materialCount;

    /// <summary>Experience bonus of a drawn success: a great success gives half again, an ultra success double.</summary>
    public static int WithSuccessBonus(int exp, MonsterGrowSuccessType success) => success switch
    {
        MonsterGrowSuccessType.GreatSuccess => (int)MathF.Floor((float)(exp * 1.5f)),
        MonsterGrowSuccessType.UltraSuccess => exp * 2,
        _ => exp,
    };
}
