/*
 * Connects statuses that need only an owner, turns and the passive-skill flag to
 * EffectStatusGiverBase, whose CreateStatus is sealed here and forwards to each subclass's
 * CreatePassiveEffect.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Status;

/// <summary>Gives its target a status for some turns.</summary>
public abstract class EffectCommonPassive : EffectStatusGiverBase
{
    public abstract IPassiveEffect CreatePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill);

    protected sealed override IPassiveEffect CreateStatus(BattleCharacter owner, int turn, bool isByPassiveSkill) =>
        CreatePassiveEffect(owner, turn, isByPassiveSkill);
}
