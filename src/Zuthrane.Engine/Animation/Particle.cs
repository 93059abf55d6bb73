using System.Numerics;

namespace Zuthrane.Engine.Animation;

/// <summary>One living particle as the renderer draws it: a sprite of <see cref="Size"/> units at <see cref="Position"/>.</summary>
public struct Particle
{
    /// <summary>Centre in the effect object's space, from its pivot.</summary>
    public Vector2 Position;

    public Vector2 Velocity;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;

    public float RotationSpeed;

    public float Age;

    public float Lifetime;

    public float StartSize;

    public float Size;

    public float Alpha;
}
