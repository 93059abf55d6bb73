using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;

namespace Zuthrane.Battle.Passive;

/// <summary>
/// A signed amount on one field of the owner while the effect lasts. These stack: each instance adds its own amount
/// on entry and takes exactly that amount back on exit, so any order of exits restores the field.
/// </summary>
public abstract class PassiveEffectStackingChange : PassiveEffectBase
{
    protected PassiveEffectStackingChange(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    public override bool CanDuplicated => true;

    /// <summary>+1 for ups and adds, -1 for downs and subs.</summary>
    protected abstract float Sign { get; }

    protected abstract float Field { get; set; }

    /// <summary>The positive amount this instance was given.</summary>
    protected abstract float Amount { get; }

    protected override void OnEnter(BattleContext context) => Field += Sign * Amount;

    protected override void OnExit(BattleContext context) => Field -= Sign * Amount;
}
