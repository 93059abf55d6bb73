namespace Zuthrane.Engine.Tweens;

/// <summary>
/// A curve drawn from keys, evaluated with cubic Hermite segments between neighbouring keys and held flat
/// before the first and after the last key. Used as a custom easing (time 0..1) and for designer-drawn motions.
/// </summary>
public sealed class EaseCurve
{
    private readonly CurveKey[] _keys;

    public EaseCurve(params CurveKey[] keys)
    {
        _keys = (CurveKey[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<CurveKey> Keys => _keys;

    /// <summary>A straight line from (0, 0) to (1, 1).</summary>
    public static EaseCurve Linear() => new(new CurveKey(0f, 0f, 1f, 1f), new CurveKey(1f, 1f, 1f, 1f));

    /// <summary>Keys joined by straight lines (each tangent is the slope to its neighbour).</summary>
    public static EaseCurve Polyline(params (float Time, float Value)[] points)
    {
        var keys = new CurveKey[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var inT = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
            var outT = i < points.Length - 1 ? Slope(points[i], points[i + 1]) : 0f;
            keys[i] = new CurveKey(points[i].Time, points[i].Value, inT, outT);
        }
        return new EaseCurve(keys);

        static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
            b.Time - a.Time == 0f ? 0f : (b.Value - a.Value) / (b.Time - a.Time);
    }

    public float Evaluate(float time)
    {
        if (_keys.Length == 0) return 0f;
        if (time <= _keys[0].Time) return _keys[0].Value;
        var last = _keys[^1];
        if (time >= last.Time) return last.Value;
        var i = 1;
        while (_keys[i].Time < time) i++;
        var a = _keys[i - 1];
        var b = _keys[i];
        var dt = b.Time - a.Time;
        if (dt <= 0f) return b.Value;
        var t = (time - a.Time) / dt;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2f * t3 - 3f * t2 + 1f;
        var h10 = t3 - 2f * t2 + t;
        var h01 = -2f * t3 + 3f * t2;
        var h11 = t3 - t2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }
}
