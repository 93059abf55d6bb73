/*
 * Drives the kit's layout and display binders and checks what they do to scene objects. Bound
 * builds a 300 by 100 target carrying the binder, attaches a LayoutContext and returns both; the
 * test then assigns a context property and reads the target. Tests that need several targets or a
 * converter build their own view. An assigned value reaches the binders at once, so hosts are
 * stepped where a tween has to run or old copies have to leave. Expected numbers often rest on the
 * target's size and on the 750 by 1334 screen from KitTestBed.
 */
using System.Globalization;
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework;
using Zuthrane.Protocol.Models;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Kit.Binders;
using Zuthrane.Game.App.Save;
using static Zuthrane.Game.Tests.Kit.KitTestBed;
using Zuthrane.Game.Framework.Kit.Layout;

namespace Zuthrane.Game.Tests.Kit;

public class LayoutBinderTests
{
    /// <summary>
    /// Passes the array through unchanged, null included, so a test can present a record that
    /// exists but carries no values.
    /// </summary>
    private sealed class RadarValues(float[]? values) : IRadarData
    {
        public float[]? Values { get; } = values;
    }

    /// <summary>
    /// Binders find these properties by name, so the strings passed to Bind must match the member
    /// names. Count, Rate and Flag start at 0, 0 and false, and Name starts as an empty string
    /// instead of null.
    /// </summary>
    private sealed class LayoutContext : Context
    {
        [PropertyName] public Property<int> Count { get; } = new();
        [PropertyName] public Property<float> Rate { get; } = new();
        [PropertyName] public Property<bool> Flag { get; } = new();
        [PropertyName] public Property<string> Name { get; } = new("");
        [PropertyName] public Property<DateTime> Date { get; } = new();
        [PropertyName] public Property<SimpleRectTransform> Target { get; } = new();
        [PropertyName] public Property<FormationModel> Formation { get; } = new();
        [PropertyName] public Property<IRadarData> Radar { get; } = new();
        [PropertyName] public Property<Vector2> Point { get; } = new();
        [PropertyName] public Property<LayoutBox> Other { get; } = new();
    }

    /// <summary>
    /// The target is placed before the caller's action runs, so a Layout call in that action can
    /// override the position. Binding already delivers the properties' starting values, which means
    /// a binder may have changed the target before the test assigns anything.
    /// </summary>
    private static (ContextBehaviour View, LayoutContext Context, SceneObject Target) Bound(HeadlessHost host, Action<ViewBuilder> target)
    {
        var view = Screen().Child("Target", t => { t.At(0, 0, 300, 100); target(t); }).Instantiate();
        var context = new LayoutContext();
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        return (view, context, view.Owner.FindChild("Target")!);
    }

    /// <summary>
    /// A destroyed child can still be listed under its parent while its removal is pending, so such
    /// children are left out.
    /// </summary>
    private static string[] Names(SceneObject parent) =>
        parent.Children.Where(c => !c.IsDestroyPending).Select(c => c.Name).ToArray();

    [Fact]
    public void A_count_row_fills_from_the_front_pads_with_empty_slots_and_freezes_once_full()
    {
        using var host = Host();
        // On and Off are added ahead of the binder because its setup looks them up by name. Both
        // are inactive, as they serve as templates to copy and are not slots themselves.
        var (_, context, target) = Bound(host, t => t
            .Child("On", on => on.Inactive()).Child("Off", off => off.Inactive())
            .Bind<InstantiateCountBinder>("Count", b =>
            {
                b.Max = 5;
                b.Active = t.Object.FindChild("On");
                b.Deactive = t.Object.FindChild("Off");
            }));
        var binder = target.GetComponent<InstantiateCountBinder>()!;
        // Each entry gives the count, then the expected filled and empty slots out of 5. A count
        // of 3 gives 3 + 2 and a count of 1 shrinks the row to 1 + 4. After 5 has filled it, a
        // count of 2 no longer changes anything and the row stays at 5 + 0.
        foreach (var (value, filled, empty) in new[] { (3, 3, 2), (1, 1, 4), (5, 5, 0), (2, 5, 0) })
        {
            context.Count.Value = value;
            host.Step();
            Assert.Equal(filled, binder.ActiveList.Count);
            Assert.Equal(empty, binder.DeactiveList.Count);
            // The copies must be switched on even though the templates they come from are
            // inactive.
            Assert.All(binder.ActiveList.Concat(binder.DeactiveList), o => Assert.True(o.ActiveSelf));
        }
        // Filled copies are put first, before the inactive templates; empty copies are appended.
        Assert.Equal(new[] { "On", "On", "On", "On", "On", "On", "Off" }, Names(target));
    }

