using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Messages;
using Zuthrane.Battle.Results;

namespace Zuthrane.Battle.Passive;

/// <summary>A timed condition carried by one battle character.</summary>
public interface IPassiveEffect
{
    BattleCharacter Owner { get; }

    PassiveEffectType Type { get; }

    bool IsEnd { get; }

    bool CanDuplicated { get; }

    bool IsDeadRemove { get; }

    bool IsByPassiveSkill { get; }

    void Enter(BattleContext context);

    void Exit(BattleContext context);

    void Enhance(BattleContext context, IPassiveEffect passiveEffect);

    void BattleStart(BattleContext context);

    void BattleEnd(BattleContext context);

    IBattleMessage Action(BattleContext context, IBattleMessage message);

    void TurnStart(BattleContext context);

    void TurnEnd(BattleContext context);

    void TakeEffect(EffectTargetResult targetResult, BattleContext context, BattleCharacter target, List<EffectTargetResult> targetResults);

    void GiveEffect(EffectTargetResult targetResult, BattleContext context, BattleCharacter target, List<EffectTargetResult> targetResults);

    /// <summary>
    /// Takes back what the effect changed on its owner without queuing an exit marker; used when the owner dies, so
    /// that a revived character does not keep the parameter changes of effects it no longer carries.
    /// </summary>
    void RemoveOnDeath(BattleContext context);
}
