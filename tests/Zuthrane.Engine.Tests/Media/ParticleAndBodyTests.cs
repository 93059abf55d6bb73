/*
 * Covers two components that move things over time: ParticleEffect, with its settings and its
 * drawing on a canvas, and PhysicsBody2D. Both are driven by HeadlessHost steps of 1/30 s, and the
 * expected values follow from rate, lifetime, speed or force by simple arithmetic. Effects get a
 * fixed seed where one is set, and the settings mostly pin minimum and maximum to the same value,
 * so chance does not decide the outcome. The body tests rest on a physics step of 0.02 s, which is
 * separate from the host's step.
 */
using System.Numerics;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.UI;

namespace Zuthrane.Engine.Tests.Media;

public class ParticleAndBodyTests
{
    private static ParticleEffect Effect(ParticleEffectSettings settings)
    {
        var effect = new SceneObject("fx").AddComponent<ParticleEffect>();
        effect.Settings = settings;
        effect.SetSeed(7);
        return effect;
    }

    [Fact]
    public void Play_emits_at_its_rate_and_stop_lets_the_particles_die()
    {
        using var host = new HeadlessHost();
        // One particle per step, each living 15 steps and flying along positive X at 60 units a
        // second.
        var effect = Effect(new ParticleEffectSettings { EmissionRate = 30f, MinLifetime = 0.5f, MaxLifetime = 0.5f, MinSpeed = 60, MaxSpeed = 60, Direction = 0, Spread = 0, StartAlpha = 1, EndAlpha = 0 });
        host.Step();
        Assert.False(effect.IsPlaying);

        effect.Play();
        host.Step(10);
        Assert.True(effect.IsPlaying);
        // After 10 steps none has reached its 0.5 s lifetime, so the count equals the number
        // emitted.
        Assert.Equal(10, effect.ParticleCount);
        foreach (var p in effect.Particles)
        {
            // The farthest a particle can get is 60 * 0.5 = 30; the extra 0.01 allows for
            // rounding.
            Assert.True(p.Position.X >= 0f && p.Position.X <= 30.01f);
            Assert.Equal(0f, p.Position.Y, 3);
            Assert.InRange(p.Alpha, 0f, 1f);
        }

        // Stop ends the emission only: IsPlaying turns false at once, while IsAlive lasts until
        // the final particle dies. 16 steps are 0.53 s, just over a lifetime.
        effect.Stop();
        Assert.False(effect.IsPlaying);
        Assert.True(effect.IsAlive);
        host.Step(16);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void A_one_shot_burst_stops_playing_when_its_particles_are_gone()
    {
        using var host = new HeadlessHost();
        var effect = Effect(new ParticleEffectSettings { Loop = false, Duration = 0.2f, EmissionRate = 0, Bursts = [new() { Time = 0, Count = 12 }], MaxParticles = 8, MinLifetime = 0.3f, MaxLifetime = 0.3f, Spread = 360 });

        effect.Play();
        // The burst at time 0 is emitted by Play itself, before any step, and its 12 particles are
        // cut to the limit of 8.
        Assert.Equal(8, effect.ParticleCount);
        // Six steps use up the 0.2 s duration, but the particles live for 0.3 s, so the effect
        // still counts as playing. Six more take it to 0.4 s, when they are gone.
        host.Step(6);
        Assert.True(effect.IsPlaying);
        host.Step(6);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);

        effect.Play();
        // Deactivating the owner drops the living particles at once instead of letting them run
        // out.
        effect.Owner.SetActive(false);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void Effects_leave_the_game_random_generator_alone()
    {
        using var host = new HeadlessHost();
        GameRandom.InitState(42);
        // The effect draws random directions and speeds below. If it took them from the game's
        // generator, the state would differ and a seeded game would no longer repeat.
        var before = GameRandom.State;
        var effect = Effect(new ParticleEffectSettings { EmissionRate = 100, Spread = 360, MinSpeed = 1, MaxSpeed = 50 });
        effect.Play();
        host.Step(5);

        Assert.True(effect.ParticleCount > 0);
        Assert.Equal(before, GameRandom.State);
    }

    [Fact]
    public void A_canvas_draws_each_living_particle_as_a_sprite_quad_faded_by_its_alpha()
    {
        using var host = new HeadlessHost();
        host.World.UI.ScreenSize = new Vector2(750f, 1334f);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var fx = new SceneObject("touch", canvas);
        var effect = fx.AddComponent<ParticleEffect>();
        var sprite = new Sprite(new Texture(8, 8, "spark"));
        effect.Sprite = sprite;
        effect.SetSeed(1);
        // Speed 0 keeps the particles at the centre of the box, and a lifetime of 1 s makes their
        // age easy to read from the number of steps.
        effect.Settings = new ParticleEffectSettings { EmissionRate = 0, Loop = false, Bursts = [new() { Time = 0, Count = 3 }], MinSize = 20, MaxSize = 20, MinSpeed = 0, MaxSpeed = 0, StartAlpha = 1, EndAlpha = 0, MinLifetime = 1, MaxLifetime = 1 };
        effect.Play();
        host.Step(15);

        // The draw list covers the whole UI, so it is narrowed to the commands that came from this
        // effect.
        var quads = host.World.UI.BuildDrawList().Commands.ToArray().Where(c => c.Source == effect).ToList();

        Assert.Equal(3, quads.Count);
        Assert.All(quads, q =>
        {
            Assert.Same(sprite.Texture, q.Texture);
            Assert.Equal(20f, q.Rect.Width, 3);
            // 15 steps are half of the 1 s lifetime, so alpha has gone from 1 halfway to 0.
            Assert.Equal(0.5f, q.Color.A, 2);
            Assert.Equal(UIGeometry.ScreenCenter(fx.Box), q.Origin);
        });
        Assert.False(effect.RaycastTarget);
    }

    [Fact]
    public void Particle_settings_travel_as_json_and_unsafe_ones_are_refused()
    {
        var settings = new ParticleEffectSettings { Gravity = new Vector2(0f, -50f), Bursts = [new() { Time = 0.1f, Count = 5 }], Spread = 360 };
        var json = settings.ToJson();
        // A vector is written as an array of two numbers, which is why the one-element gravity
        // below is refused as malformed.
        Assert.Contains("\"gravity\":[0,-50]", json);
        var back = ParticleEffectSettings.FromJson(json);
        Assert.Equal(new Vector2(0f, -50f), back.Gravity);
        Assert.Equal(5, back.Bursts[0].Count);

        Assert.Contains("10000", Assert.Throws<FormatException>(() => ParticleEffectSettings.FromJson("{\"maxParticles\":100000000}")).Message);
        Assert.Contains("negative", Assert.Throws<FormatException>(() => ParticleEffectSettings.FromJson("{\"minLifetime\":-1}")).Message);
        Assert.Contains("malformed", Assert.Throws<FormatException>(() => ParticleEffectSettings.FromJson("{\"gravity\":[1]}")).Message);
    }

    [Theory]
    [InlineData(100f, 1f, 2f)]
    [InlineData(-100f, 1f, -2f)]
    [InlineData(100f, 4f, 0.5f)]
    public void A_force_changes_velocity_by_force_over_mass_for_one_step(float force, float mass, float velocity)
    {
        using var host = new HeadlessHost();
        var body = new SceneObject("egg").AddComponent<PhysicsBody2D>();
        body.Mass = mass;
        host.Step();

        body.AddForce(new Vector2(force, 0f));
        host.Step(30);

        // Velocity gains force / mass * 0.02 s: 100 / 4 * 0.02 = 0.5. The force is used up in one
        // physics step; if it stayed, the velocity would go on growing over the 30 host steps.
        Assert.Equal(velocity, body.Velocity.X, 4);
        Assert.Equal(0f, body.Velocity.Y);
        // One second of travel at that velocity, less the part of a step before the push took effect.
        Assert.Equal(velocity, body.Box.AnchoredPosition.X, 0);
    }

    [Fact]
    public void Impulse_drag_and_gravity()
    {
        using var host = new HeadlessHost();
        var body = new SceneObject("ball").AddComponent<PhysicsBody2D>();
        body.AddForce(new Vector2(0f, 10f), ForceMode2D.Impulse);
        // An impulse changes the velocity inside AddForce, without waiting for a step.
        Assert.Equal(10f, body.Velocity.Y);

        body.LinearDrag = 5f;
        host.Step(30);
        // Drag of 5 for one second shrinks 10 to roughly 10 * e^-5 = 0.07. The range leaves room
        // for how the steps approximate that curve.
        Assert.InRange(body.Velocity.Y, 0.01f, 0.1f);

        body.GravityScale = 1f;
        body.LinearDrag = 0f;
        body.Velocity = Vector2.Zero;
        host.Step(30);
        // Gravity is 981 units per second squared downwards, so one second from rest gives -981.
        Assert.Equal(-981f, body.Velocity.Y, 0);

        // The body is still falling at about 981 units a second here, so an unchanged position
        // shows that both the old velocity and the new impulse are ignored.
        body.Simulated = false;
        var at = body.Box.AnchoredPosition;
        body.AddForce(new Vector2(1000f, 0f), ForceMode2D.Impulse);
        host.Step(5);
        Assert.Equal(at, body.Box.AnchoredPosition);
    }
}
