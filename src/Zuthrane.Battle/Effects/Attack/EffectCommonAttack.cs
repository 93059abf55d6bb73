using Zuthrane.Battle.Calculators;
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Results;

namespace Zuthrane.Battle.Effects.Attack;

public class EffectCommonAttack : EffectBase
{
    protected float _magnification = 1.0f;

    public override EffectType Type => EffectType.CommonAttack;

    public float Magnification => _magnification;

    public override void Read(ArgumentReader reader)
    {
        _magnification = reader.ReadSingle();
    }

    protected override bool CheckHit(EffectArgument argument, BattleCharacter target) =>
        BattleCalculator.CheckProbability01(argument.Context.Random, DamageFormula.HitChance(BaseHitChance(argument), DamageType, target));

    protected override EffectTargetResult? OnExecute(EffectArgument argument, BattleCharacter target) =>
        Damage(argument.Context, argument.Context.GetCharacter(argument.OwnerBattleId)!, target);

    // The outcome with the attacker at hand, as the hit pipeline has it. The value is worked out first, so that the
    // pool and the target's id are read after the formula's call rather than kept across it.
    internal EffectTargetResult Damage(BattleContext context, BattleCharacter attacker, BattleCharacter target)
    {
        var value = DamageFormula.Calculate(attacker, target, PhysicalDamage, _magnification);
        return context.Results.Target(target.BattleId, EffectResultType.Damage, value);
    }
}
