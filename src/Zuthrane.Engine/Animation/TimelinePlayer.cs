using Zuthrane.Engine.Audio;

namespace Zuthrane.Engine.Animation;

/// <summary>
/// Plays a timeline description: play, pause, resume, stop, time and duration, with "played", "paused" and
/// "stopped" events. What each track does is built in (see <see cref="TimelineTrackKind"/>); its target is bound by
/// track name with <see cref="SetGenericBinding"/>. Signal clips go to the track's bound receiver, else to the
/// receivers on the player's own object, and always to <see cref="SignalRaised"/>.
/// Time advances in the frame's update, on game time unless <see cref="UnscaledTime"/> is set.
/// </summary>
public sealed class TimelinePlayer : Component
{
    TimelineData? timeline;
    TimelinePlayState state;
    // Seconds as a double: a sum of frame times in single precision can fall short of the end.
    double time;
    bool firstEvaluation = true;
    Dictionary<string, object?> bindings = [];
    Dictionary<string, object?> references = [];
    Dictionary<string, AudioClip> audioClips = [];
    Dictionary<TimelineTrackData, AudioSource> ownSources = [];
    HashSet<TimelineClipData> activeClips = [];
    Dictionary<SceneObject, bool> activationRestore = [];

    public TimelineData? Timeline
    {
        get => timeline;
        set
        {
            if (ReferenceEquals(timeline, value))
            {
                return;
            }
            if (state == TimelinePlayState.Playing || activeClips.Count > 0)
            {
                Stop();
            }
            value?.Validate();
            timeline = value;
        }
    }

    public TimelineWrapMode WrapMode { get; set; } = TimelineWrapMode.None;

    /// <summary>Starts playing when the player first becomes active and enabled.</summary>
    public bool PlayOnAwake { get; set; }

    public bool UnscaledTime { get; set; }

    /// <summary>Finds audio clips by the names audio clips carry, after those given with <see cref="SetAudioClip"/>.</summary>
    public Func<string, AudioClip?>? AudioClipResolver { get; set; }

    public TimelinePlayState State => state;

    /// <summary>Seconds from the start. Setting it moves there without raising the signals in between.</summary>
    public double Time
    {
        get => time;
        set
        {
            time = double.IsFinite(value) ? Math.Clamp(value, 0.0, Duration) : 0.0;
            if (timeline is not null && (state == TimelinePlayState.Playing || activeClips.Count > 0))
            {
                Process(time, time, fireSignals: false);
            }
        }
    }

    public double Duration => timeline?.GetDuration() ?? 0.0;

    public event Action<TimelinePlayer>? Played;

    public event Action<TimelinePlayer>? Paused;

    public event Action<TimelinePlayer>? Stopped;

    public event Action<TimelineSignal>? SignalRaised;

    public void SetGenericBinding(string trackName, object? target) => bindings[trackName] = target;

    public object? GetGenericBinding(string trackName) => bindings.GetValueOrDefault(trackName);

    /// <summary>A named object that signal receivers look up while the timeline plays (for example the skill's sequence).</summary>
    public void SetReferenceValue(string name, object? value) => references[name] = value;

    public object? GetReferenceValue(string name) => references.GetValueOrDefault(name);

    public void SetAudioClip(string name, AudioClip clip) => audioClips[name] = clip;

    /// <summary>Starts from the beginning, or goes on from where a pause left it. Does nothing while playing or without a timeline.</summary>
    public void Play()
    {
        if (timeline is null || state == TimelinePlayState.Playing)
        {
            return;
        }
        state = TimelinePlayState.Playing;
        Process(firstEvaluation ? -1.0 : time, time, fireSignals: true);
        firstEvaluation = false;
        Played?.Invoke(this);
        ResumeAudio();
    }

    /// <summary>Halts at the present time; clips stay as they are.</summary>
    public void Pause()
    {
        if (state != TimelinePlayState.Playing)
        {
            return;
        }
        state = TimelinePlayState.Paused;
        foreach (var source in ActiveAudioSources())
        {
            source.Pause();
        }
        Paused?.Invoke(this);
    }

