using System.Numerics;
using System.Text.Json;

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

    /// <summary>Most particles one effect may hold, whatever its settings ask for.</summary>
    public const int ParticleLimit = 10_000;

    public string ToJson() => JsonSerializer.Serialize(this, MediaJson.Options);

    /// <summary>Reads and checks settings. Throws <see cref="FormatException"/> naming what is wrong.</summary>
    public static ParticleEffectSettings FromJson(string json)
    {
        ParticleEffectSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<ParticleEffectSettings>(json, MediaJson.Options);
        }
        catch (JsonException e)
        {
            throw new FormatException($"particle settings JSON is malformed: {e.Message}", e);
        }
        if (settings is null)
        {
            throw new FormatException("particle settings JSON is null");
        }
        settings.Validate();
        return settings;
    }

    /// <summary>Refuses values that are not numbers, negative times, counts and sizes, and more than <see cref="ParticleLimit"/> particles.</summary>
    public void Validate()
    {
        Bursts ??= [];
        float[] all = [Duration, EmissionRate, MinLifetime, MaxLifetime, MinSpeed, MaxSpeed, Direction, Spread, MinSize, MaxSize, EndSizeFactor, StartAlpha, EndAlpha, Gravity.X, Gravity.Y, MinRotationSpeed, MaxRotationSpeed];
        if (all.Any(v => !float.IsFinite(v)))
        {
            throw new FormatException("particle settings hold a value that is not a number");
        }
        if (Duration < 0f || EmissionRate < 0f || MinLifetime < 0f || MaxLifetime < 0f || MinSize < 0f || MaxSize < 0f)
        {
            throw new FormatException("particle settings hold a negative duration, rate, lifetime or size");
        }
        if (MaxParticles < 0 || MaxParticles > ParticleLimit)
        {
            throw new FormatException($"particle settings ask for {MaxParticles} particles; 0 to {ParticleLimit} are allowed");
        }
        if (Bursts.Any(b => b is null || !float.IsFinite(b.Time) || b.Time < 0f || b.Count < 0))
        {
            throw new FormatException("particle settings hold a burst with a negative time or count");
        }
    }
}
