/*
 * Raises the owner's critical-rate offset while it lasts, by handing the stacking base a sign and
 * the value to change.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectAddCriticalRate : PassiveEffectOffsetChange
{
    public PassiveEffectAddCriticalRate(BattleCharacter owner, int continuousTurn, float addOffSet, bool isByPassiveSkill)
        : base(owner, continuousTurn, addOffSet, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.AddCriticalRate;

    protected override float Sign => 1f;

    /// <summary>
    /// Held in AddParameter, apart from the multiplier PassiveEffectCriticalRateUp changes in
    /// CorrectionParameter.
    /// </summary>
    protected override float Field
    {
        get => _owner.AddParameter.CriticalRateOffset;
        set => _owner.AddParameter.CriticalRateOffset = value;
    }
}
