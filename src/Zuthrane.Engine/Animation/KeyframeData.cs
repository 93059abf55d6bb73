namespace Zuthrane.Engine.Animation;

/// <summary>One key of a curve: time in seconds from the clip's start, the value, and how it moves on to the next key.</summary>
public sealed class KeyframeData
{
    public float Time { get; set; }

    public float Value { get; set; }

    public KeyframeInterpolation Interpolation { get; set; } = KeyframeInterpolation.Linear;
}
