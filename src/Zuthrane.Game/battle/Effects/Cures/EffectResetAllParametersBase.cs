using Zuthrane.Game.Framework;

namespace Zuthrane.Game.Battle;

/// <summary>Ends every parameter effect of a group of types on its target, type by type in array order.</summary>
public abstract class EffectResetAllParametersBase : EffectBase
{
    public abstract PassiveEffectType[] PassiveTypes { get; }

    public override void Read(ArgumentReader reader)
    {
    }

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

    protected override bool CheckHit(EffectArgument argument, BattleCharacter target) =>
        BattleCalculator.CheckProbability01(BaseHitChance(argument));

    protected override bool CheckCritical(EffectArgument argument, int targetBattleId) => false;

    protected override bool CheckBlocking(EffectArgument argument, int targetBattleId) => false;

    protected override EffectTargetResult? OnExecute(EffectArgument argument, BattleCharacter target)
    {
        var result = new EffectTargetResult(target.BattleId, EffectResultType.Status, 0);
        foreach (var type in PassiveTypes)
        {
            ReserveExits(argument.Context, target, type);
        }

        return result;
    }

    internal static void ReserveExits(BattleContext context, BattleCharacter target, PassiveEffectType type)
    {
        var effects = target.PassiveEffects;
        for (var i = 0; i < effects.Count; i++)
        {
            if (effects[i].Type == type)
            {
                context.PassiveEffectReserveQueue.Enqueue(PassiveEffectReserve.Exit(effects[i]));
            }
        }
    }
}

public sealed class EffectResetAllParameterUps : EffectResetAllParametersBase
{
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
    private static readonly PassiveEffectType[] Types =
    [
        PassiveEffectType.AttackDown, PassiveEffectType.DefenseDown, PassiveEffectType.MagicAttackDown, PassiveEffectType.MagicDefenseDown,
        PassiveEffectType.SpeedDown, PassiveEffectType.HitRateDown, PassiveEffectType.CriticalRateDown, PassiveEffectType.BlockingRateDown,
    ];

    public override EffectType Type => EffectType.ResetAllParameterDowns;

    public override PassiveEffectType[] PassiveTypes => Types;
}
