using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Results;

/// <summary>
/// One passive-effect event. Three shapes: a marker (one <see cref="EffectResultType.Status"/> target result on the
/// owner, used by every entry and exit), a valued result (damage over time, regeneration, the death countdown) and a
/// bare one with no effect results (blockers, reflection), which the presentation only logs.
/// </summary>
public sealed class PassiveResult : IResult
{
    private readonly List<EffectResult> _ownEffectResults = new();

    public PassiveResult(int ownerBattleId, PassiveEffectType passiveEffectType, PassiveResultTiming timing = PassiveResultTiming.Execute)
    {
        EffectResults = _ownEffectResults;
        OwnerBattleId = ownerBattleId;
        PassiveEffectType = passiveEffectType;
        Timing = timing;
    }

    public ResultType Type => ResultType.Passive;

    public int OwnerBattleId { get; set; }

    public PassiveResultTiming Timing { get; set; }

    public PassiveEffectType PassiveEffectType { get; set; }

    public List<EffectResult> EffectResults { get; set; }

    internal void ResetForReuse()
    {
        ShortLists.Empty(_ownEffectResults);
        if (!ReferenceEquals(EffectResults, _ownEffectResults))
        {
            EffectResults = _ownEffectResults;
        }
    }

    public static PassiveResult Marker(int ownerBattleId, PassiveEffectType type, PassiveResultTiming timing) =>
        Valued(ownerBattleId, type, timing, EffectResultType.Status, 0);

    public static PassiveResult Valued(int ownerBattleId, PassiveEffectType type, PassiveResultTiming timing, EffectResultType resultType, int value)
    {
        var result = new PassiveResult(ownerBattleId, type, timing);
        var target = new EffectTargetResult(ownerBattleId, resultType, value);
        result.EffectResults.Add(new EffectResult(new List<EffectTargetResult>(1) { target }));
        return result;
    }
}
