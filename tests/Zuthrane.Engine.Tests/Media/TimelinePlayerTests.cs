/*
 * Runs TimelinePlayer over one 2 s timeline that has activation, animation, audio and signal
 * tracks. Make builds the player, binds each track by name to a scene object or component and
 * collects the player's events; the tests then play, pause, seek or stop it and advance a
 * HeadlessHost in steps of 1/30 s. Signals are recorded by a Receiver together with the frame they
 * arrived in, so both order and timing can be checked. The last test needs no player and covers
 * the JSON form of the data.
 */
using System.Text.Json;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Audio;

namespace Zuthrane.Engine.Tests.Media;

public class TimelinePlayerTests
{
    /// <summary>
    /// Clone detaches the element from its document, so the parameter value stays valid on its own.
    /// </summary>
    private static JsonElement J(string json) => JsonDocument.Parse(json).RootElement.Clone();

    // 2 s: an effect object shown from 0.5 to 1.5, the owner's "Attack" state at 0.2, a sound at 0.3,
    // and three signals (one at 0, one at 1 with parameters, one at 2, the very end).
    private static TimelineData Skill() => new()
    {
        Name = "Skill",
        Duration = 2f,
        Tracks =
        [
            new() { Name = "Effect", Kind = TimelineTrackKind.Activation, Clips = [new() { Start = 0.5f, Duration = 1f }] },
            new() { Name = "Owner", Kind = TimelineTrackKind.Animation, Clips = [new() { Start = 0.2f, Duration = 1f, State = "Attack" }] },
            new()
            {
                Name = "Slide",
                Kind = TimelineTrackKind.Animation,
                Clips = [new() { Start = 1f, Duration = 1f, Clip = new AnimationClipData { Name = "slide", Length = 1f, Curves = [new() { Property = AnimatedProperty.AnchoredX, Keys = [new() { Time = 0, Value = 0 }, new() { Time = 1, Value = 100 }] }] } }],
            },
            new() { Name = "Sound", Kind = TimelineTrackKind.Audio, Clips = [new() { Start = 0.3f, Duration = 0.5f, AudioClip = "hit", Volume = 0.5f }] },
            new()
            {
                Name = "BattlePlayable",
                Kind = TimelineTrackKind.Signal,
                Clips =
                [
                    new() { Start = 1f, Duration = 0.3f, Signal = "Move", Parameters = new() { ["moveLocator"] = J("\"MainTarget\""), ["offset"] = J("[10, -5]"), ["strength"] = J("20.5"), ["vibrate"] = J("40"), ["snap"] = J("true"), ["name"] = J("\"VFXHeal\"") } },
                    new() { Start = 0f, Signal = "Begin" },
                    new() { Start = 2f, Signal = "End" },
                ],
            },
        ],
    };

    private sealed class Receiver : Component, ITimelineSignalReceiver
    {
        public List<string> Signals { get; } = [];

        /// <summary>
        /// Adds the frame number to the name so that a test can tell a signal raised within Play
        /// from one raised a step later.
        /// </summary>
        public void OnSignal(TimelineSignal signal) => Signals.Add($"{signal.Name}@{GameTime.FrameCount}");
    }

    /// <summary>
    /// Target for reading a signal parameter by its name in the JSON. The expected MainTarget is
    /// not the default value 0, so a failed read cannot look like a correct one.
    /// </summary>
    private enum MoveLocator
    {
        GlobalCenter,
        Owner,
        MainTarget,
    }

    /// <summary>
    /// Needs a running host, because it creates scene objects. The Receiver sits on the player's
    /// own object, where it gets the signals of a track that has no binding of its own.
    /// </summary>
    private static (TimelinePlayer Player, Receiver Receiver, SceneObject Effect, SceneObject Owner, List<string> Events) Make()
    {
        var player = new SceneObject("BattlePlayableSequence").AddComponent<TimelinePlayer>();
        var receiver = player.Owner.AddComponent<Receiver>();
        var effect = new SceneObject("effect");
        // Starts inactive so that both the switch to active and the return to the earlier state
        // can be seen.
        effect.SetActive(false);
        var owner = new SceneObject("owner");
        var animator = owner.AddComponent<Animator>();
        animator.Controller = new AnimatorControllerData { Layers = [new() { States = [new() { Name = "Wait" }, new() { Name = "Attack" }] }] };
        player.Timeline = Skill();
        player.SetGenericBinding("Effect", effect);
        player.SetGenericBinding("Owner", animator);
        // The same object as the Owner track, but bound as a scene object: the slide curve moves
        // its box and needs no animator state.
        player.SetGenericBinding("Slide", owner);
        // The WAV lasts 1 s while the track's clip lasts 0.5 s, so an early end of the sound is
        // the timeline's doing.
        player.SetAudioClip("hit", AudioClip.FromBytes("hit", MediaFixtures.Wav(1f, 8000, 1)));
        var events = new List<string>();
        // The time is read inside the handler, which records what a subscriber sees at that
        // moment.
        player.Played += p => events.Add($"played {p.Time:0.00}");
        player.Paused += p => events.Add($"paused {p.Time:0.00}");
        player.Stopped += p => events.Add($"stopped {p.Time:0.00}");
        return (player, receiver, effect, owner, events);
    }

