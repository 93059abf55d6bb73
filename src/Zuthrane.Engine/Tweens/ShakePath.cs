using System.Numerics;

namespace Zuthrane.Engine.Tweens;

/// <summary>
/// The offsets a shake passes through: waypoints at equal time steps, each pointing roughly away from the previous
/// one, the last back at zero. Made once when the shake is created so a shake's course is fixed and repeatable.
/// </summary>
internal sealed class ShakePath
{
    private readonly Vector3[] _points;

    public ShakePath(Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut, RandomSource random)
    {
        var count = Math.Max(2, (int)MathF.Ceiling(Math.Max(1, vibrato) * Math.Max(duration, 0.0001f)));
        randomness = Math.Clamp(randomness, 0f, 180f);
        _points = new Vector3[count + 1];
        var angle = random.Range(0f, 360f);
        for (var i = 0; i < count; i++)
        {
            var swing = fadeOut ? 1f - (float)i / count : 1f;
            var rad = angle * MathF.PI / 180f;
            _points[i] = new Vector3(MathF.Cos(rad) * strength.X * swing, MathF.Sin(rad) * strength.Y * swing, 0f);
            angle += 180f + random.Range(-randomness, randomness);
        }
        _points[count] = Vector3.Zero;
    }

    public int WaypointCount => _points.Length;

    /// <summary>Offset at normalised time t: from zero to the first waypoint, then waypoint to waypoint.</summary>
    public Vector3 At(float t)
    {
        if (t <= 0f) return Vector3.Zero;
        if (t >= 1f) return Vector3.Zero;
        var segments = _points.Length;
        var f = t * segments;
        var i = (int)f;
        var local = f - i;
        var from = i == 0 ? Vector3.Zero : _points[i - 1];
        var to = _points[Math.Min(i, _points.Length - 1)];
        return Vector3.Lerp(from, to, local);
    }
}
