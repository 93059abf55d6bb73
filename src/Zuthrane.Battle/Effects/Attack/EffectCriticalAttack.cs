/*
 * Takes hit chance and damage from DamageFormula and adds its own bonus to the critical roll. Both
 * options come from Read, and the attacker is looked up again by its battle id in each step that
 * needs it.
 */
using Zuthrane.Battle.Calculators;
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Results;

namespace Zuthrane.Battle.Effects.Attack;

/// <summary>An attack with a bonus to its critical chance; its hit and damage rules are those of the common attack.</summary>
public sealed class EffectCriticalAttack : EffectBase
{
    private float _magnification = 1.0f;
    private float _addCriticalRate;

    public override EffectType Type => EffectType.CriticalAttack;

    public float Magnification => _magnification;

    public float AddCriticalRate => _addCriticalRate;

    public override void Read(ArgumentReader reader)
    {
        _magnification = reader.ReadSingle();
        // Must follow the magnification, as the reader hands items out in order. At the end it
        // repeats the last item, so a single number sets both fields.
        _addCriticalRate = reader.ReadSingle();
    }

    protected override bool CheckHit(EffectArgument argument, BattleCharacter target) =>
        BattleCalculator.CheckProbability01(argument.Context.Random, DamageFormula.HitChance(BaseHitChance(argument), DamageType, target));

    protected override bool CheckCritical(EffectArgument argument, int targetBattleId)
    {
        var owner = argument.Context.GetCharacter(argument.OwnerBattleId)!;
        // The bonus is added before the owner's multiplier, so it is scaled too: (0.1 + 0.05 +
        // 0.25) × 1.5 gives 0.6.
        var sum = (float)((float)(owner.CurrentParameter.CriticalRate + owner.AddParameter.CriticalRateOffset) + _addCriticalRate);
        return BattleCalculator.CheckProbability01(argument.Context.Random, (float)(sum * owner.CorrectionParameter.CriticalRateMagnification));
    }

    protected override EffectTargetResult? OnExecute(EffectArgument argument, BattleCharacter target)
    {
        var attacker = argument.Context.GetCharacter(argument.OwnerBattleId)!;
        return argument.Context.Results.Target(target.BattleId, EffectResultType.Damage, DamageFormula.Calculate(attacker, target, DamageType, _magnification));
    }
}
