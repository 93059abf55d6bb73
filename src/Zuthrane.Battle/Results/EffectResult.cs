namespace Zuthrane.Battle.Results;

/// <summary>The results of one effect within one skill execution (or of one passive-effect event).</summary>
public sealed class EffectResult
{
    public const string DefaultPerformancId = "VFXHit";

    // The visual effects of a result made by hand, or by a pool with no master data: the default one alone.
    internal static readonly List<string> DefaultOnly = [DefaultPerformancId];

    private readonly List<EffectTargetResult> _ownTargetResults;

    // The visual effect is kept as its position in the list of those its maker names by position (a context's
    // result: its master data's list, the default first), so readying the result again stores a number and no
    // reference. One set by name is kept as that name, with no position. Every list has the default one at 0.
    private readonly List<string> _visualEffects;
    private int _visualEffect;
    private string _namedVisualEffect = DefaultPerformancId;

    public EffectResult()
    {
        _ownTargetResults = new List<EffectTargetResult>();
        TargetResults = _ownTargetResults;
        _visualEffects = DefaultOnly;
    }

    public EffectResult(List<EffectTargetResult> targetResults)
    {
        _ownTargetResults = new List<EffectTargetResult>();
        TargetResults = targetResults;
        _visualEffects = DefaultOnly;
    }

    // A context's result, with the visual effect at that position of the list.
    internal EffectResult(List<string> visualEffects, int visualEffect)
    {
        _ownTargetResults = new List<EffectTargetResult>();
        TargetResults = _ownTargetResults;
        _visualEffects = visualEffects;
        _visualEffect = visualEffect;
    }

    /// <summary>The visual effect the presentation plays.</summary>
    public string PerformancId
    {
        get => _visualEffect < 0 ? _namedVisualEffect : _visualEffects[_visualEffect];
        set
        {
            _namedVisualEffect = value;
            _visualEffect = -1;
        }
    }

    public List<EffectTargetResult> TargetResults { get; set; }

    /// <summary>Whether it is still as a marker made it: its own list holding just that target result, and the default visual effect.</summary>
    internal bool HoldsOnly(EffectTargetResult target) =>
        ReferenceEquals(TargetResults, _ownTargetResults) && _ownTargetResults.Count == 1 && ReferenceEquals(_ownTargetResults[0], target)
        && _visualEffect == 0;

    // Readied as a new one with the visual effect at that position of its list (the default one at 0).
    internal void ResetForReuse(int visualEffect)
    {
        ShortLists.Empty(_ownTargetResults);
        if (!ReferenceEquals(TargetResults, _ownTargetResults))
        {
            TargetResults = _ownTargetResults;
        }

        _visualEffect = visualEffect;
    }
}
