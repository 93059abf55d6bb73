using Zuthrane.Engine;
using Zuthrane.Game.App;

using Zuthrane.Game.App.Sound;
namespace Zuthrane.Game.Framework.Kit.Seams;

/// <summary>Sound effects of the kit's components; a scene without a sound manager stays silent.</summary>
internal static class KitSound
{
    public static void Play(SoundManager.SEType type)
    {
        if (SoundManager.Instance is { } sound)
        {
            sound.PlaySE(type, 0f);
        }
        else
        {
            Log.Debug("No sound manager: " + type + " not played");
        }
    }
}
