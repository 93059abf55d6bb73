/*
 * Measures how the UI decides between reusing its last draw list and walking the tree again. The
 * tests set up objects through the base class, take readings, make a change or step the host, and
 * call BuildDrawList. Three counters tell the stages apart: ChangeCount rises when a change is
 * reported, Populated when a graphic is asked to draw, and FrameVersion when the drawn result
 * differs. Tests that count walks or wait for a late change turn the host's check off first; the
 * test of the check itself leaves it on.
 */
using System.Numerics;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;

namespace Zuthrane.Engine.Tests.UI;

/// <summary>
/// The UI counts the changes that can alter what it draws: a frame with none hands back the last draw list without
/// walking the tree, every kind of change makes the next frame walk it and draw the change, and the checking mode of
/// the tests catches a change nobody reported.
/// </summary>
public sealed class ChangeTrackingTests : UITestBase
{
    // A graphic that counts how often it is asked to draw; Shade is drawn but, unlike the engine's own graphics,
    // changing it reports nothing.
    private sealed class CountingGraphic : Graphic
    {
        /// <summary>
        /// Rises by one for each walk that reaches this graphic, so its growth stands for the
        /// number of tree walks.
        /// </summary>
        public int Populated;
        public float Shade = 1f;

        protected internal override void Populate(DrawList list, float groupAlpha)
        {
            Populated++;
            // Shade scales the colour, so a test can tell from the red channel of the resulting
            // command whether the new shade has been drawn. At the initial 1 it changes nothing.
            AddQuad(list, Box.Rect, null, new Rect(0f, 0f, 1f, 1f), DrawColor(groupAlpha) * Shade);
        }
    }

    [Fact]
    public void A_screen_left_alone_is_not_walked_again_and_steps_at_rest_report_nothing()
    {
        // The check has to draw afresh to notice an unreported change, which would get in the way
        // of counting walks.
        Host.CheckDrawTracking = false;
        var counter = Add<CountingGraphic>(At("counter", Canvas.Owner, 0f, 0f, 100f, 100f));
        // Parts that work every frame, at rest: a row re-laid each late update, a label sized to its text, a button.
        var row = At("row", Canvas.Owner, 0f, 200f, 700f, 100f);
        Add<HorizontalLayoutGroup>(row).Spacing = 10f;
        for (var i = 0; i < 3; i++) Add<Image>(At("cell" + i, row, 0f, 0f, 50f, 50f));
        var label = Add<Label>(At("label", Canvas.Owner, 0f, 400f, 300f, 40f));
        label.Text = "<b>Lv.3</b> monster";
        Add<ContentSizeFitter>(label.Owner);
        var button = At("button", Canvas.Owner, 0f, 500f, 200f, 80f);
        Add<Image>(button);
        Add<Button>(button);
        // A few frames let the row, the fitted label and the button settle, so that changes from
        // their first layout are not taken for changes at rest.
        Host.Step(3);
        var first = UI.BuildDrawList();
        // Read after the build above, since that build may itself walk the tree and raise the
        // version.
        var (populated, version, changes) = (counter.Populated, UI.FrameVersion, UI.ChangeCount);

        // Five frames stay well below FullBuildAfterSeconds, after which the UI walks the tree
        // even without a reported change. A much longer loop would fail on the Populated count.
        for (var i = 0; i < 5; i++)
        {
            Host.Step();
            // Same compares references: an equal but newly built list would not do.
            Assert.Same(first, UI.BuildDrawList());
        }

        Assert.Equal(changes, UI.ChangeCount);
        Assert.Equal(populated, counter.Populated);
        Assert.Equal(version, UI.FrameVersion);
    }

    // Text measured wider than the stand-in font, to tell fonts apart.
    private sealed class WideFont(float width) : IFontMetrics
    {
        /// <summary>
        /// A line break takes no width; any other character takes a fixed share of the font size.
        /// Widths of 0.8 and 0.7 are used below, so that each font change shows up in the drawn
        /// text.
        /// </summary>
        public float Advance(char c, float size, bool bold) => c == '\n' ? 0f : size * width;
        public float LineHeight(float size) => size * 1.2f;
        public float Ascent(float size) => size * 0.9f;
    }

