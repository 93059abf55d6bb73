namespace Zuthrane.Engine.Animation;

/// <summary>
/// A switch from <see cref="From"/> (empty: from any state) to <see cref="To"/> when all conditions hold and, with
/// <see cref="HasExitTime"/>, the state has played to <see cref="ExitTime"/> (normalised). Switches are immediate.
/// </summary>
public sealed class AnimatorTransitionData
{
    public string From { get; set; } = "";

    public string To { get; set; } = "";

    public List<AnimatorConditionData> Conditions { get; set; } = [];

    public bool HasExitTime { get; set; }

    public float ExitTime { get; set; } = 1f;

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }
}
