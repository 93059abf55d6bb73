/*
 * Checks which objects receive pointer, drag, wheel and key input, and in what order. Probe
 * components write each callback as "name:event" into one list, and the tests compare that list
 * after the Host, or UI.Events directly, has played a gesture. A probed object also needs an
 * Image, since the pointer finds objects through their graphics. Boxes are built first and the
 * Host is stepped before most gestures.
 */
using System.Numerics;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.UI;

namespace Zuthrane.Engine.Tests.UI;

public sealed class PointerTests : UITestBase
{
    /// <summary>Writes every pointer event it receives to a shared log.</summary>
    private sealed class Probe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
        IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, ILongPressHandler, IScrollHandler
    {
        public List<string> Log = new();

        /// <summary>
        /// The owner's name goes in front so that entries from several probes sharing one list can
        /// be told apart and their order compared.
        /// </summary>
        private void Write(string what) => Log.Add($"{Name}:{what}");

        public void OnPointerDown(PointerEventData e) => Write("down");
        public void OnPointerUp(PointerEventData e) => Write("up");
        /// <summary>
        /// The click count is part of the entry, which lets a test tell a first click from a double
        /// click by text alone.
        /// </summary>
        public void OnPointerClick(PointerEventData e) => Write($"click{e.ClickCount}");
        public void OnPointerEnter(PointerEventData e) => Write("enter");
        public void OnPointerExit(PointerEventData e) => Write("exit");
        public void OnBeginDrag(PointerEventData e) => Write("begin");
        public void OnDrag(PointerEventData e) => Write("drag");
        public void OnEndDrag(PointerEventData e) => Write("end");
        public void OnDrop(PointerEventData e) => Write("drop");
        public void OnLongPress(PointerEventData e) => Write("long");
        public void OnScroll(PointerEventData e) => Write($"scroll{e.ScrollDelta.Y}");
    }

    /// <summary>
    /// Has no drag, drop or long-press handlers, so a press that moves away is logged purely as
    /// press, hover and release.
    /// </summary>
    private sealed class ClickProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Log = new();

        public void OnPointerDown(PointerEventData e) => Log.Add($"{Name}:down");
        public void OnPointerUp(PointerEventData e) => Log.Add($"{Name}:up");
        public void OnPointerClick(PointerEventData e) => Log.Add($"{Name}:click");
        public void OnPointerEnter(PointerEventData e) => Log.Add($"{Name}:enter");
        public void OnPointerExit(PointerEventData e) => Log.Add($"{Name}:exit");
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the log starts empty every time.
    /// </summary>
    private readonly List<string> _log = new();

    /// <summary>
    /// Makes an object hittable with an Image, then swaps the probe's own list for the shared one.
    /// The swap must come before any input, or early events would go to a list nobody reads.
    /// </summary>
    private Probe ProbeOn(SceneObject o)
    {
        Add<Image>(o);
        var p = Add<Probe>(o);
        p.Log = _log;
        return p;
    }

    [Fact]
    public void A_click_is_enter_down_up_click_and_a_double_click_counts_two()
    {
        ProbeOn(At("button", Canvas.Owner, 100f, 100f, 100f, 100f));
        Host.Step();
        Host.Click("Canvas/button");
        Assert.Equal(["button:enter", "button:down", "button:up", "button:click1"], _log);
        // The log is cleared but the pointer stays over the button, so the second click brings no
        // new enter event.
        _log.Clear();
        Host.Click("Canvas/button");
        Assert.Equal(["button:down", "button:up", "button:click2"], _log);
        _log.Clear();
        // A second's pause ends the double-click window, and the count starts again at 1.
        Host.StepSeconds(1);
        Host.Click("Canvas/button");
        Assert.Contains("button:click1", _log);
    }

