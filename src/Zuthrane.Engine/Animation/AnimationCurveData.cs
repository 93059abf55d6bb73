namespace Zuthrane.Engine.Animation;

/// <summary>
/// The keys of one property of one object. <see cref="Path"/> names the object below the animated one by child
/// names joined with "/"; empty means the animated object itself.
/// </summary>
public sealed class AnimationCurveData
{
    public string Path { get; set; } = "";

    public AnimatedProperty Property { get; set; }

    public List<KeyframeData> Keys { get; set; } = [];

    /// <summary>The curve's value at <paramref name="time"/> seconds; before the first key the first value, after the last the last.</summary>
    public float Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Count == 0)
        {
            return 0f;
        }
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        var last = keys[^1];
        if (time >= last.Time)
        {
            return last.Value;
        }
        // Keys are sorted when the description is checked; find the pair around the time.
        int lo = 0, hi = keys.Count - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (keys[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        var a = keys[lo];
        var b = keys[hi];
        var interpolation = Property == AnimatedProperty.Active ? KeyframeInterpolation.Step : a.Interpolation;
        var span = b.Time - a.Time;
        if (span <= 0f || interpolation == KeyframeInterpolation.Step)
        {
            return a.Value;
        }
        var t = (time - a.Time) / span;
        if (interpolation == KeyframeInterpolation.Smooth)
        {
            t = t * t * (3f - 2f * t);
        }
        return a.Value + (b.Value - a.Value) * t;
    }
}
