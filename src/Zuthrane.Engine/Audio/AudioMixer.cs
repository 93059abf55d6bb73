namespace Zuthrane.Engine.Audio;

/// <summary>
/// Groups of sources with volumes set through exposed parameters in decibels. The default mixer has the groups
/// "Master", "BGM" and "SE" (the last two under "Master") with the parameters "MasterVol", "BGMVol" and "SEVol".
/// </summary>
public sealed class AudioMixer
{
    /// <summary>At or below this level a group is silent.</summary>
    public const float SilenceDecibels = -80f;

    /// <summary>The loudest a group may be set to.</summary>
    public const float MaxDecibels = 20f;

    public const string MasterGroupName = "Master";
    public const string BgmGroupName = "BGM";
    public const string SeGroupName = "SE";

    private readonly List<AudioMixerGroup> _groups = [];
    private readonly Dictionary<string, AudioMixerGroup> _parameters = new(StringComparer.Ordinal);

    /// <summary>A mixer with only the master group and its parameter "MasterVol".</summary>
    public AudioMixer()
    {
        Master = new AudioMixerGroup(this, MasterGroupName, null, MasterGroupName + "Vol");
        Register(Master);
    }

    public AudioMixerGroup Master { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    public IEnumerable<string> ExposedParameters => _parameters.Keys;

    /// <summary>Master with BGM and SE under it, each with its volume parameter.</summary>
    public static AudioMixer CreateDefault()
    {
        var mixer = new AudioMixer();
        mixer.AddGroup(BgmGroupName, mixer.Master, BgmGroupName + "Vol");
        mixer.AddGroup(SeGroupName, mixer.Master, SeGroupName + "Vol");
        return mixer;
    }

    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null, string? volumeParameter = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        parent ??= Master;
        if (parent.Mixer != this)
        {
            throw new ArgumentException("the parent group belongs to another mixer", nameof(parent));
        }
        if (FindGroup(name) is not null)
        {
            throw new ArgumentException($"the mixer already has a group named '{name}'", nameof(name));
        }
        if (volumeParameter is not null && _parameters.ContainsKey(volumeParameter))
        {
            throw new ArgumentException($"the mixer already exposes '{volumeParameter}'", nameof(volumeParameter));
        }
        var group = new AudioMixerGroup(this, name, parent, volumeParameter);
        Register(group);
        return group;
    }

    public AudioMixerGroup? FindGroup(string name) => _groups.Find(g => g.Name == name);

    /// <summary>
    /// Sets an exposed parameter in dB, limited to −80..+20. False (and nothing changes) for an unknown name or a
    /// value that is not a number.
    /// </summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!_parameters.TryGetValue(name, out var group) || float.IsNaN(decibels))
        {
            return false;
        }
        group.VolumeDecibels = Math.Clamp(decibels, SilenceDecibels, MaxDecibels);
        return true;
    }

    /// <summary>Reads an exposed parameter in dB; false for an unknown name.</summary>
    public bool GetFloat(string name, out float decibels)
    {
        if (_parameters.TryGetValue(name, out var group))
        {
            decibels = group.VolumeDecibels;
            return true;
        }
        decibels = 0f;
        return false;
    }

    /// <summary>Amplitude factor of a level: 10^(dB/20); −80 dB and below is 0, silence.</summary>
    public static float DecibelsToGain(float decibels)
    {
        if (float.IsNaN(decibels) || decibels <= SilenceDecibels)
        {
            return 0f;
        }
        return MathF.Pow(10f, Math.Min(decibels, MaxDecibels) / 20f);
    }

    /// <summary>The level of an amplitude factor: 20·log10(gain), −80 dB for 0 and below.</summary>
    public static float GainToDecibels(float gain)
    {
        if (!(gain > 0f))
        {
            return SilenceDecibels;
        }
        return Math.Clamp(20f * MathF.Log10(gain), SilenceDecibels, MaxDecibels);
    }

    private void Register(AudioMixerGroup group)
    {
        _groups.Add(group);
        if (group.VolumeParameter is not null)
        {
            _parameters[group.VolumeParameter] = group;
        }
    }
}
