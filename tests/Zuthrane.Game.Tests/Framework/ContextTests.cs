/*
 * Exercises Context, which on construction collects its marked members and event methods into
 * tables by name, then serves lookups, registrations and invocations from them. The private nested
 * contexts each supply one shape of declaration, such as inherited, nested, duplicate or shared
 * names. Tests build one, then inspect its tables or attach handlers and call Invoke. Order
 * matters throughout: event methods are registered during construction, so they run before any
 * handler a test adds.
 */
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Tests.Framework;

public class ContextTests
{
    private class DialogContext : Context
    {
        [PropertyName]
        public Property<string> Title { get; } = new("");

        /// <summary>
        /// A field rather than a property, and named by the attribute, so it is found as "YES" and
        /// not under its member name.
        /// </summary>
        [PropertyName("YES")]
        public Property<string> Yes = new("Yes");

        [PropertyName]
        public Collection<IContext> Items { get; } = new();

        /// <summary>
        /// Carries no attribute, so it appears in none of the tables and serves only as the record
        /// of what ran.
        /// </summary>
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Registered as "SelectOK", the method name without its leading "On". Being private, it is
        /// not registered when a derived context is built.
        /// </summary>
        [EventMethod]
        private void OnSelectOK() => Calls.Add("ok");

        [EventMethod("Pick")]
        public void Choose(int index, string name) => Calls.Add($"pick {index} {name}");

        /// <summary>
        /// Returns a value to show that such a method is accepted; Invoke answers only with a bool,
        /// so the number does not reach the caller.
        /// </summary>
        [EventMethod]
        protected int OnCount() => Calls.Count;
    }

    private sealed class DerivedDialogContext : DialogContext
    {
        [PropertyName]
        public Property<int> Level { get; } = new();

        /// <summary>
        /// Takes the name of the base's private method. Only this one runs on a derived context, so
        /// Invoke("SelectOK") records "also ok" and no "ok".
        /// </summary>
        [EventMethod("SelectOK")]
        public void AlsoOk() => Calls.Add("also ok");
    }

    /// <summary>
    /// Not a Context, so its marked members are registered with the owner under the owner's member
    /// name and a dot: "Stats.Hp".
    /// </summary>
    private sealed class Stats
    {
        [PropertyName]
        public Property<int> Hp { get; } = new(10);
    }

    private sealed class NestedContext : Context
    {
        [PropertyName]
        public Stats Stats { get; } = new();

        /// <summary>
        /// A Context of its own, so its members stay in its own tables; the outer one only becomes
        /// its Parent.
        /// </summary>
        [PropertyName]
        public DialogContext Child { get; } = new();
    }

    /// <summary>
    /// Properties must have unique names within a context, so the constructor throws and the
    /// message quotes the name.
    /// </summary>
    private sealed class DuplicateContext : Context
    {
        [PropertyName("Name")]
        public Property<string> First { get; } = new("");

        [PropertyName("Name")]
        public Property<string> Second { get; } = new("");
    }

    /// <summary>
    /// Properties and events are kept in separate tables, so "Open" can stand for both without a
    /// clash.
    /// </summary>
    private sealed class SharedNameContext : Context
    {
        [PropertyName("Open")]
        public Property<bool> IsOpen { get; } = new();

        public int Opened;

        [EventMethod]
        public void OnOpen() => Opened++;
    }

    [Fact]
    public void Marked_members_and_event_methods_are_registered_under_their_names()
    {
        var context = new DialogContext();
        // Sorted before comparing, so the test does not depend on the order in which members are
        // found.
        Assert.Equal(new[] { "Title", "YES" }, context.Propertys.Keys.Order());
        Assert.Equal(new[] { "Items" }, context.Collections.Keys);
        Assert.Equal(new[] { "Count", "Pick", "SelectOK" }, context.EventProviders.Keys.Order());
        Assert.Same(context.Title, context.Propertys["Title"]);
    }

    [Fact]
    public void Derived_contexts_register_base_members_and_the_public_or_protected_base_event_methods()
    {
        var context = new DerivedDialogContext();
        Assert.Equal(new[] { "Level", "Title", "YES" }, context.Propertys.Keys.Order());
        Assert.Equal(new[] { "Count", "Pick", "SelectOK" }, context.EventProviders.Keys.Order());
        Assert.True(context.Invoke("SelectOK"));
        Assert.Equal(new[] { "also ok" }, context.Calls);
    }

    /// <summary>
    /// Unlike properties, event methods may share a name: both join one event and run in the order
    /// they were registered.
    /// </summary>
    private sealed class TwinContext : Context
    {
        public List<string> Calls { get; } = new();

