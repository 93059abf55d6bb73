using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Results;

namespace Zuthrane.Battle.Passive;

/// <summary>
/// Freezing and mineralization also end every other effect of the owner when they first enter, and turn the damage
/// of skill effects against the owner to 0.
/// </summary>
public abstract class PassiveEffectPetrifying : PassiveEffectActionBlocker
{
    protected PassiveEffectPetrifying(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    // The exits are reserved, not applied: the list is being extended by this very entry. They run later in the
    // same reservation pass, so an effect that enters after this one in that pass survives.
    protected override void OnEnter(BattleContext context)
    {
        var effects = _owner.PassiveEffectList;
        for (var i = 0; i < effects.Count; i++)
        {
            if (effects[i].Type != Type)
            {
                context.ReserveExit(effects[i]);
            }
        }
    }

    protected override void OnTakeEffect(EffectTargetResult targetResult, BattleContext context, BattleCharacter target, List<EffectTargetResult> targetResults)
    {
        if (targetResult.ResultType == EffectResultType.Damage)
        {
            targetResult.Value = 0;
        }
    }
}
