/*
 * Drives binders, commands and triggers in a headless host: a test builds a small view, binds a
 * context to it, steps frames or sends input, and then reads the widget or the context. Property
 * values and raised events flow from context to widgets, while clicks, presses and typed text come
 * back as property values or as lines in ShopContext.Calls. The two sides are joined by name only,
 * so a string given to the builder must match a context member, and a mismatch is not caught at
 * compile time.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Framework.Binders;
namespace Zuthrane.Game.Tests.Framework;

public class WidgetBinderTests
{
    /// <summary>
    /// A command path names an event method without its On prefix, so "SelectItem" reaches
    /// OnSelectItem. Each event method appends a line to Calls, which lets tests check which events
    /// came, in what order and with what argument.
    /// </summary>
    private sealed class ShopContext : Context
    {
        [PropertyName]
        public Property<int> Level { get; } = new();

        /// <summary>
        /// Created without an initial value, unlike UserName; the absent-value test relies on that.
        /// </summary>
        [PropertyName]
        public Property<string> Note { get; } = new();

        /// <summary>
        /// Holds the end time as UTC ticks of 100 ns, the form in which the tests derive it from
        /// the host's clock.
        /// </summary>
        [PropertyName]
        public Property<ulong> EndAt { get; } = new();

        [PropertyName]
        public Property<TimeSpan> Left { get; } = new();

        [PropertyName]
        public Property<float> Volume { get; } = new();

        [PropertyName]
        public Property<string> UserName { get; } = new("");

        [PropertyName]
        public Collection<IContext> Items { get; } = new();

        public List<string> Calls { get; } = new();

        [EventMethod]
        public void OnSelectOK() => Calls.Add("ok");

        [EventMethod]
        public void OnSelectItem(ItemContext item) => Calls.Add("item " + item.Name.Value);

        [EventMethod]
        public void OnShortPress(ItemContext item) => Calls.Add("short");

        [EventMethod]
        public void OnLongPress(ItemContext item) => Calls.Add("long");

        /// <summary>
        /// Keeps at most two decimals, so 0 is logged as "progress 0" and a quarter as "progress
        /// 0.25". The short-press test tells the two forms apart.
        /// </summary>
        [EventMethod]
        public void OnProgress(float progress) => Calls.Add($"progress {progress:0.##}");
    }

    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        // Set before a view is built, so that positions such as At(100, 100, 200, 80) lie on the
        // screen.
        host.World.UI.ScreenSize = new Vector2(750f, 1334f);
        return host;
    }

    /// <summary>
    /// Paths given to the host start with this root name, as in "Shop/Ok", while FindChild paths
    /// are relative to the root.
    /// </summary>
    private static ViewBuilder Screen() => ViewBuilder.Create("Shop").Add<Canvas>().Fill();

    private static string TextAt(ContextBehaviour view, string path) =>
        view.Owner.FindChild(path)!.GetComponent<Label>()!.Text;

    [Fact]
    public void A_button_click_raises_the_event_method_through_real_pointer_input()
    {
        using var host = Host();
        var view = Screen().Child("Ok", ok => ok.At(100, 100, 200, 80).Button("SelectOK")).Instantiate();
        var context = new ShopContext();
        view.Bind(context);
        host.Step();
        host.Click("Shop/Ok");
        Assert.Equal(new[] { "ok" }, context.Calls);
    }

    [Fact]
    public void An_item_button_passes_its_item_context_up_to_the_screen()
    {
        using var host = Host();
        // The lambda describes one row of the list. A row is bound to its own ItemContext, but the
        // handler is on ShopContext, so IsPropagateToParent is needed for the event to climb there
        // with the item as its argument.
        var view = Screen()
            .Child("List", list => list.Fill().Collection("Items", item => item
                .At(0, 0, 750, 100)
                .Add<Image>().Add<Button>()
                .Command<ButtonClickContextEventCommand>("SelectItem", c => c.IsPropagateToParent = true)))
            .Instantiate();
        var context = new ShopContext();
        context.Items.Add(new ItemContext("gem pack"));
        view.Bind(context);
        host.Step();
        // Capture starts after the bind, so the empty log speaks for the click alone: passing the
        // event up reported no binding problem.
        using var log = BindingLog.Capture();
        host.Click("Shop/List/ListItem");
        Assert.Equal(new[] { "item gem pack" }, context.Calls);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// An empty format shows the bare number instead of an empty label.
    /// </summary>
    [Theory]
    [InlineData("Lv.{0}", 12, "Lv.12")]
    [InlineData("", 12, "12")]
    [InlineData("{0:N0} G", 12000, "12,000 G")]
    public void A_text_label_binder_formats_its_value(string format, int level, string shown)
    {
        using var host = Host();
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        // N0 takes its group separator from the current culture; the invariant one turns 12000
        // into 12,000, where German would give 12.000.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        try
        {
            var view = Screen().Child("Level", l => l.Label("Level", format)).Instantiate();
            host.Step();
            var context = new ShopContext();
            context.Level.Value = level;
            view.Bind(context);
            Assert.Equal(shown, TextAt(view, "Level"));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void A_text_label_binder_shows_nothing_for_an_absent_value()
    {
        using var host = Host();
        // The label starts as "old", so an empty text afterwards proves that the binder cleared it
        // and did not merely skip the absent value.
        var view = Screen().Child("Note", l => l.Add<Label>(x => x.Text = "old").Bind<TextLabelBinder>("Note")).Instantiate();
        host.Step();
        view.Bind(new ShopContext());
        Assert.Equal("", TextAt(view, "Note"));
    }

    [Fact]
    public void A_count_down_shows_the_hours_left_without_days_and_the_end_text_when_past()
    {
        using var host = Host();
        var view = Screen()
            .Child("Timer", t => t.Add<Label>().Bind<TimeCountDownBinder>("EndAt", b => b.EndText = "Ended"))
            .Instantiate();
        host.Step();
        var context = new ShopContext();
        var now = host.Clock.UtcNow;
        // One day, 2 hours, 5 minutes and half a second remain. The text must begin with 2h5m, so
        // the day is dropped and not turned into 26h. The half second is a margin: without it, the
        // frame stepped below would leave 2h4m59s.
        context.EndAt.Value = (ulong)(now + new TimeSpan(1, 2, 5, 0) + TimeSpan.FromSeconds(0.5)).Ticks;
        view.Bind(context);
        host.Step();
        Assert.StartsWith("2h5m", TextAt(view, "Timer"));
        // Now the time left is minus one minute, which must show EndText and not a negative time.
        context.EndAt.Value = (ulong)(now - TimeSpan.FromMinutes(1)).Ticks;
        host.Step();
        Assert.Equal("Ended", TextAt(view, "Timer"));
    }

    [Fact]
    public void A_count_down_changes_its_text_as_the_clock_moves()
    {
        using var host = Host();
        var view = Screen().Child("Timer", t => t.Add<Label>().Bind<TimeCountDownBinder>("EndAt")).Instantiate();
        host.Step();
        var context = new ShopContext();
        // The half second absorbs the frame time: after one step slightly less than 10.5 s remain,
        // shown as 10s, and three seconds later about 7.5 s, shown as 7s. Fractions are thus cut
        // off, not rounded up.
        context.EndAt.Value = (ulong)(host.Clock.UtcNow + TimeSpan.FromSeconds(10.5)).Ticks;
        view.Bind(context);
        host.Step();
        Assert.Equal("10s", TextAt(view, "Timer"));
        host.StepSeconds(3);
        Assert.Equal("7s", TextAt(view, "Timer"));
    }

    [Fact]
    public void A_time_span_binder_shows_every_part()
    {
        using var host = Host();
        var view = Screen().Child("Left", t => t.Add<Label>().Bind<TimeSpanBinder>("Left")).Instantiate();
        host.Step();
        var context = new ShopContext();
        // Zero parts stay visible here, whereas the count down drops leading ones and shows just
        // 10s.
        context.Left.Value = TimeSpan.FromMinutes(5);
        view.Bind(context);
        Assert.Equal("0h5m0s", TextAt(view, "Left"));
    }

    [Fact]
    public void A_slider_binder_goes_through_the_slider_limits()
    {
        using var host = Host();
        var view = Screen().Child("Volume", s => s.Slider("Volume", 0f, 1f)).Instantiate();
        host.Step();
        var context = new ShopContext();
        // 3 lies above the slider's maximum of 1, so the widget must end up at 1; a binder that
        // bypassed the limits would leave 3.
        context.Volume.Value = 3f;
        view.Bind(context);
        Assert.Equal(1f, view.Owner.FindChild("Volume")!.GetComponent<Slider>()!.Value);
    }

    [Fact]
    public void Text_typed_into_an_input_field_reaches_the_bound_context()
    {
        using var host = Host();
        var view = Screen().Child("Name", n => n.At(0, 0, 300, 60).InputField("UserName")).Instantiate();
        var context = new ShopContext();
        view.Bind(context);
        host.Step();
        // TypeText names no target, so the click has to pick the field first. The text then
        // travels from widget to context.
        host.Click("Shop/Name");
        host.TypeText("Aki");
        Assert.Equal("Aki", context.UserName.Value);
    }

    /// <summary>What a scroll view is to an item: the parent that takes the drag when the finger moves.</summary>
    private sealed class DragSurface : Component, Zuthrane.Engine.Input.IBeginDragHandler,
        Zuthrane.Engine.Input.IDragHandler, Zuthrane.Engine.Input.IEndDragHandler
    {
        public void OnBeginDrag(Zuthrane.Engine.Input.PointerEventData e)
        {
        }

        public void OnDrag(Zuthrane.Engine.Input.PointerEventData e)
        {
        }

        public void OnEndDrag(Zuthrane.Engine.Input.PointerEventData e)
        {
        }
    }

    /// <summary>
    /// Builds a screen whose Egg child has a context of its own. The press command starts from that
    /// ItemContext and climbs to the handlers on ShopContext through IsPropagateToParent.
    /// DragSurface sits on the parent to take over when a press becomes a drag.
    /// </summary>
    private static ContextBehaviour PressView(HeadlessHost host, ShopContext context)
    {
        var view = Screen()
            .Add<DragSurface>()
            .Child("Egg", egg => egg.At(100, 100, 200, 200).Context().Add<Image>()
                .Add<ButtonLongPressEventCommand>(c =>
                {
                    c.ShortPressPath = "ShortPress";
                    c.LongPressPath = "LongPress";
                    c.LongPressProgressPath = "Progress";
                    c.IsPropagateToParent = true;
                }))
            .Instantiate();
        view.Bind(context);
        // Egg is a separate binding point, so it gets its item by hand; the item is the argument
        // type that OnShortPress and OnLongPress expect.
        view.Owner.FindChild("Egg")!.GetComponent<ContextBehaviour>()!.Bind(new ItemContext("egg"));
        host.Step();
        return view;
    }

    [Fact]
    public void A_short_press_raises_the_short_event_and_ends_with_progress_zero()
    {
        using var host = Host();
        var context = new ShopContext();
        PressView(host, context);
        // 0.3 s counts as short and the 0.6 s of the next test as long, so the threshold must stay
        // between them.
        host.Hold("Shop/Egg", 0.3);
        Assert.Contains("short", context.Calls);
        Assert.DoesNotContain("long", context.Calls);
        Assert.Equal("progress 0", context.Calls[^1]);
        // The trailing point matches fractions only, so progress must have moved before the final
        // reset to 0.
        Assert.Contains(context.Calls, c => c.StartsWith("progress 0.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_long_press_raises_the_long_event_only()
    {
        using var host = Host();
        var context = new ShopContext();
        PressView(host, context);
        host.Hold("Shop/Egg", 0.6);
        Assert.Contains("long", context.Calls);
        Assert.DoesNotContain("short", context.Calls);
    }

    [Fact]
    public void A_press_that_turns_into_a_drag_raises_neither_and_logs_the_cancel()
    {
        using var host = Host();
        var context = new ShopContext();
        PressView(host, context);
        using var log = Log.Capture();
        // The pointer moves 120 units over three frames, enough to make the press a drag; the
        // command must then give up both events and log the text below exactly as spelled.
        host.Drag("Shop/Egg", new Vector2(120, 0), frames: 3);
        Assert.DoesNotContain("short", context.Calls);
        Assert.DoesNotContain("long", context.Calls);
        Assert.True(log.Contains("Press Cansel"));
    }

    private sealed class Speaker : Component
    {
        public List<string> Said { get; } = new();

        /// <summary>
        /// Found through MethodName, so a rename here breaks the trigger without a compile error.
        /// The event's arguments must fit these parameters in order.
        /// </summary>
        public void Say(string word, int times) => Said.Add($"{word} x{times}");
    }

    [Fact]
    public void A_value_event_trigger_calls_the_named_method_with_the_event_arguments()
    {
        using var host = Host();
        var view = Screen().Child("Voice", v => v.Add<Speaker>()
            .Trigger<ValueEventTrigger>("Speak", t => { t.ComponentType = typeof(Speaker); t.MethodName = "Say"; }))
            .Instantiate();
        var context = new ShopContext();
        view.Bind(context);
        context.Invoke("Speak", "hello", 2);
        Assert.Equal(new[] { "hello x2" }, view.Owner.FindChild("Voice")!.GetComponent<Speaker>()!.Said);
        // Unbinding must detach the trigger from the context, so the second Invoke reaches nobody
        // and Said keeps its single line.
        view.Unbind();
        context.Invoke("Speak", "again", 1);
        Assert.Single(view.Owner.FindChild("Voice")!.GetComponent<Speaker>()!.Said);
    }

    [Fact]
    public void A_typed_value_event_trigger_passes_its_argument_to_the_view_event()
    {
        using var host = Host();
        var view = Screen().Trigger<ValueEventTriggerInt>("Count").Instantiate();
        var seen = new List<int>();
        // This trigger calls no named method but hands its int to the listeners of InvokeEvent, so
        // the listener has to be added before the event is raised.
        view.Owner.GetComponent<ValueEventTriggerInt>()!.InvokeEvent.AddListener(seen.Add);
        var context = new ShopContext();
        view.Bind(context);
        context.Invoke("Count", 3);
        Assert.Equal(new[] { 3 }, seen);
    }

    [Fact]
    public void A_raw_image_setter_writes_its_raw_image()
    {
        using var host = Host();
        var view = Screen().Child("Photo", p => p.Add<RawImage>().Set<RawImageSetter>("Photo")).Instantiate();
        host.Step();
        var context = new PhotoContext();
        view.Bind(context);
        // The flow is reversed here: on bind, the view stores its own component in the context's
        // property, which starts out empty.
        Assert.Same(view.Owner.FindChild("Photo")!.GetComponent<RawImage>(), context.Photo.Value);
    }

    private sealed class PhotoContext : Context
    {
        [PropertyName]
        public Property<RawImage> Photo { get; } = new();
    }
}
