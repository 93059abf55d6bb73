namespace Zuthrane.Engine.Tweens;

/// <summary>
/// Base of every tween: a timeline of <see cref="Delay"/> followed by <see cref="Loops"/> rounds of
/// <see cref="Duration"/> seconds. A tween registered with a <see cref="TweenManager"/> is advanced once per frame
/// (first at the manager's next update, which in a frame follows the per-frame hooks) and forgets itself when it completes or is killed. A tween that is part of
/// a <see cref="Sequence"/> is driven by that sequence instead.
/// </summary>
public abstract class Tween
{
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onStepComplete;
    private Action? _onComplete;
    private Action? _onKill;
    private float _elapsed;
    private int _lastLoop;
    private bool _started;

    internal TweenManager? Manager;
    internal bool InSequence;

    public object? Target { get; private set; }
    public float Delay { get; private set; }
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public Ease Ease { get; private set; } = Ease.Unset;
    public EaseCurve? EaseCurve { get; private set; }
    public float Overshoot { get; private set; } = Easing.DefaultOvershoot;
    public bool IgnoreTimeScale { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }

    /// <summary>Not killed and not yet completed: the tween still has work to do.</summary>
    public bool IsActive => !IsKilled && !IsComplete;

    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>Whether the delay has passed and the start values were taken.</summary>
    public bool HasStarted => _started;

    /// <summary>Seconds of one round.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds run so far, delay included.</summary>
    public float Elapsed => _elapsed;

    public int CompletedLoops { get; private set; }

    /// <summary>Delay plus all rounds; infinity for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    public Tween SetTarget(object? target) { Target = target; return this; }
    public Tween SetDelay(float seconds) { Delay = Math.Max(0f, seconds); return this; }

    /// <summary>Rounds to play; -1 plays without end.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = loopType;
        return this;
    }

    public Tween SetEase(Ease ease, float overshoot = Easing.DefaultOvershoot)
    {
        Ease = ease;
        EaseCurve = null;
        Overshoot = overshoot;
        return this;
    }

    public Tween SetEase(EaseCurve curve)
    {
        EaseCurve = curve;
        return this;
    }

    /// <summary>True: the tween runs on real (unscaled) time and ignores the game's time scale.</summary>
    public Tween SetUpdate(bool ignoreTimeScale) { IgnoreTimeScale = ignoreTimeScale; return this; }

    public Tween OnStart(Action action) { _onStart += action; return this; }
    public Tween OnUpdate(Action action) { _onUpdate += action; return this; }
    public Tween OnStepComplete(Action action) { _onStepComplete += action; return this; }
    public Tween OnComplete(Action action) { _onComplete += action; return this; }
    public Tween OnKill(Action action) { _onKill += action; return this; }

    public void Pause() => IsPaused = true;
    public void Play() => IsPaused = false;

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end (endless loops end their current
    /// round) and runs its completion callback; without, values stay where they are.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (complete && !IsComplete) Complete();
        IsKilled = true;
        _onKill?.Invoke();
        Manager?.NoteKilled();
    }

    /// <summary>Jumps to the end and completes (the tween forgets itself at the next update).</summary>
    public void Complete()
    {
        if (IsKilled || IsComplete) return;
        if (Loops < 0)
        {
            var round = Duration <= 0f ? 0 : (int)MathF.Floor(Math.Max(0f, _elapsed - Delay) / Duration);
            GotoElapsed(Delay + Duration * (round + 1), forceComplete: true);
        }
        else
        {
            GotoElapsed(FullDuration, forceComplete: false);
        }
    }

    /// <summary>A routine wait that ends when the tween has completed or was killed.</summary>
    public WaitObject WaitForCompletion() => new TweenWait(this);

    private sealed class TweenWait(Tween tween) : WaitObject
    {
        public override bool KeepWaiting => !tween.IsComplete && !tween.IsKilled;
    }

    /// <summary>Evaluates the tween's easing at normalised time t.</summary>
    protected float EaseAt(float t) => EaseCurve?.Evaluate(t) ?? Easing.Evaluate(Ease, t, Overshoot);

    /// <summary>Called once when the delay has passed, before the first value is applied: take start values here.</summary>
    protected abstract void Startup();

    /// <summary>Applies the state at <paramref name="position"/> seconds into one round (0 to <see cref="Duration"/>).</summary>
    protected abstract void ApplyPosition(float position);

    internal void Advance(float deltaTime)
    {
        if (IsPaused || !IsActive) return;
        GotoElapsed(_elapsed + deltaTime, forceComplete: false);
    }

    internal float ElapsedForSequence => _elapsed;

    /// <summary>Moves the timeline to <paramref name="elapsed"/> seconds (delay included), forwards or backwards.</summary>
    internal void GotoElapsed(float elapsed, bool forceComplete)
    {
        _elapsed = elapsed;
        if (!_started)
        {
            if (elapsed < Delay && !forceComplete) return;
            _started = true;
            Startup();
            _onStart?.Invoke();
            if (IsKilled) return;
        }

        var p = Math.Max(0f, elapsed - Delay);
        var duration = Duration;
        int loop;
        float local;
        bool done;
        if (duration <= 0f)
        {
            loop = Loops < 0 ? 0 : Loops - 1;
            local = 0f;
            done = true;
        }
        else
        {
            var total = Loops < 0 ? float.PositiveInfinity : duration * Loops;
            if (p >= total)
            {
                loop = Loops - 1;
                local = duration;
                done = true;
            }
            else
            {
                loop = (int)MathF.Floor(p / duration);
                local = p - loop * duration;
                done = false;
                if (forceComplete && Loops < 0 && local == 0f && loop > 0)
                {
                    loop--;
                    local = duration;
                    done = true;
                }
            }
        }

        var backward = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        ApplyPosition(backward ? duration - local : local);
        _onUpdate?.Invoke();

        var finishedLoops = done ? loop + 1 : loop;
        if (finishedLoops > _lastLoop)
        {
            for (var i = _lastLoop; i < finishedLoops; i++) _onStepComplete?.Invoke();
        }
        _lastLoop = finishedLoops;
        CompletedLoops = finishedLoops;

        if (done && !IsComplete)
        {
            IsComplete = true;
            _onComplete?.Invoke();
        }
        else if (!done && IsComplete)
        {
            // A sequence rewound past this tween's end (restart or yoyo of the sequence).
            IsComplete = false;
        }
    }

    /// <summary>Returns a child tween to "not yet reached" when its sequence restarts from before it.</summary>
    internal void ResetForSequence()
    {
        IsComplete = false;
        _lastLoop = 0;
        CompletedLoops = 0;
    }
}
