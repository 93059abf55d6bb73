namespace Zuthrane.Engine.Audio;

/// <summary>
/// Plays one clip at a time: play, play after a delay, pause, stop, loop, volume and the playing position. The
/// position runs on the engine's clock, so a non-looping source stops at the clip's end with or without a device.
/// A source plays only while its object is active; deactivating it stops the sound.
/// </summary>
public sealed class AudioSource : Component
{
    private enum PlayState
    {
        Stopped,
        Delayed,
        Playing,
    }

    private AudioClip? _clip;
    private IAudioVoice? _voice;
    private PlayState _state;
    private bool _paused;
    private float _time;
    private float _delay;
    private float _volume = 1f;
    private bool _loop;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }
            // A new clip stops the old one, as a change of record would.
            Stop();
            ReleaseVoice();
            _clip = value;
        }
    }

    /// <summary>0..1; multiplied with the gain of <see cref="OutputAudioMixerGroup"/>.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            PushGain();
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice is not null)
            {
                _voice.Loop = value;
            }
        }
    }

    public bool Mute { get; set; }

    /// <summary>Starts the clip whenever the source becomes active and enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The audio system of the source's world, or null for a source on no object.</summary>
    public AudioSystem? Audio => Owner is null ? null : AudioSystem.Of(World);

    /// <summary>The group this source plays through; null means the mixer's master group.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>True while playing and while waiting out a delay; false when stopped, paused or at the end.</summary>
    public bool IsPlaying => _state != PlayState.Stopped && !_paused;

    /// <summary>Playing position in seconds (0 during a delay and after a stop).</summary>
    public float Time
    {
        get => _time;
        set
        {
            var length = _clip?.Length ?? 0f;
            _time = float.IsFinite(value) ? Math.Clamp(value, 0f, length) : 0f;
            if (_state == PlayState.Playing)
            {
                _voice?.Seek(_time);
            }
        }
    }

    /// <summary>Starts the clip: from the start when already playing, else from <see cref="Time"/>. Without a clip nothing plays.</summary>
    public void Play()
    {
        if (!CanPlay())
        {
            return;
        }
        if (_state != PlayState.Stopped)
        {
            _time = 0f;
        }
        _paused = false;
        _delay = 0f;
        StartPlaying();
    }

    /// <summary>Starts the clip from its beginning after <paramref name="delaySeconds"/>; counts as playing meanwhile.</summary>
    public void PlayDelayed(float delaySeconds)
    {
        if (!CanPlay())
        {
            return;
        }
        if (!(delaySeconds > 0f))
        {
            _time = 0f;
            _paused = false;
            StartPlaying();
            return;
        }
        _voice?.Stop();
        _time = 0f;
        _paused = false;
        _delay = delaySeconds;
        _state = PlayState.Delayed;
    }

    public void Stop()
    {
        if (_state == PlayState.Playing)
        {
            _voice?.Stop();
        }
        _state = PlayState.Stopped;
        _paused = false;
        _time = 0f;
        _delay = 0f;
    }

    public void Pause()
    {
        if (_state == PlayState.Stopped || _paused)
        {
            return;
        }
        _paused = true;
        if (_state == PlayState.Playing)
        {
            _voice?.Pause();
        }
    }

    public void UnPause()
    {
        if (!_paused)
        {
            return;
        }
        _paused = false;
        if (_state == PlayState.Playing)
        {
            _voice?.Resume();
        }
    }

    /// <summary>The source's volume times its group's gain: what the listener hears, 0 when muted.</summary>
    public float EffectiveGain
    {
        get
        {
            if (Mute)
            {
                return 0f;
            }
            var group = OutputAudioMixerGroup ?? Audio?.Mixer.Master;
            return _volume * (group?.EffectiveGain ?? 1f);
        }
    }

    protected override void OnEnabled()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnUpdate()
    {
        var audio = AudioSystem.Of(World);
        audio.BeginFrame(World.Time.FrameCount);
        Advance(World.Time.UnscaledDeltaTime);
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed()
    {
        Stop();
        ReleaseVoice();
    }

    // A copy made from a template starts silent and gets its own voice when it first plays.
    protected override void OnCopied(Component template, CloneMap map)
    {
        _voice = null;
        _state = PlayState.Stopped;
        _paused = false;
        _time = 0f;
        _delay = 0f;
    }

    // A source that is not on an active object, or has no clip, plays nothing.
    private bool CanPlay() => _clip is not null && IsActiveAndEnabled;

    internal void Advance(float dt)
    {
        if (!(dt > 0f))
        {
            dt = 0f;
        }
        if (_state == PlayState.Stopped || _paused)
        {
            return;
        }
        if (_state == PlayState.Delayed)
        {
            _delay -= dt;
            if (_delay > 0f)
            {
                return;
            }
            // The part of the frame after the delay ran out already counts as playing.
            dt = -_delay;
            _delay = 0f;
            StartPlaying();
        }
        var length = _clip?.Length ?? 0f;
        _time += dt;
        if (_time >= length)
        {
            if (_loop && length > 0f)
            {
                _time %= length;
            }
            else
            {
                Stop();
                return;
            }
        }
        PushGain();
    }

    private void StartPlaying()
    {
        _state = PlayState.Playing;
        var voice = EnsureVoice();
        if (voice is not null)
        {
            voice.Loop = _loop;
            voice.Gain = EffectiveGain;
            voice.Play(_time);
        }
    }

    private IAudioVoice? EnsureVoice()
    {
        if (_voice is null && _clip is not null && Audio is { Backend.IsAvailable: true } system)
        {
            _voice = system.Backend.CreateVoice(_clip);
        }
        return _voice;
    }

    private void PushGain()
    {
        if (_voice is not null)
        {
            _voice.Gain = EffectiveGain;
        }
    }

    internal void ReleaseVoice()
    {
        _voice?.Dispose();
        _voice = null;
    }
}
