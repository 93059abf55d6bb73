using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Rules;

namespace Zuthrane.Battle.Calculators;

/// <summary>
/// The numeric rules of monster parameters and battle power (BP). All arithmetic is single precision in the order
/// written, because the server and the other screens compute the same figures that way.
/// </summary>
public static class ParameterCalculator
{
    /// <summary>((base × 2 + iv) + effort × 0.25) × level / 100 + 10: the one rule the growth preview and the server use too.</summary>
    public static float CalculateBase(int baseValue, int iv, int effort, int level) =>
        MonsterGrowth.BaseParameter(baseValue, iv, effort, level);

    public static int CalculateHp(int baseHp, int iv, int effort, int level) => MonsterGrowth.Hp(baseHp, iv, effort, level);

    public static int CalculateAttack(int baseValue, int iv, int effort, int level, int natureId, BattleMasterData masterData) =>
        WithNature(baseValue, iv, effort, level, natureId == 0 ? 1f : Nature(natureId, masterData)?.attack);

    public static int CalculateDefense(int baseValue, int iv, int effort, int level, int natureId, BattleMasterData masterData) =>
        WithNature(baseValue, iv, effort, level, natureId == 0 ? 1f : Nature(natureId, masterData)?.defense);

    public static int CalculateMagicAttack(int baseValue, int iv, int effort, int level, int natureId, BattleMasterData masterData) =>
        WithNature(baseValue, iv, effort, level, natureId == 0 ? 1f : Nature(natureId, masterData)?.magicAttack);

    public static int CalculateMagicDefense(int baseValue, int iv, int effort, int level, int natureId, BattleMasterData masterData) =>
        WithNature(baseValue, iv, effort, level, natureId == 0 ? 1f : Nature(natureId, masterData)?.magicDefense);

    public static int CalculateSpeed(int baseValue, int iv, int effort, int level, int natureId, BattleMasterData masterData) =>
        WithNature(baseValue, iv, effort, level, natureId == 0 ? 1f : Nature(natureId, masterData)?.speed);

    /// <summary>The floor of the six values summed as floats in this order.</summary>
    public static int CalculateBp(int hp, int attack, int defense, int magicAttack, int magicDefense, int speed) =>
        MonsterGrowth.Bp(hp, attack, defense, magicAttack, magicDefense, speed);

    /// <summary>BP with the formation position's bonus; without a formation record the plain BP.</summary>
    public static int CalculateBpWithFormationApplied(UserFormationModel? userFormation, int formationIndex, int hp, int attack, int defense, int magicAttack, int magicDefense, int speed, BattleMasterData masterData) =>
        userFormation == null
            ? CalculateBp(hp, attack, defense, magicAttack, magicDefense, speed)
            : CalculateBpWithFormationApplied(userFormation.formationId, userFormation.level, formationIndex, hp, attack, defense, magicAttack, magicDefense, speed, masterData);

    /// <summary>
    /// Each bonus entry of the position's side multiplies its two values by (1 + percent / 100) and truncates, so
    /// two entries of one type compound. (The battle itself applies the percentages as multipliers instead; the two
    /// may differ by the truncations.)
    /// </summary>
    public static int CalculateBpWithFormationApplied(int formationId, int level, int formationIndex, int hp, int attack, int defense, int magicAttack, int magicDefense, int speed, BattleMasterData masterData)
    {
        var master = masterData;
        var formation = master.GetFormation(formationId);
        var formationLevel = master.GetFormationLevel(formationId, level);
        if (formation != null && formationLevel != null)
        {
            var side = formation.GetFormationSide(formationIndex);
            foreach (var (type, value) in master.GetCachedSideEffects(formationLevel, side))
            {
                var factor = (float)((float)(value / 100f) + 1f);
                switch (type)
                {
                    case ParameterType.Attack:
                        magicAttack = (int)(float)(factor * magicAttack);
                        attack = (int)(float)(factor * attack);
                        break;
                    case ParameterType.Defense:
                        defense = (int)(float)(factor * defense);
                        magicDefense = (int)(float)(factor * magicDefense);
                        break;
                }
            }
        }

        return CalculateBp(hp, attack, defense, magicAttack, magicDefense, speed);
    }

    /// <summary>Growth materials: 0.5 against the element the own is weak against, 1.5 for the same element, else 1.</summary>
    public static float ExpElementCompatibilityRate(ElementType own, ElementType opponent) => MonsterGrowth.ElementRate(own, opponent);

    /// <summary>
    /// The level at which a monster with no individual value, effort or nature reaches about that BP (each
    /// parameter is then about base × level / 50 + 10); rounded half to even.
    /// </summary>
    public static int CalculateLevelByMonsterAndBP(MonsterModel monster, int bp)
    {
        var numerator = (float)(bp * 50 - 3000);
        var denominator = (float)monster.hp;
        denominator = (float)(denominator + monster.attack);
        denominator = (float)(denominator + monster.defense);
        denominator = (float)(denominator + monster.magicAttack);
        denominator = (float)(denominator + monster.magicDefense);
        denominator = (float)(denominator + monster.speed);
        return (int)MathF.Round((float)(numerator / denominator), MidpointRounding.ToEven);
    }

    private static MonsterNatureModel? Nature(int natureId, BattleMasterData masterData) =>
        masterData.GetMonsterNature(natureId);

    // A nature id without a record is neutral, like id 0.
    private static int WithNature(int baseValue, int iv, int effort, int level, float? factor) =>
        MonsterGrowth.Parameter(baseValue, iv, effort, level, factor ?? 1f);
}