        [EventMethod("Go")]
        public void First() => Calls.Add("first");

        [EventMethod("Go")]
        public void Second() => Calls.Add("second");
    }

    [Fact]
    public void Two_event_methods_with_one_name_both_run_in_registration_order()
    {
        var context = new TwinContext();
        context.RegisterEvent("Go", () => context.Calls.Add("view"));
        context.Invoke("Go");
        Assert.Equal(new[] { "first", "second", "view" }, context.Calls);
    }

    [Fact]
    public void Event_methods_receive_the_invocation_arguments()
    {
        var context = new DialogContext();
        Assert.True(context.Invoke("Pick", 3, "egg"));
        Assert.True(context.Invoke("Count"));
        Assert.Equal(new[] { "pick 3 egg" }, context.Calls);
    }

    [Fact]
    public void Nested_plain_objects_register_under_a_dotted_name_and_sub_contexts_get_a_parent()
    {
        var context = new NestedContext();
        Assert.Same(context.Stats.Hp, context.Propertys["Stats.Hp"]);
        Assert.Same(context, context.Child.Parent);
        Assert.DoesNotContain("Child.Title", context.Propertys.Keys);
        Assert.DoesNotContain("Child", context.Propertys.Keys);
    }

    [Fact]
    public void Two_members_with_one_binding_name_cannot_be_built()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new DuplicateContext());
        Assert.Contains("\"Name\"", error.Message);
    }

    [Fact]
    public void A_property_and_an_event_may_share_a_name()
    {
        var context = new SharedNameContext();
        context.Invoke("Open");
        Assert.Equal(1, context.Opened);
        Assert.Same(context.IsOpen, context.Propertys["Open"]);
    }

    [Fact]
    public void RegisterPropertyEvent_calls_only_the_new_handler_at_once_with_the_current_value()
    {
        var context = new DialogContext();
        var first = new List<object?>();
        var second = new List<object?>();
        context.RegisterPropertyEvent("Title", first.Add);
        context.Title.Value = "T";
        context.RegisterPropertyEvent("Title", second.Add);
        // The initial value came on registration and "T" from the change. There is no second "T",
        // so registering the second handler did not call the first again.
        Assert.Equal(new object?[] { "", "T" }, first);
        Assert.Equal(new object?[] { "T" }, second);
        context.UnregisterPropertyEvent("Title", first.Add);
        context.Title.Value = "U";
        Assert.Equal(2, first.Count);
        Assert.Equal(new object?[] { "T", "U" }, second);
    }

    [Fact]
    public void A_late_collection_subscriber_gets_a_clear_and_one_add_per_item_and_nobody_else_is_called()
    {
        var context = new DialogContext();
        var items = new[] { new Context(), new Context(), new Context() };
        var early = new CollectionTests.Recorder();
        context.RegisterCollectionEvent("Items", early.Event);
        foreach (var item in items)
        {
            context.Items.Add(item);
        }
        // Emptied so that any line found later in the early record could only come from the late
        // subscriber's replay.
        early.Lines.Clear();
        var late = new CollectionTests.Recorder();
        context.RegisterCollectionEvent("Items", late.Event);
        Assert.Equal(new[] { "clear", $"add {items[0]}", $"add {items[1]}", $"add {items[2]}" }, late.Lines);
        Assert.Empty(early.Lines);
        context.UnregisterCollectionEvent("Items", late.Event);
        context.Items.Clear();
        // Still the clear and three adds of the replay; the Clear above reached only the early
        // subscriber.
        Assert.Equal(4, late.Lines.Count);
        Assert.Equal(new[] { "clear" }, early.Lines);
    }

    /// <summary>
    /// Pairs each call with the exact line it logs. RegisterEvent has no case here because it
    /// creates a missing event instead of reporting it.
    /// </summary>
    public static TheoryData<Action<Context>, string> NotFoundCases() => new()
    {
        { c => c.GetProperty("Nope"), "Property Not Found : Nope" },
        { c => c.RegisterPropertyEvent("Nope", _ => { }), "Property Not Found : Nope" },
        { c => c.UnregisterPropertyEvent("Nope", _ => { }), "Property Not Found : Nope" },
        { c => c.GetCollection("Nope"), "Collection Not Found : Nope" },
        { c => c.RegisterCollectionEvent("Nope", new CollectionEvent()), "Collection Not Found : Nope" },
        { c => c.GetEventProvider("Nope"), "Event Not Found : Nope" },
    };

    [Theory]
    [MemberData(nameof(NotFoundCases))]
    public void Unknown_names_log_one_line_and_do_nothing_else(Action<Context> lookup, string line)
    {
        var context = new DialogContext();
        using var log = BindingLog.Capture();
        lookup(context);
        // Comparing the whole list also shows that a lookup does not log twice, and reaching this
        // point shows that it does not throw.
        Assert.Equal(new[] { line }, log.Lines);
    }

    [Fact]
    public void Invoke_reports_whether_the_event_exists_and_RegisterEvent_creates_it_silently()
    {
        var context = new Context();
        using var log = BindingLog.Capture();
        Assert.False(context.Invoke("Open"));
        context.RegisterEvent("Open", () => { });
        context.UnregisterEvent("Close", () => { });
        Assert.True(context.Invoke("Open"));
        // Removes the only handler but leaves the event in place. Invoke still returns true, so
        // true means that the name is known, not that something ran.
        context.EventProviders["Open"].UnregistEvent(context.EventProviders["Open"].ProvideEvents[0]);
        Assert.True(context.Invoke("Open"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void View_handlers_registered_later_run_after_the_event_methods()
    {
        var context = new DialogContext();
        context.RegisterEvent("SelectOK", () => context.Calls.Add("view"));
        context.Invoke("SelectOK");
        Assert.Equal(new[] { "ok", "view" }, context.Calls);
    }

    [Fact]
    public void A_mismatched_argument_list_fails_the_invocation_and_stops_later_handlers()
    {
        var context = new Context();
        var reached = new List<string>();
        context.RegisterEvent<int>("Pick", i => reached.Add($"int {i}"));
        context.RegisterEvent("Pick", () => reached.Add("none"));
        // The int handler is registered first and rejects a string, a long (3L is not narrowed to
        // int) and a missing argument, so the parameterless handler behind it is not reached.
        Assert.Throws<ArgumentException>(() => context.Invoke("Pick", "three"));
        Assert.Throws<ArgumentException>(() => context.Invoke("Pick", 3L));
        Assert.Throws<ArgumentException>(() => context.Invoke("Pick"));
        Assert.Empty(reached);
        // With an int the first handler runs, then the parameterless one fails on the surplus
        // argument. Handlers that ran before a failure are not undone, so "int 3" stays.
        Assert.Throws<ArgumentException>(() => context.Invoke("Pick", 3));
        Assert.Equal(new[] { "int 3" }, reached);
    }

    [Fact]
    public void A_handlers_own_failure_reaches_the_caller_as_it_was_thrown()
    {
        var context = new Context();
        context.RegisterEvent<string, int>("Pick", (name, count) => throw new InvalidOperationException($"{name} x{count}"));
        // Assert.Throws needs the exact type, so this would fail if the exception arrived wrapped
        // in a TargetInvocationException, as reflection calls do by default.
        var thrown = Assert.Throws<InvalidOperationException>(() => context.Invoke("Pick", "egg", 2));
        Assert.Equal("egg x2", thrown.Message);
    }

    [Fact]
    public void Typed_and_untyped_forms_are_one_registration()
    {
        var context = new Context();
        var count = 0;
        Action<string> handler = _ => count++;
        context.RegisterEvent("E", handler);
        // The cast selects the untyped overload, which must find the handler that the typed
        // overload stored; otherwise count would be 1.
        context.UnregisterEvent("E", (Delegate)handler);
        context.Invoke("E", "x");
        Assert.Equal(0, count);
    }

    [Fact]
    public void Registrations_made_during_an_invocation_take_effect_from_the_next()
    {
        var context = new Context();
        var calls = new List<string>();
        Action late = () => calls.Add("late");
        context.RegisterEvent("E", () =>
        {
            calls.Add("first");
            // Runs on each invocation, so "late" is added again every time. The first run adds one
            // that only the second calls; the copy added in the second is not heard in that run.
            context.RegisterEvent("E", late);
        });
        context.Invoke("E");
        Assert.Equal(new[] { "first" }, calls);
        context.Invoke("E");
        Assert.Equal(new[] { "first", "first", "late" }, calls);
    }

    [Fact]
    public void The_same_handler_registered_twice_runs_twice_and_one_removal_leaves_one()
    {
        var context = new Context();
        var count = 0;
        Action handler = () => count++;
        context.RegisterEvent("E", handler);
        context.RegisterEvent("E", handler);
        context.Invoke("E");
        context.UnregisterEvent("E", handler);
        context.Invoke("E");
        // Two calls from the first Invoke plus one from the second, after a single removal, make
        // 3.
        Assert.Equal(3, count);
    }
}
