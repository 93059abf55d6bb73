using Zuthrane.Battle.Skills;

namespace Zuthrane.Battle.Messages;

/// <summary>
/// Asks the owner to run a skill. <see cref="SkillIndex"/> is either a basic-attack code (1 normal attack, 2 normal
/// magic attack, 3 confused attack, 4 confused magic attack) or a position in the owner's skill list.
/// </summary>
/// <remarks>
/// The values 1 to 4 are ambiguous on their own: 1 is also the position of the second active skill. The message
/// therefore says which reading applies (<see cref="IsSkillListPosition"/>). The plain constructor keeps the
/// historic reading (1 to 4 are codes, everything else a position); the AI uses <see cref="ForSkillPosition"/> so
/// that a chosen second active skill really runs.
/// </remarks>
public sealed class BattleMessageSkill : IBattleMessage
{
    public BattleMessageSkill(int skillIndex, int ownerBattleId, int[]? selectedTargetIds)
        : this(skillIndex, ownerBattleId, selectedTargetIds, !IsBasicAttackCode(skillIndex))
    {
    }

    private BattleMessageSkill(int skillIndex, int ownerBattleId, int[]? selectedTargetIds, bool isSkillListPosition)
    {
        SkillIndex = skillIndex;
        OwnerBattleId = ownerBattleId;
        SelectedTargetIds = selectedTargetIds;
        IsSkillListPosition = isSkillListPosition;
    }

    public int SkillIndex { get; private set; }

    public int OwnerBattleId { get; set; }

    public int[]? SelectedTargetIds { get; set; }

    /// <summary>True when <see cref="SkillIndex"/> is a position in the owner's skill list, false for a basic-attack code.</summary>
    public bool IsSkillListPosition { get; private set; }

    public BattleMessageType MessageType => BattleMessageType.Skill;

    /// <summary>True when the message asks for one of the basic attacks by code.</summary>
    public bool IsBasicAttack => !IsSkillListPosition;

    public static BattleMessageSkill ForSkillPosition(int position, int ownerBattleId, int[]? selectedTargetIds = null) =>
        new(position, ownerBattleId, selectedTargetIds, true);

    public static BattleMessageSkill ForBasicAttack(int code, int ownerBattleId, int[]? selectedTargetIds = null) =>
        new(code, ownerBattleId, selectedTargetIds, false);

    /// <summary>Makes this message another turn's request (an AI keeps one message for its turns).</summary>
    internal BattleMessageSkill Set(int skillIndex, int ownerBattleId, bool isSkillListPosition)
    {
        SkillIndex = skillIndex;
        OwnerBattleId = ownerBattleId;
        SelectedTargetIds = null;
        IsSkillListPosition = isSkillListPosition;
        return this;
    }

    /// <summary>Turns the message into a request for the basic attack of that code (confusion does this).</summary>
    public void SetBasicAttack(int code)
    {
        SkillIndex = code;
        IsSkillListPosition = false;
    }

    public static bool IsBasicAttackCode(int value) =>
        value is SkillFactory.NORMAL_ATTACK_SKILL_ID or SkillFactory.NORMAL_MAGIC_ATTACK_SKILL_ID
            or SkillFactory.CONFUSED_ATTACK_SKILL_ID or SkillFactory.CONFUSED_MAGIC_ATTACK_SKILL_ID;
}