    [Fact]
    public void Releasing_elsewhere_is_no_click_and_moving_away_exits()
    {
        foreach (var o in new[] { At("a", Canvas.Owner, 0f, 0f, 100f, 100f), At("b", Canvas.Owner, 200f, 0f, 100f, 100f) })
        {
            Add<Image>(o);
            Add<ClickProbe>(o).Log = _log;
        }
        var events = UI.Events;
        events.PointerDown(new Vector2(50f, 50f));
        events.PointerUp(new Vector2(250f, 50f));
        Host.Step();
        // The release lies over b, yet the up event goes to a, the object that was pressed. The
        // hover change is reported before it, and neither object gets a click.
        Assert.Equal(["a:enter", "a:down", "a:exit", "b:enter", "a:up"], _log);
    }

    [Fact]
    public void Handlers_are_found_in_the_parents_of_the_object_hit()
    {
        var button = At("button", Canvas.Owner, 0f, 0f, 200f, 100f);
        ProbeOn(button);
        // The icon has a graphic but no handler, so it takes the hit and the click has to climb to
        // its parent.
        var icon = At("icon", button, 10f, 10f, 20f, 20f);
        Add<Image>(icon);
        Host.Step();
        Host.Click("Canvas/button/icon");
        Assert.Contains("button:click1", _log);
    }

    [Fact]
    public void A_drag_runs_begin_drag_end_and_drops_on_what_is_under_the_pointer()
    {
        ProbeOn(At("source", Canvas.Owner, 0f, 0f, 100f, 100f));
        var slot = At("slot", Canvas.Owner, 300f, 0f, 100f, 100f);
        var slotProbe = ProbeOn(slot);
        Host.Step();
        // Source and slot are equal in size and 300 units apart, so a drag of 300 ends on the slot
        // from whatever point of the source it starts.
        Host.Drag("Canvas/source", new Vector2(300f, 0f), frames: 6);
        // Joined just to serve as the message if the order check below fails.
        var log = string.Join(",", _log);
        Assert.Equal("source:enter,source:down,source:begin,source:drag", string.Join(",", _log.Take(4)));
        Assert.Contains("slot:drop", _log);
        Assert.Equal("source:end", _log[^1]);
        Assert.DoesNotContain("source:click1", _log);
        // The pressed object is the drag object, so its release comes with the end of the drag.
        Assert.True(_log.IndexOf("source:up") < _log.IndexOf("slot:drop"), log);
        // One drag event per frame of movement, including the frame in which the drag begins.
        Assert.Equal(6, _log.Count(x => x == "source:drag"));
    }

    [Fact]
    public void A_small_movement_under_the_drag_threshold_still_clicks()
    {
        ProbeOn(At("button", Canvas.Owner, 0f, 0f, 100f, 100f));
        Host.Step();
        // The diagonal of (5, 5) is about 7.1 long, short enough to stay below the drag threshold,
        // so the press still counts as a click.
        Host.Drag("Canvas/button", new Vector2(5f, 5f), frames: 2);
        Assert.DoesNotContain("button:begin", _log);
        Assert.Contains("button:click1", _log);
    }

    [Fact]
    public void Dragging_a_button_inside_a_scroll_view_hands_the_drag_to_the_view_and_cancels_the_click()
    {
        var view = At("view", Canvas.Owner, 0f, 0f, 300f, 300f);
        ProbeOn(view);
        var button = At("item", view, 0f, 0f, 300f, 100f);
        var clicks = 0;
        Add<Image>(button);
        // The Button takes the press but does not handle drags, so the drag goes to the nearest
        // parent that does, here the probe on the view.
        Add<Button>(button).OnClick.AddListener(() => clicks++);
        Host.Step();
        Host.Drag("Canvas/view/item", new Vector2(0f, 100f), frames: 5);
        Assert.Equal(0, clicks);
        Assert.Contains("view:begin", _log);
        Assert.Contains("view:end", _log);
        Assert.False(Add<Button>(At("probe", Canvas.Owner, 900f, 0f, 1f, 1f)).IsPointerDown);
        // Losing the press to the view must also clear the button's pressed flag, or it would go
        // on looking held down after the drag.
        Assert.False(button.GetComponent<Button>()!.IsPointerDown);
    }