    [Fact]
    public void Playing_to_the_end_runs_every_track_and_stops()
    {
        using var host = new HeadlessHost();
        var (player, receiver, effect, owner, events) = Make();
        var animator = owner.GetComponent<Animator>()!;
        Assert.Equal(2f, player.Duration);
        host.Step();

        var start = GameTime.FrameCount;
        player.Play();
        Assert.Equal(TimelinePlayState.Playing, player.State);
        // The signal at time 0 is raised by Play itself, in the same frame and before any step.
        Assert.Equal([$"Begin@{start}"], receiver.Signals);

        host.Step(9); // 0.3 s
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Attack"));
        // Make adds no AudioSource, so this one was put on the player's object by the player.
        var sound = player.Owner.GetComponent<AudioSource>()!;
        Assert.True(sound.IsPlaying);
        Assert.Equal(0.5f, sound.Volume);
        Assert.False(effect.ActiveSelf);

        host.Step(6); // 0.5 s
        Assert.True(effect.ActiveSelf);
        host.Step(10); // 0.83 s: the sound clip has ended
        // 25 steps are past the track clip's end at 0.3 + 0.5 = 0.8 s, although the WAV itself
        // would have lasted until 1.3 s.
        Assert.False(sound.IsPlaying);

        host.Step(5); // 1.0 s
        // The signal at 1 s arrives exactly 30 steps after the start, neither early nor twice.
        Assert.Equal([$"Begin@{start}", $"Move@{start + 30}"], receiver.Signals);
        host.Step(16); // 1.53 s
        Assert.False(effect.ActiveSelf);
        // 46 steps are 1.533 s. The slide starts at 1 s and goes from 0 to 100 in one second, so
        // 0.533 s of it gives 53.33.
        Assert.Equal(53.33f, owner.Box.AnchoredPosition.X, 1);
        Assert.Equal(1.533f, player.Time, 3);

        host.Step(14); // 2.0 s: the end
        // There is no separate stopped state: a finished timeline reports Paused with its time
        // back at 0.
        Assert.Equal(TimelinePlayState.Paused, player.State);
        Assert.Equal(0f, player.Time);
        // The last moment is still applied before the rewind: the slide reaches its full 100, and
        // the signal placed exactly at 2 s is raised.
        Assert.Equal(100f, owner.Box.AnchoredPosition.X, 2);
        Assert.Equal(3, receiver.Signals.Count);
        Assert.StartsWith("End@", receiver.Signals[2]);
        // Reaching the end raises Stopped without Paused, and the time is already 0 when the
        // handler runs.
        Assert.Equal(["played 0.00", "stopped 0.00"], events);
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void Pause_keeps_the_time_resume_goes_on_and_stop_restores_activated_objects()
    {
        using var host = new HeadlessHost();
        var (player, receiver, effect, _, events) = Make();
        player.Play();
        host.Step(18); // 0.6 s
        Assert.True(effect.ActiveSelf);

        player.Pause();
        host.Step(30);
        // Had the clock run on for those 30 steps, it would stand at 1.6 s and the signal at 1 s
        // would have been raised.
        Assert.Equal(0.6f, player.Time, 3);
        Assert.Equal(TimelinePlayState.Paused, player.State);
        Assert.Single(receiver.Signals);

        player.Resume();
        host.Step(15); // 1.1 s
        Assert.Equal(1.1f, player.Time, 3);
        Assert.Equal(2, receiver.Signals.Count);

        player.Stop();
        // 1.1 s lies inside the effect's clip (0.5 to 1.5 s), so it is inactive because Stop put
        // back the state from before Play, not because the clip ended.
        Assert.False(effect.ActiveSelf);
        Assert.Equal(0f, player.Time);
        // Resume raises Played again, with the time it goes on from.
        Assert.Equal(["played 0.00", "paused 0.60", "played 0.60", "stopped 0.00"], events);

        // After a stop, play starts from the beginning again.
        player.Play();
        // Two signals came before the stop, so the third is a second Begin.
        Assert.Equal(3, receiver.Signals.Count);
        Assert.StartsWith("Begin@", receiver.Signals[2]);
    }

    [Fact]
    public void Seeking_skips_signals_and_hold_and_loop_decide_the_end()
    {
        using var host = new HeadlessHost();
        var (player, receiver, effect, _, _) = Make();
        player.WrapMode = TimelineWrapMode.Hold;
        player.Play();
        // Jumps over the signal at 1 s, which must not be raised afterwards. 1.5 s is also the end
        // of the effect's clip, and the end no longer counts as inside it.
        player.Time = 1.5f;
        Assert.False(effect.ActiveSelf);
        host.Step(30);
        Assert.Equal(TimelinePlayState.Playing, player.State);
        // The 30 steps would lead to 2.5 s. Hold keeps the time at 2 and the state at Playing, and
        // End is raised once although the player stays on that moment.
        Assert.Equal(2f, player.Time);
        Assert.Equal(["Begin", "End"], receiver.Signals.Select(s => s.Split('@')[0]));

        player.Stop();
        // Drops the signals of the first run so that the list below shows the looped run alone.
        receiver.Signals.Clear();
        player.WrapMode = TimelineWrapMode.Loop;
        player.Play();
        host.Step(75); // 2.5 s: once round and halfway again
        Assert.Equal(TimelinePlayState.Playing, player.State);
        Assert.Equal(0.5f, player.Time, 2);
        // The signal at the very end still comes before the wrap, and the new round raises the one
        // at time 0 again.
        Assert.Equal(["Begin", "Move", "End", "Begin"], receiver.Signals.Select(s => s.Split('@')[0]));
    }

    [Fact]
    public void Signal_parameters_read_by_type_and_a_bound_receiver_takes_the_signals_of_its_track()
    {
        using var host = new HeadlessHost();
        var (player, ownReceiver, _, _, _) = Make();
        var sequence = new SceneObject("sequence").AddComponent<Receiver>();
        // Binding a receiver to the signal track sends its signals there instead of to the
        // receiver on the player's own object.
        player.SetGenericBinding("BattlePlayable", sequence);
        player.SetReferenceValue("BattlePlayable", sequence);
        var raised = new List<TimelineSignal>();
        // Subscribed before Play so that the signal at time 0 is caught too. The event is raised
        // even though the track has a bound receiver.
        player.SignalRaised += raised.Add;

        player.Play();
        // The seek stops just short of the signal at 1 s, and the next step crosses it at about
        // 1.02 s. Together with Begin that makes the two signals counted below.
        player.Time = 0.99f;
        host.Step();

        Assert.Empty(ownReceiver.Signals);
        Assert.Equal(2, sequence.Signals.Count);
        var move = raised.Single(s => s.Name == "Move");
        Assert.Same(sequence, move.Player.GetReferenceValue("BattlePlayable"));
        Assert.Equal(0.3f, move.Duration);
        Assert.Equal(20.5f, move.GetFloat("strength"));
        Assert.Equal(40, move.GetInt("vibrate"));
        Assert.True(move.GetBool("snap"));
        Assert.Equal("VFXHeal", move.GetString("name"));
        Assert.True(move.TryGetParameter<MoveLocator>("moveLocator", out var locator));
        Assert.Equal(MoveLocator.MainTarget, locator);
        Assert.True(move.TryGetParameter<float[]>("offset", out var offset));
        Assert.Equal([10f, -5f], offset!);
        // A missing parameter gives the caller's fallback.
        Assert.Equal(7, move.GetInt("missing", 7));
        // A value of the wrong kind, here text read as a number, gives the default 0 instead of an
        // exception; TryGetParameter reports the same case as false.
        Assert.Equal(0f, move.GetFloat("name"));
        Assert.False(move.TryGetParameter<int>("name", out _));
    }

    [Fact]
    public void Timeline_round_trips_through_json_and_broken_ones_are_refused()
    {
        // Reading sorts each track's clips by start; after that the text is stable.
        var json = TimelineData.FromJson(Skill().ToJson()).ToJson();
        var back = TimelineData.FromJson(json);
        Assert.Equal(json, back.ToJson());
        // Track 4 is the signal track. Its clips are written as Move, Begin, End and come back
        // ordered by start, which is why Move with its parameters is at index 1 below.
        Assert.Equal(["Begin", "Move", "End"], back.Tracks[4].Clips.Select(c => c.Signal));
        Assert.Equal(20.5f, back.Tracks[4].Clips[1].Parameters!["strength"].GetSingle());

        // Each of these texts breaks a single rule, so the message can be tied to it: a signal
        // clip needs a signal name, an audio clip needs a sound name, and a start may not be
        // negative.
        Assert.Contains("names no signal", Assert.Throws<FormatException>(() => TimelineData.FromJson("""{"tracks":[{"kind":"Signal","clips":[{"start":1}]}]}""")).Message);
        Assert.Contains("names no audio clip", Assert.Throws<FormatException>(() => TimelineData.FromJson("""{"tracks":[{"kind":"Audio","clips":[{"start":1}]}]}""")).Message);
        Assert.Contains("0 or more seconds", Assert.Throws<FormatException>(() => TimelineData.FromJson("""{"tracks":[{"kind":"Activation","clips":[{"start":-1}]}]}""")).Message);
        // Kinds are a closed set: a track kind that is not built in cannot be named.
        Assert.Contains("malformed", Assert.Throws<FormatException>(() => TimelineData.FromJson("""{"tracks":[{"kind":"Script","clips":[]}]}""")).Message);
    }
}
