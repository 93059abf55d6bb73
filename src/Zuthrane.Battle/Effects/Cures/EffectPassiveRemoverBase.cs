using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;

namespace Zuthrane.Battle.Effects.Cures;

/// <summary>
/// What the cures and the parameter resets share: no options, the plain hit rule, never a critical or a block, and a
/// hit that reserves the exits of the target's effects and reports a Status result. The exits are reserved, not
/// applied, so the target's list stays as it is until the turn loop's reservation pass.
/// </summary>
public abstract class EffectPassiveRemoverBase : EffectBase
{
    public override void Read(ArgumentReader reader)
    {
    }

    protected override bool CheckCritical(EffectArgument argument, int targetBattleId) => false;

    protected override bool CheckBlocking(EffectArgument argument, int targetBattleId) => false;

    /// <summary>Queues the Exit reservations of the effects this remover ends on the target.</summary>
    protected abstract void ReserveRemoval(BattleContext context, BattleCharacter target);

    protected override EffectTargetResult? OnExecute(EffectArgument argument, BattleCharacter target)
    {
        var result = argument.Context.Results.Target(target.BattleId, EffectResultType.Status, 0);
        ReserveRemoval(argument.Context, target);
        return result;
    }

    /// <summary>Reserves the exit of every effect of <paramref name="type"/> on the target, in the order of its list.</summary>
    protected static void ReserveExits(BattleContext context, BattleCharacter target, PassiveEffectType type)
    {
        var effects = target.PassiveEffectList;
        for (var i = 0; i < effects.Count; i++)
        {
            if (PassiveEffectBase.TypeOf(effects[i]) == type)
            {
                context.ReserveExit(effects[i]);
            }
        }
    }
}
