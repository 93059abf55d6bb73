/*
 * Carries one skill execution's outcome: the pool hands it out and Skill.Execute fills its effect
 * list.
 */
using Zuthrane.Battle.Skills;

namespace Zuthrane.Battle.Results;

public sealed class SkillResult : IResult
{
    private readonly List<EffectResult> _ownEffectResults = new();

    public SkillResult(Skill skill, int ownerBattleId)
    {
        Skill = skill;
        OwnerBattleId = ownerBattleId;
        EffectResults = _ownEffectResults;
    }

    public ResultType Type => ResultType.Skill;

    public int OwnerBattleId { get; set; }

    public Skill Skill { get; set; }

    /// <summary>One entry per effect in effect order, plus at most one final miss entry.</summary>
    public List<EffectResult> EffectResults { get; set; }

    /// <summary>
    /// Empties only its own list and drops an assigned one unchanged; the pool then sets the skill
    /// and owner, which stay stale until then.
    /// </summary>
    internal void ResetForReuse()
    {
        ShortLists.Empty(_ownEffectResults);
        if (!ReferenceEquals(EffectResults, _ownEffectResults))
        {
            EffectResults = _ownEffectResults;
        }
    }
}
