namespace Zuthrane.Engine.Audio;

/// <summary>
/// The audio of one game host: the device back-end, the mixer and the sources that are enabled. The host calls
/// <see cref="Update"/> once a frame with the real (unscaled) frame time, since sound does not slow with the game.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private readonly List<AudioSource> _sources = [];
    private readonly List<AudioSource> _snapshot = [];

    public AudioSystem(IAudioBackend? backend = null, AudioMixer? mixer = null)
    {
        Backend = backend ?? SilentAudioBackend.Instance;
        Mixer = mixer ?? AudioMixer.CreateDefault();
    }

    public IAudioBackend Backend { get; }

    public AudioMixer Mixer { get; }

    /// <summary>True when nothing can be heard (no device); playback still runs on the engine's clock.</summary>
    public bool IsSilent => !Backend.IsAvailable;

    public IReadOnlyList<AudioSource> Sources => _sources;

    internal void Register(AudioSource source)
    {
        if (!_sources.Contains(source))
        {
            _sources.Add(source);
        }
    }

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    /// <summary>Advances every source by <paramref name="unscaledDeltaSeconds"/>, then lets the device feed its streams.</summary>
    public void Update(float unscaledDeltaSeconds)
    {
        var dt = float.IsFinite(unscaledDeltaSeconds) && unscaledDeltaSeconds > 0f ? unscaledDeltaSeconds : 0f;
        // A source may stop, or its object be destroyed, while the others advance.
        _snapshot.Clear();
        _snapshot.AddRange(_sources);
        foreach (var source in _snapshot)
        {
            source.Advance(dt);
        }
        Backend.Update();
    }

    public void Dispose()
    {
        foreach (var source in _sources.ToList())
        {
            source.ReleaseVoice();
        }
        _sources.Clear();
        Backend.Dispose();
    }
}
