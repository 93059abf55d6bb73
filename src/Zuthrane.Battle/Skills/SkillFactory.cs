using Zuthrane.Battle.Effects;

namespace Zuthrane.Battle.Skills;

/// <summary>
/// Builds skills from the master data: one fresh skill and one fresh effect object per effect id, each effect a copy
/// of the one the master data read from its record.
/// </summary>
public static class SkillFactory
{
    public const int NORMAL_ATTACK_SKILL_ID = 1;
    public const int NORMAL_MAGIC_ATTACK_SKILL_ID = 2;
    public const int CONFUSED_ATTACK_SKILL_ID = 3;
    public const int CONFUSED_MAGIC_ATTACK_SKILL_ID = 4;
    public const int DEFAULT_SKILL_LEVEL = 1;
    public const int DEFAULT_FIXED_CAST_TURN = 0;

    /// <summary>
    /// The skill of that id at that level, or none when the master data has no such skill. A fixed cast turn other
    /// than 0 replaces the charge the level would give.
    /// </summary>
    public static Skill? Create(int skillId, int skillLevel, int fixedCastTuen, BattleMasterData masterData)
    {
        var template = masterData.GetSkillTemplate(skillId);
        if (template == null)
        {
            return null;
        }

        var (model, prototypes) = template.Value;
        var effects = new EffectBase[prototypes.Length];
        for (var i = 0; i < prototypes.Length; i++)
        {
            effects[i] = prototypes[i].CloneEffect();
        }

        return new Skill(skillId, RecastTurn(model, skillLevel, fixedCastTuen), effects) { Model = model };
    }

    /// <summary>
    /// The charge a skill needs at that level; not clamped: a level above the cast time gives 0 or less, which makes
    /// the skill usable from the start.
    /// </summary>
    internal static int RecastTurn(Protocol.Models.SkillModel model, int skillLevel, int fixedCastTurn) =>
        fixedCastTurn != 0 ? fixedCastTurn : model.castTime - skillLevel + 1;
}
