using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;

namespace Zuthrane.Battle.Passive;

/// <summary>
/// A resistance: lowers one register value of the owner by its amount while it lasts (a granted register takes it
/// from 1 to 0, which makes the owner immune). A second register of the same kind does not strengthen the first.
/// </summary>
public abstract class PassiveEffectRegister : PassiveEffectBase
{
    protected readonly float _addMagnification;

    protected PassiveEffectRegister(BattleCharacter owner, int continuousTurn, float addMagnification, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
        _addMagnification = addMagnification;
    }

    public float AddMagnification => _addMagnification;

    protected abstract float Field { get; set; }

    protected override void OnEnhance(BattleContext context, IPassiveEffect passiveEffect) => ExtendByStandardRule(passiveEffect);

    protected override void OnEnter(BattleContext context) => Field -= _addMagnification;

    protected override void OnExit(BattleContext context) => Field += _addMagnification;
}
