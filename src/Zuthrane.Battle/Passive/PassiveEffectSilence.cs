/*
 * Filters the owner's action messages: a skill other than a normal attack is replaced by the
 * context's none message, and anything else passes through unchanged.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Messages;
using Zuthrane.Battle.Skills;

namespace Zuthrane.Battle.Passive;

/// <summary>Blocks every skill message except the two normal attacks.</summary>
public sealed class PassiveEffectSilence : PassiveEffectBase
{
    public PassiveEffectSilence(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.Silence;

    protected override void OnEnhance(BattleContext context, IPassiveEffect passiveEffect) => ExtendByStandardRule(passiveEffect);

    protected override IBattleMessage OnAction(BattleContext context, IBattleMessage message)
    {
        // Both conditions must hold to let a skill through: IsBasicAttack set and one of the two
        // normal ids. A skill with such an index but no flag is blocked.
        if (message is BattleMessageSkill skill
            && !(skill.IsBasicAttack && skill.SkillIndex is SkillFactory.NORMAL_ATTACK_SKILL_ID or SkillFactory.NORMAL_MAGIC_ATTACK_SKILL_ID))
        {
            QueueEvent(context);
            return context.NoneMessage();
        }

        return message;
    }
}
