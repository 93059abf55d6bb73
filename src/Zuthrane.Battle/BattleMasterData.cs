using Zuthrane.Protocol.Models;

namespace Zuthrane.Battle;

/// <summary>
/// The master records a battle reads, looked up through a master-data lookup. The game passes a view of the app's
/// cache; tests, tools and benchmarks pass their own, so battles never share state through a global. Derived lists (effect ids,
/// performance ids) are worked out once per instance, which is why a battle keeps one instance for its whole run.
/// </summary>
public sealed class BattleMasterData
{
    private readonly IBattleMasterLookup _cache;
    private readonly Dictionary<int, int[]> _effectIds = new();
    private readonly Dictionary<int, string?[]> _performanceIds = new();

    public BattleMasterData(IBattleMasterLookup cache)
    {
        _cache = cache;
    }

    public IBattleMasterLookup Cache => _cache;

    public SkillModel? GetSkill(int id) => _cache.GetSkill(id);

    public EffectModel? GetEffect(int id) => _cache.GetEffect(id);

    public LimitOverModel? GetLimitOver(int id) => _cache.GetLimitOver(id);

    public FormationModel? GetFormation(int id) => _cache.GetFormation(id);

    public FormationLevelModel? GetFormationLevel(int formationId, int level) => _cache.GetFormationLevel(formationId, level);

    public MonsterNatureModel? GetMonsterNature(int id) => _cache.GetMonsterNature(id);

    /// <summary>The effect ids of a skill in order; empty when the skill is unknown.</summary>
    public int[] GetEffectIds(int skillId)
    {
        if (_effectIds.TryGetValue(skillId, out var ids))
        {
            return ids;
        }

        var skill = _cache.GetSkill(skillId);
        ids = skill == null ? [] : skill.castEffectIds.ToArray();
        _effectIds[skillId] = ids;
        return ids;
    }

    /// <summary>
    /// The visual effect of each effect of a skill, none where the master effect is missing; none at all when the
    /// skill is unknown.
    /// </summary>
    public string?[]? GetPerformanceIds(int skillId)
    {
        if (_performanceIds.TryGetValue(skillId, out var performances))
        {
            return performances;
        }

        if (_cache.GetSkill(skillId) == null)
        {
            return null;
        }

        var ids = GetEffectIds(skillId);
        performances = new string?[ids.Length];
        for (var i = 0; i < ids.Length; i++)
        {
            performances[i] = _cache.GetEffect(ids[i])?.performanceType;
        }

        _performanceIds[skillId] = performances;
        return performances;
    }

    /// <summary>The parameter boosts of one side of a formation level, in order.</summary>
    public static FormationEffect[] GetSideEffects(FormationLevelModel formationLevel, FormationSideType side) =>
        formationLevel.GetFormationSideEffecs(side);
}
