/*
 * Runs the sound manager in a headless host with a silent audio device, so playback and fades are
 * checked by stepping simulated time rather than by ear. Helpers build silent clips in memory,
 * wrap them as music and effect templates, and register them on a manager. The tests then request
 * a change, step the host to a chosen point in a fade or clip, and read the manager's current
 * piece, volumes and playing effects. The host has to exist before any scene object is created,
 * and a state change becomes visible only after enough stepping. The bundle test uses a fuller
 * test bed, because its effect comes from a published asset folder.
 */
using System.Buffers.Binary;
using Zuthrane.Engine;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.Audio;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.App.Assets;
using static Zuthrane.Game.App.Sound.SoundManager;
using Zuthrane.Game.Framework.Kit.Seams;

namespace Zuthrane.Game.Tests.App;

public class SoundManagerTests
{
    /// <summary>
    /// Samples per second. With one channel and one byte per sample it is also the byte rate, so a
    /// 0.5 s clip needs 500 data bytes.
    /// </summary>
    private const int Rate = 1000;

    /// <summary>A silent 8-bit mono PCM WAV of the given length.</summary>
    internal static byte[] Wav(float seconds)
    {
        // The cast drops a partial sample, so a clip can be up to one millisecond shorter than
        // asked for.
        var samples = (int)(seconds * Rate);
        var bytes = new byte[44 + samples];
        "RIFF"u8.CopyTo(bytes);
        // The RIFF size leaves out its own eight-byte preamble: the 44 header bytes minus 8 give
        // the 36 added to the data.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), 36 + samples);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        // The format chunk is 16 bytes long and describes plain PCM (1) with one channel (1). The
        // rate, byte rate, block size and bit depth that follow must agree with each other.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), Rate);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), Rate);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(32), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), 8);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), samples);
        // Eight-bit PCM is unsigned, so silence is the midpoint 128; bytes left at zero would
        // stand for the lowest amplitude.
        bytes.AsSpan(44).Fill(128);
        return bytes;
    }

    private static AudioSource ClipTemplate(string name, float seconds)
    {
        var source = SceneObject.CreateTemplate(name).AddComponent<AudioSource>();
        source.Clip = AudioClip.FromBytes(name, Wav(seconds));
        return source;
    }

    private static FadeLoopAudioSource Music(string name, float seconds = 30f, float loopStart = 0f, float defaultVolume = 1f)
    {
        var loop = SceneObject.CreateTemplate(name).AddComponent<FadeLoopAudioSource>();
        // The suffix keeps the clip's object from sharing the name that the tests use to recognise
        // and count pieces.
        loop.AudioSource = ClipTemplate(name + "-clip", seconds);
        loop.LoopStartSec = loopStart;
        loop.DefaultVolume = defaultVolume;
        return loop;
    }

    /// <summary>
    /// Gives the two pieces different full volumes, 0.8 for the title and 1 for the main piece, so
    /// a test can tell that a fade ends at the piece's own default. SEType.Win is left unregistered
    /// on purpose of the missing-effect check.
    /// </summary>
    private static SoundManager Manager()
    {
        var sound = new SceneObject("sound").AddComponent<SoundManager>();
        sound.BgmInfos.Add(new BGMInfo(BGMType.Title, Music("title", defaultVolume: 0.8f)));
        sound.BgmInfos.Add(new BGMInfo(BGMType.Main, Music("main")));
        sound.SeInfos.Add(new SEInfo(SEType.Tap, ClipTemplate("tap", 0.5f)));
        return sound;
    }

    private static string Playing(SoundManager sound) => sound.CurrentBGM?.Name ?? "silence";

    [Fact]
    public void Music_changes_fade_the_old_piece_out_and_the_new_one_in_silently_without_a_device()
    {
        using var host = new HeadlessHost();
        Assert.True(AudioSystem.Current.IsSilent);
        var sound = Manager();

        // Nothing is playing yet, so the 0.5 s fade-out is not waited for: two frames later the
        // title is already at its full 0.8.
        sound.PlayBGM(BGMType.Title, 0.5f, 0f);
        host.Step(2);
        Assert.Equal("title", Playing(sound));
        Assert.Equal(0.8f, sound.CurrentBGM!.Volume, 3);
        Assert.True(sound.CurrentBGM.Buffers[0].IsPlaying);

        // The times are fade-out, then fade-in: the title falls for 2 s, then the main piece rises
        // for 1 s. The checks at about 1, 2.5 and 3.5 s land inside the first fade, inside the
        // second, and after both.
        sound.PlayBGM(BGMType.Main, 2f, 1f);
        host.StepSeconds(1);
        Assert.Equal("title", Playing(sound));
        // Part-way through the fade (its easing is the tween library's default).
        Assert.InRange(sound.CurrentBGM!.Volume, 0.01f, 0.79f);
        host.StepSeconds(1.5);
        Assert.Equal("main", Playing(sound));
        Assert.InRange(sound.CurrentBGM!.Volume, 0.01f, 0.99f);
        host.StepSeconds(1);
        Assert.Equal(1f, sound.CurrentBGM!.Volume, 3);
        Assert.False(sound.IsChangingBGM);
        // One match means the faded-out piece has left the manager's children and not merely gone
        // quiet.
        Assert.Single(sound.Owner.Children, c => c.Name == "title" || c.Name == "main");
    }

