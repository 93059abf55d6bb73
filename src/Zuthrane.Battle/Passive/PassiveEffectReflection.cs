using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Results;

namespace Zuthrane.Battle.Passive;

/// <summary>
/// Returns a share of the damage its owner takes to the attacker. The owner still takes the full damage; the
/// reflected part passes through no check and no hook of the attacker.
/// </summary>
public sealed class PassiveEffectReflection : PassiveEffectBase
{
    private readonly float _magnification;

    public PassiveEffectReflection(BattleCharacter owner, int continuousTurn, float magnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
        _magnification = magnification;
    }

    public override PassiveEffectType Type => PassiveEffectType.Reflection;

    public float Magnification => _magnification;

    protected override void OnEnhance(BattleContext context, IPassiveEffect passiveEffect) => ExtendByStandardRule(passiveEffect);

    // Here target is the attacker: the character whose skill produced the result.
    protected override void OnTakeEffect(EffectTargetResult targetResult, BattleContext context, BattleCharacter target, List<EffectTargetResult> targetResults)
    {
        if (targetResult.ResultType != EffectResultType.Damage)
        {
            return;
        }

        var attacker = target.CurrentParameter;
        var before = attacker.Hp;
        var ownerHp = _owner.CurrentParameter.Hp;
        var baseDamage = ownerHp - targetResult.Value < 0 ? ownerHp : targetResult.Value;
        var reflected = (int)MathF.Floor((float)(_magnification * baseDamage));
        var hp = before - reflected;
        if (before > 0 && hp > 0)
        {
            // The attacker mostly stands before and after: its down state, clear both times, needs no note.
            attacker.SetHpStillAlive(hp);
        }
        else
        {
            // Written once, never below 0: the down state is the same as after the difference and then 0 over it.
            attacker.Hp = hp < 0 ? 0 : hp;
        }

        targetResults.Add(context.Results.Target(target.BattleId, EffectResultType.Reflection, reflected));
        if (hp <= 0 && before >= 1)
        {
            targetResults.Add(context.Results.Target(target.BattleId, EffectResultType.Die, 0));
        }

        QueueEvent(context);
    }
}
