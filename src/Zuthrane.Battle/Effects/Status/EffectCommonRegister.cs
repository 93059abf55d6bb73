using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;

namespace Zuthrane.Battle.Effects.Status;

/// <summary>
/// Gives its target a resistance. Its hit chance ignores the target's resistances, and a hit adds no result:
/// only the Enter reservation shows that it had an effect.
/// </summary>
public abstract class EffectCommonRegister : EffectBase
{
    protected int _minTurn = 2;
    protected int _maxTurn = 2;

    // Never read from the option: a granted register always takes its value from 1 to 0.
    protected float _magnification = 1.0f;

    public int MinTurn => _minTurn;

    public int MaxTurn => _maxTurn;

    public float Magnification => _magnification;

    public abstract PassiveEffectType PassiveEffectType { get; }

    public abstract IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill);

    public override void Read(ArgumentReader reader)
    {
        _minTurn = reader.ReadInt32();
        _maxTurn = reader.ReadInt32();
    }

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
            argument.Context.ReserveEnter(Own(CreatePassiveEffect(target, turn, _magnification, argument.IsByPassiveSkill)));
        }
        return null;
    }

    /// <summary>The count, then the shuffled candidates; no weak-target draw and no hate order.</summary>
    protected override List<int> GetTargetIds(EffectArgument argument)
    {
        var context = argument.Context;
        var owner = context.GetCharacter(argument.OwnerBattleId)!;
        Range = BattleRandom.RangeInclusive(context.Random, RangeMin, RangeMax);
        return TargetType switch
        {
            EffectTargetType.Friend or EffectTargetType.Opponent => PickTargetIds<ShuffledOrder>(context, owner, Range),
            EffectTargetType.Self => OwnerIds(context, owner, Range),
            _ => TakeIds(context, CollectCandidates(context, owner, TargetType, shuffle: true), Range),
        };
    }
}
