using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

/// <summary>A timed change of one chance offset of the target, by an offset read from the options.</summary>
public abstract class EffectTimedOffsetBase : EffectTimedParameterBase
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
