namespace Zuthrane.Game.Battle;

/// <summary>
/// Stun, paralysis, electric shock, freezing and mineralization: the owner does nothing in its action pass,
/// whatever message arrives. There is no chance roll; the turn-start and turn-end passes still run.
/// </summary>
public abstract class PassiveEffectActionBlocker : PassiveEffectBase
{
    protected PassiveEffectActionBlocker(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    protected override void OnEnhance(BattleContext context, IPassiveEffect passiveEffect) => ExtendByStandardRule(passiveEffect);

    protected override IBattleMessage OnAction(BattleContext context, IBattleMessage message)
    {
        Queue(context, new PassiveResult(_owner.BattleId, Type));
        return new BattleMessageNone();
    }
}

public sealed class PassiveEffectStun : PassiveEffectActionBlocker
{
    public PassiveEffectStun(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.Stun;
}

public sealed class PassiveEffectParalysis : PassiveEffectActionBlocker
{
    public PassiveEffectParalysis(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.Paralysis;
}

public sealed class PassiveEffectElectricShock : PassiveEffectActionBlocker
{
    public PassiveEffectElectricShock(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.ElectricShock;
}

/// <summary>
/// Freezing and mineralization also end every other effect of the owner when they first enter, and turn the damage
/// of skill effects against the owner to 0.
/// </summary>
public abstract class PassiveEffectPetrifying : PassiveEffectActionBlocker
{
    protected PassiveEffectPetrifying(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    // The exits are reserved, not applied: the list is being extended by this very entry. They run later in the
    // same reservation pass, so an effect that enters after this one in that pass survives.
    protected override void OnEnter(BattleContext context)
    {
        var effects = _owner.PassiveEffects;
        for (var i = 0; i < effects.Count; i++)
        {
            if (effects[i].Type != Type)
            {
                context.PassiveEffectReserveQueue.Enqueue(PassiveEffectReserve.Exit(effects[i]));
            }
        }
    }

    protected override void OnTakeEffect(EffectTargetResult targetResult, BattleContext context, BattleCharacter target, List<EffectTargetResult> targetResults)
    {
        if (targetResult.ResultType == EffectResultType.Damage)
        {
            targetResult.Value = 0;
        }
    }
}

public sealed class PassiveEffectFreezing : PassiveEffectPetrifying
{
    public PassiveEffectFreezing(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.Freezing;
}

public sealed class PassiveEffectMineralization : PassiveEffectPetrifying
{
    public PassiveEffectMineralization(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.Mineralization;
}