    /// <summary>Goes on from where it was paused.</summary>
    public void Resume()
    {
        if (state == TimelinePlayState.Playing || timeline is null || firstEvaluation)
        {
            return;
        }
        state = TimelinePlayState.Playing;
        ResumeAudio();
        Played?.Invoke(this);
    }

    /// <summary>Ends playback: every clip ends, activated objects get back their state, time goes to 0.</summary>
    public void Stop()
    {
        var wasRunning = state == TimelinePlayState.Playing || !firstEvaluation;
        foreach (var clip in activeClips.ToArray())
        {
            if (FindTrack(clip) is { } track)
            {
                ExitClip(track, clip);
            }
        }
        activeClips.Clear();
        foreach (var (obj, active) in activationRestore)
        {
            if (!obj.IsDestroyed)
            {
                obj.SetActive(active);
            }
        }
        activationRestore.Clear();
        state = TimelinePlayState.Paused;
        time = 0.0;
        firstEvaluation = true;
        if (wasRunning)
        {
            Stopped?.Invoke(this);
        }
    }

    /// <summary>Applies the clips at the present time without advancing.</summary>
    public void Evaluate()
    {
        if (timeline is not null)
        {
            Process(time, time, fireSignals: false);
        }
    }

    protected override void OnStart()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnUpdate()
    {
        if (state != TimelinePlayState.Playing || timeline is null)
        {
            return;
        }
        Advance(UnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime);
    }

    protected override void OnDisabled()
    {
        if (state == TimelinePlayState.Playing || !firstEvaluation)
        {
            Stop();
        }
    }

    // A copy of a template binds and plays on its own.
    protected override void OnCopied(Component template, CloneMap map)
    {
        bindings = bindings.ToDictionary(p => p.Key, p => p.Value is null ? null : MapBinding(map, p.Value));
        references = new Dictionary<string, object?>(references);
        audioClips = new Dictionary<string, AudioClip>(audioClips);
        ownSources = [];
        activeClips = [];
        activationRestore = [];
        state = TimelinePlayState.Paused;
        time = 0.0;
        firstEvaluation = true;
    }

    static object MapBinding(CloneMap map, object value) => value switch
    {
        SceneObject o => map.Map(o),
        Component c => map.Map(c),
        _ => value,
    };

    void Advance(double dt)
    {
        var duration = Duration;
        var from = time;
        var to = time + Math.Max(0.0, dt);
        if (to < duration)
        {
            time = to;
            Process(from, to, fireSignals: true);
            return;
        }
        switch (WrapMode)
        {
            case TimelineWrapMode.Hold:
                time = duration;
                Process(from, duration, fireSignals: true);
                break;
            case TimelineWrapMode.Loop when duration > 0.0:
                time = duration;
                Process(from, duration, fireSignals: true);
                if (state != TimelinePlayState.Playing)
                {
                    return;
                }
                time = (to - duration) % duration;
                Process(-1.0, time, fireSignals: true);
                break;
            default:
                time = duration;
                Process(from, duration, fireSignals: true);
                if (state == TimelinePlayState.Playing)
                {
                    Stop();
                }
                break;
        }
    }

    // Brings every clip to time `to`: enters those that now cover it, exits those that no longer do, fires the
    // signals whose start lies in (from, to]. A `from` below 0 includes signals at 0.
    void Process(double from, double to, bool fireSignals)
    {
        var tl = timeline!;
        var duration = Duration;
        foreach (var track in tl.Tracks)
        {
            if (track.Muted)
            {
                continue;
            }
            foreach (var clip in track.Clips)
            {
                if (track.Kind == TimelineTrackKind.Signal)
                {
                    var starts = from < 0.0 ? clip.Start <= to : clip.Start > from && clip.Start <= to;
                    if (fireSignals && starts)
                    {
                        RaiseSignal(track, clip);
                    }
                    continue;
                }
                // At the very end a clip that reaches the end stays on, so a held timeline shows its last frame.
                var covers = clip.Start <= to && (to < clip.End || (to >= duration && clip.End >= duration));
                var wasActive = activeClips.Contains(clip);
                if (covers && !wasActive)
                {
                    activeClips.Add(clip);
                    EnterClip(track, clip, to);
                }
                else if (!covers && wasActive)
                {
                    activeClips.Remove(clip);
                    ExitClip(track, clip);
                }
                if (covers)
                {
                    HoldClip(track, clip, to);
                }
            }
            if (track.Kind == TimelineTrackKind.Activation && BoundObject(track) is { IsDestroyed: false } obj)
            {
                var on = track.Clips.Any(activeClips.Contains);
                activationRestore.TryAdd(obj, obj.ActiveSelf);
                obj.SetActive(on);
            }
        }
    }

