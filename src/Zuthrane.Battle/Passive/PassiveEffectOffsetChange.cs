using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

/// <summary>
/// Adds to or subtracts from one chance offset of the owner while it lasts; instances stack like the multipliers.
/// </summary>
public abstract class PassiveEffectOffsetChange : PassiveEffectStackingChange
{
    protected readonly float _offset;

    protected PassiveEffectOffsetChange(BattleCharacter owner, int continuousTurn, float offset, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
        _offset = offset;
    }

    public float Offset => _offset;

    protected sealed override float Amount => _offset;
}
