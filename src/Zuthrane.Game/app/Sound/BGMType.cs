/*
 * Labels music tracks and pairs audio sources with what they carry: music uses the looping
 * component that overlaps two passes, sound effects a plain engine source.
 */
using Zuthrane.Game.App.Assets;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Assets;

namespace Zuthrane.Game.App.Sound;

public partial class SoundManager
{
    public enum BGMType
    {
        /// <summary>
        /// Zero is the enum's default, so an unassigned BGMType reads as None.
        /// </summary>
        None = 0,
        Title = 1,
        Main = 2,
        Ingame = 3,
        Quest = 4,
        PvPMainMenu = 5,
        PvP = 6,
        Gacha = 7,
        GachaProduction = 8,
    }

    public sealed class BGMInfo(BGMType bgmType, FadeLoopAudioSource audioSource)
    {
        public BGMType _bgmType = bgmType;
        public FadeLoopAudioSource _audioSource = audioSource;
    }

    public sealed class SEInfo(SEType seType, Zuthrane.Engine.Audio.AudioSource audioSource)
    {
        public SEType _seType = seType;
        public Zuthrane.Engine.Audio.AudioSource _audioSource = audioSource;
    }

    public sealed class AudioSourceCache(Zuthrane.Engine.Audio.AudioSource instance, Asset<Zuthrane.Engine.Audio.AudioClip>? asset, DateTime startTime)
    {
        public Zuthrane.Engine.Audio.AudioSource Instance { get; } = instance;

        /// <summary>
        /// Null is allowed, so readers must check before using it.
        /// </summary>
        public Asset<Zuthrane.Engine.Audio.AudioClip>? Asset { get; } = asset;

        /// <summary>
        /// Stored exactly as the caller passed it; compare it only with times from the same clock.
        /// </summary>
        public DateTime StartTime { get; } = startTime;
    }
}
