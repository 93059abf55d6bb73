using System.Globalization;
using Zuthrane.Engine.Tweens;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>
/// The rate change of a match as the result and reward screens show it: a second after it starts, the change counts
/// down to zero while the shown rate counts up (or down) to the new one, over one second with a quartic ease-out.
/// </summary>
public static class PvpRateAnimation
{
    public const float Delay = 1f;
    public const float Duration = 1f;

    /// <summary>The eased share of the change shown at a point of the tween (0 to 1).</summary>
    public static float EaseOutQuart(float t)
    {
        var rest = 1f - Math.Clamp(t, 0f, 1f);
        return 1f - (rest * rest * rest * rest);
    }

    public static void Play(int before, int after, Property<int> rateDiff, Property<string> rateText, Property<bool> finished)
    {
        rateDiff.Value = after - before;
        rateText.Value = before.ToString(CultureInfo.InvariantCulture);
        finished.Value = false;
        if (before == after)
        {
            finished.Value = true;
            return;
        }

        Tweening.DelayedCall(Delay, () =>
        {
            var progress = 0f;
            Tweening.To(() => progress, p =>
            {
                progress = p;
                var share = EaseOutQuart(p);
                rateDiff.Value = (int)((after - before) * (1f - share));
                rateText.Value = ((int)(before + ((after - before) * share))).ToString(CultureInfo.InvariantCulture);
            }, 1f, Duration).SetEase(Ease.Linear);
            Tweening.DelayedCall(Duration, () =>
            {
                rateDiff.Value = 0;
                rateText.Value = after.ToString(CultureInfo.InvariantCulture);
                finished.Value = true;
            });
        });
    }
}
