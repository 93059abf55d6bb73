/*
 * Gives the base class a negative sign and the owner's BlockingRateOffset as the value to change.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectSubBlockingRate : PassiveEffectOffsetChange
{
    public PassiveEffectSubBlockingRate(BattleCharacter owner, int continuousTurn, float subOffSet, bool isByPassiveSkill)
        : base(owner, continuousTurn, subOffSet, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.SubBlockingRate;

    /// <summary>
    /// The sign carries the direction, so subOffSet is given as a positive amount to make a
    /// reduction.
    /// </summary>
    protected override float Sign => -1f;

    protected override float Field
    {
        get => _owner.AddParameter.BlockingRateOffset;
        set => _owner.AddParameter.BlockingRateOffset = value;
    }
}
