/*
 * Exercises components that react to time, input or stored settings: the story text reveal, volume
 * sliders, blank-tap sounds, circle layout, scroll start position and localised text. Tests build
 * a view, run some frames or a binding check so that the components have started, then drive them
 * and read back labels, the mixer, preferences or transforms. Frame counts rest on 30 frames per
 * second, so a tenth of a second is three frames. One slider change has to reach the mixer, the
 * stored preference and the bound context property together. The localised text test uses
 * ShellTestBed because it also needs a table folder, a user and the text loader.
 */
using System.Numerics;
using System.Text;
using Zuthrane.Engine;
using Zuthrane.Engine.Audio;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework;
using Zuthrane.Game.Tests.App;
using Zuthrane.Protocol.Models;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Text;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.Framework.Views;
using static Zuthrane.Game.Tests.Kit.KitTestBed;
using Zuthrane.Game.Framework.Kit.Seams;

namespace Zuthrane.Game.Tests.Kit;

public class TextAudioInputTests
{
    /// <summary>
    /// The label holds 25 characters, so a full reveal at three frames each takes 75 frames. The
    /// step lets the components start before a test calls Init and Play.
    /// </summary>
    private static (TextLabelStoryAnimator Story, Label Label) Story(HeadlessHost host, bool loop)
    {
        var view = Screen().Child("Story", s => s.Add<Label>(l => l.Text = new string('あ', 25))
            .Add<TextLabelStoryAnimator>(a => a.isLoop = loop)).Instantiate();
        host.Step();
        var story = view.Owner.FindChild("Story")!;
        return (story.GetComponent<TextLabelStoryAnimator>()!, story.GetComponent<Label>()!);
    }

    [Fact]
    public void The_story_text_reveals_a_character_per_tenth_of_a_second_and_finishes_after_the_last()
    {
        using var host = Host();
        var (story, label) = Story(host, loop: false);
        story.Init();
        Assert.Equal(0, label.MaxVisibleCharacters);
        story.Play();
        // 32 frames cover ten whole periods of three frames, with two frames left over, so the
        // check does not sit on the edge of a character.
        host.Step(32);
        Assert.Equal(10, label.MaxVisibleCharacters);
        Assert.False(story.IsFinished());
        // Play during a running reveal must not restart it: the count stays at 10 and the timings
        // below still run from the first call.
        story.Play();
        Assert.Equal(10, label.MaxVisibleCharacters);
        // This makes 74 frames, one short of the 75 that 25 characters need, so the reveal is
        // still running; the next two frames take it past the end.
        host.Step(42);
        Assert.True(story.isAnimating);
        host.Step(2);
        Assert.True(story.IsFinished());
        Assert.False(story.isAnimating);
        Assert.Equal(25, label.MaxVisibleCharacters);
        story.Init();
        Assert.Equal(0, label.MaxVisibleCharacters);
        Assert.False(story.IsFinished());
    }

    [Fact]
    public void A_looping_story_text_holds_the_whole_text_one_more_character_then_starts_again()
    {
        using var host = Host();
        var (story, label) = Story(host, loop: true);
        story.Init();
        story.Play();
        // One frame past the full reveal. A story that does not loop has finished by now, while a
        // looping one must still report that it is animating.
        host.Step(76);
        Assert.Equal(25, label.MaxVisibleCharacters);
        Assert.True(story.isAnimating);
        // Counts how long the full text stays up. The limit of 10 makes a reveal that never
        // restarts fail the range check instead of looping forever.
        var held = 0;
        while (held < 10 && label.MaxVisibleCharacters == 25)
        {
            host.Step();
            held++;
        }
        // The whole text stays for one more character period (three frames), then the reveal starts from nothing.
        Assert.InRange(held, 3, 4);
        Assert.Equal(0, label.MaxVisibleCharacters);
        Assert.True(story.isAnimating);
    }

    /// <summary>
    /// Each audio type shows its step in its own property, which lets a test check that a BGM
    /// slider leaves the SE text alone.
    /// </summary>
    private sealed class DrawerContext : Context
    {
        [PropertyName] public Property<string> BGM_VALUE { get; } = new("");
        [PropertyName] public Property<string> SE_VALUE { get; } = new("");
    }

