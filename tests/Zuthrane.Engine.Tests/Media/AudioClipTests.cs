/*
 * Checks how AudioClip.FromBytes tells WAV from Ogg Vorbis by content and works out the length
 * without decoding a sample. The bytes come from MediaFixtures, sometimes damaged afterwards, so
 * each expected length can be worked out by hand. Input that cannot be read must end in a
 * FormatException whose message names the cause.
 */
using Zuthrane.Engine.Audio;

namespace Zuthrane.Engine.Tests.Media;

public class AudioClipTests
{
    [Theory]
    [InlineData(1.5f, 44100, 2, 16)]
    [InlineData(0.2f, 22050, 1, 8)]
    [InlineData(3f, 48000, 2, 32)]
    public void Wav_length_comes_from_its_header(float seconds, int rate, int channels, int bits)
    {
        var clip = AudioClip.FromBytes("se", MediaFixtures.Wav(seconds, rate, channels, bits));

        Assert.Equal(AudioFormat.Wav, clip.Format);
        Assert.Equal((channels, rate), (clip.Channels, clip.Frequency));
        Assert.Equal(seconds, clip.Length, 3);
    }

    [Fact]
    public void Wav_with_a_placeholder_data_size_counts_what_the_file_holds()
    {
        var bytes = MediaFixtures.Wav(1f, 8000, 1, 16);
        // Bytes 40 to 43 are the data chunk's size field. With it overwritten, the length has to
        // come from the 16000 bytes after the 44-byte header: 16000 / 2 bytes per frame / 8000 Hz
        // = 1 s.
        bytes[40] = bytes[41] = bytes[42] = bytes[43] = 0xFF;
        Assert.Equal(1f, AudioClip.FromBytes("streamed", bytes).Length, 3);
    }

    [Fact]
    public void Ogg_vorbis_length_comes_from_the_last_granule()
    {
        var clip = AudioClip.FromBytes("bgm", MediaFixtures.OggVorbis(frames: 48000 * 75, rate: 48000, channels: 2), streamed: true);

        Assert.Equal(AudioFormat.OggVorbis, clip.Format);
        Assert.Equal(75f, clip.Length, 3);
        Assert.True(clip.Streamed);
    }

    [Theory]
    [InlineData(new byte[0], "neither WAV nor Ogg")]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'A', (byte)'V', (byte)'I', (byte)' ' }, "RIFF/WAVE")]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 4, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' }, "no format chunk")]
    public void Unreadable_sound_is_refused(byte[] bytes, string message)
    {
        Assert.Contains(message, Assert.Throws<FormatException>(() => AudioClip.FromBytes("x", bytes)).Message);
    }

    [Fact]
    public void Cut_off_ogg_is_refused()
    {
        // The last page has a 60-byte body, so cutting 5 bytes leaves its header whole and only
        // the body short.
        var bytes = MediaFixtures.OggVorbis(1000);
        Assert.Contains("cut off", Assert.Throws<FormatException>(() => AudioClip.FromBytes("x", bytes[..^5])).Message);
    }
}
