namespace Zuthrane.Engine.Animation;

/// <summary>How a curve moves from one key to the next.</summary>
public enum KeyframeInterpolation
{
    /// <summary>Straight line between the two values.</summary>
    Linear,
    /// <summary>Holds this key's value until the next key.</summary>
    Step,
    /// <summary>Eases out of this key and into the next (flat tangents at both).</summary>
    Smooth,
}
