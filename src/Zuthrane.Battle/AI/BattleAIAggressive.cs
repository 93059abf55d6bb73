using Zuthrane.Battle.Context;
using Zuthrane.Battle.Messages;
using Zuthrane.Battle.Skills;

namespace Zuthrane.Battle.AI;

/// <summary>
/// Uses a charged skill with a valid target whenever there is one, chosen at random, else the normal attack. The
/// skill list is shuffled (one key per entry, empty ones included) and the last qualifying skill in shuffled order
/// wins, so equal keys favour the later listed skill.
/// </summary>
/// <remarks>The message returned is the AI's own and is reused by its next <see cref="Think"/>.</remarks>
public class BattleAIAggressive : IBattleAI
{
    private BattleMessageSkill? _message;

    public IBattleMessage Think(BattleContext context, int ownerBattleId)
    {
        var character = context.GetCharacter(ownerBattleId)!;
        var fallback = (int)character.MonsterModel.commonAttackType == 1
            ? SkillFactory.NORMAL_ATTACK_SKILL_ID
            : SkillFactory.NORMAL_MAGIC_ATTACK_SKILL_ID;

        var skills = character.SkillList;
        var positions = context.PositionScratch(skills.Count);
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] = i;
        }

        if (positions.Length > 0)
        {
            BattleRandom.Shuffle(context.Random, positions, context.KeyScratch(positions.Length));
        }

        var chosen = -1;
        for (var i = 0; i < positions.Length; i++)
        {
            var position = positions[i];
            var skill = skills[position];
            if (skill != null && skill.CanUsable() && skill.CanExecute(context, ownerBattleId) && Qualifies(context))
            {
                chosen = position;
            }
        }

        // A list position and a basic-attack code are told apart by the message, so a chosen second active skill
        // (position 1) is not mistaken for the normal attack (code 1).
        var message = _message ??= BattleMessageSkill.ForBasicAttack(fallback, character.BattleId);
        return chosen >= 0
            ? message.Set(chosen, character.BattleId, true)
            : message.Set(fallback, character.BattleId, false);
    }

    protected virtual bool Qualifies(BattleContext context) => true;
}
