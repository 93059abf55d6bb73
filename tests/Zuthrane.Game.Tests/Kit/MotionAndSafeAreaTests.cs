/*
 * Checks the kit's press, flash and push effects, its icon and label centring, and its safe area
 * components. Each test builds a small view on a headless host, triggers the component by a direct
 * call, a context event or a simulated pointer, and steps frames before reading boxes and images.
 * Motion is compared by range while it runs and by exact value once it has ended. The safe area
 * tests with bands share the SafeArea helper, which replaces the host's usual screen size before
 * it builds the view.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Motion;
using Zuthrane.Game.Framework.Kit.Layout;
using Zuthrane.Game.Framework.Views;
using static Zuthrane.Game.Tests.Kit.KitTestBed;

namespace Zuthrane.Game.Tests.Kit;

public class MotionAndSafeAreaTests
{
    /// <summary>
    /// OnSelect gives the button's "Select" binding a handler to find. It is empty because the
    /// tests look at motion and not at the click's result.
    /// </summary>
    private sealed class RingContext : Context
    {
        [EventMethod]
        public void OnSelect()
        {
        }
    }

    [Fact]
    public void A_quick_tap_shrinks_the_button_round_its_middle_and_restores_scale_pivot_and_place()
    {
        using var host = Host();
        var view = Screen().Child("Button", b => b.At(100, 200, 200, 100).Button("Select").Add<ButtonClickScaleAnimation>())
            .Instantiate();
        ViewBindingCheck.AssertBindsCleanly(view, new RingContext(), host);
        var box = view.Owner.FindChild("Button")!.Box;
        var before = box.WorldBounds;
        var press = box.GetComponentOwner();
        press.OnPointerDown(null!);
        Assert.Equal(new Vector2(0.5f, 0.5f), box.Pivot);
        // Moving the pivot from the corner to the middle would shift the box unless its position
        // were adjusted too. Equal bounds prove that the button does not jump when pressed.
        Assert.Equal(before, box.WorldBounds);
        host.Step(2);
        Assert.InRange(box.LocalScale.X, 0.9f, 0.99f);
        press.OnPointerUp(null!);
        host.StepSeconds(0.2);
        Assert.Equal(Vector2.One, box.LocalScale);
        // Pivot and position must return together; restoring just one of them would leave the
        // button displaced after each tap.
        Assert.Equal(Vector2.Zero, box.Pivot);
        Assert.Equal(new Vector2(100, 200), box.AnchoredPosition);
        Assert.Equal(before, box.WorldBounds);
    }

    [Fact]
    public void A_release_during_the_press_starts_the_spring_back_from_the_current_scale()
    {
        using var host = Host();
        // The longer duration keeps the press unfinished after three frames, so the release comes
        // in the middle of the shrink.
        var view = Screen().Child("Button", b => b.At(100, 200, 200, 100).Add<ButtonClickScaleAnimation>(a => a.Duration = 0.3f))
            .Instantiate();
        host.Step();
        var box = view.Owner.FindChild("Button")!.Box;
        var press = box.GetComponentOwner();
        press.OnPointerDown(null!);
        host.Step(3);
        var mid = box.LocalScale.X;
        Assert.InRange(mid, 0.9f, 0.99f);
        press.OnPointerUp(null!);
        host.Step();
        // One frame after release the scale may not be below where the press left it, so the
        // return starts from there. The upper limit of 1.1 leaves room for overshoot past full
        // size.
        Assert.InRange(box.LocalScale.X, mid, 1.1f);
        host.StepSeconds(0.4);
        Assert.Equal(Vector2.One, box.LocalScale);
    }

    [Fact]
    public void The_long_press_ring_shows_the_ratio_and_hides_at_zero()
    {
        using var host = Host();
        var view = Screen().Child("Press", p => p
            .Child("Ring", r => r.Add<Image>(i => i.Type = ImageType.Filled))
            .Add<UILongPressRing>(ring => { ring.Path = "Progress"; ring.Image = p.Object.FindChild("Ring")!.GetComponent<Image>(); }))
            .Instantiate();
        var context = new RingContext();
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        var ring = view.Owner.FindChild("Press/Ring")!;
        // The ring is hidden as soon as it is bound, before any ratio has arrived.
        Assert.False(ring.ActiveSelf);
        context.Invoke("Progress", 0.5f);
        Assert.True(ring.ActiveSelf);
        Assert.Equal(0.5f, ring.GetComponent<Image>()!.FillAmount);
        context.Invoke("Progress", 0f);
        Assert.False(ring.ActiveSelf);
    }

    /// <summary>
    /// Icon and text are placed as one block with a gap of 4. For a text of 100 the block is 40 + 4
    /// + 100 = 144, so it starts at (300 - 144) / 2 = 78 and the text at 78 + 44 = 122. A text of
    /// 256 fills the 300 exactly, which puts the icon at 0.
    /// </summary>
    [Theory]
    [InlineData(300f, 100f, 78f, 122f)]
    [InlineData(300f, 256f, 0f, 44f)]
    public void Icon_and_label_are_centred_as_a_pair(float width, float textWidth, float iconX, float textX)
    {
        using var host = Host();
        var view = Screen().Child("Pair", p => p.At(0, 0, width, 50)
            .Child("Icon", i => i.At(0, 0, 40, 40))
            .Child("Text", t => t.At(0, 0, textWidth, 40))
            .Add<IconTextHorizontalBalancer>(b => { b.icon = p.Object.FindChild("Icon")!.Box; b.text = p.Object.FindChild("Text")!.Box; }))
            .Instantiate();
        host.Step(2);
        Assert.Equal(new Vector2(iconX, 0), view.Owner.FindChild("Pair/Icon")!.Box.AnchoredPosition);
        Assert.Equal(new Vector2(textX, 0), view.Owner.FindChild("Pair/Text")!.Box.AnchoredPosition);
    }

    [Fact]
    public void The_alert_badge_flashes_ten_times_and_ends_opaque()
    {
        using var host = Host();
        var view = Screen().Child("Badge", b => b.Add<Image>().Add<AlertBadgeFlashing>()).Instantiate();
        var image = view.Owner.FindChild("Badge")!.GetComponent<Image>()!;
        host.Step();
        var lowest = 1f;
        // The lowest alpha is tracked frame by frame, because the badge must be fully transparent
        // on at least one of them and a single sample could miss it.
        for (var frame = 0; frame < 30 * 4; frame++)
        {
            host.Step();
            lowest = Math.Min(lowest, image.Color.A);
        }
        Assert.Equal(0f, lowest);
        host.StepSeconds(3.5);
        Assert.Equal(1f, image.Color.A);
        Assert.False(Zuthrane.Engine.Tweens.Tweening.IsTweening(image));
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, -1f)]
    public void A_pressed_pointer_entering_pushes_the_body_away_from_it(bool pointerLeft, float direction)
    {
        using var host = Host();
        var view = Screen().Child("Ball", b => b.At(300, 300, 100, 100).Layout(x => x.Pivot = new Vector2(0.5f, 0.5f)).Add<Image>().Add<PhysicsBody2D>(p => p.Mass = 1f)
            .Add<UIPointerEnterOutsideAddForce>()).Instantiate();
        var ball = view.Owner.FindChild("Ball")!;
        // The effect needs the body on the same object, so the reference is set once both
        // components exist.
        ball.GetComponent<UIPointerEnterOutsideAddForce>()!.Body = ball.GetComponent<PhysicsBody2D>();
        host.Step();
        var body = ball.GetComponent<PhysicsBody2D>()!;
        var centre = host.ScreenPointOf("Screen/Ball");
        host.ClickAt(new Vector2(50, 50));
        // The drag begins 200 units from the centre, outside the ball's half width of 50, and
        // moves 200 towards it. The pointer is thus already down when it enters.
        host.DragAt(centre + new Vector2(pointerLeft ? -200 : 200, 0), new Vector2(pointerLeft ? 200 : -200, 0), frames: 5, release: true);
        host.Step(3);
        // The strength of the push is left open; the test compares direction alone, so a pointer
        // from the left must give a positive X velocity.
        Assert.Equal(Math.Sign(direction), Math.Sign(body.Velocity.X));
    }

    /// <summary>
    /// The safe area covers Y from 100 to 2240 of 2340, leaving a band of 100 at the bottom and
    /// another at the top. The canvas reference equals the screen, so one unit is one pixel. Three
    /// frames give the adjuster and the stretchers time to act before the boxes are returned.
    /// </summary>
    private static (SceneObject Stretched, SceneObject Top, SceneObject Bottom, SceneObject Panel) SafeArea(HeadlessHost host,
        bool freezeTop = false)
    {
        host.World.UI.ScreenSize = new Vector2(1080, 2340);
        host.World.UI.SafeArea = new Rect(0, 100, 1080, 2140);
        var view = ViewBuilder.Create("Root").Add<Canvas>(c => c.ReferenceResolution = new Vector2(1080, 2340)).Fill()
            .Child("Safe", s => s.Fill().Add<CanvasSafeAreaAdjuster>(a => a.FreezeTop = freezeTop)
                .Child("Back", b => b.Layout(x => { x.AnchorMin = new Vector2(0, 0); x.AnchorMax = new Vector2(1, 1); x.Pivot = new Vector2(0.5f, 1); x.SizeDelta = Vector2.Zero; }).Add<CanvasSafeAreaStretcher>())
                .Child("Header", b => b.Layout(x => { x.AnchorMin = new Vector2(0, 1); x.AnchorMax = new Vector2(1, 1); x.Pivot = new Vector2(0.5f, 1); x.SizeDelta = new Vector2(0, 200); }).Add<CanvasSafeAreaStretcher>())
                .Child("Footer", b => b.Layout(x => { x.AnchorMin = new Vector2(0, 0); x.AnchorMax = new Vector2(1, 0); x.Pivot = new Vector2(0.5f, 0); x.SizeDelta = new Vector2(0, 150); }).Add<CanvasSafeAreaStretcher>()))
            .Instantiate();
        host.Step(3);
        var safe = view.Owner.FindChild("Safe")!;
        return (safe.FindChild("Back")!, safe.FindChild("Header")!, safe.FindChild("Footer")!, safe);
    }

    [Fact]
    public void The_adjuster_shrinks_its_panel_to_the_safe_area_and_stretchers_reach_back_over_the_bands()
    {
        using var host = Host();
        var (back, header, footer, panel) = SafeArea(host);
        Assert.Equal(0f, panel.Box.AnchorMin.X);
        Assert.Equal(100f / 2340f, panel.Box.AnchorMin.Y, 5);
        Assert.Equal(2240f / 2340f, panel.Box.AnchorMax.Y, 5);
        // Back has its pivot at the top, so it moves up 100 and grows by both bands, 200, to cover
        // the whole screen height again.
        Assert.Equal(new Vector2(0, 100), back.Box.AnchoredPosition);
        Assert.Equal(new Vector2(0, 200), back.Box.SizeDelta);
        // The header's top edge rises by 100 and its height grows by the same amount, so its lower
        // edge stays put. The footer mirrors this downwards, from 150 to 250.
        Assert.Equal(new Vector2(0, 100), header.Box.AnchoredPosition);
        Assert.Equal(new Vector2(0, 300), header.Box.SizeDelta);
        Assert.Equal(new Vector2(0, -100), footer.Box.AnchoredPosition);
        Assert.Equal(new Vector2(0, 250), footer.Box.SizeDelta);
        Assert.Equal(2340f, back.Box.WorldBounds.Height, 2);
        Assert.Equal(0f, footer.Box.WorldBounds.Y, 2);
        Assert.Equal(2340f, header.Box.WorldBounds.Y + header.Box.WorldBounds.Height, 2);
    }

    [Fact]
    public void A_frozen_top_handles_only_the_bottom_band_and_a_stretcher_acts_once()
    {
        using var host = Host();
        var (back, header, _, _) = SafeArea(host, freezeTop: true);
        // With the top frozen, Back keeps its upper edge and grows by the bottom band alone. The
        // header touches no handled band and stays at 200.
        Assert.Equal(Vector2.Zero, back.Box.AnchoredPosition);
        Assert.Equal(new Vector2(0, 100), back.Box.SizeDelta);
        Assert.Equal(new Vector2(0, 200), header.Box.SizeDelta);
        // Switching the object off and on must not stretch it again; a second pass would make the
        // extra height 200.
        back.SetActive(false);
        host.Step();
        back.SetActive(true);
        host.Step(2);
        Assert.Equal(new Vector2(0, 100), back.Box.SizeDelta);
    }

    [Fact]
    public void A_safe_area_equal_to_the_screen_changes_nothing()
    {
        using var host = Host();
        var view = Screen().Child("Safe", s => s.Fill().Add<CanvasSafeAreaAdjuster>()
            .Child("Back", b => b.Fill().Add<CanvasSafeAreaStretcher>())).Instantiate();
        host.Step(3);
        var safe = view.Owner.FindChild("Safe")!;
        Assert.Equal(Vector2.Zero, safe.Box.AnchorMin);
        Assert.Equal(Vector2.One, safe.Box.AnchorMax);
        Assert.Equal(Vector2.Zero, safe.FindChild("Back")!.Box.SizeDelta);
        // The stretcher counts as initialized even though there was no band to cover.
        Assert.True(safe.FindChild("Back")!.GetComponent<CanvasSafeAreaStretcher>()!.IsInitialized);
    }
}

internal static class PressExtensions
{
    /// <summary>
    /// Returns the press animation on the box's owner, not the owner itself. If the component is
    /// absent the result is null, and the failure appears where the caller first uses it.
    /// </summary>
    public static ButtonClickScaleAnimation GetComponentOwner(this LayoutBox box) =>
        box.Owner.GetComponent<ButtonClickScaleAnimation>()!;
}
