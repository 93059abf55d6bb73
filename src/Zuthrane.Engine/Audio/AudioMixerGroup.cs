namespace Zuthrane.Engine.Audio;

/// <summary>
/// A bus of the mixer. A source routed to a group is heard at its own volume times the gain of the group and of
/// every group above it.
/// </summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, string? volumeParameter)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        VolumeParameter = volumeParameter;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>The exposed parameter that sets this group's volume in dB, or null when it has none.</summary>
    public string? VolumeParameter { get; }

    /// <summary>This group's own volume in dB (0 is unchanged).</summary>
    public float VolumeDecibels { get; internal set; }

    /// <summary>This group's gain times that of every group above it (0 is silence, 1 unchanged).</summary>
    public float EffectiveGain
    {
        get
        {
            var gain = 1f;
            for (var g = this; g is not null; g = g.Parent)
            {
                gain *= AudioMixer.DecibelsToGain(g.VolumeDecibels);
            }
            return gain;
        }
    }
}