    /// <summary>
    /// Step n sets n times ten decibels and displays n + 4, so step 1 gives 10 decibels and "5".
    /// The lowest step breaks the pattern: -4 sets -80 decibels and not -40.
    /// </summary>
    [Fact]
    public void A_volume_slider_sets_the_mixer_in_ten_decibel_steps_stores_its_step_and_shows_it_plus_four()
    {
        using var host = Host();
        var mixer = AudioMixer.CreateDefault();
        var view = Screen().Child("Volume", v => v.At(0, 0, 300, 40)
            .Add<Slider>(s => { s.MinValue = -4; s.MaxValue = 6; s.WholeNumbers = true; })
            .Add<SliderSlideAudio>(a => { a.AudioType = AudioType.BGM; a.AudioMixer = mixer; })).Instantiate();
        var context = new DrawerContext();
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        var slider = view.Owner.FindChild("Volume")!.GetComponent<Slider>()!;
        Assert.Equal(0f, slider.Value);
        Assert.True(mixer.GetFloat("BGMVol", out var db));
        Assert.Equal(0f, db);
        Assert.Equal("4", context.BGM_VALUE.Value);
        // Without a stored value the slider starts at step 0 and already updates the text, but it
        // must not write a preference until the value changes.
        Assert.False(host.World.Preferences.HasKey("BGMVol"));
        foreach (var (step, decibels, shown) in new[] { (-4f, -80f, "0"), (-2f, -20f, "2"), (1f, 10f, "5") })
        {
            slider.Value = step;
            mixer.GetFloat("BGMVol", out db);
            Assert.Equal(decibels, db);
            Assert.Equal(shown, context.BGM_VALUE.Value);
            Assert.Equal((int)step, host.World.Preferences.GetInt("BGMVol"));
        }
        Assert.Equal("", context.SE_VALUE.Value);
    }

    /// <summary>
    /// The preference has to be stored before the view starts, because that is when it is read. A
    /// stored -3 must then reach the slider, the mixer as -30 decibels and the text as "1".
    /// </summary>
    [Fact]
    public void A_stored_volume_is_read_back_when_the_slider_starts()
    {
        using var host = Host();
        host.World.Preferences.SetInt("SEVol", -3);
        var mixer = AudioMixer.CreateDefault();
        var view = Screen().Child("Volume", v => v.Add<Slider>(s => { s.MinValue = -4; s.MaxValue = 6; })
            .Add<SliderSlideAudio>(a => { a.AudioType = AudioType.SE; a.AudioMixer = mixer; })).Instantiate();
        var context = new DrawerContext();
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        Assert.Equal(-3f, view.Owner.FindChild("Volume")!.GetComponent<Slider>()!.Value);
        mixer.GetFloat("SEVol", out var db);
        Assert.Equal(-30f, db);
        Assert.Equal("1", context.SE_VALUE.Value);
    }

    /// <summary>
    /// Builds a PCM WAV file in memory: a 44-byte header, then 800 mono samples of 16 bits at 8000
    /// Hz, which is 0.1 seconds of silence. The header fields depend on each other, so a change to
    /// the format must keep them in step: the RIFF size is 36 plus the data length, and the byte
    /// rate 16000 is 8000 samples of two bytes.
    /// </summary>
    private static byte[] Wav()
    {
        var samples = 800;
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write(Encoding.ASCII.GetBytes("RIFF")); w.Write(36 + samples * 2); w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt ")); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(8000); w.Write(16000);
        w.Write((short)2); w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data")); w.Write(samples * 2); w.Write(new byte[samples * 2]);
        w.Flush();
        return stream.ToArray();
    }

