using Zuthrane.Battle.Calculators;
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Effects.Attack;

/// <summary>
/// The damage of the attack effects. Every step is rounded to single precision on purpose: doing it in double
/// precision changes results (attack 100 against defence 100 at the ×1.3 element rate gives 26 in single
/// precision, 25 in double).
/// </summary>
internal static class DamageFormula
{
    public static int Calculate(BattleCharacter attacker, BattleCharacter defender, EffectDamageType damageType, float magnification) =>
        Calculate(attacker, defender, damageType == EffectDamageType.Physical, magnification);

    /// <summary>The same, with the one thing asked of the damage type, whether it is physical, answered by the effect.</summary>
    public static int Calculate(BattleCharacter attacker, BattleCharacter defender, bool physical, float magnification)
    {
        // Each side's value and its multiplier are picked together, on one test of the side's swap.
        var attackerCurrent = attacker.CurrentParameter;
        var defenderCurrent = defender.CurrentParameter;
        var attackCorrection = attacker.CorrectionParameter;
        var defenseCorrection = defender.CorrectionParameter;
        float attackValue;
        float attackMagnification;
        if (physical != attackCorrection.SwapAttackParams)
        {
            attackValue = attackerCurrent.Attack;
            attackMagnification = attackCorrection.AttackMagnification;
        }
        else
        {
            attackValue = attackerCurrent.MagicAttack;
            attackMagnification = attackCorrection.MagicAttackMagnification;
        }

        float defenseValue;
        float defenseMagnification;
        if (physical != defenseCorrection.SwapDefenseParams)
        {
            defenseValue = defenderCurrent.Defense;
            defenseMagnification = defenseCorrection.DefenseMagnification;
        }
        else
        {
            defenseValue = defenderCurrent.MagicDefense;
            defenseMagnification = defenseCorrection.MagicDefenseMagnification;
        }

        var a = (float)(attackMagnification * attackValue);
        a = (float)(a * magnification);
        var d = (float)(defenseMagnification * defenseValue);
        d = (float)(d * -0.5f);
        var v = (float)(a + d);
        // Twice the sum over 5, as one division by 2.5: doubling a float is exact, so both round the same quotient
        // (where the doubling would overflow, the quotient times any element multiplier, 0.7 to 1.3, is still past
        // the integer range and converts alike), and the add leaves the chain to the hit points.
        v = (float)(v / 2.5f);
        v = (float)(v * BattleCalculator.ElementMagnification(attackerCurrent.ElementType, defenderCurrent.ElementType));
        return Math.Max(1, (int)MathF.Floor(v));
    }

    /// <summary>The base hit chance of an attack scaled by the defender's resistance to that kind of damage.</summary>
    public static float HitChance(float baseChance, EffectDamageType damageType, BattleCharacter defender)
    {
        var register = damageType == EffectDamageType.Physical
            ? defender.CorrectionParameter.RegisterPhysicalDamage
            : defender.CorrectionParameter.RegisterMagicDamage;
        return (float)(baseChance * register);
    }
}
