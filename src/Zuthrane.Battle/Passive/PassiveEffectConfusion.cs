/*
 * Rewrites the owner's skill messages during its action pass, choosing the confused skill by the
 * monster model's common attack type; a duplicate can only extend the duration.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Messages;
using Zuthrane.Battle.Skills;

namespace Zuthrane.Battle.Passive;

/// <summary>Turns any skill message into the confused attack matching the owner's normal attack.</summary>
public sealed class PassiveEffectConfusion : PassiveEffectBase
{
    public PassiveEffectConfusion(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.Confusion;

    protected override void OnEnhance(BattleContext context, IPassiveEffect passiveEffect) => ExtendByStandardRule(passiveEffect);

    protected override IBattleMessage OnAction(BattleContext context, IBattleMessage message)
    {
        // Messages of other kinds pass through untouched.
        if (message is BattleMessageSkill skill)
        {
            // Any value other than 1 or 2 leaves the chosen skill as it was.
            switch ((int)_owner.MonsterModel.commonAttackType)
            {
                case 1:
                    skill.SetBasicAttack(SkillFactory.CONFUSED_ATTACK_SKILL_ID);
                    break;
                case 2:
                    skill.SetBasicAttack(SkillFactory.CONFUSED_MAGIC_ATTACK_SKILL_ID);
                    break;
            }
        }

        // The same instance goes on, changed in place, so other holders of it see the new skill
        // too.
        return message;
    }
}
