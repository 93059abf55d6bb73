namespace Zuthrane.Engine.Animation;

/// <summary>
/// The state a layer is in. <see cref="NormalizedTime"/> counts plays of the state's clip: 0.5 is halfway through
/// the first, 1 its end, and it keeps growing (for looping and non-looping clips alike).
/// </summary>
public readonly record struct AnimatorStateInfo(
    int FullPathHash,
    int ShortNameHash,
    int TagHash,
    float NormalizedTime,
    float Length,
    float Speed,
    bool Loop)
{
    /// <summary>True when <paramref name="name"/> is the state's short name or its "Layer.State" path.</summary>
    public bool IsName(string name)
    {
        var hash = Animator.StringToHash(name);
        return hash == ShortNameHash || hash == FullPathHash;
    }

    public bool IsTag(string tag) => Animator.StringToHash(tag) == TagHash;
}
