/*
 * Exercises ContextBehaviour, the view side of binding, which keeps handlers by name and attaches
 * them to whichever context is currently bound. A test builds a small scene in a HeadlessHost,
 * binds a context, changes that context, and reads what arrived in a RecordingBinder's Seen or a
 * Recorder's Lines. Scenes with binders are stepped before the first Bind. Many assertions look at
 * the handlers left on the old context as well as those on the new one, since a view has to take
 * back exactly what it attached.
 */
using Zuthrane.Engine;
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
namespace Zuthrane.Game.Tests.Framework;

public class ContextBehaviourTests
{
    /// <summary>
    /// Builds a view with one binder on "Title" and steps the host once, so callers get the pair
    /// still unbound but already started. The host stays the caller's to dispose.
    /// </summary>
    private static (ContextBehaviour View, RecordingBinder Title) TitleView(HeadlessHost host)
    {
        var view = ViewBuilder.Create("Screen")
            .Child("Title", t => t.Bind<RecordingBinder>("Title"))
            .Instantiate();
        host.Step();
        return (view, view.Owner.FindChild("Title")!.GetComponent<RecordingBinder>()!);
    }

    [Fact]
    public void A_binder_of_an_unbound_view_receives_nothing_until_Bind_then_the_current_value_once()
    {
        using var host = new HeadlessHost();
        var (view, title) = TitleView(host);
        Assert.Empty(title.Seen);
        var context = new ScreenContext();
        context.Title.Value = "Hello";
        view.Bind(context);
        // The title was set before Bind, so the binder gets "Hello" as its first and only value;
        // the later change adds exactly one more.
        Assert.Equal(new[] { "Hello" }, title.Seen);
        context.Title.Value = "Again";
        Assert.Equal(new[] { "Hello", "Again" }, title.Seen);
    }

    [Fact]
    public void Binding_the_same_context_twice_leaves_one_registration_of_each_handler()
    {
        using var host = new HeadlessHost();
        var (view, title) = TitleView(host);
        var context = new ScreenContext();
        view.Bind(context);
        view.Bind(context);
        // Drops the values delivered by the two Binds, so that what follows counts only the change
        // to "x".
        title.Seen.Clear();
        context.Title.Value = "x";
        Assert.Equal(new[] { "x" }, title.Seen);
        // A Bind that did not first take back the handlers of the previous one would leave two
        // entries here and deliver "x" twice.
        Assert.Single(context.Title.OnValueChangedEvent!.GetInvocationList());
    }

    [Fact]
    public void After_Unbind_the_old_context_reaches_nothing_and_a_new_context_is_shown()
    {
        using var host = new HeadlessHost();
        var (view, title) = TitleView(host);
        var old = new ScreenContext();
        view.Bind(old);
        view.Unbind();
        Assert.False(view.HasContext);
        old.Title.Value = "stale";
        var fresh = new ScreenContext();
        fresh.Title.Value = "fresh";
        view.Bind(fresh);
        // The first entry is the initial title delivered by binding the old context. "stale" is
        // missing because it was set after Unbind, and "fresh" comes from the new Bind.
        Assert.Equal(new[] { "", "fresh" }, title.Seen);
        Assert.Same(fresh, view.BindContext);
    }

