using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Messages;
using Zuthrane.Battle.Results;

namespace Zuthrane.Battle.Passive;

/// <summary>
/// Base of every passive effect. The public operations are fixed templates around the protected "On" hooks, so the
/// timing of markers and turn counting is the same for every effect.
/// </summary>
public abstract class PassiveEffectBase : IPassiveEffect
{
    protected BattleCharacter _owner;
    protected int _elapsedTurn;
    protected int _continuousTurn;
    protected bool _isByPassiveSkill;

    protected PassiveEffectBase(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
    {
        _owner = owner;
        _continuousTurn = continuousTurn;
        _isByPassiveSkill = isByPassiveSkill;
    }

    public BattleCharacter Owner => _owner;

    // The hooks this kind overrides, looked up through a context on first need.
    private PassiveHooks _hooks;

    internal PassiveHooks HooksIn(BattleContext context) => _hooks != PassiveHooks.None ? _hooks : _hooks = context.HooksOf(GetType());

    /// <summary>The hooks as kept by <see cref="HooksIn"/>; none (not even the known bit) before they are looked up.</summary>
    internal PassiveHooks KeptHooks => _hooks;

    /// <summary>The skill effect that made this one; it takes the instance back for its next use.</summary>
    internal EffectBase? Creator { get; set; }

    /// <summary>Whether its maker holds it for its next hit: carried by nobody and not reserved.</summary>
    internal bool IsFree { get; set; }

    /// <summary>Readies an instance given back by its creator for a new entry, as if just made.</summary>
    internal void Reinitialize(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
    {
        _owner = owner;
        _continuousTurn = continuousTurn;
        _isByPassiveSkill = isByPassiveSkill;
        _elapsedTurn = 0;
    }

    public int ContinuousTurn => _continuousTurn;

    /// <summary>How many of the owner's turns have ended since the effect entered.</summary>
    public int ElapsedTurn => _elapsedTurn;

    public bool IsByPassiveSkill => _isByPassiveSkill;

    public bool IsEnd => _elapsedTurn >= _continuousTurn;

    public abstract PassiveEffectType Type { get; }

    // A kind's type never changes, so the battle's own passes read it once per instance instead of calling the
    // property of each kind at every entry, exit and look-up.
    private int _kind = -1;

    internal PassiveEffectType Kind => _kind >= 0 ? (PassiveEffectType)_kind : CacheKind();

    /// <summary>The kind as kept by <see cref="Kind"/>, as a number; below 0 before it is first read.</summary>
    internal int KeptKind => _kind;

    private PassiveEffectType CacheKind()
    {
        var type = Type;
        _kind = (int)type;
        return type;
    }

    /// <summary>The type of any carried effect, read without a call for the battle's own kinds.</summary>
    internal static PassiveEffectType TypeOf(IPassiveEffect passiveEffect) => passiveEffect is PassiveEffectBase made ? made.Kind : passiveEffect.Type;

    public virtual bool CanDuplicated => false;

    public virtual bool IsDeadRemove => !_isByPassiveSkill;

    // Most kinds change nothing on entering or leaving (the status kinds only mark it), so the hooks are called only
    // for the kinds that have their own: a call through the kind's table is one the processor mostly mispredicts,
    // every entry being of another kind than the one before.
    public void Enter(BattleContext context) => Enter(context, Kind, HooksIn(context));

    /// <summary>The entry, with the kind and hooks its caller has read already.</summary>
    internal void Enter(BattleContext context, PassiveEffectType kind, PassiveHooks hooks)
    {
        context.QueueResult(context.Results.Marker(_owner.BattleId, kind, PassiveResultTiming.Enter));
        if ((hooks & PassiveHooks.Enter) != 0)
        {
            OnEnter(context);
        }
    }

    public void Exit(BattleContext context)
    {
        if ((HooksIn(context) & PassiveHooks.Exit) != 0)
        {
            OnExit(context);
        }

        context.QueueResult(context.Results.Marker(_owner.BattleId, Kind, PassiveResultTiming.Exit));
    }

    public void RemoveOnDeath(BattleContext context)
    {
        if ((HooksIn(context) & PassiveHooks.Exit) != 0)
        {
            OnExit(context);
        }
    }

    public void Enhance(BattleContext context, IPassiveEffect passiveEffect) => OnEnhance(context, passiveEffect);

    public void BattleStart(BattleContext context) => OnBattleStart(context);

    public void BattleEnd(BattleContext context) => OnBattleEnd(context);

    public IBattleMessage Action(BattleContext context, IBattleMessage message) => OnAction(context, message);

    public void TurnStart(BattleContext context) => OnTurnStart(context);

    public void TurnEnd(BattleContext context)
    {
        OnTurnEnd(context);
        _elapsedTurn++;
    }

    /// <summary>The turn end of a kind that has no turn-end hook of its own: the turn is counted, nothing else.</summary>
    internal void CountTurn() => _elapsedTurn++;

    public void TakeEffect(EffectTargetResult targetResult, BattleContext context, BattleCharacter target, List<EffectTargetResult> targetResults) =>
        OnTakeEffect(targetResult, context, target, targetResults);

    public void GiveEffect(EffectTargetResult targetResult, BattleContext context, BattleCharacter target, List<EffectTargetResult> targetResults) =>
        OnGiveEffect(targetResult, context, target, targetResults);

    protected virtual void OnEnter(BattleContext context)
    {
    }

    protected virtual void OnExit(BattleContext context)
    {
    }

    protected virtual void OnEnhance(BattleContext context, IPassiveEffect passiveEffect)
    {
    }

    protected virtual void OnBattleStart(BattleContext context)
    {
    }

    protected virtual void OnBattleEnd(BattleContext context)
    {
    }

    protected virtual void OnTurnStart(BattleContext context)
    {
    }

    protected virtual IBattleMessage OnAction(BattleContext context, IBattleMessage message) => message;

    protected virtual void OnTurnEnd(BattleContext context)
    {
    }

    protected virtual void OnTakeEffect(EffectTargetResult targetResult, BattleContext context, BattleCharacter target, List<EffectTargetResult> targetResults)
    {
    }

    protected virtual void OnGiveEffect(EffectTargetResult targetResult, BattleContext context, BattleCharacter target, List<EffectTargetResult> targetResults)
    {
    }

    /// <summary>
    /// The usual merge of a duplicate: the effect lasts longer only when the newcomer's count exceeds the turns this
    /// one has left; its own value is kept.
    /// </summary>
    protected void ExtendByStandardRule(IPassiveEffect passiveEffect)
    {
        if (passiveEffect is not PassiveEffectBase other)
        {
            return;
        }

        var remaining = _continuousTurn - _elapsedTurn;
        if (other._continuousTurn > remaining)
        {
            _continuousTurn = _elapsedTurn + other._continuousTurn;
        }
    }

    /// <summary>Queues a result of this effect's own event (damage over time, a block, a reflection).</summary>
    protected void Queue(BattleContext context, PassiveResult result) => context.QueueResult(result);

    /// <summary>Queues a bare result of this effect's own event (a block, a reflection).</summary>
    protected void QueueEvent(BattleContext context) => context.QueueResult(context.Results.Passive(_owner.BattleId, Kind, PassiveResultTiming.Execute));

    /// <summary>Queues a valued result of this effect's own event on its owner (damage over time, a heal, the countdown).</summary>
    protected void QueueValued(BattleContext context, EffectResultType resultType, int value) =>
        context.QueueResult(context.Results.Passive(_owner.BattleId, Kind, PassiveResultTiming.Execute, resultType, value));
}
