namespace Zuthrane.Battle.Results;

/// <summary>The results of one effect within one skill execution (or of one passive-effect event).</summary>
public sealed class EffectResult
{
    public const string DefaultPerformancId = "VFXHit";

    private readonly List<EffectTargetResult> _ownTargetResults;

    public EffectResult()
    {
        _ownTargetResults = new List<EffectTargetResult>();
        TargetResults = _ownTargetResults;
    }

    public EffectResult(List<EffectTargetResult> targetResults)
    {
        _ownTargetResults = new List<EffectTargetResult>();
        TargetResults = targetResults;
    }

    /// <summary>The visual effect the presentation plays.</summary>
    public string PerformancId { get; set; } = DefaultPerformancId;

    public List<EffectTargetResult> TargetResults { get; set; }

    /// <summary>Whether it is still as a marker made it: its own list holding just that target result, and the default visual effect.</summary>
    internal bool HoldsOnly(EffectTargetResult target) =>
        ReferenceEquals(TargetResults, _ownTargetResults) && _ownTargetResults.Count == 1 && ReferenceEquals(_ownTargetResults[0], target)
        && ReferenceEquals(PerformancId, DefaultPerformancId);

    // Readied as a new one with that visual effect, which is stored only when it differs from the last one's.
    internal void ResetForReuse(string performancId)
    {
        ShortLists.Empty(_ownTargetResults);
        if (!ReferenceEquals(TargetResults, _ownTargetResults))
        {
            TargetResults = _ownTargetResults;
        }

        if (!ReferenceEquals(PerformancId, performancId))
        {
            PerformancId = performancId;
        }
    }
}
