using Zuthrane.Engine.Assets;

namespace Zuthrane.Engine.Audio;

/// <summary>
/// An encoded sound with its length known from its header, so that playback time, looping and the end of a
/// sound work the same with and without an audio device. The samples are decoded only by an audio back-end.
/// </summary>
public sealed class AudioClip : AssetObject
{
    private readonly ReadOnlyMemory<byte> _data;

    private AudioClip(string name, ReadOnlyMemory<byte> data, AudioFormat format, int channels, int frequency, long samples, bool streamed)
        : base(name)
    {
        _data = data;
        Format = format;
        Channels = channels;
        Frequency = frequency;
        Samples = samples;
        Streamed = streamed;
    }

    public override AssetKind Kind => AssetKind.Audio;

    public AudioFormat Format { get; }

    public int Channels { get; }

    /// <summary>Sample rate in Hz.</summary>
    public int Frequency { get; }

    /// <summary>Sample frames per channel.</summary>
    public long Samples { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Frequency > 0 ? (float)((double)Samples / Frequency) : 0f;

    /// <summary>True for music: the back-end streams it instead of decoding it whole.</summary>
    public bool Streamed { get; }

    /// <summary>The encoded file's bytes. Shared, not copied: do not change them.</summary>
    public ReadOnlyMemory<byte> Data => _data;

    /// <summary>Reads a WAV or Ogg Vorbis file's header. Throws <see cref="FormatException"/> for anything else.</summary>
    public static AudioClip FromBytes(string name, byte[] data, bool streamed = false)
    {
        ArgumentNullException.ThrowIfNull(data);
        return FromBytes(name, data.AsMemory(), streamed);
    }

    /// <summary>As <see cref="FromBytes(string, byte[], bool)"/>; the clip keeps <paramref name="data"/>, not a copy.</summary>
    public static AudioClip FromBytes(string name, ReadOnlyMemory<byte> data, bool streamed = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        var span = data.Span;
        if (span.Length >= 4 && span[..4].SequenceEqual("RIFF"u8))
        {
            var info = WavHeader.Read(span);
            return new AudioClip(name, data, AudioFormat.Wav, info.Channels, info.Frequency, info.Samples, streamed);
        }
        if (span.Length >= 4 && span[..4].SequenceEqual("OggS"u8))
        {
            var info = OggVorbisHeader.Read(span);
            return new AudioClip(name, data, AudioFormat.OggVorbis, info.Channels, info.Frequency, info.Samples, streamed);
        }
        throw new FormatException($"audio clip '{name}' is neither WAV nor Ogg Vorbis");
    }
}
