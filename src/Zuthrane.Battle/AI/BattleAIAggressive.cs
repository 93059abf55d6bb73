using Zuthrane.Battle.Context;
using Zuthrane.Battle.Messages;
using Zuthrane.Battle.Skills;

namespace Zuthrane.Battle.AI;

/// <summary>
/// Uses a charged skill with a valid target whenever there is one, chosen at random, else the normal attack. The
/// skill list is shuffled (one key per entry, empty ones included) and the last qualifying skill in shuffled order
/// wins, so equal keys favour the later listed skill.
/// </summary>
public class BattleAIAggressive : IBattleAI
{
    public IBattleMessage Think(BattleContext context, int ownerBattleId)
    {
        var character = context.GetCharacter(ownerBattleId)!;
        var fallback = (int)character.MonsterModel.commonAttackType == 1
            ? SkillFactory.NORMAL_ATTACK_SKILL_ID
            : SkillFactory.NORMAL_MAGIC_ATTACK_SKILL_ID;

        var skills = character.Skills;
        var positions = new List<int>(skills.Count);
        for (var i = 0; i < skills.Count; i++)
        {
            positions.Add(i);
        }

        BattleRandom.Shuffle(positions);

        var chosen = -1;
        foreach (var position in positions)
        {
            var skill = skills[position];
            if (skill != null && skill.CanUsable() && skill.CanExecute(context, ownerBattleId) && Qualifies(context))
            {
                chosen = position;
            }
        }

        // A list position and a basic-attack code are told apart by the message, so a chosen second active skill
        // (position 1) is not mistaken for the normal attack (code 1).
        return chosen >= 0
            ? BattleMessageSkill.ForSkillPosition(chosen, character.BattleId)
            : BattleMessageSkill.ForBasicAttack(fallback, character.BattleId);
    }

    protected virtual bool Qualifies(BattleContext context) => true;
}