    [Fact]
    public void A_count_above_the_maximum_fills_the_row_to_the_maximum_only()
    {
        using var host = Host();
        var (_, context, target) = Bound(host, t => t.Child("On", on => on.Inactive())
            .Bind<InstantiateCountBinder>("Count", b => { b.Max = 3; b.Active = t.Object.FindChild("On"); }));
        var binder = target.GetComponent<InstantiateCountBinder>()!;
        // The template reference set while building must still point at the child of the
        // instantiated view.
        Assert.Same(target.FindChild("On"), binder.Active);
        context.Count.Value = 9;
        Assert.Equal(3, binder.ActiveList.Count);
        // No empty template was given, and a count of 9 against a maximum of 3 leaves no slot to
        // pad.
        Assert.Empty(binder.DeactiveList);
    }

    /// <summary>
    /// The rows cover the four combinations of the two flags. The result is usable when value and
    /// inverse differ: inverse true with value false gives true, while both true gives false.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void Interactable_binders_follow_the_value_unless_inverted(bool inverse, bool value, bool usable)
    {
        using var host = Host();
        var (_, context, target) = Bound(host, t => t.Add<Image>().Add<Button>()
            .Bind<InteractableBinder>("Flag", b => b.Inverse = inverse)
            .Bind<InteractableImageBinder>("Flag", b => b.Inverse = inverse));
        // Setting the opposite first makes the next assignment a real change, even where the
        // wanted value equals the property's starting false.
        context.Flag.Value = !value;
        context.Flag.Value = value;
        Assert.Equal(usable, target.GetComponent<Button>()!.Interactable);
        Assert.Equal(usable, target.GetComponent<Image>()!.RaycastTarget);
    }

    [Fact]
    public void A_simple_layout_copies_pivot_anchors_and_either_offsets_or_position_and_size()
    {
        using var host = Host();
        var (_, context, target) = Bound(host, t => t.Bind<UISimpleRectTransformBinder>("Target"));
        // Both anchors sit on the same point, so the layout is described by position and size. The
        // stretched layout further down has its anchors apart and is described by offsets instead.
        context.Target.Value = new SimpleRectTransform
        {
            pivot = new Vector2(0.5f, 1f), anchorMin = new Vector2(0.5f, 1f), anchorMax = new Vector2(0.5f, 1f),
            anchoredPosition = new Vector2(12, -40), sizeDelta = new Vector2(120, 60),
        };
        Assert.Equal(new Vector2(12, -40), target.Box.AnchoredPosition);
        Assert.Equal(new Vector2(120, 60), target.Box.SizeDelta);
        var stretch = new SimpleRectTransform { anchorMin = Vector2.Zero, anchorMax = Vector2.One, pivot = new Vector2(0.5f, 0.5f) };
        // The arguments are the left, right, top and bottom insets. Left and bottom become the
        // minimum offset (10, 40); right and top are negated into the maximum offset (-20, -30).
        stretch.SetStretch(10, 20, 30, 40);
        Assert.Equal(new Vector2(10, 40), stretch.offSetMin);
        Assert.Equal(new Vector2(-20, -30), stretch.offSetMax);
        context.Target.Value = stretch;
        Assert.Equal(new Vector2(10, 40), target.Box.OffsetMin);
        Assert.Equal(new Vector2(-20, -30), target.Box.OffsetMax);
        // The parent fills the 750 by 1334 screen, so the size is 750 - 10 - 20 = 720 by 1334 - 30
        // - 40 = 1264.
        Assert.Equal(new Vector2(720, 1264), target.Box.Size);
        // A null layout must leave the last applied one in place instead of resetting the box.
        context.Target.Value = null!;
        Assert.Equal(new Vector2(10, 40), target.Box.OffsetMin);
    }

