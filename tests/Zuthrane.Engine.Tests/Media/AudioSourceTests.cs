/*
 * Drives AudioSource through a HeadlessHost whose steps last 1/30 s, so 30 steps are one second of
 * playback. Most tests run without a sound device and read IsPlaying and Time, which advance all
 * the same. The device test installs a RecordingBackend, whose voices note each call and the last
 * gain they were given. The host has to exist before the sources are made and played, since it
 * provides the world and its audio system.
 */
using Zuthrane.Engine.Audio;

namespace Zuthrane.Engine.Tests.Media;

public class AudioSourceTests
{
    private static AudioClip Clip(float seconds) => AudioClip.FromBytes("clip", MediaFixtures.Wav(seconds, 8000, 1));

    /// <summary>
    /// Attaches the source to a scene object, because a source without an owner plays nothing.
    /// </summary>
    private static AudioSource Source(AudioClip? clip, bool loop = false)
    {
        var source = new SceneObject("sound").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    [Fact]
    public void Without_a_device_a_source_plays_to_the_clip_end_silently()
    {
        using var host = new HeadlessHost();
        Assert.True(AudioSystem.Current.IsSilent);
        var source = Source(Clip(1f));

        source.Play();
        host.Step(15);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 2);

        // 31 steps are 1.03 s, just past the end of the clip. A finished source goes back to 0
        // instead of resting at the clip's length.
        host.Step(16);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Looping_source_wraps_and_keeps_playing()
    {
        using var host = new HeadlessHost();
        var source = Source(Clip(1f), loop: true);
        source.Play();

        // 75 steps are 2.5 s, so the 1 s clip wraps twice and stands at 0.5.
        host.Step(75);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 2);
    }

    [Fact]
    public void Delayed_source_counts_as_playing_and_starts_after_the_delay()
    {
        using var host = new HeadlessHost();
        var source = Source(Clip(1f));

        source.PlayDelayed(0.5f);
        // 12 steps are 0.4 s, still inside the 0.5 s delay: the source reports playing while its
        // time waits at 0. Six more make 0.6 s, which leaves 0.1 s of sound.
        host.Step(12);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        host.Step(6);
        Assert.Equal(0.1f, source.Time, 2);
    }

    [Fact]
    public void Sound_runs_on_real_time_not_game_time()
    {
        using var host = new HeadlessHost();
        var source = Source(Clip(2f));
        // With a scale of 0 game time stands still, so the second counted below can only come from
        // real time.
        GameTime.TimeScale = 0f;
        source.Play();

        host.Step(30);

        Assert.Equal(1f, source.Time, 2);
    }

    [Fact]
    public void Several_sources_play_at_once_and_stop_pause_and_seek_apply_to_one()
    {
        using var host = new HeadlessHost();
        var a = Source(Clip(2f));
        var b = Source(Clip(2f));
        var empty = Source(null);
        a.Play();
        b.Play();
        empty.Play();
        Assert.False(empty.IsPlaying);

        host.Step(15);
        b.Pause();
        host.Step(15);
        // b was paused after 15 steps and keeps its 0.5 s while a runs on to 1 s.
        Assert.Equal((1f, 0.5f), (MathF.Round(a.Time, 2), MathF.Round(b.Time, 2)));
        Assert.False(b.IsPlaying);

        b.UnPause();
        // From 1.9 s, six steps (0.2 s) carry a past its 2 s end, while b goes on from 0.5 to 0.7
        // and still plays.
        a.Time = 1.9f;
        host.Step(6);
        Assert.False(a.IsPlaying);
        Assert.True(b.IsPlaying);
        b.Stop();
        Assert.Equal(0f, b.Time);
    }

    [Fact]
    public void A_source_on_no_object_or_an_inactive_one_plays_nothing()
    {
        using var host = new HeadlessHost();
        // Built with new instead of AddComponent, so it has a clip but no owner.
        var loose = new AudioSource { Clip = Clip(1f) };
        loose.Play();
        Assert.False(loose.IsPlaying);

        var source = Source(Clip(1f));
        source.Play();
        // Deactivating the owner ends the sound at once, with no step in between, and a later Play
        // on the inactive object is ignored.
        source.Owner.SetActive(false);
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_copy_of_a_template_plays_on_its_own()
    {
        using var host = new HeadlessHost();
        var template = SceneObject.CreateTemplate("se");
        var templateSource = template.AddComponent<AudioSource>();
        templateSource.Clip = Clip(1f);
        templateSource.Volume = 0.25f;

        // Instantiate is given a component and returns the matching component of the copied
        // object, so the copy can be played directly.
        var copy = SceneObject.Instantiate(templateSource, new SceneObject("manager"));
        copy.PlayDelayed(0.1f);
        // 10 steps are 0.33 s: past the 0.1 s delay and well before the end of the 1 s clip.
        host.Step(10);

        Assert.True(copy.IsPlaying);
        Assert.Equal(0.25f, copy.Volume);
        Assert.False(templateSource.IsPlaying);
    }

    [Fact]
    public void Device_voice_follows_play_stop_and_the_mixer_gain()
    {
        using var host = new HeadlessHost();
        var device = new RecordingBackend();
        var audio = AudioSystem.Install(host.World, device);
        audio.Mixer.SetFloat("SEVol", -20f);
        var source = Source(Clip(1f));
        source.Volume = 0.5f;
        source.OutputAudioMixerGroup = audio.Mixer.FindGroup("SE");
        var other = Source(Clip(1f));
        other.OutputAudioMixerGroup = audio.Mixer.FindGroup("BGM");

        source.Play();
        other.Play();
        // Voices are listed in the order they were created, and source played first, so index 0 is
        // its voice.
        var voice = device.Voices[0];
        Assert.Equal(["Play 0"], voice.Calls);
        // The source's volume times the SE group's gain: 0.5 * 0.1 = 0.05. No step has run yet, so
        // Play itself must pass the gain on.
        Assert.Equal(0.05f, voice.LastGain, 5);
        Assert.Equal(1f, device.Voices[1].LastGain, 5);

        // Silencing the master has to reach a voice that is already playing. The single step also
        // calls the backend's Update exactly once.
        audio.Mixer.SetFloat("MasterVol", -80f);
        host.Step();
        Assert.Equal(0f, voice.LastGain);
        Assert.Equal(1, device.Updates);

        source.Stop();
        source.Owner.Destroy();
        host.Step();
        // The full list also rules out a second Stop when the owner of an already stopped source
        // is destroyed.
        Assert.Equal(["Play 0", "Stop", "Dispose"], voice.Calls);
    }

    /// <summary>
    /// Reports itself as available so that the audio system asks it for voices, and keeps each one
    /// it hands out for the test to inspect.
    /// </summary>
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

        /// <summary>
        /// Starts at -1, which no mixer gain can be, so a voice that was never given a gain cannot
        /// pass for a silent one.
        /// </summary>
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