    [Fact]
    public void Asking_for_the_current_type_does_nothing_and_none_fades_to_silence_after_which_the_piece_can_start_again()
    {
        using var host = new HeadlessHost();
        var sound = Manager();
        sound.PlayBGM(BGMType.Title, 0.5f, 0f);
        host.Step(2);
        var piece = sound.CurrentBGM;

        // The same instance must survive 30 frames; a restart would put a new copy in its place.
        sound.PlayBGM(BGMType.Title, 0.5f, 0f);
        host.Step(30);
        Assert.Same(piece, sound.CurrentBGM);

        sound.PlayBGM(BGMType.None, 2f, 0f);
        // Steps just past the 2 s fade-out, since the piece stays current until the fade has
        // ended.
        host.StepSeconds(2.1);
        Assert.Equal("silence", Playing(sound));
        Assert.Equal(BGMType.None, sound.CurrentType);

        sound.PlayBGM(BGMType.Title, 0.5f, 0f);
        host.Step(2);
        Assert.Equal("title", Playing(sound));
    }

    [Fact]
    public void A_change_asked_for_during_a_running_change_starts_no_second_one_and_the_last_request_ends_up_playing()
    {
        using var host = new HeadlessHost();
        var sound = Manager();
        sound.PlayBGM(BGMType.Main, 0f, 0f);
        host.Step(2);

        // The title is asked for at 0 s, silence and the title again at 0.5 s, and the main piece
        // at 0.7 s. Only the last request counts once the running change is over.
        sound.PlayBGM(BGMType.Title, 1f, 1f);
        host.StepSeconds(0.5);
        sound.PlayBGM(BGMType.None, 1f, 0f);
        sound.PlayBGM(BGMType.Title, 1f, 0f);
        host.StepSeconds(0.2);
        sound.PlayBGM(BGMType.Main, 1f, 0f);
        host.StepSeconds(3);
        Assert.Equal("main", Playing(sound));

        // Asked for during the fade-in of the title: the title finishes fading in, then gives way.
        sound.PlayBGM(BGMType.Title, 0f, 1f);
        // Half-way through the title's 1 s fade-in. The request for the main piece at 0.5 s has to
        // wait until 1 s, then needs its own 0.5 s fade-out. At 0.8 s the title is therefore still
        // current, and at 1.8 s the main piece has taken over.
        host.StepSeconds(0.5);
        Assert.Equal("title", Playing(sound));
        sound.PlayBGM(BGMType.Main, 0.5f, 0f);
        host.StepSeconds(0.3);
        Assert.Equal("title", Playing(sound));
        Assert.True(sound.IsChangingBGM);
        host.StepSeconds(1);
        Assert.Equal("main", Playing(sound));
        Assert.Equal(BGMType.Main, sound.CurrentType);
        Assert.False(sound.IsChangingBGM);
        Assert.Single(sound.Owner.Children, c => c.Name == "title" || c.Name == "main");
    }

    [Fact]
    public void A_cross_fade_raises_the_new_piece_while_lowering_the_old_then_drops_the_old()
    {
        using var host = new HeadlessHost();
        var sound = Manager();
        sound.PlayBGM(BGMType.Main, 0f, 0f);
        host.Step(2);
        // Kept now because the cross-fade makes the new piece current while the old one is still
        // sounding.
        var old = sound.CurrentBGM!;

        sound.CrossFadeBGM(BGMType.Title, 1f);
        host.StepSeconds(0.5);
        Assert.Equal("title", Playing(sound));
        Assert.Equal(BGMType.Title, sound.CurrentType);
        Assert.InRange(old.Volume, 0.01f, 0.99f);
        Assert.InRange(sound.CurrentBGM!.Volume, 0.01f, 0.79f);
        // Both volumes must follow the same curve. At progress p the old piece is at 1 - p and the
        // new one at 0.8p, so dividing by 0.8 recovers p and the ratio is 1. At p = 0.5 that is
        // 0.5 / (1 - 0.4 / 0.8) = 1, and the check holds whatever the easing.
        Assert.Equal(1f, old.Volume / (1f - sound.CurrentBGM.Volume / 0.8f), 2);
        host.StepSeconds(0.6);
        Assert.True(old.Owner.IsDestroyed);
        Assert.Equal(0.8f, sound.CurrentBGM!.Volume, 3);
    }

    /// <summary>
    /// Scaling by 0.5 twice gives 0.25. Refused scales leave the volume at 1, whereas applying them
    /// twice would give 2.25 for 1.5 and 0.01 for -0.1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.1f, 1f)]
    public void Scaling_the_volume_twice_multiplies_and_a_scale_outside_zero_to_one_is_refused(float scale, float expected)
    {
        using var host = new HeadlessHost();
        var sound = Manager();
        sound.PlayBGM(BGMType.Main, 0f, 0f);
        host.Step(2);

        sound.ScaleVolume(scale, 0.5f);
        // Lets the 0.5 s change finish, so the second scale starts from a settled volume.
        host.StepSeconds(0.6);
        sound.ScaleVolume(scale, 0.5f);
        host.StepSeconds(0.6);

        Assert.Equal(expected, sound.CurrentBGM!.Volume, 3);
    }

