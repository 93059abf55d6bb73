/*
 * Turns a tween's normalised time into a progress factor, with one stateless formula per easing.
 * Tween.EaseAt calls Evaluate when the tween has no EaseCurve and passes its overshoot, which only
 * the three back cases read. The input is not clamped; every formula runs from 0 at 0 to 1 at 1,
 * up to float rounding.
 */
namespace Zuthrane.Engine.Tweens;

/// <summary>Easing functions over normalised time (0 to 1); values may leave 0..1 for the back easings.</summary>
public static class Easing
{
    public const Ease Default = Ease.OutQuad;
    public const float DefaultOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InQuad:
                return t * t;
            // Evaluate does not read Default, so changing that constant alone leaves Unset on this
            // formula.
            case Ease.Unset:
            case Ease.OutQuad:
                return -t * (t - 2f);
            case Ease.InOutQuad:
                return t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t;
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
            {
                var u = t - 1f;
                return u * u * u + 1f;
            }
            case Ease.InOutCubic:
                return t < 0.5f ? 4f * t * t * t : (t - 1f) * (2f * t - 2f) * (2f * t - 2f) + 1f;
            case Ease.InBack:
                // Negative while t is below overshoot / (overshoot + 1), about 0.63 by default: t
                // = 0.5 gives about -0.088.
                return t * t * ((overshoot + 1f) * t - overshoot);
            case Ease.OutBack:
            {
                var u = t - 1f;
                return u * u * ((overshoot + 1f) * u + overshoot) + 1f;
            }
            case Ease.InOutBack:
            {
                var s = overshoot * 1.525f;
                var u = t * 2f;
                if (u < 1f) return 0.5f * (u * u * ((s + 1f) * u - s));
                // Shifts the second half to -1..0, so both halves meet at 0.5.
                u -= 2f;
                return 0.5f * (u * u * ((s + 1f) * u + s) + 2f);
            }
            case Ease.InSine:
                return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine:
                return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine:
                return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            default:
                throw new ArgumentOutOfRangeException(nameof(ease), ease, "unknown easing");
        }
    }
}
