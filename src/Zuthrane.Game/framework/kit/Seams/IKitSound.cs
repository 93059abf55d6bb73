namespace Zuthrane.Game.Framework.Kit.Seams;

/// <summary>How the kit's components play a sound effect; the game's sound manager answers.</summary>
public interface IKitSound
{
    void PlaySE(SEType type);
}
