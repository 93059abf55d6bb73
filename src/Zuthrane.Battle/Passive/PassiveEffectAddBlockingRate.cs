/*
 * Raises the owner's blocking-rate offset while it lasts; the bases hold the amount and apply it
 * through the accessors given here.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectAddBlockingRate : PassiveEffectOffsetChange
{
    public PassiveEffectAddBlockingRate(BattleCharacter owner, int continuousTurn, float addOffSet, bool isByPassiveSkill)
        : base(owner, continuousTurn, addOffSet, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.AddBlockingRate;

    protected override float Sign => 1f;

    /// <summary>
    /// An additive offset, separate from the multiplier that PassiveEffectBlockingRateUp changes.
    /// </summary>
    protected override float Field
    {
        get => _owner.AddParameter.BlockingRateOffset;
        set => _owner.AddParameter.BlockingRateOffset = value;
    }
}
