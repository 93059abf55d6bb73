using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Messages;

namespace Zuthrane.Battle.Passive;

/// <summary>
/// Stun, paralysis, electric shock, freezing and mineralization: the owner does nothing in its action pass,
/// whatever message arrives. There is no chance roll; the turn-start and turn-end passes still run.
/// </summary>
public abstract class PassiveEffectActionBlocker : PassiveEffectBase
{
    protected PassiveEffectActionBlocker(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    protected override void OnEnhance(BattleContext context, IPassiveEffect passiveEffect) => ExtendByStandardRule(passiveEffect);

    protected override IBattleMessage OnAction(BattleContext context, IBattleMessage message)
    {
        QueueEvent(context);
        return context.NoneMessage();
    }
}
