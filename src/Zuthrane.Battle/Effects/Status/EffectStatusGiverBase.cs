using Zuthrane.Battle.Calculators;
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;

namespace Zuthrane.Battle.Effects.Status;

/// <summary>
/// What the status givers and the reflection giver share: two turn bounds read first, a hit chance scaled by the
/// target's resistance to the status, and a hit that draws the turns, queues the status's Enter reservation and
/// reports a Status result. The target's list is never touched here; the turn loop hands the status over later.
/// </summary>
public abstract class EffectStatusGiverBase : EffectBase
{
    protected int _minTurn = 1;
    protected int _maxTurn = 1;

    public int MinTurn
    {
        get => _minTurn;
        set => _minTurn = value;
    }

    public int MaxTurn
    {
        get => _maxTurn;
        set => _maxTurn = value;
    }

    public abstract PassiveEffectType PassiveEffectType { get; }

    /// <summary>The family's own factory, with whatever value the family adds.</summary>
    protected abstract IPassiveEffect CreateStatus(BattleCharacter owner, int turn, bool isByPassiveSkill);

    public override void Read(ArgumentReader reader)
    {
        _minTurn = reader.ReadInt32();
        _maxTurn = reader.ReadInt32();
    }

    /// <summary>The base chance scaled by the target's resistance to this status.</summary>
    protected override bool CheckHit(EffectArgument argument, BattleCharacter target) =>
        BattleCalculator.CheckProbability01(argument.Context.Random, (float)(BaseHitChance(argument) * target.CorrectionParameter.GetRegisterPassive(PassiveEffectType)));

    protected override EffectTargetResult? OnExecute(EffectArgument argument, BattleCharacter target)
    {
        var turn = BattleRandom.Range(argument.Context.Random, _minTurn, _maxTurn);
        var free = TakeFreePassiveEffect(target, turn, argument.IsByPassiveSkill);
        if (free != null)
        {
            argument.Context.ReserveEnter(free);
        }
        else
        {
            argument.Context.ReserveEnter(Own(CreateStatus(target, turn, argument.IsByPassiveSkill)));
        }
        return argument.Context.Results.Target(target.BattleId, EffectResultType.Status, 0);
    }
}
