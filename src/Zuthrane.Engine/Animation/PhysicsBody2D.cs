using System.Numerics;

namespace Zuthrane.Engine.Animation;

/// <summary>
/// A body that moves its object's anchored position under forces, gravity and drag. It steps at a fixed
/// <see cref="FixedTimeStep"/> on game time, so a force gives the same push whatever the frame rate.
/// </summary>
public sealed class PhysicsBody2D : Component
{
    /// <summary>Seconds per physics step.</summary>
    public const float FixedTimeStep = 0.02f;

    float mass = 1f;
    Vector2 pendingForce;
    float accumulator;

    /// <summary>Above 0; a smaller value is raised to a thousandth.</summary>
    public float Mass
    {
        get => mass;
        set => mass = float.IsFinite(value) ? Math.Max(value, 1e-3f) : 1f;
    }

    /// <summary>Units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Fraction of velocity lost per second, roughly (v ÷ (1 + drag·dt) each step).</summary>
    public float LinearDrag { get; set; }

    /// <summary>Acceleration in units/s² times <see cref="GravityScale"/>; none by default, as on a screen.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -981f);

    public float GravityScale { get; set; }

    /// <summary>When off, the body neither moves nor takes forces.</summary>
    public bool Simulated { get; set; } = true;

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!Simulated || !float.IsFinite(force.X) || !float.IsFinite(force.Y))
        {
            return;
        }
        if (mode == ForceMode2D.Impulse)
        {
            Velocity += force / mass;
        }
        else
        {
            pendingForce += force;
        }
    }

    /// <summary>Runs the physics steps that <paramref name="deltaSeconds"/> of game time hold.</summary>
    public void Simulate(float deltaSeconds)
    {
        if (!Simulated || !float.IsFinite(deltaSeconds) || deltaSeconds <= 0f)
        {
            return;
        }
        accumulator += deltaSeconds;
        while (accumulator >= FixedTimeStep)
        {
            accumulator -= FixedTimeStep;
            Step(FixedTimeStep);
        }
    }

    protected override void OnUpdate() => Simulate(World.Time.DeltaTime);

    void Step(float dt)
    {
        var acceleration = pendingForce / mass + Gravity * GravityScale;
        pendingForce = Vector2.Zero;
        var v = (Velocity + acceleration * dt) / (1f + Math.Max(0f, LinearDrag) * dt);
        Velocity = v;
        Box.AnchoredPosition += v * dt;
    }
}
