using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;

using Zuthrane.Game.App.Assets;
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
            AssetBundleManager.Unload(asset);
            asset = null;
        }
    }

    /// <summary>
    /// The global runner carries loads that must outlive a screen's own routines; a scene without one (a test, a
    /// tool) runs them on the binder itself.
    /// </summary>
    public static Routine Start(Component fallback, IEnumerator routine) =>
        (GlobalRoutineRunner.Instance is { IsActiveAndEnabled: true } runner ? runner : fallback).StartRoutine(routine);

    public static void Stop(ref Routine? routine)
    {
        if (routine is { IsRunning: true })
        {
            routine.Stop();
        }
        routine = null;
    }
}
