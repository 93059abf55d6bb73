/*
 * Heals the owner at the start of its turn by a rate of its full hit points, capped at what is
 * missing. The full value comes from OriginalParameter and the healed one is CurrentParameter.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Results;

namespace Zuthrane.Battle.Passive;

/// <summary>Heals a share of the owner's full hit points at each of its turn starts, also when its action is blocked.</summary>
public sealed class PassiveEffectRegeneration : PassiveEffectBase
{
    private readonly float _healRate;

    public PassiveEffectRegeneration(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill, float healRate)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
        _healRate = healRate;
    }

    public override PassiveEffectType Type => PassiveEffectType.Regeneration;

    public float HealRate => _healRate;

    protected override void OnEnhance(BattleContext context, IPassiveEffect passiveEffect) => ExtendByStandardRule(passiveEffect);

    protected override void OnTurnStart(BattleContext context)
    {
        var full = _owner.OriginalParameter.Hp;
        var current = _owner.CurrentParameter;
        // The cast drops the fraction, and the missing hit points cap the result: rate 0.25 of
        // 1000 is 250, but at 900 hit points only 100 is healed and reported.
        var amount = Math.Min((int)(float)(_healRate * full), full - current.Hp);
        QueueValued(context, EffectResultType.Heal, amount);
        current.Hp += amount;
        if (current.Hp > full)
        {
            current.Hp = full;
        }
    }
}