    [Fact]
    public void A_blank_tap_plays_each_of_its_effects_about_equally_often_and_none_without_effects()
    {
        using var host = Host();
        var sound = new SceneObject("sound").AddComponent<SoundManager>();
        var types = new[] { SEType.Tap, SEType.Tap2, SEType.ButtonSelect };
        foreach (var type in types)
        {
            var source = SceneObject.CreateTemplate(type.ToString()).AddComponent<AudioSource>();
            source.Clip = AudioClip.FromBytes(type.ToString(), Wav());
            sound.SeInfos.Add(new SoundManager.SEInfo(type, source));
        }
        var view = Screen().Child("Blank", b => b.Fill().Add<Image>().Add<Button>().Add<UIBlankTap>(t => t.SeTypes = types))
            .Child("Silent", b => b.Add<Image>().Add<Button>().Add<UIBlankTap>()).Instantiate();
        host.Step();
        var tap = view.Owner.FindChild("Blank")!.GetComponent<UIBlankTap>()!;
        // No frame runs between the clicks, so all 300 sounds are still listed when they are
        // counted.
        for (var k = 0; k < 300; k++)
        {
            tap.OnClick();
        }
        Assert.Equal(300, sound.PlayingSEs.Count);
        // The name is cut at its first space and compared whole, since a prefix test would count
        // Tap2 as Tap. Each of the three effects is expected 100 times; with independent picks the
        // standard deviation is about 8, so 70 to 130 leaves ample room for chance.
        Assert.All(types, t => Assert.InRange(sound.PlayingSEs.Count(p => p.Instance.Owner.Name.Split(' ')[0] == t.ToString()), 70, 130));
        view.Owner.FindChild("Silent")!.GetComponent<UIBlankTap>()!.OnClick();
        Assert.Equal(300, sound.PlayingSEs.Count);
    }

    /// <summary>
    /// Four children share 360 degrees, so the child at index k is turned by 90 times k.
    /// </summary>
    [Fact]
    public void A_circle_layout_spreads_its_children_round_the_axis_and_a_billboard_stays_upright()
    {
        using var host = Host();
        var view = Screen().Child("Circle", c => c.Add<UICircleLayoutGroup>()
            .Child("A").Child("B").Child("C", x => x.Child("Badge", b => b.Add<UIBillboard>())).Child("D")).Instantiate();
        host.Step(2);
        var circle = view.Owner.FindChild("Circle")!;
        Assert.Equal(new[] { 0f, 90f, 180f, 270f }, circle.Children.Select(c => c.Box.Rotation));
        // The badge sits under C, which is turned by 180 degrees, so the billboard has to cancel
        // its parent's rotation. The remainder is taken because a full turn is also upright.
        Assert.Equal(0f, circle.FindChild("C/Badge")!.Box.WorldRotation % 360f, 3);
    }

    /// <summary>
    /// A normalized position of 0 is the bottom and 1 the top. The content is 1200 high in a view
    /// of 300, so there is a real range to scroll.
    /// </summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void A_scroll_view_starts_at_its_default_end_each_time_it_shows(bool bottom, float position)
    {
        using var host = Host();
        var view = Screen().Child("Scroll", s => s.At(0, 0, 300, 300).Add<ScrollView>(v => { v.Vertical = true; v.Horizontal = false; })
            .Child("Content", c => c.At(0, 0, 300, 1200))
            .Add<ScrollViewDefaultPosition>(d => d.DefaultBottom = bottom)).Instantiate();
        var scroll = view.Owner.FindChild("Scroll")!;
        scroll.GetComponent<ScrollView>()!.Content = scroll.FindChild("Content")!.Box;
        host.Step();
        // Halfway is neither default end, so a missing reset would show. No frame runs after the
        // object is shown again, so the position has to be set during activation.
        scroll.GetComponent<ScrollView>()!.VerticalNormalizedPosition = 0.5f;
        scroll.SetActive(false);
        scroll.SetActive(true);
        Assert.Equal(position, scroll.GetComponent<ScrollView>()!.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_text_string_shows_its_entry_in_the_players_language_once_the_table_has_loaded()
    {
        using var bed = new ShellTestBed();
        // The component finds its row by tag and its column by the user's langType; the line
        // starting with # must not be read as an entry.
        bed.Folder.WriteTextTable("id,tag,ja,en\n# comment,,,\n1,HOME_TITLE,ホーム,Home\n");
        bed.Cache.User.UpdateUser(new UserModel { langType = (int)LanguageType.En });
        var view = ViewBuilder.Create("Screen").Add<Canvas>().Fill()
            .Child("Title", t => t.Add<Label>(l => l.Text = "…").Add<UITextString>(s => s.Tag = "HOME_TITLE")).Instantiate();
        bed.Host.Step(3);
        var label = view.Owner.FindChild("Title")!.GetComponent<Label>()!;
        // Three frames without a loaded table must leave the label's own text in place. The
        // component has to notice the load by itself, because nothing sets the tag again.
        Assert.Equal("…", label.Text);
        bed.Run(bed.Texts.Load());
        bed.Host.Step();
        Assert.Equal("Home", label.Text);
    }
}
