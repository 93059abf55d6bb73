/*
 * Raises the owner's hit-rate offset while it lasts; the bases keep the amount and the turn count.
 */
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Passive;

public sealed class PassiveEffectAddHitRate : PassiveEffectOffsetChange
{
    public PassiveEffectAddHitRate(BattleCharacter owner, int continuousTurn, float addOffSet, bool isByPassiveSkill)
        : base(owner, continuousTurn, addOffSet, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.AddHitRate;

    protected override float Sign => 1f;

    /// <summary>
    /// Blind and the hit-rate up and down kinds change HitRateMagnification instead, never this
    /// offset.
    /// </summary>
    protected override float Field
    {
        get => _owner.AddParameter.HitRateOffset;
        set => _owner.AddParameter.HitRateOffset = value;
    }
}
