/*
 * Subtracts its value from the owner's hit-rate multiplier on entry and adds the same value back
 * on exit.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;

namespace Zuthrane.Battle.Passive;

/// <summary>Lowers the owner's hit magnification by its value while it lasts.</summary>
public sealed class PassiveEffectBlind : PassiveEffectBase
{
    /// <summary>
    /// Readonly so that exit undoes exactly what entry took; Reinitialize does not change it, so a
    /// reused instance keeps its first value.
    /// </summary>
    private readonly float _magnification;

    public PassiveEffectBlind(BattleCharacter owner, int continuousTurn, float magnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
        _magnification = magnification;
    }

    public override PassiveEffectType Type => PassiveEffectType.Blind;

    public float Magnification => _magnification;

    /// <summary>
    /// Only the duration can grow: a stronger newcomer's magnification is ignored.
    /// </summary>
    protected override void OnEnhance(BattleContext context, IPassiveEffect passiveEffect) => ExtendByStandardRule(passiveEffect);

    protected override void OnEnter(BattleContext context) =>
        _owner.CorrectionParameter.HitRateMagnification -= _magnification;

    protected override void OnExit(BattleContext context) =>
        _owner.CorrectionParameter.HitRateMagnification += _magnification;
}
