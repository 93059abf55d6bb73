/*
 * Gives the base class a negative sign and the owner's HitRateOffset as the value to change.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectSubHitRate : PassiveEffectOffsetChange
{
    public PassiveEffectSubHitRate(BattleCharacter owner, int continuousTurn, float subOffSet, bool isByPassiveSkill)
        : base(owner, continuousTurn, subOffSet, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.SubHitRate;

    protected override float Sign => -1f;

    /// <summary>
    /// Both accessors must reach the same offset, since the base reads and writes through this
    /// pair.
    /// </summary>
    protected override float Field
    {
        get => _owner.AddParameter.HitRateOffset;
        set => _owner.AddParameter.HitRateOffset = value;
    }
}
