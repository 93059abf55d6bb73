using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Parameters;

/// <summary>A timed change of one multiplier of the target, by a magnification read from the options.</summary>
public abstract class EffectTimedMagnificationBase : EffectTimedParameterBase
{
    protected float _magnification = 0.2f;

    public float Magnification => _magnification;

    public abstract IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill);

    protected sealed override float Amount
    {
        get => _magnification;
        set => _magnification = value;
    }

    protected sealed override IPassiveEffect CreateTimedPassiveEffect(BattleCharacter owner, int turn, float amount, bool isByPassiveSkill) =>
        CreatePassiveEffect(owner, turn, amount, isByPassiveSkill);
}
