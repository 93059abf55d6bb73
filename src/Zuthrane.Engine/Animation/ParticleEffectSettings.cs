using System.Numerics;

namespace Zuthrane.Engine.Animation;

/// <summary>
/// How a particle effect emits and moves its particles. Distances are layout units in the effect object's own
/// space, times are seconds, angles degrees counter-clockwise from +x. Ranges are drawn uniformly per particle.
/// </summary>
public sealed class ParticleEffectSettings
{
    /// <summary>Length of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles released at once at a time of each cycle.</summary>
    public List<ParticleBurst> Bursts { get; set; } = [];

    public int MaxParticles { get; set; } = 100;

    public float MinLifetime { get; set; } = 1f;

    public float MaxLifetime { get; set; } = 1f;

    public float MinSpeed { get; set; } = 50f;

    public float MaxSpeed { get; set; } = 50f;

    /// <summary>Centre of the emission direction (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full width of the cone of directions around <see cref="Direction"/>; 360 emits every way.</summary>
    public float Spread { get; set; } = 30f;

    public float MinSize { get; set; } = 10f;

    public float MaxSize { get; set; } = 10f;

    /// <summary>Size at the end of a particle's life as a factor of its start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    public float StartAlpha { get; set; } = 1f;

    public float EndAlpha { get; set; }

    /// <summary>Added to every particle's velocity each second.</summary>
    public Vector2 Gravity { get; set; }

    public float MinRotationSpeed { get; set; }

    public float MaxRotationSpeed { get; set; }
}