    [Fact]
    public void Holding_still_fires_a_long_press_once_and_moving_cancels_it()
    {
        ProbeOn(At("egg", Canvas.Owner, 0f, 0f, 100f, 100f));
        Host.Step();
        // 0.3 seconds is too short and 1.0 second is long enough, so the long-press delay has to
        // lie between the two.
        Host.Hold("Canvas/egg", 0.3);
        Assert.DoesNotContain("egg:long", _log);
        _log.Clear();
        Host.Hold("Canvas/egg", 1.0);
        Assert.Equal(1, _log.Count(x => x == "egg:long"));
        // The long press fires while the pointer is still down, not on release.
        Assert.True(_log.IndexOf("egg:long") < _log.IndexOf("egg:up"));
        _log.Clear();
        // Spread over 30 frames, this press lasts a while as well, but the movement turns it into
        // a drag and rules out the long press.
        Host.Drag("Canvas/egg", new Vector2(40f, 0f), frames: 30, release: true);
        Assert.DoesNotContain("egg:long", _log);
    }

    [Fact]
    public void Wheel_goes_to_the_scroll_handler_under_the_pointer()
    {
        ProbeOn(At("list", Canvas.Owner, 0f, 0f, 100f, 100f));
        Host.Step();
        Host.Scroll("Canvas/list", 2f);
        Assert.Contains("list:scroll2", _log);
    }

    [Fact]
    public void Pressing_a_control_selects_it_and_pressing_nothing_clears_the_selection()
    {
        var button = Add<Button>(At("button", Canvas.Owner, 0f, 0f, 100f, 100f));
        Add<Image>(button.Owner);
        var plain = At("plain", Canvas.Owner, 200f, 0f, 100f, 100f);
        // The plain object can be hit but has nothing selectable on it; pressing it therefore
        // clears the selection rather than moving it.
        Add<Image>(plain);
        Host.Step();
        Host.Click("Canvas/button");
        Assert.Same(button.Owner, UI.Events.Selected);
        Assert.Equal(SelectionState.Selected, button.State);
        Host.Click("Canvas/plain");
        Assert.Null(UI.Events.Selected);
        Assert.Equal(SelectionState.Normal, button.State);
    }

    [Fact]
    public void Escape_is_the_back_key_unless_a_focused_field_uses_it()
    {
        var backs = 0;
        UI.Events.Back += () => backs++;
        var watcher = Add<KeyWatcher>(new SceneObject("watcher"));
        Host.Step();
        Host.PressKey(Key.Escape);
        Assert.Equal(1, backs);
        // The watcher polls during its update, which shows that the flag is up while components
        // run in the same frame as the key press.
        Assert.True(watcher.SawBack);
        Host.Step();
        Assert.False(UI.Events.BackPressed); // only until the next frame

        var field = Add<InputField>(At("field", Canvas.Owner, 0f, 0f, 300f, 60f));
        Add<Image>(field.Owner);
        Host.Step();
        Host.Click("Canvas/field");
        Assert.True(field.IsFocused);
        // The focused field uses up this key press to drop its focus, so the back count stays at
        // 1. With the focus gone, the next press counts as back again.
        Host.PressKey(Key.Escape);
        Assert.Equal(1, backs);
        Assert.False(field.IsFocused);
        Host.PressKey(Key.Escape);
        Assert.Equal(2, backs);
    }

    private sealed class KeyWatcher : Component
    {
        /// <summary>
        /// Latches to true, because the back flag is gone by the next frame and the test looks
        /// after the step has finished.
        /// </summary>
        public bool SawBack;

        protected override void OnUpdate()
        {
            if (World.UI.Events.BackPressed && World.UI.Events.GetKeyDown(Key.Escape)) SawBack = true;
        }
    }
}
