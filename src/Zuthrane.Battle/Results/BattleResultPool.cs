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
    private readonly Stack<SkillResult> _skills = new();
    private readonly Stack<PassiveResult> _passives = new();
    private readonly Stack<EffectResult> _effects = new();
    private readonly Stack<EffectTargetResult> _targets = new();
    private readonly List<IResult> _queued = new();

    public SkillResult Skill(Skill skill, int ownerBattleId)
    {
        if (!_skills.TryPop(out var result))
        {
            return new SkillResult(skill, ownerBattleId);
        }

        result.InPool = false;
        result.Skill = skill;
        result.OwnerBattleId = ownerBattleId;
        return result;
    }

    public PassiveResult Passive(int ownerBattleId, PassiveEffectType type, PassiveResultTiming timing)
    {
        if (!_passives.TryPop(out var result))
        {
            return new PassiveResult(ownerBattleId, type, timing);
        }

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
        if (!_effects.TryPop(out var result))
        {
            return new EffectResult();
        }

        result.InPool = false;
        return result;
    }

    public EffectTargetResult Target(int targetBattleId, EffectResultType resultType, int value)
    {
        if (!_targets.TryPop(out var result))
        {
            return new EffectTargetResult(targetBattleId, resultType, value);
        }

        result.InPool = false;
        result.TargetBattleId = targetBattleId;
        result.ResultType = resultType;
        result.Value = value;
        return result;
    }

    /// <summary>Marks a result as queued, so that it comes back once drained.</summary>
    public void Queued(IResult result) => _queued.Add(result);

    /// <summary>Takes back every queued result; the caller guarantees the queue holds none of them any more.</summary>
    public void RecycleQueued()
    {
        for (var i = 0; i < _queued.Count; i++)
        {
            switch (_queued[i])
            {
                case SkillResult { InPool: false } skill:
                    RecycleEffects(skill.EffectResults);
                    skill.ResetForReuse();
                    _skills.Push(skill);
                    break;
                case PassiveResult { InPool: false } passive:
                    RecycleEffects(passive.EffectResults);
                    passive.ResetForReuse();
                    _passives.Push(passive);
                    break;
            }
        }

        _queued.Clear();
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
                    _targets.Push(target);
                }
            }

            effect.ResetForReuse();
            _effects.Push(effect);
        }
    }
}
