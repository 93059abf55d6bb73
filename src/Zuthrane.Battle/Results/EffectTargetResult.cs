namespace Zuthrane.Battle.Results;

/// <summary>What one effect did to one character.</summary>
public sealed class EffectTargetResult
{
    public EffectTargetResult()
    {
    }

    public EffectTargetResult(int targetBattleId, EffectResultType resultType, int value)
    {
        TargetBattleId = targetBattleId;
        ResultType = resultType;
        Value = value;
    }

    public int TargetBattleId { get; set; }

    public EffectResultType ResultType { get; set; } = EffectResultType.Miss;

    /// <summary>Damage dealt, hit points healed, hit points after a revive, or 0.</summary>
    public int Value { get; set; }

    /// <summary>Shown by the battle log for a miss when not empty.</summary>
    public string? MissText { get; set; }

    /// <summary>The presentation plays the hit effect on the target only when this is true.</summary>
    public bool NeedTakeTargetEffect { get; set; } = true;

    // Readies a result handed out before for another target, as a newly made one.
    internal void Set(int targetBattleId, EffectResultType resultType, int value)
    {
        TargetBattleId = targetBattleId;
        ResultType = resultType;
        Value = value;
        MissText = null;
        NeedTakeTargetEffect = true;
    }
}
