using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

/// <summary>Ends every parameter effect of one type on its target, in the order of the target's list.</summary>
public abstract class EffectResetParameterBase : EffectPassiveRemoverBase
{
    public abstract PassiveEffectType PassiveType { get; }

    public override bool CanExecute(BattleCharacter target) =>
        target.CurrentParameter.Hp > 0 && target.FindPassiveEffect(PassiveType) != null;

    protected override void ReserveRemoval(BattleContext context, BattleCharacter target) =>
        ReserveExits(context, target, PassiveType);
}
