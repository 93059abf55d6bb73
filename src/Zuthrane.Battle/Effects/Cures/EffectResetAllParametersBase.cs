using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

/// <summary>Ends every parameter effect of a group of types on its target, type by type in array order.</summary>
public abstract class EffectResetAllParametersBase : EffectPassiveRemoverBase
{
    public abstract PassiveEffectType[] PassiveTypes { get; }

    public override bool CanExecute(BattleCharacter target)
    {
        if (target.CurrentParameter.Hp <= 0)
        {
            return false;
        }

        foreach (var type in PassiveTypes)
        {
            if (target.FindPassiveEffect(type) != null)
            {
                return true;
            }
        }

        return false;
    }

    protected override void ReserveRemoval(BattleContext context, BattleCharacter target)
    {
        foreach (var type in PassiveTypes)
        {
            ReserveExits(context, target, type);
        }
    }
}
