using Zuthrane.Battle.Effects;

namespace Zuthrane.Battle.Skills;

/// <summary>Builds skills from the master data: one fresh effect object per effect id, nothing cached.</summary>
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
        var master = masterData;
        var model = master.GetSkill(skillId);
        if (model == null)
        {
            return null;
        }

        var effectIds = master.GetEffectIds(skillId);
        var effects = new IEffect[effectIds.Length];
        for (var i = 0; i < effectIds.Length; i++)
        {
            var effectModel = master.GetEffect(effectIds[i])
                ?? throw new InvalidOperationException($"Skill {skillId} lists effect {effectIds[i]}, which the master data does not hold.");
            var reader = new ArgumentReader(effectModel.option ?? string.Empty, '_');
            effects[i] = EffectFactory.Create((EffectType)effectModel.type, effectModel, reader);
        }

        // Not clamped: a level above the cast time gives 0 or less, which makes the skill usable from the start.
        var recastTurn = fixedCastTuen != 0 ? fixedCastTuen : model.castTime - skillLevel + 1;
        return new Skill(skillId, recastTurn, effects);
    }
}
