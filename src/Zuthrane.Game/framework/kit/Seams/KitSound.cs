namespace Zuthrane.Game.Framework.Kit.Seams;

/// <summary>Sound effects of the kit's components; a scene without a sound manager stays silent.</summary>
internal static class KitSound
{
    public static void Play(SEType type) => KitServices.Current.PlaySE(type);
}
