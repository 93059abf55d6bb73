using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;

namespace Zuthrane.Battle.Effects.Parameters;

/// <summary>
/// What the up, down, add and sub effects share: two turn bounds and one amount read in that order, the plain hit
/// rule, and a hit that draws the turns, queues the passive effect's Enter reservation and reports a Status result.
/// The families differ only in which amount they keep (a magnification or an offset) and the passive effect made.
/// </summary>
public abstract class EffectTimedParameterBase : EffectBase
{
    protected int _minTurn = 2;
    protected int _maxTurn = 2;

    public int MinTurn => _minTurn;

    public int MaxTurn => _maxTurn;

    public abstract PassiveEffectType PassiveEffectType { get; }

    /// <summary>The family's own field: the magnification or the offset handed to the passive effect.</summary>
    protected abstract float Amount { get; set; }

    /// <summary>The family's own factory, called with <see cref="Amount"/>.</summary>
    protected abstract IPassiveEffect CreateTimedPassiveEffect(BattleCharacter owner, int turn, float amount, bool isByPassiveSkill);

    public override void Read(ArgumentReader reader)
    {
        _minTurn = reader.ReadInt32();
        _maxTurn = reader.ReadInt32();
        Amount = reader.ReadSingle();
    }

    protected override EffectTargetResult? OnExecute(EffectArgument argument, BattleCharacter target)
    {
        var result = argument.Context.Results.Target(target.BattleId, EffectResultType.Status, 0);
        var turn = BattleRandom.Range(argument.Context.Random, _minTurn, _maxTurn);
        var free = TakeFreePassiveEffect(target, turn, argument.IsByPassiveSkill);
        if (free != null)
        {
            argument.Context.ReserveEnter(free);
        }
        else
        {
            argument.Context.ReserveEnter(Own(CreateTimedPassiveEffect(target, turn, Amount, argument.IsByPassiveSkill)));
        }
        return result;
    }
}
