namespace Zuthrane.Engine.Animation;

/// <summary>A state of a layer: the clip it plays (by name; none is a 1-second pause) and its speed.</summary>
public sealed class AnimatorStateData
{
    public string Name { get; set; } = "";

    public string? Clip { get; set; }

    public float Speed { get; set; } = 1f;

    public string? Tag { get; set; }
}
