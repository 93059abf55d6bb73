using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Gauges;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>Raises a gauge's "PlayExp"; without a gauge to play it the animation counts as ended at once.</summary>
public static class ExpPlay
{
    public static void Play(Context context, float beforeRate, float afterRate, Action? completed)
    {
        if (!context.Invoke(UIExpGuage.PlayExpEvent, beforeRate, afterRate, completed))
        {
            completed?.Invoke();
        }
    }

    /// <summary>A fill for a gauge; a level without a requirement (the last one) shows full, never NaN.</summary>
    public static float Rate(int exp, int need) => need > 0 ? Math.Clamp((float)exp / need, 0f, 1f) : 1f;
}