    [Fact]
    public void Registrations_made_while_bound_reach_the_context_at_once_and_are_kept_for_the_next()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Screen").Instantiate();
        var first = new ScreenContext();
        first.Title.Value = "one";
        view.Bind(first);
        var seen = new List<object?>();
        // The view is already bound, so the handler gets "one" during registration; "two" then
        // comes from the next Bind, which shows that the view kept the handler.
        view.RegisterPropertyEvent("Title", seen.Add);
        var second = new ScreenContext();
        second.Title.Value = "two";
        view.Bind(second);
        Assert.Equal(new object?[] { "one", "two" }, seen);
        // This seen.Add is a new delegate, but delegates with the same target and method are
        // equal, so it matches the one registered earlier. "three" therefore never arrives and the
        // count stays at 2.
        view.UnregisterPropertyEvent("Title", seen.Add);
        second.Title.Value = "three";
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void A_second_collection_event_under_a_known_name_takes_effect_from_the_next_Bind()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Screen").Instantiate();
        var context = new ScreenContext();
        view.Bind(context);
        var first = new CollectionTests.Recorder();
        var second = new CollectionTests.Recorder();
        // The first event under a name is attached to the bound context at once and gets the
        // replay of the still empty list, a lone "clear".
        view.RegisterCollectionEvent("Items", first.Event);
        // "Items" is already known to the view, so this event only joins the kept one. It hears
        // nothing of the Add below until Bind runs again and replays the list as "clear" and "add
        // a".
        view.RegisterCollectionEvent("Items", second.Event);
        context.Items.Add(new ItemContext("a"));
        Assert.Equal(new[] { "clear", "add a" }, first.Lines);
        Assert.Empty(second.Lines);
        view.Bind(context);
        Assert.Equal(new[] { "clear", "add a" }, second.Lines);
        context.Items.Clear();
        Assert.Equal("clear", first.Lines[^1]);
        Assert.Equal("clear", second.Lines[^1]);
    }

    /// <summary>
    /// Without the rebind, the context holds only the first event while the view keeps both joined;
    /// with it, the context holds both. Unbind has to leave nothing behind in either case.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collection_event_joining_a_bound_name_is_taken_back_whole_by_Unbind(bool rebindFirst)
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Screen").Instantiate();
        var context = new ScreenContext();
        view.Bind(context);
        var first = new CollectionTests.Recorder();
        var second = new CollectionTests.Recorder();
        view.RegisterCollectionEvent("Items", first.Event);
        view.RegisterCollectionEvent("Items", second.Event);
        if (rebindFirst)
        {
            view.Bind(context);
            first.Lines.Clear();
            second.Lines.Clear();
            context.Items.Add(new ItemContext("a"));
            Assert.Equal(new[] { "add a" }, first.Lines);
            Assert.Equal(new[] { "add a" }, second.Lines);
        }

        // What is subtracted must match what was attached. Removing a joined pair of delegates
        // from a list that holds only the first finds no match and removes nothing, which would
        // leave the first recorder listening.
        view.Unbind();
        first.Lines.Clear();
        second.Lines.Clear();
        context.Items.Add(new ItemContext("b"));

        // Both records were emptied after Unbind, so any line here would come from a handler still
        // attached to the context.
        Assert.Empty(first.Lines);
        Assert.Empty(second.Lines);
    }

    [Fact]
    public void Unregistering_one_of_two_collection_events_of_a_name_keeps_the_other_bound_until_Unbind()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Screen").Instantiate();
        var context = new ScreenContext();
        var first = new CollectionTests.Recorder();
        var second = new CollectionTests.Recorder();
        view.RegisterCollectionEvent("Items", first.Event);
        view.RegisterCollectionEvent("Items", second.Event);
        view.Bind(context);

        // Done while bound, so it must take the first event off the context itself as well as out
        // of the view's kept pair.
        view.UnregisterCollectionEvent("Items", first.Event);
        first.Lines.Clear();
        second.Lines.Clear();
        context.Items.Add(new ItemContext("a"));
        Assert.Empty(first.Lines);
        Assert.Equal(new[] { "add a" }, second.Lines);

        view.Unbind();
        context.Items.Add(new ItemContext("b"));
        // Still the single line from before Unbind: what remained of the pair was taken back too,
        // and "b" went unheard.
        Assert.Equal(new[] { "add a" }, second.Lines);
    }

    [Fact]
    public void Event_registrations_follow_the_bound_context_and_Invoke_is_false_while_unbound()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Screen").Instantiate();
        var runs = 0;
        view.RegisterEvent("Open", () => runs++);
        // The view keeps the handler but has no context to pass the call to, so nothing runs and
        // the answer is false.
        Assert.False(view.Invoke("Open"));
        var context = new ScreenContext();
        view.Bind(context);
        Assert.True(context.Invoke("Open"));
        view.Unbind();
        // The context still knows the event name after Unbind, hence true, but the view's handler
        // is gone and runs stays at 1.
        Assert.True(context.Invoke("Open"));
        Assert.Equal(1, runs);
    }

    [Fact]
    public void UnregisterEvent_of_a_name_never_kept_is_still_passed_to_the_bound_context()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Screen").Instantiate();
        var context = new ScreenContext();
        var direct = 0;
        Action handler = () => direct++;
        // Registered on the context directly, so the view has no record of "Close". Its
        // UnregisterEvent must still pass the request on, or the handler would run and direct
        // would be 1.
        context.RegisterEvent("Close", handler);
        view.Bind(context);
        view.UnregisterEvent("Close", handler);
        context.Invoke("Close");
        Assert.Equal(0, direct);
    }

    [Fact]
    public void OnChangeContext_is_called_after_every_Bind_also_with_none()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Screen").Instantiate();
        var seen = new List<IContext?>();
        view.OnChangeContext += seen.Add;
        var context = new ScreenContext();
        view.Bind(context);
        view.Unbind();
        view.Bind(null);
        // Three calls give two entries: Unbind followed by Bind(null) tells listeners only once
        // that no context is left.
        Assert.Equal(new IContext?[] { context, null }, seen);
    }

    [Fact]
    public void Parent_searches_above_and_a_root_answers_what_was_written()
    {
        using var host = new HeadlessHost();
        var outer = ViewBuilder.Create("Outer").Child("Inner", i => i.Context()).Instantiate();
        var inner = outer.Owner.FindChild("Inner")!.GetComponent<ContextBehaviour>()!;
        Assert.Same(outer, inner.Parent);
        // With no context above it, a root answers null until a parent is written, and then gives
        // back what was written.
        Assert.Null(outer.Parent);
        var written = new ScreenContext();
        outer.Parent = written;
        Assert.Same(written, outer.Parent);
        // The write does not show, because the search upwards finds outer first and that result
        // wins over a written parent.
        inner.Parent = written;
        Assert.Same(outer, inner.Parent);
    }

    [Fact]
    public void A_context_binder_shows_the_context_held_in_a_property_and_follows_it()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Screen")
            .Child("Detail", d => d.SubContext("Detail").Child("Name", n => n.Bind<RecordingBinder>("Name")))
            .Instantiate();
        host.Step(2);
        var detail = view.Owner.FindChild("Detail")!.GetComponent<ContextBehaviour>()!;
        var name = view.Owner.FindChild("Detail/Name")!.GetComponent<RecordingBinder>()!;
        var changes = new List<IContext?>();
        // Attached before the outer view is bound, so it counts all three changes of the inner
        // context: first, second and null.
        detail.OnChangeContext += changes.Add;
        var context = new ScreenContext();
        var first = new ItemContext("first");
        context.Detail.Value = first;
        view.Bind(context);
        Assert.Same(first, detail.BindContext);
        context.Detail.Value = new ItemContext("second");
        context.Detail.Value = null;
        Assert.False(detail.HasContext);
        // Setting Detail to null unbinds the inner view without sending the name binder a value,
        // so there are three context changes but only two names.
        Assert.Equal(new[] { "first", "second" }, name.Seen);
        Assert.Equal(3, changes.Count);
        Assert.Null(changes[^1]);
    }

    [Fact]
    public void Destroying_a_binder_removes_its_registration_from_the_view_and_the_context()
    {
        using var host = new HeadlessHost();
        var (view, title) = TitleView(host);
        var context = new ScreenContext();
        view.Bind(context);
        title.Owner.Destroy();
        host.Step();
        // An event whose last handler is removed becomes null, so this shows that the destroyed
        // binder was the only listener and is gone.
        Assert.Null(context.Title.OnValueChangedEvent);
        view.Bind(new ScreenContext());
        // The one entry dates from the first Bind; the second context delivered nothing because
        // the view had dropped the registration as well.
        Assert.Single(title.Seen);
    }

    [Fact]
    public void A_copy_of_a_bound_view_starts_unbound_with_its_own_registrations()
    {
        using var host = new HeadlessHost();
        var (view, _) = TitleView(host);
        var context = new ScreenContext();
        view.Bind(context);
        // Copied while the source is bound, to show that the copy takes over neither the context
        // nor the handlers attached to it.
        var copy = SceneObject.Instantiate(view.Owner).GetComponent<ContextBehaviour>()!;
        host.Step();
        Assert.False(copy.HasContext);
        var other = new ScreenContext();
        other.Title.Value = "copy";
        copy.Bind(other);
        var copyTitle = copy.Owner.FindChild("Title")!.GetComponent<RecordingBinder>()!;
        Assert.Equal(new[] { "copy" }, copyTitle.Seen);
        // Still one handler on the first context, the source's own: neither copying the view nor
        // binding the copy attached another there.
        Assert.Single(context.Title.OnValueChangedEvent!.GetInvocationList());
    }

    [Fact]
    public void A_wrong_kind_for_a_typed_binder_is_raised_to_whoever_changed_the_property()
    {
        using var host = new HeadlessHost();
        var (view, _) = TitleView(host);
        var context = new ScreenContext();
        view.Bind(context);
        // The cast to the untyped Property lets an int past the compiler. The exception comes out
        // of the assignment itself, so code that sets a property can meet a failure raised by the
        // binding.
        Assert.Throws<InvalidCastException>(() => ((Property)context.Title).Value = 5);
    }

    [Fact]
    public void A_name_the_context_lacks_is_logged_and_kept_for_a_later_context()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Screen")
            .Child("Name", n => n.Bind<RecordingBinder>("Name"))
            .Instantiate();
        host.Step();
        // Capture starts after the scene is built and stepped, so only lines logged by the Binds
        // can be in it.
        using var log = BindingLog.Capture();
        view.Bind(new ScreenContext());
        Assert.Equal(new[] { "Property Not Found : Name" }, log.Lines);
        // The binder's registration outlived the failed lookup, so a context that does have "Name"
        // delivers its value without registering again.
        view.Bind(new ItemContext("later"));
        Assert.Equal(new[] { "later" }, view.Owner.FindChild("Name")!.GetComponent<RecordingBinder>()!.Seen);
    }
}
