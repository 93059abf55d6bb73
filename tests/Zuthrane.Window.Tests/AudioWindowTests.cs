using Zuthrane.Content.Sound;
using Zuthrane.Engine;
using Zuthrane.Engine.Audio;
using Zuthrane.Engine.Raylib;
using RL = Raylib_cs.Raylib;

namespace Zuthrane.Window.Tests;

public sealed class AudioWindowTests
{
    [WindowFact]
    public void A_clip_plays_to_its_end_on_time_through_the_window_with_or_without_an_audio_device()
    {
        var world = new World();
        var previous = World.SetCurrent(world);
        try
        {
            world.Scenes.Register("Audio", _ => { });
            world.Scenes.Load("Audio");
            using var window = new WindowHost(world, new WindowOptions { Audio = true, VSync = false, DefaultFrameRate = 0 });
            window.Frame();

            var wav = WavEncoder.Encode(ToneSynth.Render(new SoundRequest("tone", SoundKind.Tone, 440, 660, 0.3f)), ToneSynth.SampleRate);
            var clip = AudioClip.FromBytes("tone", wav);
            Assert.Equal(0.3f, clip.Length, 2);

            var source = new SceneObject("Speaker").AddComponent<AudioSource>();
            source.Clip = clip;
            // The engine ticks each frame by the length of the frame before it, so the first tick after the play
            // carries the frame drawn before it: on a loaded machine that frame alone can be a good part of the clip.
            // Two frames first take the time spent making the clip out of that carried frame; what is still carried
            // is read off the window and allowed for, so the clip is still held to its full length of real time.
            window.Frame();
            window.Frame();
            var carried = window.FrameSeconds;
            var start = DateTime.UtcNow;
            source.Play();
            window.Frame();
            Assert.True(source.IsPlaying);

            // Whether raylib found a device (a desktop) or not (CI), the engine's clock ends the clip.
            while (source.IsPlaying && DateTime.UtcNow - start < TimeSpan.FromSeconds(5))
            {
                window.Frame();
                Thread.Sleep(5);
            }
            Assert.False(source.IsPlaying);
            Assert.InRange((DateTime.UtcNow - start).TotalSeconds, clip.Length - carried - 0.1, 2.0);
        }
        finally
        {
            World.SetCurrent(previous);
        }
    }
}