    [Fact]
    public void The_tutorial_finger_bobs_over_the_newest_target_only()
    {
        using var host = Host();
        var (_, context, target) = Bound(host, t => t.Bind<UIInteractiveTutorialFingerSimpleRectTransformBinder>("Target"));
        var binder = target.GetComponent<UIInteractiveTutorialFingerSimpleRectTransformBinder>()!;
        context.Target.Value = new SimpleRectTransform { anchoredPosition = new Vector2(100, 500), sizeDelta = new Vector2(9, 9) };
        host.StepSeconds(0.5);
        // Half a second in, the finger is at the low end of its swing, about 30 units below the
        // target's 500.
        Assert.InRange(target.Box.AnchoredPosition.Y, 469f, 471f);
        // The running sequence is kept so the test can see that a new target ends it. Were it left
        // alive, two sequences would move the same box.
        var first = binder.Sequence!;
        context.Target.Value = new SimpleRectTransform { anchoredPosition = new Vector2(300, 200) };
        Assert.False(first.IsActive);
        Assert.Equal(new Vector2(300, 200), target.Box.AnchoredPosition);
        // The finger keeps its own 300 by 100 size; the 9 by 9 of the earlier target was not
        // copied either.
        Assert.Equal(new Vector2(300, 100), target.Box.SizeDelta);
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        // Sampling 60 frames catches both ends of the swing, from 200 down to about 170, and shows
        // that X does not drift. The earlier target's heights near 500 would break the upper range
        // if its sequence were still at work.
        for (var frame = 0; frame < 60; frame++)
        {
            host.Step();
            lowest = Math.Min(lowest, target.Box.AnchoredPosition.Y);
            highest = Math.Max(highest, target.Box.AnchoredPosition.Y);
            Assert.Equal(300f, target.Box.AnchoredPosition.X);
        }
        Assert.InRange(lowest, 170f, 171f);
        Assert.InRange(highest, 199f, 200f);
    }

    [Fact]
    public void Position_size_and_input_binders_copy_their_values()
    {
        using var host = Host();
        var view = Screen()
            .Child("Pos", p => p.Bind<UIRectTransformAnchoredPositionBinder>("Point").Bind<UIRectTransformSizeDeltaBinder>("Point"))
            .Child("Copy", p => p.Bind<UIRectTransformPositionBinder>("Other").Bind<UIRectTransformSizeBinder>("Other"))
            .Child("Glide", p => p.Bind<UIRectTransformPositionAndScaleTweenBinder>("Other"))
            .Child("Field", p => p.Add<InputField>().Bind<TextInputFieldBinder>("Name"))
            .Instantiate();
        var context = new LayoutContext();
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        // This box belongs to a separate object outside the view. Its values are set before it is
        // assigned to the context, since the binders read it at the moment of assignment.
        var other = new SceneObject("Other").Box;
        other.AnchoredPosition = new Vector2(5, 6);
        other.SizeDelta = new Vector2(70, 80);
        other.LocalScale = new Vector2(2, 2);
        context.Point.Value = new Vector2(3, 4);
        context.Other.Value = other;
        context.Name.Value = "Aki";
        Assert.Equal(new Vector2(3, 4), view.Owner.FindChild("Pos")!.Box.AnchoredPosition);
        Assert.Equal(new Vector2(3, 4), view.Owner.FindChild("Pos")!.Box.SizeDelta);
        Assert.Equal(new Vector2(5, 6), view.Owner.FindChild("Copy")!.Box.AnchoredPosition);
        Assert.Equal(new Vector2(70, 80), view.Owner.FindChild("Copy")!.Box.SizeDelta);
        Assert.Equal("Aki", view.Owner.FindChild("Field")!.GetComponent<InputField>()!.Text);
        // The first three children take their values immediately, but Glide is tweened and can be
        // compared only after its motion has ended.
        host.StepSeconds(0.2);
        Assert.Equal(new Vector2(5, 6), view.Owner.FindChild("Glide")!.Box.AnchoredPosition);
        Assert.Equal(new Vector2(2, 2), view.Owner.FindChild("Glide")!.Box.LocalScale);
    }

    /// <summary>
    /// The width is 10 + value * (110 - 10), with the value held between 0 and 1: 0.5 gives 60, -1
    /// gives 10 and 2 gives 110. In the last row the value equals Rate's starting 0, so the minimum
    /// width must apply even though the assignment changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 60f)]
    [InlineData(-1f, 10f)]
    [InlineData(2f, 110f)]
    [InlineData(0f, 10f)]
    public void A_bar_gauge_is_clamped_between_its_sizes_and_keeps_its_height(float value, float width)
    {
        using var host = Host();
        var (_, context, target) = Bound(host, t => t.Bind<GuageBinder>("Rate", b => { b.MinSize = 10; b.MaxSize = 110; }));
        context.Rate.Value = value;
        Assert.Equal(new Vector2(width, 100), target.Box.SizeDelta);
    }

