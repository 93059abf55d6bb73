/*
 * Clears a whole group of parameter effects in one action, either the eight raises or the eight
 * reductions. A subclass provides the group as an array; the base class uses that array both to
 * decide whether there is anything to clear and to reserve the exits.
 */
namespace Zuthrane.Game.Battle;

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

        // One match in the group is enough, so a target with just SpeedUp still qualifies. An
        // empty group would never qualify.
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
        // Types with no effect on the target are passed over here without a check, since
        // CanExecute promises just one match, not all eight.
        foreach (var type in PassiveTypes)
        {
            ReserveExits(context, target, type);
        }
    }
}

public sealed class EffectResetAllParameterUps : EffectResetAllParametersBase
{
    /// <summary>
    /// One array shared by all instances and handed out uncopied, so callers must not write to it.
    /// </summary>
    private static readonly PassiveEffectType[] Types =
    [
        PassiveEffectType.AttackUp, PassiveEffectType.DefenseUp, PassiveEffectType.MagicAttackUp, PassiveEffectType.MagicDefenseUp,
        PassiveEffectType.SpeedUp, PassiveEffectType.HitRateUp, PassiveEffectType.CriticalRateUp, PassiveEffectType.BlockingRateUp,
    ];

    public override EffectType Type => EffectType.ResetAllParameterUps;

    public override PassiveEffectType[] PassiveTypes => Types;
}

public sealed class EffectResetAllParameterDowns : EffectResetAllParametersBase
{
    /// <summary>
    /// A new Down type has to be added here too, or this reset will leave it on the target.
    /// </summary>
    private static readonly PassiveEffectType[] Types =
    [
        PassiveEffectType.AttackDown, PassiveEffectType.DefenseDown, PassiveEffectType.MagicAttackDown, PassiveEffectType.MagicDefenseDown,
        PassiveEffectType.SpeedDown, PassiveEffectType.HitRateDown, PassiveEffectType.CriticalRateDown, PassiveEffectType.BlockingRateDown,
    ];

    public override EffectType Type => EffectType.ResetAllParameterDowns;

    public override PassiveEffectType[] PassiveTypes => Types;
}