    [Fact]
    public void Every_kind_of_change_makes_the_next_frame_walk_the_tree_and_draw_it()
    {
        Host.CheckDrawTracking = false;
        var counter = Add<CountingGraphic>(At("counter", Canvas.Owner, 0f, 0f, 20f, 20f));
        var panel = At("panel", Canvas.Owner, 100f, 100f, 400f, 400f);
        var group = Add<CanvasGroup>(panel);
        var back = Add<Image>(panel);
        var front = Add<Image>(At("front", panel, 50f, 50f, 100f, 100f));
        // Starts with no graphic of its own: it takes in the front image when that is moved, then
        // gains and loses an image in later cases.
        var other = At("other", Canvas.Owner, 500f, 500f, 200f, 200f);
        // Two objects to destroy, because destroying at once and destroying at the frame's end are
        // separate cases.
        var doomed = Add<Image>(At("doomed", Canvas.Owner, 0f, 300f, 30f, 30f));
        var doomedLater = Add<Image>(At("doomedLater", Canvas.Owner, 0f, 350f, 30f, 30f));
        var label = Add<Label>(At("label", panel, 10f, 200f, 380f, 190f));
        // The text holds a line break, a part long enough to wrap and a picture tag, so that the
        // spacing, wrapping and inline picture cases each have something to alter.
        label.Text = "one\ntwo three four five six seven <sprite name=egg>";
        // This group sits beneath the panel's group. Ignoring the groups above shows only after
        // the panel's alpha has been lowered, which an earlier case does.
        var labelGroup = Add<CanvasGroup>(label.Owner);
        var plain = Add<Label>(At("plain", Canvas.Owner, 0f, 1200f, 300f, 40f));
        plain.Text = "plain";
        var raw = Add<RawImage>(At("raw", Canvas.Owner, 0f, 600f, 64f, 64f));
        var chart = Add<RadarChart>(At("chart", Canvas.Owner, 400f, 700f, 200f, 200f));
        var cover = Add<InverseMask>(At("cover", Canvas.Owner, 0f, 900f, 750f, 250f));
        var hole = At("hole", Canvas.Owner, 100f, 1000f, 50f, 50f);
        var row = At("row", Canvas.Owner, 0f, 1250f, 700f, 60f);
        var rowGroup = Add<HorizontalLayoutGroup>(row);
        Add<Image>(At("cell", row, 0f, 0f, 50f, 50f));
        Add<Image>(At("cell2", row, 0f, 0f, 50f, 50f));
        var texture = new Texture(64, 64, "pic");
        var sprite = new Sprite(texture, new Rect(0, 0, 32, 32), new Borders(4, 4, 4, 4));
        var effect = Add<ParticleEffect>(At("sparks", Canvas.Owner, 300f, 50f, 10f, 10f));
        effect.SetSeed(3);
        // One burst of two particles that live exactly 0.5 s, with no steady emission: about 15
        // frames at 30 a second, so they are still in flight when the cases below step on and then
        // clear them.
        effect.Settings = new ParticleEffectSettings { EmissionRate = 0, Loop = false, Bursts = [new() { Time = 0, Count = 2 }], MinLifetime = 0.5f, MaxLifetime = 0.5f };
        var offscreenRoot = new SceneObject("ModelCanvas");
        var offscreen = offscreenRoot.AddComponent<Canvas>();
        offscreen.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        // This canvas draws into a texture instead of onto the screen, to show that changes there
        // count as well.
        offscreen.TargetTexture = Texture.RenderTarget(64, 64, "model");
        var model = Add<Image>(At("model", offscreenRoot, 0f, 0f, 32f, 32f));
        // A second canvas with something visible on it; without it a change of sort order would
        // leave the picture as it was.
        var upper = new SceneObject("Upper").AddComponent<Canvas>();
        Add<Image>(At("veil", upper.Owner, 0f, 0f, 100f, 100f));
        // Settles the layout and takes in the changes made by the setup, so that the first case
        // starts from a frame with nothing pending.
        Host.Step(2);
        UI.BuildDrawList();

        // The order matters, as the cases build on one another: the sliced type needs the sprite
        // set before it, the fill cases need the filled type, and hiding a mask's graphic needs
        // the mask. A case must change what is drawn at that point, so setting a value already
        // held would fail. Cases whose effect comes only with a frame, such as layout, particles
        // and tweens, step the host themselves. No case after the tween steps a frame, so its
        // unfinished movement cannot pass for the change under test.
        var cases = new (string What, Action Change)[]
        {
            ("an object hidden", () => front.Owner.SetActive(false)),
            ("an object shown", () => front.Owner.SetActive(true)),
            ("an object moved under another parent", () => front.Owner.SetParent(other, keepWorldPlacement: false)),
            ("sibling order", () => panel.SetAsFirstSibling()),
            ("an object destroyed at once", () => doomed.Owner.DestroyNow()),
            ("an object destroyed at the frame's end", () => { doomedLater.Owner.Destroy(); Host.Step(); }),
            ("a component added", () => Add<Image>(other)),
            ("a component disabled", () => back.Enabled = false),
            ("a component enabled", () => back.Enabled = true),
            ("a component destroyed", () => { other.GetComponent<Image>()!.Destroy(); Host.Step(); }),
            ("a box's position", () => panel.Box.AnchoredPosition = new Vector2(120f, 100f)),
            ("a box's size", () => panel.Box.SizeDelta = new Vector2(420f, 400f)),
            ("a box's anchors", () => panel.Box.AnchorMax = new Vector2(0.1f, 0f)),
            ("a box's pivot", () => panel.Box.Pivot = new Vector2(0.5f, 0f)),
            ("a box's scale", () => panel.Box.LocalScale = new Vector2(0.9f, 0.9f)),
            ("a box's rotation", () => panel.Box.Rotation = 10f),
            ("a box's corner", () => panel.Box.OffsetMax += new Vector2(5f, 5f)),
            ("a box filling its parent", () => raw.Box.Fill()),
            ("a graphic's colour", () => back.Color = Color.Red),
            ("a graphic's alpha", () => back.Alpha = 0.5f),
            ("a graphic's tint", () => back.TintColor = Color.Gray),
            ("an image's sprite", () => back.Sprite = sprite),
            ("an image's type", () => back.Type = ImageType.Sliced),
            ("an image filled", () => back.Type = ImageType.Filled),
            ("an image's fill amount", () => back.FillAmount = 0.25f),
            ("an image's fill method", () => back.FillMethod = FillMethod.Radial360),
            ("an image's fill origin", () => back.FillOrigin = FillOrigin.Top),
            ("an image's fill direction", () => back.FillClockwise = false),
            ("a raw image's texture", () => raw.Texture = texture),
            ("a raw image's region", () => raw.UvRect = new Rect(0f, 0f, 0.5f, 0.5f)),
            ("a label's text", () => label.Text = "one\ntwo three four five six eight <sprite name=egg>"),
            ("a label's size", () => label.FontSize = 30f),
            ("a label's bold", () => label.Bold = true),
            ("a label's alignment", () => label.Alignment = TextAlignment.Center),
            ("a label's line spacing", () => label.LineSpacing = 1.5f),
            ("a label's wrapping", () => label.WordWrap = false),
            ("the UI's inline pictures", () => UI.InlineSprites = _ => sprite),
            ("a label's own inline pictures", () => label.SpriteResolver = _ => new Sprite(texture)),
            ("a label's rich text", () => label.RichText = false),
            ("a label's reveal", () => label.MaxVisibleCharacters = 3),
            ("a label's font", () => label.Font = new WideFont(0.8f)),
            ("the UI's font", () => UI.Font = new WideFont(0.7f)),
            ("a group's alpha", () => group.Alpha = 0.5f),
            ("a group ignoring the groups above", () => labelGroup.IgnoreParentGroups = true),
            ("a mask added", () => Add<Mask>(panel)),
            ("a mask's graphic hidden", () => panel.GetComponent<Mask>()!.ShowMaskGraphic = false),
            ("a chart's values", () => chart.SetValues(0.2f, 0.4f, 0.6f)),
            ("a chart's value", () => chart.SetValue(0, 0.9f)),
            ("a cover's hole", () => cover.Hole = hole.Box),
            ("a row re-laid after its spacing changed", () => { rowGroup.Spacing = 20f; Host.Step(); }),
            ("particles in flight", () => { effect.Play(); Host.Step(); }),
            ("particles moving on", () => Host.Step()),
            ("particles cleared", () => effect.Clear()),
            ("a tween under way", () => { raw.Box.TweenAnchorPos(new Vector2(300f, 300f), 1f); Host.Step(); }),
            ("a tween going on", () => Host.Step()),
            ("an image drawn into a texture", () => model.Color = Color.Green),
            ("a canvas's target texture", () => offscreen.TargetTexture = Texture.RenderTarget(128, 128, "bigger")),
            ("a canvas's sort order", () => upper.SortOrder = -1),
            ("the screen's size", () => UI.ScreenSize = new Vector2(375f, 667f)),
            ("a canvas's reference resolution", () => Canvas.ReferenceResolution = new Vector2(750f, 667f)),
            ("a canvas's match", () => Canvas.MatchWidthOrHeight = 0f),
            ("a canvas's scale mode", () => Canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize),
        };
        foreach (var (what, change) in cases)
        {
            // Taken afresh for each case, because the counters go on rising through the whole
            // loop.
            var (populated, version, changes) = (counter.Populated, UI.FrameVersion, UI.ChangeCount);
            change();
            // Checked before the build, to tell a change that was never reported from one that was
            // reported but not drawn.
            Assert.True(UI.ChangeCount != changes, $"{what}: no change was counted");
            UI.BuildDrawList();
            // Exactly one walk is allowed, even for cases that step a frame before this build.
            Assert.True(counter.Populated == populated + 1, $"{what}: the tree was not walked");
            // A walk alone is not enough: the version rises only if the result differs, which
            // proves that the change reached the draw list.
            Assert.True(UI.FrameVersion == version + 1, $"{what}: the frame drew as before (version {version} to {UI.FrameVersion})");
            // Building must also settle the change. If it stayed pending, each later build would
            // walk the tree again for nothing.
            UI.BuildDrawList();
            Assert.True(counter.Populated == populated + 1, $"{what}: built again unchanged, the tree was walked again");
        }
    }

