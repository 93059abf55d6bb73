using Zuthrane.Engine;
using Zuthrane.Engine.Audio;

namespace Zuthrane.Game.App.Sound;

/// <summary>
/// Loops a music clip on two alternating sources: each pass starts <see cref="LoopStartSec"/> seconds after the
/// previous one and overlaps its last part, so the seam is never heard as a gap.
/// </summary>
public class FadeLoopAudioSource : Component
{
    private AudioSource? _audioSource;
    private float _loopStartSec;
    private float _defaultVolume = 1f;
    private float _time;
    private float _volume;
    private AudioSource? _first;
    private AudioSource? _second;

    /// <summary>The template source holding the clip; it is copied, never played itself.</summary>
    public AudioSource? AudioSource
    {
        get => _audioSource;
        set => _audioSource = value;
    }

    /// <summary>Seconds into the clip at which the next pass starts.</summary>
    public float LoopStartSec
    {
        get => _loopStartSec;
        set => _loopStartSec = value;
    }

    public float DefaultVolume
    {
        get => _defaultVolume;
        set => _defaultVolume = value;
    }

    /// <summary>Where playback begins; afterwards the current position of the leading pass.</summary>
    public float Time
    {
        get => _time;
        set => _time = value;
    }

    /// <summary>Applied to both passes every frame.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = value;
    }

    /// <summary>The pass that leads now, then the one waiting to overlap it.</summary>
    public IReadOnlyList<AudioSource> Buffers => _first is null || _second is null ? [] : [_first, _second];

    protected override void OnCreated()
    {
        if (_audioSource is null)
        {
            Log.Warning($"Music loop {Name} has no clip source; it stays silent.");
            return;
        }
        _first = SceneObject.Instantiate(_audioSource, Owner);
        _second = SceneObject.Instantiate(_audioSource, Owner);
        foreach (var source in new[] { _first, _second })
        {
            source.PlayOnAwake = false;
            source.Loop = false;
            source.Volume = _volume;
        }
        _second.Stop();
        _first.Time = _time;
        _first.Play();
    }

    protected override void OnUpdate()
    {
        if (_first is null || _second is null)
        {
            return;
        }
        var length = _first.Clip?.Length ?? 0f;
        var overlap = length - _loopStartSec;
        var progress = overlap > 0f ? Math.Clamp((_first.Time - _loopStartSec) / overlap, 0f, 1f) : 0f;
        if (progress > 0f && !_second.IsPlaying)
        {
            _second.Time = 0f;
            _second.Play();
        }
        if (!_first.IsPlaying)
        {
            (_first, _second) = (_second, _first);
        }
        _first.Volume = _volume;
        _second.Volume = _volume;
        _time = _first.Time;
    }
}
