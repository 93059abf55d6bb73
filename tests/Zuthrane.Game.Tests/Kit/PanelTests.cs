/*
 * Drives several kinds of panel on a headless host and checks how Open and Close take them through
 * states, events, alpha, position and scale. Build places one 600 by 300 panel under a screen and
 * returns it before a frame has run, so a test steps the host to let the start hook apply
 * DefaultClose. A typical test then attaches a journal, requests a direction, checks what changed
 * at once, advances time and checks the end values. The journal and CurrentState are checked
 * separately because some kinds of panel reach a state without raising its event.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Framework.Kit.Panels;
using static Zuthrane.Game.Tests.Kit.KitTestBed;

namespace Zuthrane.Game.Tests.Kit;

public class PanelTests
{
    /// <summary>
    /// Collects, in call order, the event methods that the panel's commands reach. It declares
    /// handlers only; the Open and Close the trigger test calls on it are not declared here.
    /// </summary>
    private sealed class PanelContext : Context
    {
        public List<string> Calls { get; } = new();

        [EventMethod]
        public void OnOpened() => Calls.Add("opened");

        [EventMethod]
        public void OnClosed() => Calls.Add("closed");

        [EventMethod]
        public void OnOpening() => Calls.Add("opening");

        [EventMethod]
        public void OnClosing() => Calls.Add("closing");


    }

    /// <summary>
    /// The callback runs after CanvasGroup and T are added, so transitions it adds come later in
    /// component order and a position it sets replaces the 0, 0 placement. Nothing is stepped here:
    /// the caller must step the host or call TakeDefaultState to get the default state applied.
    /// </summary>
    private static (ContextBehaviour View, T Panel) Build<T>(Action<ViewBuilder>? panel = null, bool defaultClose = false)
        where T : UIBase, new()
    {
        var view = Screen().Child("Panel", p =>
        {
            p.At(0, 0, 600, 300).Add<CanvasGroup>().Add<T>(ui => ui.DefaultClose = defaultClose);
            panel?.Invoke(p);
        }).Instantiate();
        return (view, view.Owner.FindChild("Panel")!.GetComponent<T>()!);
    }

    [Fact]
    public void Without_transitions_a_panel_fades_in_and_out_in_a_fifth_of_a_second()
    {
        using var host = Host();
        var (_, panel) = Build<UIBase>();
        host.Step();
        var group = panel.CanvasGroup;
        Assert.Equal(UIBase.State.Opened, panel.CurrentState);
        Assert.True(group.Interactable);
        // Closing before the journal is attached keeps this Close out of it. The Open below then
        // interrupts a closing fade that has not had a frame to run.
        panel.Close();
        var journal = Journal(panel);
        panel.Open();
        // Open itself sets alpha to 0 and blocks input. State.Open means still opening,
        // State.Opened means finished.
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(UIBase.State.Open, panel.CurrentState);
        Assert.False(group.Interactable);
        Assert.Equal(new[] { "Open" }, journal);
        host.Step(3);
        Assert.InRange(group.Alpha, 0.1f, 0.99f);
        host.StepSeconds(0.25);
        Assert.Equal(new[] { "Open", "Opened" }, journal);
        Assert.Equal(1f, group.Alpha);
        Assert.True(group.Interactable);
        Assert.Equal(UIBase.State.Opened, panel.CurrentState);

        panel.Close();
        Assert.False(group.Interactable);
        Assert.Equal(UIBase.State.Close, panel.CurrentState);
        host.Step(3);
        Assert.InRange(group.Alpha, 0.01f, 0.9f);
        Assert.True(panel.Owner.ActiveSelf);
        host.StepSeconds(0.25);
        Assert.Equal(new[] { "Open", "Opened", "Close", "Closed" }, journal);
        // Alpha is back at 1 although the fade ran towards 0: a finished close deactivates the
        // panel and restores its alpha, so hiding rests on ActiveSelf and not on transparency.
        Assert.Equal(1f, group.Alpha);
        Assert.False(panel.Owner.ActiveSelf);
        Assert.Equal(UIBase.State.Closed, panel.CurrentState);
    }

    [Fact]
    public void Repeated_requests_of_the_same_direction_raise_their_event_once()
    {
        using var host = Host();
        var (_, panel) = Build<UIBase>(defaultClose: true);
        host.Step();
        var journal = Journal(panel);
        panel.Open();
        // This call comes while the panel is opening, the one after the 0.3 s wait when it is
        // already open; neither adds an entry.
        panel.Open();
        host.StepSeconds(0.3);
        panel.Open();
        panel.Close();
        panel.Close();
        host.StepSeconds(0.3);
        Assert.Equal(new[] { "Open", "Opened", "Close", "Closed" }, journal);
    }

    [Theory]
    [InlineData(true, false, UIBase.State.Closed)]
    [InlineData(false, true, UIBase.State.Opened)]
    public void The_start_hook_applies_the_default_close_without_events(bool defaultClose, bool active, UIBase.State state)
    {
        using var host = Host();
        var (_, panel) = Build<UIBase>(defaultClose: defaultClose);
        // The journal has to be attached before the first step, because the start hook runs in
        // that step and must leave it empty.
        var journal = Journal(panel);
        host.Step();
        Assert.Equal(active, panel.Owner.ActiveSelf);
        Assert.Equal(active, panel.CanvasGroup.Interactable);
        Assert.Equal(state, panel.CurrentState);
        Assert.Empty(journal);
    }

    [Fact]
    public void Closing_a_panel_that_is_inactive_raises_only_the_close_event_and_a_later_open_works()
    {
        using var host = Host();
        var (_, panel) = Build<UIBase>(defaultClose: true);
        host.Step();
        var journal = Journal(panel);
        // The start hook has already deactivated the panel, so no closing transition completes:
        // even after 0.5 s the state stays Close and does not become Closed.
        panel.Close();
        host.StepSeconds(0.5);
        Assert.Equal(new[] { "Close" }, journal);
        Assert.Equal(UIBase.State.Close, panel.CurrentState);
        panel.Open();
        host.StepSeconds(0.3);
        Assert.Equal(new[] { "Close", "Open", "Opened" }, journal);
        Assert.True(panel.Owner.ActiveSelf);
        Assert.True(panel.CanvasGroup.Interactable);
    }

    [Fact]
    public void A_panel_inactive_from_the_start_and_opened_before_its_start_hook_is_closed_again_by_it()
    {
        using var host = Host();
        // The object is inactive from the build, so the first step does not run its start hook.
        // Open activates it, and the hook then runs in the next step, applies DefaultClose and
        // hides the panel again without a Closed event.
        var view = Screen().Child("Panel", p => p.Inactive().Add<CanvasGroup>().Add<UIBase>(ui => ui.DefaultClose = true))
            .Instantiate();
        var panel = view.Owner.FindChild("Panel")!.GetComponent<UIBase>()!;
        host.Step();
        var journal = Journal(panel);
        panel.Open();
        host.Step();
        Assert.False(panel.Owner.ActiveSelf);
        Assert.Equal(UIBase.State.Closed, panel.CurrentState);
        Assert.Equal(new[] { "Open" }, journal);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_panel_built_late_takes_its_default_state_at_once_and_its_first_frame_keeps_an_opening(bool defaultClose, bool open)
    {
        using var host = Host();
        host.Step();
        var (_, panel) = Build<UIBase>(defaultClose: defaultClose);
        // Applies the default by direct call, with no frame in between. The first frame afterwards
        // must leave a requested opening alone, unlike the panel that starts inactive, whose late
        // start hook closes it.
        panel.TakeDefaultState();
        Assert.Equal(!defaultClose, panel.Owner.ActiveSelf);
        Assert.Equal(defaultClose ? UIBase.State.Closed : UIBase.State.Opened, panel.CurrentState);
        Assert.Equal(!defaultClose, panel.CanvasGroup.Interactable);
        if (open)
        {
            panel.Open();
        }
        host.StepSeconds(0.5);
        var shown = open || !defaultClose;
        Assert.Equal(shown, panel.Owner.ActiveSelf);
        Assert.Equal(shown ? UIBase.State.Opened : UIBase.State.Closed, panel.CurrentState);
        Assert.Equal(shown, panel.CanvasGroup.Interactable);
        Assert.Equal(1f, panel.CanvasGroup.Alpha);
    }

    [Fact]
    public void The_later_request_wins_when_the_other_direction_still_runs()
    {
        using var host = Host();
        var (_, panel) = Build<UIBase>(defaultClose: true);
        host.Step();
        panel.Open();
        host.Step(2);
        // The opening fade is only two steps old here. It must not finish later and bring the
        // panel back, so the wait of 0.5 s is longer than either fade.
        panel.Close();
        host.StepSeconds(0.5);
        Assert.False(panel.Owner.ActiveSelf);
        Assert.Equal(UIBase.State.Closed, panel.CurrentState);

        panel.Open();
        host.StepSeconds(0.3);
        panel.Close();
        host.Step(2);
        // The mirrored case: the abandoned close must neither deactivate the panel nor leave its
        // alpha or input half closed.
        panel.Open();
        host.StepSeconds(0.5);
        Assert.True(panel.Owner.ActiveSelf);
        Assert.Equal(UIBase.State.Opened, panel.CurrentState);
        Assert.Equal(1f, panel.CanvasGroup.Alpha);
        Assert.True(panel.CanvasGroup.Interactable);
    }

    [Fact]
    public void A_move_transition_slides_in_from_one_panel_width_to_the_right()
    {
        using var host = Host();
        var (_, panel) = Build<UIBase>(p => p.Layout(b => b.AnchoredPosition = new Vector2(50, 20))
            .Add<TransitionMove>(m => m.Mode = TransitionMode.In), defaultClose: true);
        host.Step();
        var journal = Journal(panel);
        panel.Open();
        // The start is the resting x of 50 plus the panel width of 600, so 650, with y unchanged.
        // The configured position is the target of the slide.
        Assert.Equal(new Vector2(650, 20), panel.Box.AnchoredPosition);
        host.StepSeconds(0.25);
        Assert.InRange(panel.Box.AnchoredPosition.X, 51f, 649f);
        host.StepSeconds(0.3);
        Assert.Equal(new Vector2(50, 20), panel.Box.AnchoredPosition);
        Assert.Equal(new[] { "Open", "Opened" }, journal);
        Assert.Equal(1f, panel.CanvasGroup.Alpha);
    }

    [Fact]
    public void A_horizontally_stretched_move_uses_its_rectangle_width_not_its_margin()
    {
        using var host = Host();
        var view = Screen().Child("Panel", p => p
            .Layout(b =>
            {
                // Anchors from 0 to 1 across the 750 wide screen with a SizeDelta of -50 give a
                // width of 700. The offset is direction times rectangle size: -1 * 700 = -700 and
                // 0.5 * 200 = 100. Taking SizeDelta.X as the width would give 50 instead.
                b.AnchorMin = new Vector2(0, 0);
                b.AnchorMax = new Vector2(1, 0);
                b.SizeDelta = new Vector2(-50, 200);
            })
            .Add<CanvasGroup>().Add<TransitionMove>(m => m.DirectionEnter = new Vector2(-1, 0.5f))).Instantiate();
        host.Step();
        var move = view.Owner.FindChild("Panel")!.GetComponent<TransitionMove>()!;
        Assert.Equal(new Vector2(-700, 100), move.GetOffset(move.DirectionEnter));
    }

    [Fact]
    public void A_fade_out_transition_runs_from_one_to_zero_and_the_closed_panel_is_reset_to_full_alpha()
    {
        using var host = Host();
        var (_, panel) = Build<UIBase>(p => p.Add<TransitionFade>(f => { f.Mode = TransitionMode.Out; f.Duration = 0.3f; }));
        host.Step();
        var journal = Journal(panel);
        // A leftover alpha of 0.5 shows that the fade out starts from 1 and not from the current
        // value.
        panel.CanvasGroup.Alpha = 0.5f;
        panel.Close();
        Assert.Equal(1f, panel.CanvasGroup.Alpha);
        host.StepSeconds(0.15);
        Assert.InRange(panel.CanvasGroup.Alpha, 0.05f, 0.95f);
        Assert.DoesNotContain("Closed", journal);
        host.StepSeconds(0.2);
        Assert.Equal(new[] { "Close", "Closed" }, journal);
        Assert.False(panel.Owner.ActiveSelf);
        Assert.Equal(1f, panel.CanvasGroup.Alpha);
    }

    [Fact]
    public void Only_the_first_transition_of_each_mode_is_used()
    {
        using var host = Host();
        // Component order decides: of the two In transitions the move was added first, so the
        // later fade is passed over.
        var (_, panel) = Build<UIBase>(p => p
            .Add<TransitionFade>(f => f.Mode = TransitionMode.Out)
            .Add<TransitionMove>(m => m.Mode = TransitionMode.In)
            .Add<TransitionFade>(f => f.Mode = TransitionMode.In));
        host.Step();
        Assert.IsType<TransitionMove>(panel.TransitionIn);
        Assert.IsType<TransitionFade>(panel.TransitionOut);
    }

    [Fact]
    public void Triggers_open_and_close_the_panel_and_commands_report_its_events_to_the_context()
    {
        using var host = Host();
        // Triggers carry requests from the context to the panel, and commands carry the panel's
        // events back: UIOpenCommand with "Opening" reaches OnOpening, UIOpenedCommand with
        // "Opened" reaches OnOpened.
        var view = Screen().Child("Panel", p => p.At(0, 0, 600, 300).Add<CanvasGroup>()
            .Add<UIBase>(ui => ui.DefaultClose = true)
            .Trigger<UIOpenDataTrigger>("Open").Trigger<UICloseDataTrigger>("Close")
            .Command<UIOpenCommand>("Opening").Command<UIOpenedCommand>("Opened")
            .Command<UICloseCommand>("Closing").Command<UIClosedCommand>("Closed")).Instantiate();
        var context = new PanelContext();
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        var panel = view.Owner.FindChild("Panel")!.GetComponent<UIBase>()!;
        context.Open();
        Assert.Equal(new[] { "opening" }, context.Calls);
        host.StepSeconds(0.3);
        Assert.True(panel.Owner.ActiveSelf);
        context.Close();
        host.StepSeconds(0.3);
        Assert.Equal(new[] { "opening", "opened", "closing", "closed" }, context.Calls);
        Assert.False(panel.Owner.ActiveSelf);
    }

    [Fact]
    public void A_side_window_opening_in_place_fades_without_moving_and_still_leaves_to_the_left()
    {
        using var host = Host();
        var (_, panel) = Build<UISideScrollWindow>(defaultClose: true);
        // Set before the first step and before Open. It replaces the slide from x 600 by a fade at
        // the resting place, while closing still slides one panel width to x -600.
        panel.IsOpenCenter = true;
        host.Step();
        var journal = Journal(panel);
        panel.Open();
        Assert.Equal(Vector2.Zero, panel.Box.AnchoredPosition);
        Assert.Equal(0f, panel.CanvasGroup.Alpha);
        host.StepSeconds(0.3);
        Assert.Equal(Vector2.Zero, panel.Box.AnchoredPosition);
        Assert.Equal(new[] { "Open", "Opened" }, journal);
        panel.Close();
        host.StepSeconds(0.3);
        Assert.Equal(new Vector2(-600, 0), panel.Box.AnchoredPosition);
        // This kind of window deactivates at the end of its close without raising Closed, and it
        // stays at -600 instead of returning to its resting place.
        Assert.Equal(new[] { "Open", "Opened", "Close" }, journal);
        Assert.False(panel.Owner.ActiveSelf);
    }

    [Fact]
    public void A_side_window_slides_in_from_the_right_by_its_width()
    {
        using var host = Host();
        var (_, panel) = Build<UISideScrollWindow>(defaultClose: true);
        host.Step();
        panel.Open();
        Assert.Equal(new Vector2(600, 0), panel.Box.AnchoredPosition);
        host.StepSeconds(0.3);
        Assert.Equal(Vector2.Zero, panel.Box.AnchoredPosition);
        Assert.Equal(UIBase.State.Opened, panel.CurrentState);
    }

    [Fact]
    public void An_egg_list_rises_by_its_height_to_its_resting_place()
    {
        using var host = Host();
        var (_, panel) = Build<UIEggList>(defaultClose: true);
        host.Step();
        var journal = Journal(panel);
        panel.Open();
        Assert.Equal(new Vector2(0, -300), panel.Box.AnchoredPosition);
        host.Step(3);
        Assert.InRange(panel.Box.AnchoredPosition.Y, -299f, -1f);
        host.StepSeconds(0.2);
        Assert.Equal(Vector2.Zero, panel.Box.AnchoredPosition);
        Assert.Equal(UIBase.State.Opened, panel.CurrentState);
        Assert.True(panel.CanvasGroup.Interactable);
        // The state is Opened and input is enabled, yet no Opened event was raised, so code that
        // waits for the end of this opening has to look at CurrentState.
        Assert.Equal(new[] { "Open" }, journal);
    }

    [Fact]
    public void A_grow_result_text_opens_and_closes_within_a_frame_without_opened_or_closed_events()
    {
        using var host = Host();
        var (_, panel) = Build<UIMonsterGrowResultText>(defaultClose: true);
        host.Step();
        var journal = Journal(panel);
        panel.Open();
        // One step is enough in either direction, so CurrentState shows the finished opening and
        // close while the journal holds just the two requests.
        host.Step();
        Assert.Equal(UIBase.State.Opened, panel.CurrentState);
        panel.Close();
        host.Step();
        Assert.Equal(UIBase.State.Closed, panel.CurrentState);
        Assert.False(panel.Owner.ActiveSelf);
        Assert.Equal(new[] { "Open", "Close" }, journal);
    }

    [Fact]
    public void A_scale_window_pops_in_every_time_it_is_activated()
    {
        using var host = Host();
        var (_, panel) = Build<UIScaleWindow>(defaultClose: true);
        host.Step();
        // The second round shows that reopening restarts the pop from 0.01 instead of keeping the
        // scale of 1. The 0.3 s after Close lets the closing finish first.
        for (var round = 0; round < 2; round++)
        {
            panel.Open();
            Assert.Equal(new Vector2(0.01f, 0.01f), panel.Box.LocalScale);
            host.StepSeconds(0.5);
            Assert.True(panel.Box.LocalScale.X > 1f, "back-out overshoots before it settles");
            host.StepSeconds(0.3);
            Assert.Equal(Vector2.One, panel.Box.LocalScale);
            panel.Close();
            host.StepSeconds(0.3);
        }
    }

    [Fact]
    public void A_monster_result_slides_in_from_the_screen_edge_to_x_zero()
    {
        using var host = Host();
        // The configured x of 40 plays no part in the slide, which starts at 750, the screen
        // width, and ends at 0. The y of 70 is kept.
        var (_, panel) = Build<UIMonsterResult>(p => p.Layout(b => b.AnchoredPosition = new Vector2(40, 70)), defaultClose: true);
        host.Step();
        panel.Open();
        Assert.Equal(new Vector2(750, 70), panel.Box.AnchoredPosition);
        host.StepSeconds(0.15);
        Assert.InRange(panel.Box.AnchoredPosition.X, 300f, 450f);
        host.StepSeconds(0.2);
        Assert.Equal(new Vector2(0, 70), panel.Box.AnchoredPosition);
    }
}
