namespace Zuthrane.Game.Battle;

/// <summary>Adds to one chance offset of the target for some turns.</summary>
public abstract class EffectAddParameterBase : EffectTimedParameterBase
{
    protected float _offset = 0.2f;

    public float Offset => _offset;

    public abstract IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float offset, bool isByPassiveSkill);

    protected sealed override float Amount
    {
        get => _offset;
        set => _offset = value;
    }

    protected sealed override IPassiveEffect CreateTimedPassiveEffect(BattleCharacter owner, int turn, float amount, bool isByPassiveSkill) =>
        CreatePassiveEffect(owner, turn, amount, isByPassiveSkill);
}

public sealed class EffectAddHitRate : EffectAddParameterBase
{
    public override EffectType Type => EffectType.AddHitRate;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.AddHitRate;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float offset, bool isByPassiveSkill) =>
        new PassiveEffectAddHitRate(owner, turn, offset, isByPassiveSkill);
}

public sealed class EffectAddCriticalRate : EffectAddParameterBase
{
    public override EffectType Type => EffectType.AddCriticalRate;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.AddCriticalRate;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float offset, bool isByPassiveSkill) =>
        new PassiveEffectAddCriticalRate(owner, turn, offset, isByPassiveSkill);
}

public sealed class EffectAddBlockingRate : EffectAddParameterBase
{
    public override EffectType Type => EffectType.AddBlockingRate;

    public override PassiveEffectType PassiveEffectType => PassiveEffectType.AddBlockingRate;

    public override IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float offset, bool isByPassiveSkill) =>
        new PassiveEffectAddBlockingRate(owner, turn, offset, isByPassiveSkill);
}
