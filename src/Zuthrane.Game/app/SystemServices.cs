using Zuthrane.Engine;

namespace Zuthrane.Game.App;

/// <summary>
/// The system services of the current world: the system manager installs itself into its world's services when it
/// starts; until then (and after it is gone) a default answers.
/// </summary>
public static class SystemServices
{
    public static ISystemServices Current => World.Current.Services.Get<ISystemServices>(static () => new DefaultSystemServices());

    /// <summary>Ends a fade at once when there is no cover, so a caller's completion always runs.</summary>
    public static void FadeOut(float duration, bool isShowTips, Action completeCallback)
    {
        if (Current.FadeController is { } fade)
        {
            fade.FadeOut(duration, isShowTips, completeCallback);
        }
        else
        {
            completeCallback();
        }
    }

    public static void FadeIn(float duration, Action completeCallback, bool showTip)
    {
        if (Current.FadeController is { } fade)
        {
            fade.FadeIn(duration, completeCallback, showTip);
        }
        else
        {
            completeCallback();
        }
    }
}
