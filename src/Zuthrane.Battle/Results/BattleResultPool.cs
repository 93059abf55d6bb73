using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Skills;

namespace Zuthrane.Battle.Results;

/// <summary>
/// The results a context hands out, kept for reuse. A result the context queued goes back to the pool, with the
/// effect and target results it holds, once the caller has drained the whole queue and the logic takes its next
/// step; results handed out but never queued (a skill executed directly) are simply left to the collector.
/// </summary>
internal sealed class BattleResultPool
{
    // Free lists threaded through the results themselves, so that taking and giving back touch no array.
    private SkillResult? _skills;
    private PassiveResult? _passives;
    private EffectResult? _effects;
    private EffectTargetResult? _targets;
    private readonly List<SkillResult> _queuedSkills = new();
    private readonly List<PassiveResult> _queuedPassives = new();

    public SkillResult Skill(Skill skill, int ownerBattleId)
    {
        var result = _skills;
        if (result == null)
        {
            return new SkillResult(skill, ownerBattleId);
        }

        _skills = result.NextFree;
        result.NextFree = null;
        result.InPool = false;
        result.Skill = skill;
        result.OwnerBattleId = ownerBattleId;
        return result;
    }

    public PassiveResult Passive(int ownerBattleId, PassiveEffectType type, PassiveResultTiming timing)
    {
        var result = _passives;
        if (result == null)
        {
            return new PassiveResult(ownerBattleId, type, timing);
        }

        _passives = result.NextFree;
        result.NextFree = null;
        result.InPool = false;
        result.OwnerBattleId = ownerBattleId;
        result.PassiveEffectType = type;
        result.Timing = timing;
        return result;
    }

    /// <summary>A passive result with one target result on its owner: an entry or exit marker, or a valued event.</summary>
    public PassiveResult Passive(int ownerBattleId, PassiveEffectType type, PassiveResultTiming timing, EffectResultType resultType, int value)
    {
        var result = Passive(ownerBattleId, type, timing);
        var effect = Effect();
        effect.TargetResults.Add(Target(ownerBattleId, resultType, value));
        result.EffectResults.Add(effect);
        return result;
    }

    public EffectResult Effect()
    {
        var result = _effects;
        if (result == null)
        {
            return new EffectResult();
        }

        _effects = result.NextFree;
        result.NextFree = null;
        result.InPool = false;
        return result;
    }

    public EffectTargetResult Target(int targetBattleId, EffectResultType resultType, int value)
    {
        var result = _targets;
        if (result == null)
        {
            return new EffectTargetResult(targetBattleId, resultType, value);
        }

        _targets = result.NextFree;
        result.NextFree = null;
        result.InPool = false;
        result.TargetBattleId = targetBattleId;
        result.ResultType = resultType;
        result.Value = value;
        return result;
    }

    /// <summary>Marks a result as queued, so that it comes back once drained.</summary>
    public void Queued(IResult result)
    {
        switch (result)
        {
            case SkillResult skill:
                _queuedSkills.Add(skill);
                break;
            case PassiveResult passive:
                _queuedPassives.Add(passive);
                break;
        }
    }

    /// <summary>Marks a skill result as queued, so that it comes back once drained.</summary>
    public void Queued(SkillResult result) => _queuedSkills.Add(result);

    /// <summary>Marks a passive result as queued, so that it comes back once drained.</summary>
    public void Queued(PassiveResult result) => _queuedPassives.Add(result);

    /// <summary>Takes back every queued result; the caller guarantees the queue holds none of them any more.</summary>
    public void RecycleQueued()
    {
        var skills = _queuedSkills;
        for (var i = 0; i < skills.Count; i++)
        {
            var skill = skills[i];
            if (!skill.InPool)
            {
                RecycleEffects(skill.EffectResults);
                skill.ResetForReuse();
                skill.NextFree = _skills;
                _skills = skill;
            }
        }

        var passives = _queuedPassives;
        for (var i = 0; i < passives.Count; i++)
        {
            var passive = passives[i];
            if (!passive.InPool)
            {
                RecycleEffects(passive.EffectResults);
                passive.ResetForReuse();
                passive.NextFree = _passives;
                _passives = passive;
            }
        }

        skills.Clear();
        passives.Clear();
    }

    private void RecycleEffects(List<EffectResult> effects)
    {
        for (var i = 0; i < effects.Count; i++)
        {
            // An object met twice (listed in two places) goes back once, so it is never handed out twice.
            var effect = effects[i];
            if (effect.InPool)
            {
                continue;
            }

            var targets = effect.TargetResults;
            for (var j = 0; j < targets.Count; j++)
            {
                var target = targets[j];
                if (!target.InPool)
                {
                    target.ResetForReuse();
                    target.NextFree = _targets;
                    _targets = target;
                }
            }

            effect.ResetForReuse();
            effect.NextFree = _effects;
            _effects = effect;
        }
    }
}