    [Fact]
    public void The_loop_starts_its_second_pass_at_the_loop_point_and_swaps_passes_when_the_first_ends()
    {
        using var host = new HeadlessHost();
        // The clip lasts 12 s with its loop point at 10 s, so the second buffer starts while the
        // first still has 2 s to play. Music returns a template, which must be instantiated before
        // it can run.
        var loop = SceneObject.Instantiate(Music("loop", seconds: 12f, loopStart: 10f), new SceneObject("holder"));
        host.Step(1);
        var (first, second) = (loop.Buffers[0], loop.Buffers[1]);
        Assert.True(first.IsPlaying);
        Assert.False(second.IsPlaying);

        host.StepSeconds(9.8);
        Assert.False(second.IsPlaying);
        host.StepSeconds(0.4);
        Assert.True(second.IsPlaying);
        Assert.Same(first, loop.Buffers[0]);

        // About 12.2 s have now passed: the first buffer has ended and the second moves to the
        // front. It began at 10 s, which puts the loop's time near 2.2.
        host.StepSeconds(2);
        Assert.Same(second, loop.Buffers[0]);
        Assert.InRange(loop.Time, 1.5f, 2.5f);
    }

    [Fact]
    public void Effects_by_type_play_after_their_delay_and_are_cleaned_up_once_they_end()
    {
        using var host = new HeadlessHost();
        var sound = Manager();

        // The effect counts as playing during its delay. With 0.2 s of delay and a 0.5 s clip it
        // ends at 0.7 s, between the checks at 0.5 and 0.9 s.
        var tap = sound.PlaySE(SEType.Tap, 0.2f);
        Assert.True(tap.IsPlaying);
        Assert.Same(sound.Owner, tap.Owner.Parent);
        host.StepSeconds(0.5);
        Assert.True(tap.IsPlaying);
        host.StepSeconds(0.4);
        Assert.True(tap.Owner.IsDestroyed);
        Assert.Empty(sound.PlayingSEs);

        // An unregistered type still returns an object, so callers need no null check, and playing
        // it does nothing.
        var none = sound.PlaySE(SEType.Win, 0f);
        Assert.False(none.IsPlaying);
        none.Play();
        Assert.False(none.IsPlaying);
    }

    [Fact]
    public void An_object_with_an_effect_player_plays_its_effect_when_it_starts()
    {
        using var host = new HeadlessHost();
        var sound = Manager();
        host.Step(1);

        // The type is set after the component is added but before the next frame, in time for the
        // player's start.
        new SceneObject("button").AddComponent<SETypePlayer>().SeType = SEType.Tap;
        host.Step(1);

        var played = Assert.Single(sound.PlayingSEs);
        Assert.Equal("tap", played.Instance.Owner.Name);
        // An effect played by type has no loaded asset attached to its entry.
        Assert.Null(played.Asset);
    }

    [Fact]
    public void A_bundled_effect_is_loaded_by_name_played_and_its_bundle_stays_loaded_after_it_ends()
    {
        using var bed = new ShellTestBed();
        var bundle = new AssetBundleWriter("sounds/se/chime").AddAudioClip("chime", Wav(0.3f)).ToBytes();
        bed.Folder.AddBundle("sounds/se/chime", bundle);
        bed.Folder.Publish();
        bed.Run(AssetBundleManager.Setup(bed.AssetSetting));
        var sound = Manager();
        var player = new SceneObject("player").AddComponent<SEAssetPlayer>();
        player.AssetName = "chime";
        // Gives the player three frames with nothing loaded, to show that it keeps waiting instead
        // of giving up.
        bed.Host.Step(3);
        Assert.False(sound.IsCachedSE("chime"));
        Assert.False(sound.PlaySE("chime").IsPlaying);

        ErrorCode? loaded = null;
        bed.Run(sound.LoadSE("chime", c => loaded = c));
        Assert.Equal(ErrorCode.None, loaded);
        Assert.True(sound.IsCachedSE("chime"));
        // One frame lets the waiting player notice that the effect is now cached.
        bed.Host.Step(1);

        // The waiting player played it; the direct call plays a second copy.
        var direct = sound.PlaySE("chime");
        Assert.True(direct.IsPlaying);
        Assert.Equal(2, sound.PlayingSEs.Count);
        bed.Host.StepSeconds(0.5);
        Assert.Empty(sound.PlayingSEs);
        Assert.True(sound.IsCachedSE("chime"));
        Assert.True(AssetBundleManager.Loader!.Cache.HasCacheBundle("sounds/se/chime"));

        ErrorCode? missing = null;
        // A name without a bundle reports its error through the callback, and the load still runs
        // to its end.
        bed.Run(sound.LoadSE("nothing", c => missing = c));
        Assert.Equal(ErrorCode.FileNotFound, missing);
    }
}