    void EnterClip(TimelineTrackData track, TimelineClipData clip, double at)
    {
        switch (track.Kind)
        {
            case TimelineTrackKind.Animation:
                if (!string.IsNullOrEmpty(clip.State) && BoundAnimator(track) is { } animator)
                {
                    animator.Play(clip.State, 0, 0f);
                }
                break;
            case TimelineTrackKind.Audio:
                var audio = ResolveAudio(clip.AudioClip!);
                if (audio is null)
                {
                    Log.Warning($"Timeline \"{timeline?.Name}\": audio clip \"{clip.AudioClip}\" is not known.");
                    break;
                }
                var source = AudioSourceFor(track);
                if (source is null)
                {
                    break;
                }
                source.Clip = audio;
                source.Volume = clip.Volume;
                source.Loop = clip.Loop;
                source.Play();
                source.Time = (float)Math.Max(0.0, at - clip.Start);
                break;
        }
    }

    void HoldClip(TimelineTrackData track, TimelineClipData clip, double at)
    {
        if (track.Kind == TimelineTrackKind.Animation && clip.Clip is { } keyed && BoundObject(track) is { } target)
        {
            var local = (float)(at - clip.Start);
            AnimationClipSampler.Apply(keyed, AnimationClipSampler.ClipTime(local, keyed.GetDuration(), keyed.Loop), target);
        }
    }

    void ExitClip(TimelineTrackData track, TimelineClipData clip)
    {
        if (track.Kind == TimelineTrackKind.Audio && AudioSourceFor(track, create: false) is { } source)
        {
            source.Stop();
        }
    }

    void RaiseSignal(TimelineTrackData track, TimelineClipData clip)
    {
        var signal = new TimelineSignal(this, track, clip);
        if (GetGenericBinding(track.Name) is ITimelineSignalReceiver bound)
        {
            bound.OnSignal(signal);
        }
        else
        {
            foreach (var receiver in Owner.GetComponents<ITimelineSignalReceiver>())
            {
                receiver.OnSignal(signal);
            }
        }
        SignalRaised?.Invoke(signal);
    }

    AudioClip? ResolveAudio(string name) =>
        audioClips.TryGetValue(name, out var clip) ? clip : AudioClipResolver?.Invoke(name);

    AudioSource? AudioSourceFor(TimelineTrackData track, bool create = true)
    {
        if (GetGenericBinding(track.Name) is AudioSource bound)
        {
            return bound;
        }
        if (ownSources.TryGetValue(track, out var own) && !own.Destroyed)
        {
            return own;
        }
        if (!create || Owner is null)
        {
            return null;
        }
        own = Owner.AddComponent<AudioSource>();
        ownSources[track] = own;
        return own;
    }

    IEnumerable<AudioSource> ActiveAudioSources()
    {
        foreach (var clip in activeClips)
        {
            if (FindTrack(clip) is { Kind: TimelineTrackKind.Audio } track && AudioSourceFor(track, create: false) is { } source)
            {
                yield return source;
            }
        }
    }

    void ResumeAudio()
    {
        foreach (var source in ActiveAudioSources())
        {
            source.UnPause();
        }
    }

    Animator? BoundAnimator(TimelineTrackData track) => GetGenericBinding(track.Name) switch
    {
        Animator a => a,
        SceneObject o => o.GetComponent<Animator>(),
        Component c => c.GetComponent<Animator>(),
        _ => null,
    };

    SceneObject? BoundObject(TimelineTrackData track) => GetGenericBinding(track.Name) switch
    {
        SceneObject o => o,
        Component c => c.Owner,
        _ => null,
    };

    TimelineTrackData? FindTrack(TimelineClipData clip) => timeline?.Tracks.Find(t => t.Clips.Contains(clip));
}