    /// <summary>
    /// With Inverse set, the fill is 1 - 0.25 = 0.75. The comparison is made to four decimals to
    /// allow for float rounding.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, 0.25f)]
    [InlineData(true, 0.25f, 0.75f)]
    public void A_filled_gauge_shows_the_value_or_its_complement(bool inverse, float value, float fill)
    {
        using var host = Host();
        var (_, context, target) = Bound(host, t => t.Add<Image>(i => i.Type = ImageType.Filled)
            .Bind<FilledGuageBinder>("Rate", b => b.Inverse = inverse));
        context.Rate.Value = value;
        Assert.Equal(fill, target.GetComponent<Image>()!.FillAmount, 4);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("{0}", "")]
    [InlineData("Until {0}!", "Until !")]
    public void A_date_label_shows_the_short_date_through_its_format(string format, string around)
    {
        using var host = Host();
        var (_, context, target) = Bound(host, t => t.Add<Label>().Bind<DateTimeTextLabelBinder>("Date", b => b.Format = format));
        var date = new DateTime(2026, 3, 14, 15, 9, 26);
        context.Date.Value = date;
        // The expected text uses the current culture as well, so the test does not depend on the
        // machine's regional settings.
        var shortDate = date.ToString("d", CultureInfo.CurrentCulture);
        // An empty format and a bare placeholder both expect the plain date. Otherwise the date is
        // put in front of the exclamation mark, so "Until !" becomes "Until " followed by the date
        // and "!".
        var expected = format.Length == 0 || format == "{0}" ? shortDate : around.Replace("!", shortDate + "!");
        Assert.Equal(expected, target.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void An_egg_activation_pops_in_when_shown_and_does_not_tween_when_hidden()
    {
        using var host = Host();
        var (_, context, target) = Bound(host, t => t.Bind<EggActivateBinder>("Flag"));
        // Flag starts as false and binding delivers it, so the target is already hidden here, with
        // its scale untouched.
        Assert.False(target.ActiveSelf);
        Assert.Equal(Vector2.One, target.Box.LocalScale);
        context.Flag.Value = true;
        Assert.True(target.ActiveSelf);
        // Showing sets the scale to zero within the same assignment, so the full-sized object is
        // not seen for a frame before it grows.
        Assert.Equal(Vector2.Zero, target.Box.LocalScale);
        host.StepSeconds(1.05);
        Assert.Equal(Vector2.One, target.Box.LocalScale);
        context.Flag.Value = false;
        Assert.False(target.ActiveSelf);
        Assert.Equal(Vector2.One, target.Box.LocalScale);
        // Hiding leaves the scale at one and starts no tween, so a later show begins from a known
        // state.
        Assert.False(Zuthrane.Engine.Tweens.Tweening.IsTweening(target.Box));
    }

    [Fact]
    public void Icon_binders_replace_or_add_their_copies()
    {
        using var host = Host();
        var view = Screen()
            .Child("Icon", i => i.Inactive())
            .Child("Difficulty", d => d.Bind<UIDifficultyBinder>("Count"))
            .Child("Rarity", d => d.Bind<UIEnemyRarityBinder>("Count"))
            .Child("Formation", d => d.Bind<UIFormationBinder>("Count"))
            .Instantiate();
        var icon = view.Owner.FindChild("Icon")!;
        // The icon is a sibling of the three binders' objects, so it is handed over once the view
        // exists. That happens before binding, which delivers the starting count.
        view.Owner.FindChild("Difficulty")!.GetComponent<UIDifficultyBinder>()!.DifficultyIcon = icon;
        view.Owner.FindChild("Rarity")!.GetComponent<UIEnemyRarityBinder>()!.RarityIcon = icon;
        view.Owner.FindChild("Formation")!.GetComponent<UIFormationBinder>()!.FormationIcon = icon;
        var context = new LayoutContext();
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        context.Count.Value = 3;
        host.Step();
        context.Count.Value = 1;
        // The counts below include children that are pending removal, so a frame is run first to
        // let replaced copies go.
        host.Step();
        Assert.Single(view.Owner.FindChild("Difficulty")!.Children);
        // Rarity keeps its earlier copies and adds to them, giving 3 + 1 = 4. Difficulty replaces
        // its three copies with one, and Formation also ends with a single child.
        Assert.Equal(4, view.Owner.FindChild("Rarity")!.ChildCount);
        Assert.Single(view.Owner.FindChild("Formation")!.Children);
    }

    /// <summary>
    /// The binder sets the sign and does not toggle it: true gives the positive width and false the
    /// negative one. A start of -2 with false therefore stays -2, while 3 becomes -3. The Y scale
    /// of 5 is kept.
    /// </summary>
    [Theory]
    [InlineData(-2f, true, 2f)]
    [InlineData(-2f, false, -2f)]
    [InlineData(3f, false, -3f)]
    public void A_flip_binder_sets_the_sign_of_the_x_scale(float startX, bool value, float x)
    {
        using var host = Host();
        var (_, context, target) = Bound(host, t => t.Layout(b => b.LocalScale = new Vector2(startX, 5)).Bind<UIFlipHBinder>("Flag"));
        context.Flag.Value = !value;
        context.Flag.Value = value;
        Assert.Equal(new Vector2(x, 5), target.Box.LocalScale);
    }

    [Fact]
    public void The_aspect_ratio_binder_sets_the_height_from_the_starting_width_and_ignores_zero()
    {
        using var host = Host();
        var (_, context, target) = Bound(host, t => t.Bind<UIHeightByAspectRatioBinder>("Rate"));
        context.Rate.Value = 1.5f;
        // The height is the width divided by the ratio: 300 / 1.5 = 200.
        Assert.Equal(new Vector2(300, 200), target.Box.SizeDelta);
        // Zero has no usable quotient, so it is skipped and the last height stays.
        context.Rate.Value = 0f;
        Assert.Equal(new Vector2(300, 200), target.Box.SizeDelta);
    }

    [Fact]
    public void A_shake_loops_while_set_runs_once_when_set_twice_and_stops_where_it_is()
    {
        using var host = Host();
        var (_, context, target) = Bound(host, t => t.Layout(b => b.AnchoredPosition = new Vector2(50, 50))
            .Bind<UIShakeAnimationBinder>("Flag"));
        var binder = target.GetComponent<UIShakeAnimationBinder>()!;
        context.Flag.Value = true;
        var first = binder.Sequence!;
        // The binder is called directly because Flag already holds true, and assigning the same
        // value might not reach it. The repeat must end the first sequence and put an active one
        // in its place.
        binder.OnValueChanged(true);
        Assert.False(first.IsActive);
        Assert.True(binder.Sequence!.IsActive);
        host.Step(5);
        Assert.NotEqual(new Vector2(50, 50), target.Box.AnchoredPosition);
        host.StepSeconds(3);
        // The replacement sequence is still running after three more seconds; clearing the flag is
        // what ends it and drops the reference.
        Assert.True(binder.Sequence!.IsActive);
        context.Flag.Value = false;
        Assert.Null(binder.Sequence);
        Assert.False(Zuthrane.Engine.Tweens.Tweening.IsTweening(target.Box));
    }

    [Fact]
    public void The_flag_image_shows_for_its_party_number_and_only_the_first_flag_animates()
    {
        using var host = Host();
        var (_, context, target) = Bound(host, t => t
            .Child("Flag", f => f.Inactive().Add<Animator>())
            .Child("Mark", m => m.Bind<UIPvPFlagImageBinder>("Count", b => b.PartyNum = 2))
            .Bind<UIPvPFlagAnimationBinder>("Count", b => { b.Max = 3; b.Active = t.Object.FindChild("Flag"); }));
        var binder = target.GetComponent<UIPvPFlagAnimationBinder>()!;
        context.Count.Value = 2;
        Assert.True(target.FindChild("Mark")!.ActiveSelf);
        // A count of 2 makes two copies of the flag template. The first keeps its Animator enabled
        // and the second has it switched off.
        Assert.Equal(new[] { true, false }, binder.ActiveList.Select(f => f.GetComponent<Animator>()!.Enabled));
        context.Count.Value = 3;
        Assert.False(target.FindChild("Mark")!.ActiveSelf);
    }

    [Fact]
    public void The_radar_binder_sets_each_axis_and_ignores_a_missing_record()
    {
        using var host = Host();
        var (_, context, target) = Bound(host, t => t.Add<RadarChart>(r => r.SetValues(0, 0, 0, 0, 0)).Bind<UIRadarBinder>("Radar"));
        var radar = target.GetComponent<RadarChart>()!;
        context.Radar.Value = new RadarValues(new[] { 0.1f, 0.2f, 0.3f, 0.4f, 0.5f });
        Assert.Equal(new[] { 0.1f, 0.2f, 0.3f, 0.4f, 0.5f }, radar.Values);
        // A null record and a record whose Values are null are separate cases. Both must leave the
        // five axes as they were, so one check after the pair covers them.
        context.Radar.Value = null!;
        context.Radar.Value = new RadarValues(null);
        Assert.Equal(new[] { 0.1f, 0.2f, 0.3f, 0.4f, 0.5f }, radar.Values);
    }

    [Fact]
    public void Formation_icons_take_the_table_places_and_the_colour_of_their_side()
    {
        using var host = Host();
        // The last part of the key is built from the two row sizes, 2 and 3, so the table must be
        // registered under this name before the model is assigned.
        ResourceRegistry.Of(host.World).Register("Party/FormationSelectFormations/Formation_2_3", new FormationData
        {
            Positions = { new(10, 20, 0), new(30, 40, 0), new(50, 60, 0), new(70, 80, 0), new(90, 100, 0) },
        });
        var (_, context, target) = Bound(host, t => t
            .Child("I0", i => i.Add<Image>()).Child("I1", i => i.Add<Image>()).Child("I2", i => i.Add<Image>())
            .Bind<UIFormationIconBinder>("Formation", b => b.PositionScale = 2));
        var icons = target.Children.Select(c => c.GetComponent<Image>()!).ToArray();
        target.GetComponent<UIFormationIconBinder>()!.FormationIcons = icons;
        context.Formation.Value = new FormationModel { vanguardNumber = 2, rearguardNumber = 3 };
        // Table places are multiplied by PositionScale: (10, 20) becomes (20, 40). Three icons
        // take the first three places, and the remaining two go unused.
        Assert.Equal(new[] { new Vector2(20, 40), new Vector2(60, 80), new Vector2(100, 120) }, icons.Select(i => i.Box.AnchoredPosition));
        // With a vanguard of two, icon 1 is the last on the front side and icon 2 the first on the
        // rear side, so the colour changes between them.
        Assert.Equal(new Color(1f, 0.396f, 0.203f, 1f), icons[1].Color);
        Assert.Equal(new Color(0.349f, 0.7725f, 1f, 1f), icons[2].Color);
    }

    [Theory]
    [InlineData(DungeonType.Main, DungeonType.Main, true)]
    [InlineData(DungeonType.Main, DungeonType.Event, false)]
    public void A_dungeon_condition_converter_is_true_for_its_value(DungeonType compare, DungeonType value, bool shown)
    {
        using var host = Host();
        var context = new ConvertContext();
        var view = Screen().Child("T", t => t.Convert<UIDungeonTypeConditionConverter>(c => c.CompareValue = compare).ActiveWhen("Type"))
            .Instantiate();
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        context.Type.Value = value;
        Assert.Equal(shown, view.Owner.FindChild("T")!.ActiveSelf);
    }

    private sealed class ConvertContext : Context
    {
        /// <summary>
        /// Starting from a cast 99 instead of the enum's default makes the test's assignment a
        /// change, even for a member whose value is zero.
        /// </summary>
        [PropertyName] public Property<DungeonType> Type { get; } = new((DungeonType)99);
    }

    [Fact]
    public void An_activate_move_glides_out_by_its_offset_and_back()
    {
        using var host = Host();
        var (_, context, target) = Bound(host, t => t.Layout(b => b.AnchoredPosition = new Vector2(10, 10))
            .Bind<UIActivateMoveBinder>("Flag", b => { b.Move = new Vector2(0, 90); b.Duration = 0.2f; }));
        context.Flag.Value = true;
        // Stepping 0.25 seconds goes past the 0.2 second glide, so the end point is compared
        // exactly: (10, 10) + (0, 90) = (10, 100). Clearing the flag must return the box to where
        // it began, without accumulating offsets.
        host.StepSeconds(0.25);
        Assert.Equal(new Vector2(10, 100), target.Box.AnchoredPosition);
        context.Flag.Value = false;
        host.StepSeconds(0.25);
        Assert.Equal(new Vector2(10, 10), target.Box.AnchoredPosition);
    }
}
