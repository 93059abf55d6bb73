using System.Runtime.CompilerServices;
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

    // A marker handed out by a context's pool keeps its one effect result and target result for every later use:
    // a marker never changes their shape, only the owner in them.
    private EffectResult? _markerEffect;
    private EffectTargetResult? _markerTarget;

    /// <summary>A marker made for a pool, with the parts it keeps for every later use.</summary>
    internal static PassiveResult NewMarker(int ownerBattleId, PassiveEffectType type, PassiveResultTiming timing)
    {
        var result = new PassiveResult(ownerBattleId, type, timing);
        var effect = new EffectResult();
        var target = new EffectTargetResult(ownerBattleId, EffectResultType.Status, 0);
        effect.TargetResults.Add(target);
        result._ownEffectResults.Add(effect);
        result._markerEffect = effect;
        result._markerTarget = target;
        return result;
    }

    /// <summary>
    /// Readies a marker made by <see cref="NewMarker"/> for another event, as a newly made one: only its owner, type
    /// and timing change, unless a reader changed its lists or parts, which are then readied anew.
    /// </summary>
    internal void ReadyMarker(int ownerBattleId, PassiveEffectType type, PassiveResultTiming timing)
    {
        OwnerBattleId = ownerBattleId;
        PassiveEffectType = type;
        Timing = timing;
        var effect = _markerEffect!;
        var target = _markerTarget!;
        target.Set(ownerBattleId, EffectResultType.Status, 0);
        var own = _ownEffectResults;
        if (!ReferenceEquals(EffectResults, own) || own.Count != 1 || !ReferenceEquals(own[0], effect) || !effect.HoldsOnly(target))
        {
            RebindMarkerParts();
        }
    }

    // Out of line, as a reader seldom changes a marker: the usual readying then makes no call and keeps its values in
    // registers it need not save.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RebindMarkerParts()
    {
        var effect = _markerEffect!;
        var target = _markerTarget!;
        ResetForReuse();
        effect.ResetForReuse(0);
        effect.TargetResults.Add(target);
        _ownEffectResults.Add(effect);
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
