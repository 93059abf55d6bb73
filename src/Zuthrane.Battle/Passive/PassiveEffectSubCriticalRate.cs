/*
 * Gives the base class a negative sign and the owner's CriticalRateOffset as the value to change.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectSubCriticalRate : PassiveEffectOffsetChange
{
    public PassiveEffectSubCriticalRate(BattleCharacter owner, int continuousTurn, float subOffSet, bool isByPassiveSkill)
        : base(owner, continuousTurn, subOffSet, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.SubCriticalRate;

    protected override float Sign => -1f;

    /// <summary>
    /// The offset sits in AddParameter, apart from the magnifications and registers in
    /// CorrectionParameter.
    /// </summary>
    protected override float Field
    {
        get => _owner.AddParameter.CriticalRateOffset;
        set => _owner.AddParameter.CriticalRateOffset = value;
    }
}
