using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

/// <summary>
/// Raises or lowers one multiplier of the owner's correction parameters by a fixed amount while it lasts; instances
/// stack.
/// </summary>
public abstract class PassiveEffectMagnificationChange : PassiveEffectStackingChange
{
    protected readonly float _addMagnification;

    protected PassiveEffectMagnificationChange(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
        _addMagnification = addMagnification;
    }

    public float AddMagnification => _addMagnification;

    protected sealed override float Amount => _addMagnification;
}
