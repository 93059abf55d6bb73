namespace Zuthrane.Battle.Results;

/// <summary>The results of one effect within one skill execution (or of one passive-effect event).</summary>
public sealed class EffectResult
{
    public const string DefaultPerformancId = "VFXHit";

    public EffectResult()
    {
    }

    public EffectResult(List<EffectTargetResult> targetResults)
    {
        TargetResults = targetResults;
    }

    /// <summary>The visual effect the presentation plays.</summary>
    public string PerformancId { get; set; } = DefaultPerformancId;

    public List<EffectTargetResult> TargetResults { get; set; } = new();
}
