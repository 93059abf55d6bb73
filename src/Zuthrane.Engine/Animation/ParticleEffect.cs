using System.Numerics;
using Zuthrane.Engine.UI;

namespace Zuthrane.Engine.Animation;

/// <summary>
/// Emits and moves particles, which the canvas draws as copies of <see cref="Sprite"/> (a plain quad without one),
/// tinted by the graphic's colour and faded by each particle's alpha. It takes no pointer input.
/// <see cref="Play"/> starts emitting, <see cref="Stop"/> stops (the particles in flight live on unless cleared).
/// It runs on game time and draws its randomness from its own generator, never from the game's, so that effects
/// cannot change what a battle rolls.
/// </summary>
public sealed class ParticleEffect : Graphic
{
    Particle[] particles = [];
    int count;
    bool playing;
    float cycleTime;
    float emitDebt;
    RandomSource random = new();

    public ParticleEffectSettings Settings { get; set; } = new();

    public ParticleEffect()
    {
        RaycastTarget = false;
    }

    /// <summary>The picture each particle is drawn with.</summary>
    public Sprite? Sprite
    {
        get => sprite;
        set => SetDrawn(ref sprite, value);
    }

    Sprite? sprite;

    public bool PlayOnAwake { get; set; }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a non-looping effect has emitted its cycle and its particles have died.</summary>
    public bool IsPlaying => playing;

    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsAlive => playing || count > 0;

    public int ParticleCount => count;

    /// <summary>The living particles, valid until the next frame.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Makes the randomness repeatable (tests, replays).</summary>
    public void SetSeed(int seed) => random = new RandomSource(seed);

    public void Play()
    {
        if (playing)
        {
            return;
        }
        playing = true;
        cycleTime = 0f;
        emitDebt = 0f;
        FireBursts(-1f, 0f);
    }

    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear()
    {
        if (count > 0)
        {
            MarkChanged();
        }
        count = 0;
    }

    /// <summary>Advances by <paramref name="deltaSeconds"/>; the frame loop calls it with game time.</summary>
    public void Simulate(float deltaSeconds)
    {
        var dt = float.IsFinite(deltaSeconds) ? Math.Max(0f, deltaSeconds) : 0f;
        // Particles in flight move (or die) with every step, so the screen changes while any live.
        if (count > 0)
        {
            MarkChanged();
        }
        Age(dt);
        if (!playing)
        {
            return;
        }
        var s = Settings;
        var duration = Math.Max(s.Duration, 1e-3f);
        var from = cycleTime;
        var to = cycleTime + dt;
        var emitUntil = s.Loop ? to : Math.Min(to, duration);
        emitDebt += Math.Max(0f, emitUntil - from) * Math.Max(0f, s.EmissionRate);
        // A rate that divides the frame rate evenly must not lose a particle to rounding.
        var whole = (int)(emitDebt + 1e-4f);
        emitDebt = Math.Max(0f, emitDebt - whole);
        Emit(whole);
        if (to >= duration)
        {
            FireBursts(from, duration);
            if (s.Loop)
            {
                // Each new cycle releases its bursts again.
                var rest = (to - duration) % duration;
                FireBursts(-1f, rest);
                cycleTime = rest;
            }
            else
            {
                cycleTime = duration;
                if (count == 0)
                {
                    playing = false;
                }
            }
        }
        else
        {
            FireBursts(from, to);
            cycleTime = to;
        }
    }

    protected override void OnStart()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnUpdate() => Simulate(World.Time.DeltaTime);

    protected override void OnDisabled() => Stop(clear: true);

    protected internal override void Populate(DrawList list, float groupAlpha)
    {
        var color = DrawColor(groupAlpha);
        var texture = Sprite?.Texture;
        var uv = Sprite?.Uv ?? new Rect(0f, 0f, 1f, 1f);
        var scale = Box.LossyScale;
        var boxRotation = Box.WorldRotation;
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            if (p.Alpha <= 0f || p.Size <= 0f)
            {
                continue;
            }
            var centre = Box.TransformPoint(p.Position);
            var size = new Vector2(p.Size * Math.Abs(scale.X), p.Size * Math.Abs(scale.Y));
            var rect = new Rect(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
            var rotation = boxRotation + p.Rotation;
            if (!list.IsVisible(rotation == 0f ? rect : UIGeometry.RotatedBounds(rect, rotation, centre)))
            {
                continue;
            }
            ref var c = ref list.Add(DrawCommandKind.Quad);
            c.Rect = rect;
            c.Rotation = rotation;
            c.Origin = centre;
            c.Texture = texture;
            c.Uv = uv;
            c.Color = color.WithAlpha(color.A * p.Alpha);
            c.Source = this;
        }
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        particles = [];
        count = 0;
        playing = false;
        random = new RandomSource();
    }

    void Age(float dt)
    {
        var s = Settings;
        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order of particles does not matter to the renderer; fill the gap with the last one.
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += s.Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
            var life = p.Lifetime > 0f ? p.Age / p.Lifetime : 1f;
            p.Size = p.StartSize * (1f + (s.EndSizeFactor - 1f) * life);
            p.Alpha = Math.Clamp(s.StartAlpha + (s.EndAlpha - s.StartAlpha) * life, 0f, 1f);
            i++;
        }
        if (!Settings.Loop && playing && cycleTime >= Settings.Duration && count == 0)
        {
            playing = false;
        }
    }

    void FireBursts(float from, float to)
    {
        foreach (var burst in Settings.Bursts)
        {
            var inRange = from < 0f ? burst.Time >= 0f && burst.Time <= to : burst.Time > from && burst.Time <= to;
            if (inRange)
            {
                Emit(burst.Count);
            }
        }
    }

    void Emit(int n)
    {
        var s = Settings;
        var max = Math.Clamp(s.MaxParticles, 0, ParticleEffectSettings.ParticleLimit);
        if (particles.Length < max)
        {
            Array.Resize(ref particles, max);
        }
        if (n > 0 && count < max)
        {
            MarkChanged();
        }
        for (var i = 0; i < n && count < max; i++)
        {
            var angle = (s.Direction + (random.Value - 0.5f) * s.Spread) * MathF.PI / 180f;
            var speed = random.Range(s.MinSpeed, s.MaxSpeed);
            var size = random.Range(s.MinSize, s.MaxSize);
            particles[count++] = new Particle
            {
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = Math.Max(1e-3f, random.Range(s.MinLifetime, s.MaxLifetime)),
                StartSize = size,
                Size = size,
                Alpha = Math.Clamp(s.StartAlpha, 0f, 1f),
                RotationSpeed = random.Range(s.MinRotationSpeed, s.MaxRotationSpeed),
            };
        }
    }
}
