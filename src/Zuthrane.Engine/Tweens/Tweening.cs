using System.Numerics;
using Zuthrane.Engine.UI;

namespace Zuthrane.Engine.Tweens;

/// <summary>
/// Makes tweens and registers them with the current <see cref="TweenManager"/>. Every tween starts at the manager's next update,
/// eased with <see cref="Ease.OutQuad"/> unless another easing is set.
/// </summary>
public static class Tweening
{
    /// <summary>The manager new tweens join: the current world's, so worlds in parallel tests never share tweens.</summary>
    public static TweenManager Manager => World.Current.Tweens;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Manager.Add(new Tweener<float>(getter, setter, endValue, duration, LerpFloat));

    /// <summary>Integer tween: the eased value is rounded to the nearest whole number.</summary>
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        Manager.Add(new Tweener<int>(getter, setter, endValue, duration, LerpInt));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration, bool snapping = false) =>
        Manager.Add(new Tweener<Vector2>(getter, setter, endValue, duration, snapping ? LerpVector2Snapped : LerpVector2));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration, bool snapping = false) =>
        Manager.Add(new Tweener<Vector3>(getter, setter, endValue, duration, snapping ? LerpVector3Snapped : LerpVector3));

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Manager.Add(new Tweener<Color>(getter, setter, endValue, duration, Color.LerpUnclamped));

    /// <summary>Tweens only the alpha of a colour, leaving red, green and blue as they are at each update.</summary>
    public static Tweener<float> ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration) =>
        To(() => getter().A, a => setter(getter().WithAlpha(a)), endAlpha, duration);

    /// <summary>Any value type with a caller-supplied blend (t may leave 0..1 for overshooting easings).</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp) =>
        Manager.Add(new Tweener<T>(getter, setter, endValue, duration, lerp));

    public static Sequence Sequence() => Manager.Add(new Sequence());

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds (game time unless real time is asked for).</summary>
    public static Tween DelayedCall(float delay, Action action, bool ignoreTimeScale = false) =>
        Manager.Add(new CallbackTween(action)).SetDelay(delay).SetUpdate(ignoreTimeScale);

    /// <summary>
    /// Shakes a position around where it is when the shake starts and returns there at the end.
    /// <paramref name="vibrato"/> is the number of shakes per second, <paramref name="randomness"/> the spread in
    /// degrees (0 to 180) of each new direction around the opposite of the last one; with <paramref name="fadeOut"/>
    /// the swing shrinks to nothing towards the end.
    /// </summary>
    public static Tweener<float> Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true, RandomSource? random = null)
    {
        var path = new ShakePath(strength, duration, vibrato, randomness, fadeOut, random ?? World.Current.Random);
        var origin = Vector3.Zero;
        var tween = new Tweener<float>(() => 0f, t =>
        {
            var p = origin + path.At(t);
            if (snapping) p = new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z));
            setter(p);
        }, 1f, duration, LerpFloat);
        tween.OnStart(() => origin = getter());
        tween.SetEase(Ease.Linear);
        return Manager.Add(tween);
    }

    public static Tweener<float> Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, float strength = 1f,
        int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true, RandomSource? random = null) =>
        Shake(getter, setter, duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut, random);

    /// <summary>
    /// Moves a 2D position to <paramref name="end"/> in <paramref name="jumps"/> hops: the straight path follows the
    /// tween's easing, each hop rises <paramref name="jumpPower"/> units (negative: dips) and comes back down.
    /// </summary>
    public static Tweener<float> Jump(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float jumpPower, int jumps,
        float duration, bool snapping = false)
    {
        jumps = Math.Max(1, jumps);
        var start = Vector2.Zero;
        var tween = new Tweener<float>(() => 0f, t =>
        {
            var f = t * jumps;
            f -= MathF.Floor(f);
            if (t >= 1f) f = 0f;
            var p = start + (end - start) * t + new Vector2(0f, jumpPower * 4f * f * (1f - f));
            if (snapping) p = new Vector2(MathF.Round(p.X), MathF.Round(p.Y));
            setter(p);
        }, 1f, duration, LerpFloat);
        tween.OnStart(() => start = getter());
        tween.SetEase(Ease.Linear);
        return Manager.Add(tween);
    }

    /// <summary>Kills the tweens of <paramref name="target"/> in the current manager.</summary>
    public static int Kill(object target, bool complete = false) => Manager.Kill(target, complete);

    public static bool IsTweening(object target) => Manager.IsTweening(target);

    private static float LerpFloat(float a, float b, float t) => a + (b - a) * t;
    private static int LerpInt(int a, int b, float t) => (int)MathF.Round(a + (b - a) * t, MidpointRounding.AwayFromZero);
    private static Vector2 LerpVector2(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    private static Vector3 LerpVector3(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    private static Vector2 LerpVector2Snapped(Vector2 a, Vector2 b, float t)
    {
        var v = a + (b - a) * t;
        return new Vector2(MathF.Round(v.X), MathF.Round(v.Y));
    }
    private static Vector3 LerpVector3Snapped(Vector3 a, Vector3 b, float t)
    {
        var v = a + (b - a) * t;
        return new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
    }
}
