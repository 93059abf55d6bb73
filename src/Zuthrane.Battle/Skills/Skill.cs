using Zuthrane.Battle.Context;
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;

namespace Zuthrane.Battle.Skills;

/// <summary>
/// An ordered list of effects with a charge counter: a skill is usable once it has gathered <see cref="RecastTurn"/>
/// charges, and using it starts the count again.
/// </summary>
public sealed class Skill
{
    /// <summary>Text key of the log line for a skill that had no effect at all.</summary>
    public const string MissTextKey = "INGAME_LOG35";

    private readonly int _skillId;
    private int _turn;
    private readonly int _recastTurn;
    private readonly List<IEffect> _effects;
    private bool _isAdvancedTurn;

    public Skill(int skillId, int recastTurn, IEffect[] effects)
    {
        _skillId = skillId;
        _recastTurn = recastTurn;
        _effects = new List<IEffect>(effects);
    }

    public int SkillId => _skillId;

    public int Turn => _turn;

    /// <summary>Charge needed before the skill is usable; may be 0 or negative (usable from the start).</summary>
    public int RecastTurn => _recastTurn;

    public IReadOnlyList<IEffect> Effects => _effects;

    public bool IsAdvancedTurn => _isAdvancedTurn;

    /// <summary>Adds one charge, at most once between two clearings of the flag (once per team turn).</summary>
    public void NextTurn()
    {
        if (_isAdvancedTurn)
        {
            return;
        }

        _turn++;
        _isAdvancedTurn = true;
    }

    public void ResetAdvancedFlag() => _isAdvancedTurn = false;

    public bool CanUsable() => _turn >= _recastTurn;

    /// <summary>Makes the skill usable at once.</summary>
    public void FullCastTurn() => _turn = _recastTurn;

    /// <summary>True when some effect has at least one acceptable candidate now.</summary>
    public bool CanExecute(BattleContext context, int ownerBattleId)
    {
        var owner = context.GetCharacter(ownerBattleId);
        if (owner == null)
        {
            return false;
        }

        foreach (var effect in _effects)
        {
            var candidates = effect.TargetType == EffectTargetType.Friend
                ? context.GetFriendCharacters(owner.BattleSide)
                : context.GetOpponentCharacters(owner.BattleSide);
            foreach (var candidate in candidates)
            {
                if (effect.CanExecute(candidate))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Runs the effects strictly in order (damage of an earlier effect is applied before a later one draws its
    /// targets) and gathers their results.
    /// </summary>
    public SkillResult Execute(EffectArgument argument)
    {
        var context = argument.Context;
        var result = new SkillResult(this, argument.OwnerBattleId);
        var performances = context.MasterData.GetPerformanceIds(_skillId);
        for (var i = 0; i < _effects.Count; i++)
        {
            var effectResult = new EffectResult();
            if (performances != null && i < performances.Length && performances[i] != null)
            {
                effectResult.PerformancId = performances[i]!;
            }

            argument.EffectOrder = i;
            effectResult.TargetResults = _effects[i].Execute(argument);
            result.EffectResults.Add(effectResult);
        }

        if (IsMiss(result, context))
        {
            var miss = new EffectTargetResult(0, EffectResultType.Miss, 0)
            {
                MissText = context.GetText(MissTextKey),
                NeedTakeTargetEffect = false,
            };
            result.EffectResults.Add(new EffectResult(new List<EffectTargetResult>(1) { miss }));
        }

        _turn = 0;
        return result;
    }

    // The reservation queue is empty when a command starts, so an Enter reservation found here was queued by this
    // skill: a skill whose only effects were registers (which return no result) still had an effect.
    private static bool IsMiss(SkillResult result, BattleContext context)
    {
        if (result.EffectResults.Count == 0)
        {
            return true;
        }

        foreach (var effectResult in result.EffectResults)
        {
            foreach (var target in effectResult.TargetResults)
            {
                if (target.ResultType != EffectResultType.Miss)
                {
                    return false;
                }
            }
        }

        foreach (var reserve in context.PassiveEffectReserveQueue)
        {
            if (reserve.Type == PassiveEffectReserve.ReserveType.Enter)
            {
                return false;
            }
        }

        return true;
    }
}
