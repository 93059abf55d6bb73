using Zuthrane.Battle.Calculators;
using Zuthrane.Battle.Characters;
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

    protected override EffectTargetResult? OnExecute(EffectArgument argument, BattleCharacter target)
    {
        var attacker = argument.Context.GetCharacter(argument.OwnerBattleId)!;
        return argument.Context.Results.Target(target.BattleId, EffectResultType.Damage, DamageFormula.Calculate(attacker, target, DamageType, _magnification));
    }
}
