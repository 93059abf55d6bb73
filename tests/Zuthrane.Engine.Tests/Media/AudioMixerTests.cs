/*
 * Checks the decibel arithmetic of AudioMixer and the default mixer's groups and exposed
 * parameters. Levels are set by name through SetFloat and show up in a group's EffectiveGain,
 * which is the product of the gains from the master down to that group. Each test creates its own
 * mixer, so no level carries over.
 */
using Zuthrane.Engine.Audio;

namespace Zuthrane.Engine.Tests.Media;

public class AudioMixerTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-79.9f, 0.0001012f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(20f, 10f)]
    [InlineData(30f, 10f)]
    public void Gain_is_ten_to_the_decibels_over_twenty_with_minus_80_as_silence(float decibels, float gain)
    {
        // At -79.9 dB a trace of sound is left, but -80 gives exactly 0 instead of the formula's
        // 0.0001. Above 20 dB the gain stays at 10, so 30 dB gives 10 as well.
        Assert.Equal(gain, AudioMixer.DecibelsToGain(decibels), 5);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0f, -80f)]
    public void Decibels_of_a_gain(float gain, float decibels)
    {
        Assert.Equal(decibels, AudioMixer.GainToDecibels(gain), 4);
    }

    [Fact]
    public void Default_mixer_exposes_the_three_volumes_and_multiplies_down_the_groups()
    {
        var mixer = AudioMixer.CreateDefault();
        Assert.Equal(["MasterVol", "BGMVol", "SEVol"], mixer.ExposedParameters);
        var bgm = mixer.FindGroup("BGM")!;
        var se = mixer.FindGroup("SE")!;

        Assert.True(mixer.SetFloat("MasterVol", -20f));
        Assert.True(mixer.SetFloat("BGMVol", -20f));
        // Master and BGM at -20 dB give 0.1 * 0.1 = 0.01, while SE feels only the master's 0.1.
        Assert.Equal(0.01f, bgm.EffectiveGain, 5);
        Assert.Equal(0.1f, se.EffectiveGain, 5);

        // The volume slider's lowest step.
        Assert.True(mixer.SetFloat("SEVol", -80f));
        Assert.Equal(0f, se.EffectiveGain);
        Assert.True(mixer.GetFloat("SEVol", out var sevol));
        Assert.Equal(-80f, sevol);
    }

    [Fact]
    public void Unknown_parameter_or_nan_changes_nothing_and_levels_are_limited()
    {
        var mixer = AudioMixer.CreateDefault();
        Assert.False(mixer.SetFloat("VoiceVol", -10f));
        Assert.False(mixer.GetFloat("VoiceVol", out _));
        Assert.False(mixer.SetFloat("BGMVol", float.NaN));
        Assert.True(mixer.GetFloat("BGMVol", out var unchanged));
        Assert.Equal(0f, unchanged);

        // A finite level out of range is stored at the nearest limit, unlike NaN, which is
        // refused.
        mixer.SetFloat("BGMVol", -500f);
        mixer.GetFloat("BGMVol", out var low);
        mixer.SetFloat("MasterVol", 99f);
        mixer.GetFloat("MasterVol", out var high);
        Assert.Equal((-80f, 20f), (low, high));
    }
}