    [Fact]
    public void Particles_report_changes_while_they_live_and_stop_once_they_have_died()
    {
        Host.CheckDrawTracking = false;
        var effect = Add<ParticleEffect>(At("sparks", Canvas.Owner, 300f, 300f, 10f, 10f));
        // Two particles are born at time 0 and both live 0.2 s, so they die together and the end
        // of the flight is clear-cut.
        effect.Settings = new ParticleEffectSettings
        {
            Duration = 0.1f, EmissionRate = 0, Loop = false, Bursts = [new() { Time = 0, Count = 2 }], MinLifetime = 0.2f, MaxLifetime = 0.2f,
        };
        Host.Step();
        effect.Play();
        UI.BuildDrawList();

        var frames = 0;
        // The limit of 30 frames ends the loop if the particles never die; the range check below
        // then fails instead of the test hanging.
        while (effect.IsAlive && frames < 30)
        {
            var version = UI.FrameVersion;
            Host.Step();
            UI.BuildDrawList();
            // This covers the frame in which the particles vanish too, since IsAlive is read
            // before the step: their going has to be drawn as well.
            Assert.True(UI.FrameVersion == version + 1, $"frame {frames} of the particles' flight was drawn as the one before");
            frames++;
        }
        // Read only after the last particle is gone, so any rise over the next five frames would
        // come from an effect at rest.
        var changes = UI.ChangeCount;
        Host.Step(5);

        // 0.2 s at 30 frames a second: about six frames of flight.
        Assert.InRange(frames, 5, 8);
        Assert.Equal(changes, UI.ChangeCount);
    }

