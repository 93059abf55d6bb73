namespace Zuthrane.Engine.Tweens;

/// <summary>
/// A tween of one value from its current value (read through <c>getter</c> when the tween starts) to an end value,
/// written through <c>setter</c> on every update.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly float _duration;
    private bool _hasFrom;

    public Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp)
    {
        _getter = getter;
        _setter = setter;
        EndValue = endValue;
        _duration = Math.Max(0f, duration);
        _lerp = lerp;
        StartValue = default!;
    }

    public T StartValue { get; private set; }
    public T EndValue { get; private set; }
    public override float Duration => _duration;

    /// <summary>Starts from <paramref name="from"/> instead of the value found when the tween starts.</summary>
    public Tweener<T> From(T from)
    {
        StartValue = from;
        _hasFrom = true;
        return this;
    }

    /// <summary>Changes the end value; a running tween continues from its start value towards the new end.</summary>
    public Tweener<T> ChangeEndValue(T endValue)
    {
        EndValue = endValue;
        return this;
    }

    protected override void Startup()
    {
        if (!_hasFrom) StartValue = _getter();
    }

    protected override void ApplyPosition(float position)
    {
        var t = _duration <= 0f ? 1f : position / _duration;
        _setter(_lerp(StartValue, EndValue, EaseAt(t)));
    }
}
