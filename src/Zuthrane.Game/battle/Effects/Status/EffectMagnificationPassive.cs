/*
 * Gives a target a status whose strength comes from the option, unlike the register effects with
 * their fixed magnification. Read loads turns and strength, CheckHit weighs the chance by the
 * target's resistance, and OnExecute queues the status and reports it.
 */
using Zuthrane.Game.Framework;

namespace Zuthrane.Game.Battle;

/// <summary>Gives its target a status that carries a magnification (reflection).</summary>
public abstract class EffectMagnificationPassive : EffectBase
{
    protected int _minTurn = 1;
    protected int _maxTurn = 1;
    protected float _magnification = 1.0f;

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

    public float Magnification => _magnification;

    public abstract PassiveEffectType PassiveEffectType { get; }

    public abstract IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill);

    /// <summary>
    /// Three positional values: minimum turns, maximum turns, then the magnification as a float.
    /// </summary>
    public override void Read(ArgumentReader reader)
    {
        _minTurn = reader.ReadInt32();
        _maxTurn = reader.ReadInt32();
        _magnification = reader.ReadSingle();
    }

    /// <summary>
    /// The target's register value scales the chance: a base of 0.8 with a register of 0.5 gives
    /// 0.4, and a register of 0 gives 0.
    /// </summary>
    protected override bool CheckHit(EffectArgument argument, BattleCharacter target) =>
        BattleCalculator.CheckProbability01((float)(BaseHitChance(argument) * target.CorrectionParameter.GetRegisterPassive(PassiveEffectType)));

    protected override EffectTargetResult? OnExecute(EffectArgument argument, BattleCharacter target)
    {
        var turn = BattleRandom.Range(_minTurn, _maxTurn);
        var passiveEffect = CreatePassiveEffect(target, turn, _magnification, argument.IsByPassiveSkill);
        argument.Context.PassiveEffectReserveQueue.Enqueue(PassiveEffectReserve.Enter(passiveEffect));
        // The status only waits in the queue at this point; the 0 is there because a Status result
        // has no amount to report.
        return new EffectTargetResult(target.BattleId, EffectResultType.Status, 0);
    }
}

public sealed class EffectReflection : EffectMagnificationPassive
{
    public override EffectType Type => EffectType.Reflection;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.Reflection;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill) =>
        new PassiveEffectReflection(owner, turn, magnification, isByPassiveSkill);
}
