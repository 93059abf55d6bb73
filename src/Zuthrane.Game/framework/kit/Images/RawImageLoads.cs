using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Assets;
using Zuthrane.Game.Framework.Kit.Seams;

namespace Zuthrane.Game.Framework.Kit.Images;

/// <summary>Shared steps of the binders that load a picture from a bundle onto a raw image.</summary>
internal static class RawImageLoads
{
    public static void Hide(RawImage? image)
    {
        if (image is not null)
        {
            image.Enabled = false;
        }
    }

    public static void Show(RawImage? image, Texture? texture)
    {
        if (image is not null && texture is not null)
        {
            image.Texture = texture;
            image.Enabled = true;
        }
    }

    public static void Give(ref Asset<Sprite>? asset)
    {
        if (asset is not null)
        {
            KitServices.Current.Unload(asset);
            asset = null;
        }
    }

    /// <summary>Loads that must outlive a screen's own routines; a scene without the game's runner runs them on the binder itself.</summary>
    public static Routine Start(Component fallback, IEnumerator routine) => KitServices.Current.StartLoad(fallback, routine);

    public static void Stop(ref Routine? routine)
    {
        if (routine is { IsRunning: true })
        {
            routine.Stop();
        }
        routine = null;
    }
}
