namespace Zuthrane.Engine.Animation;

/// <summary>
/// A call placed on a clip: when playback passes <see cref="Time"/> (seconds), the method <see cref="Function"/> is
/// called on the animated object's components that offer it as an animation event method.
/// </summary>
public sealed class AnimationEventData
{
    public float Time { get; set; }

    public string Function { get; set; } = "";

    public string? StringParameter { get; set; }

    public int IntParameter { get; set; }

    public float FloatParameter { get; set; }
}