    [Fact]
    public void A_change_nobody_reported_fails_the_checked_frame_naming_the_command_and_its_element()
    {
        // The check is not turned off here, as the test depends on it. A second canvas with a
        // texture target makes sure that offscreen lists are compared too.
        var offscreen = new SceneObject("ModelCanvas").AddComponent<Canvas>();
        offscreen.TargetTexture = Texture.RenderTarget(64, 64, "model");
        var onScreen = Add<CountingGraphic>(At("sneaky", Canvas.Owner, 0f, 0f, 100f, 100f));
        var inTexture = Add<CountingGraphic>(At("hidden", offscreen.Owner, 0f, 0f, 10f, 10f));
        // A first clean frame gives the check a drawing to compare later ones with.
        Host.Step();

        // Each case names the graphic to alter and the text expected in the error: where the
        // differing command is drawn, its index and kind, and the graphic that asked for it with
        // its path.
        var cases = new (CountingGraphic Graphic, string Where, string Asker)[]
        {
            (onScreen, "on the screen, command 0 is Quad", "CountingGraphic on \"Canvas/sneaky\""),
            (inTexture, "Texture#" + offscreen.TargetTexture.Id + " model 64x64, command 0 is Quad", "CountingGraphic on \"ModelCanvas/hidden\""),
        };
        foreach (var (graphic, where, asker) in cases)
        {
            // Changes the drawn colour without telling the UI, which is the mistake the check
            // exists to catch.
            graphic.Shade = graphic.Shade / 2f;
            var built = Assert.Throws<InvalidOperationException>(() => UI.BuildDrawList());
            // The failed build must not accept the new drawing as the valid one; otherwise this
            // step would find no difference and pass.
            var stepped = Assert.Throws<InvalidOperationException>(() => Host.Step());

            foreach (var e in new[] { built, stepped })
            {
                Assert.Contains(where, e.Message);
                Assert.Contains(asker, e.Message);
                Assert.Contains("MarkChanged", e.Message);
            }
            // Reporting the change by hand lets the next frame take it in. Without it, the second
            // case would still fail over the first graphic and name the wrong one.
            UI.MarkChanged();
            Host.Step();
        }
        // Each graphic was halved once, from 1 to 0.5, so both lists must show the new shade once
        // the changes have been reported.
        Assert.Equal(0.5f, UI.DrawList[0].Color.R);
        Assert.Equal(0.5f, UI.Offscreen[0].List[0].Color.R);
    }

    [Fact]
    public void Without_the_check_a_change_nobody_reported_reaches_the_screen_within_a_second()
    {
        Host.CheckDrawTracking = false;
        var counter = Add<CountingGraphic>(At("sneaky", Canvas.Owner, 0f, 0f, 100f, 100f));
        Host.Step();
        UI.BuildDrawList();
        var version = UI.FrameVersion;

        // Nothing reports this, so the UI goes on handing out the old list until its periodic full
        // build.
        counter.Shade = 0.5f;
        var frames = 0;
        // The loop ends only because that full build comes. The first pass still sees the old
        // colour, which is why at least one frame is expected below.
        while (UI.BuildDrawList()[0].Color.R != 0.5f)
        {
            Host.Step();
            frames++;
        }

        // A second of frames, give or take the rounding of their sum.
        Assert.InRange(frames, 1, (int)Math.Ceiling(UISystem.FullBuildAfterSeconds / HeadlessHost.FrameSeconds) + 1);
        // The late change makes one new version. Full builds that find the same picture must not
        // raise it.
        Assert.Equal(version + 1, UI.FrameVersion);
    }
}
