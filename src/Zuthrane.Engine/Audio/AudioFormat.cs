namespace Zuthrane.Engine.Audio;

/// <summary>Encodings an <see cref="AudioClip"/> can carry.</summary>
public enum AudioFormat
{
    /// <summary>RIFF/WAVE with PCM or IEEE float samples.</summary>
    Wav,
    /// <summary>Ogg Vorbis.</summary>
    OggVorbis,
}
