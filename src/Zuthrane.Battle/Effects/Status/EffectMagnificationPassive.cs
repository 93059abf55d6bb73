/*
 * Adds one number to the shared status giver: Read stores the magnification, and CreateStatus
 * later passes it to the factory that a concrete class supplies.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

/// <summary>Gives its target a status that carries a magnification (reflection).</summary>
public abstract class EffectMagnificationPassive : EffectStatusGiverBase
{
    protected float _magnification = 1.0f;

    public float Magnification => _magnification;

    public abstract IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, float magnification, bool isByPassiveSkill);

    /// <summary>The two turns, then the magnification.</summary>
    public override void Read(ArgumentReader reader)
    {
        // The base call comes first because it consumes the two turn bounds that precede the
        // magnification.
        base.Read(reader);
        _magnification = reader.ReadSingle();
    }

    protected sealed override IPassiveEffect CreateStatus(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        CreatePassiveEffect(owner, turn, _magnification, isByPassiveSkill);
}
