/*
 * Poses an object tree from a clip: Animator turns a state's running time into clip time with
 * ClipTime, then Apply evaluates the curves there and passes each value to Write. No state is kept
 * between calls, and a property without a curve keeps the value it had.
 */
namespace Zuthrane.Engine.Animation;

/// <summary>Writes a clip's curve values at one time onto an object and the objects below it.</summary>
internal static class AnimationClipSampler
{
    public static void Apply(AnimationClipData clip, float time, SceneObject root)
    {
        foreach (var curve in clip.Curves)
        {
            if (curve.Keys.Count == 0)
            {
                // Evaluate returns 0 for a curve without keys, so writing it would, for example,
                // collapse a scale to nothing.
                continue;
            }
            var target = curve.Path.Length == 0 ? root : root.FindChild(curve.Path);
            if (target is null || target.IsDestroyed)
            {
                // A path that finds no live object drops only this curve; the rest of the clip
                // still plays.
                continue;
            }
            Write(target, curve.Property, curve.Evaluate(time));
        }
    }

    public static void Write(SceneObject target, AnimatedProperty property, float value)
    {
        var box = target.Box;
        switch (property)
        {
            case AnimatedProperty.AnchoredX:
                // Replaces one axis only, so x and y can be keyed by separate curves.
                box.AnchoredPosition = box.AnchoredPosition with { X = value };
                break;
            case AnimatedProperty.AnchoredY:
                box.AnchoredPosition = box.AnchoredPosition with { Y = value };
                break;
            case AnimatedProperty.SizeX:
                box.SizeDelta = box.SizeDelta with { X = value };
                break;
            case AnimatedProperty.SizeY:
                box.SizeDelta = box.SizeDelta with { Y = value };
                break;
            case AnimatedProperty.ScaleX:
                box.LocalScale = box.LocalScale with { X = value };
                break;
            case AnimatedProperty.ScaleY:
                box.LocalScale = box.LocalScale with { Y = value };
                break;
            case AnimatedProperty.Rotation:
                box.Rotation = value;
                break;
            case AnimatedProperty.Alpha:
                // Without an IAnimatedAlpha component on the target, an alpha curve has no effect.
                if (target.GetComponent<IAnimatedAlpha>() is { } alpha)
                {
                    alpha.Alpha = Math.Clamp(value, 0f, 1f);
                }
                break;
            case AnimatedProperty.Active:
                target.SetActive(value >= 0.5f);
                break;
        }
    }

    /// <summary>Where a clip of <paramref name="length"/> seconds is after <paramref name="time"/> seconds of playing.</summary>
    public static float ClipTime(double time, float length, bool loop)
    {
        // A zero length would make the remainder below NaN.
        if (length <= 0f)
        {
            return 0f;
        }
        if (loop)
        {
            // With length 2, time 5 gives 1, time 4 gives 2 and time 0 gives 0.
            var t = time % length;
            // A loop that lands exactly on its end shows the end rather than jumping back a frame early.
            return t == 0.0 && time > 0.0 ? length : (float)t;
        }
        // Past its end, a clip that does not loop holds its last pose.
        return (float)Math.Clamp(time, 0.0, length);
    }

}
