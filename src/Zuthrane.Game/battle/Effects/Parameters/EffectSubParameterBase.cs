using Zuthrane.Game.Framework;

namespace Zuthrane.Game.Battle;

/// <summary>Subtracts from one chance offset of the target for some turns.</summary>
public abstract class EffectSubParameterBase : EffectBase
{
    protected int _minTurn = 2;
    protected int _maxTurn = 2;
    protected float _offset = 0.2f;

    public int MinTurn => _minTurn;

    public int MaxTurn => _maxTurn;

    public float Offset => _offset;

    public abstract PassiveEffectType PassiveEffectType { get; }

    public abstract IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float offset, bool isByPassiveSkill);

    public override void Read(ArgumentReader reader)
    {
        _minTurn = reader.ReadInt32();
        _maxTurn = reader.ReadInt32();
        _offset = reader.ReadSingle();
    }

    protected override bool CheckHit(EffectArgument argument, BattleCharacter target) =>
        BattleCalculator.CheckProbability01(BaseHitChance(argument));

    protected override EffectTargetResult? OnExecute(EffectArgument argument, BattleCharacter target)
    {
        var result = new EffectTargetResult(target.BattleId, EffectResultType.Status, 0);
        var turn = BattleRandom.Range(_minTurn, _maxTurn);
        var passiveEffect = CreatePassiveEffect(target, turn, _offset, argument.IsByPassiveSkill);
        argument.Context.PassiveEffectReserveQueue.Enqueue(PassiveEffectReserve.Enter(passiveEffect));
        return result;
    }
}

public sealed class EffectSubHitRate : EffectSubParameterBase
{
    public override EffectType Type => EffectType.SubHitRate;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.SubHitRate;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float offset, bool isByPassiveSkill) =>
        new PassiveEffectSubHitRate(owner, turn, offset, isByPassiveSkill);
}

public sealed class EffectSubCriticalRate : EffectSubParameterBase
{
    public override EffectType Type => EffectType.SubCriticalRate;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.SubCriticalRate;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float offset, bool isByPassiveSkill) =>
        new PassiveEffectSubCriticalRate(owner, turn, offset, isByPassiveSkill);
}

public sealed class EffectSubBlockingRate : EffectSubParameterBase
{
    public override EffectType Type => EffectType.SubBlockingRate;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.SubBlockingRate;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float offset, bool isByPassiveSkill) =>
        new PassiveEffectSubBlockingRate(owner, turn, offset, isByPassiveSkill);
}
