using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;

namespace Zuthrane.Battle.Passive;

/// <summary>Makes the owner attack or defend with its other value while it lasts; a second one only extends it.</summary>
public abstract class PassiveEffectSwapParams : PassiveEffectBase
{
    protected PassiveEffectSwapParams(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    protected abstract bool Flag { set; }

    protected override void OnEnhance(BattleContext context, IPassiveEffect passiveEffect) => ExtendByStandardRule(passiveEffect);

    protected override void OnEnter(BattleContext context) => Flag = true;

    protected override void OnExit(BattleContext context) => Flag = false;
}
