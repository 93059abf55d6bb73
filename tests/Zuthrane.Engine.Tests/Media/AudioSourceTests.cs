using Zuthrane.Engine.Audio;

namespace Zuthrane.Engine.Tests.Media;

public class AudioSourceTests
{
    private const float Frame = 1f / 30f;

    private static AudioClip Clip(float seconds) => AudioClip.FromBytes("clip", MediaFixtures.Wav(seconds, 8000, 1));

    private static void Step(AudioSystem audio, float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            audio.Update(Frame);
        }
    }

    [Fact]
    public void Without_a_device_a_source_plays_to_the_clip_end_silently()
    {
        using var audio = new AudioSystem();
        Assert.True(audio.IsSilent);
        var source = new AudioSource { Clip = Clip(1f) };
        source.AttachTo(audio);

        source.Play();
        Step(audio, 0.5f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 2);

        Step(audio, 0.6f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Looping_source_wraps_and_keeps_playing()
    {
        using var audio = new AudioSystem();
        var source = new AudioSource { Clip = Clip(1f), Loop = true };
        source.AttachTo(audio);
        source.Play();

        Step(audio, 2.5f);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 2);
    }

    [Fact]
    public void Delayed_source_counts_as_playing_and_starts_after_the_delay()
    {
        using var audio = new AudioSystem();
        var source = new AudioSource { Clip = Clip(1f) };
        source.AttachTo(audio);

        source.PlayDelayed(0.5f);
        Step(audio, 0.4f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        Step(audio, 0.2f);
        Assert.Equal(0.1f, source.Time, 2);
    }

    [Fact]
    public void Several_sources_play_at_once_and_stop_pause_and_seek_apply_to_one()
    {
        using var audio = new AudioSystem();
        var a = new AudioSource { Clip = Clip(2f) };
        var b = new AudioSource { Clip = Clip(2f) };
        var silent = new AudioSource();
        a.AttachTo(audio);
        b.AttachTo(audio);
        silent.AttachTo(audio);
        a.Play();
        b.Play();
        silent.Play();
        Assert.False(silent.IsPlaying);

        Step(audio, 0.5f);
        b.Pause();
        Step(audio, 0.5f);
        Assert.Equal((1f, 0.5f), (MathF.Round(a.Time, 2), MathF.Round(b.Time, 2)));
        Assert.False(b.IsPlaying);

        b.UnPause();
        a.Time = 1.9f;
        Step(audio, 0.2f);
        Assert.False(a.IsPlaying);
        Assert.True(b.IsPlaying);
        b.Stop();
        Assert.Equal(0f, b.Time);
    }

    [Fact]
    public void Device_voice_follows_play_stop_and_the_mixer_gain()
    {
        var device = new RecordingBackend();
        using var audio = new AudioSystem(device);
        audio.Mixer.SetFloat("SEVol", -20f);
        var source = new AudioSource { Clip = Clip(1f), Volume = 0.5f, OutputAudioMixerGroup = audio.Mixer.FindGroup("SE") };
        source.AttachTo(audio);

        source.Play();
        var voice = Assert.Single(device.Voices);
        Assert.Equal(["Play 0"], voice.Calls);
        Assert.Equal(0.05f, voice.LastGain, 5);

        audio.Mixer.SetFloat("MasterVol", -80f);
        audio.Update(Frame);
        Assert.Equal(0f, voice.LastGain);
        Assert.Equal(1, device.Updates);

        source.Stop();
        Assert.Equal(["Play 0", "Stop"], voice.Calls);
    }

    private sealed class RecordingBackend : IAudioBackend
    {
        public List<RecordingVoice> Voices { get; } = [];

        public int Updates { get; private set; }

        public bool IsAvailable => true;

        public IAudioVoice? CreateVoice(AudioClip clip)
        {
            var voice = new RecordingVoice();
            Voices.Add(voice);
            return voice;
        }

        public void Update() => Updates++;

        public void Dispose()
        {
        }
    }

    private sealed class RecordingVoice : IAudioVoice
    {
        public List<string> Calls { get; } = [];

        public float LastGain { get; private set; } = -1f;

        public float Gain { set => LastGain = value; }

        public bool Loop { set { } }

        public void Play(float seconds) => Calls.Add($"Play {seconds}");

        public void Pause() => Calls.Add("Pause");

        public void Resume() => Calls.Add("Resume");

        public void Stop() => Calls.Add("Stop");

        public void Seek(float seconds) => Calls.Add($"Seek {seconds}");

        public void Dispose() => Calls.Add("Dispose");
    }
}
