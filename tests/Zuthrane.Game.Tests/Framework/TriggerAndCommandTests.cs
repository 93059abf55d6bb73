/*
 * Tests how named events travel between contexts and the components under a view. Triggers go one
 * way: invoking an event on a context runs the triggers registered for its name. Commands go the
 * other: a click or a direct Execute looks up the command's path on the bound context and runs the
 * matching event method or handler, or logs a warning when there is none. Most tests build a view
 * with ViewBuilder, bind a context to it, fire an event from one side and check the effect on the
 * other.
 */
using Zuthrane.Engine;
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Tests.Framework;

public class TriggerAndCommandTests
{
    [Fact]
    public void A_trigger_made_under_an_unbound_view_reacts_after_Bind_and_not_after_Unbind()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Dialog").Trigger<CountingTrigger>("Open").Instantiate();
        var trigger = view.Owner.GetComponent<CountingTrigger>()!;
        var context = new ScreenContext();
        // Nothing has registered "Open" while the view is unbound, so Invoke reports that it found
        // no such event.
        Assert.False(context.Invoke("Open"));
        view.Bind(context);
        Assert.True(context.Invoke("Open"));
        Assert.Equal(1, trigger.Count);
        view.Unbind();
        // The result is not checked, because only the count matters: the trigger no longer reacts
        // once its view is unbound.
        context.Invoke("Open");
        Assert.Equal(1, trigger.Count);
    }

    [Fact]
    public void Destroying_a_trigger_leaves_the_event_but_runs_nothing_of_it()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Dialog").Child("Panel", p => p.Trigger<CountingTrigger>("Open")).Instantiate();
        var panel = view.Owner.FindChild("Panel")!;
        var trigger = panel.GetComponent<CountingTrigger>()!;
        var context = new ScreenContext();
        view.Bind(context);
        panel.Destroy();
        host.Step();
        // Invoke still returns true although its only trigger is gone. A true result means the
        // name is known, not that something ran.
        Assert.True(context.Invoke("Open"));
        Assert.Equal(0, trigger.Count);
    }

    [Fact]
    public void Typed_triggers_take_their_arguments_and_a_list_that_does_not_fit_fails_the_invocation()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Dialog")
            .Trigger<IntTrigger>("Play")
            .Trigger<PairTrigger>("Pair")
            .Instantiate();
        var context = new ScreenContext();
        view.Bind(context);
        context.Invoke("Play", 4);
        context.Invoke("Pair", "a", 1);
        Assert.Equal(new[] { 4 }, view.Owner.GetComponent<IntTrigger>()!.Seen);
        Assert.Equal(new[] { "a1" }, view.Owner.GetComponent<PairTrigger>()!.Seen);
        // The number of arguments has to match the trigger: "Play" needs one and "Pair" two. A
        // mismatch reaches the caller as an exception and is not skipped quietly.
        Assert.Throws<ArgumentException>(() => context.Invoke("Play"));
        Assert.Throws<ArgumentException>(() => context.Invoke("Pair", "a"));
    }

    [Fact]
    public void The_argument_free_form_of_typed_triggers_is_not_supported()
    {
        // Called on a bare trigger without view or host, as the call throws before it needs
        // either. The message is compared whole, so its spelling is part of the test.
        var one = Assert.Throws<NotSupportedException>(() => new IntTrigger().OnInvoke());
        Assert.Equal("OnInvoke() is not supportd. Override OnInvoke(T1 arg1) instead of this.", one.Message);
        var two = Assert.Throws<NotSupportedException>(() => new PairTrigger().OnInvoke());
        Assert.Equal("OnInvoke() is not supportd. Override OnInvoke(T1 arg1, T2 arg2) instead of this.", two.Message);
    }

    [Fact]
    public void Init_registers_again_with_the_context_now_above()
    {
        using var host = new HeadlessHost();
        var first = ViewBuilder.Create("First").Child("Panel", p => p.Trigger<CountingTrigger>("Open")).Instantiate();
        var second = ViewBuilder.Create("Second").Instantiate();
        var panel = first.Owner.FindChild("Panel")!;
        var trigger = panel.GetComponent<CountingTrigger>()!;
        // Moving the object does not move the registration. The trigger stays tied to where it was
        // instantiated, so binding the new parent has no effect on it yet.
        panel.SetParent(second.Owner);
        var context = new ScreenContext();
        second.Bind(context);
        context.Invoke("Open");
        Assert.Equal(0, trigger.Count);
        // Looks up the context above the trigger again, now that of the second view. The count
        // reaches exactly 1 after the next bind, so binding the same context twice does not
        // register the trigger twice.
        trigger.Init();
        second.Bind(context);
        context.Invoke("Open");
        Assert.Equal(1, trigger.Count);
    }

    [Fact]
    public void A_propagating_trigger_listens_on_every_context_of_its_chain()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Screen")
            .Child("Item", i => i.Context().Trigger<CountingTrigger>("Open", t => t.IsPropagateToParent = true))
            .Instantiate();
        var item = view.Owner.FindChild("Item")!.GetComponent<ContextBehaviour>()!;
        var trigger = item.Owner.GetComponent<CountingTrigger>()!;
        var screen = new ScreenContext();
        var itemContext = new ItemContext();
        view.Bind(screen);
        item.Bind(itemContext);
        // Each context is invoked on its own, and the trigger answers once to each: 1 + 1 = 2.
        // Without the propagate flag it would listen to the nearest context only.
        itemContext.Invoke("Open");
        screen.Invoke("Open");
        Assert.Equal(2, trigger.Count);
    }

    [Fact]
    public void A_click_on_an_unknown_path_logs_the_warning_once_per_click()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Dialog")
            .Child("Ok", ok => ok.Add<Clicker>().Command<ClickerCommand>("Missing"))
            .Instantiate();
        view.Bind(new ScreenContext());
        var clicker = view.Owner.FindChild("Ok")!.GetComponent<Clicker>()!;
        using var log = BindingLog.Capture();
        clicker.Click();
        clicker.Click();
        // The warning is not limited to the first miss; two clicks give two identical lines.
        Assert.Equal(new[] { "Command Path Missing is NotFound", "Command Path Missing is NotFound" }, log.Lines);
    }

    [Fact]
    public void A_click_runs_the_event_method_and_an_unbound_view_reports_the_name_as_not_found()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Dialog")
            .Child("Ok", ok => ok.Add<Clicker>().Command<ClickerCommand>("SelectOK"))
            .Instantiate();
        var clicker = view.Owner.FindChild("Ok")!.GetComponent<Clicker>()!;
        using var log = BindingLog.Capture();
        // Clicked before any Bind. The name exists on ScreenContext, but with no context bound it
        // is reported just like an unknown path.
        clicker.Click();
        Assert.Equal(new[] { "Command Path SelectOK is NotFound" }, log.Lines);
        var context = new ScreenContext();
        view.Bind(context);
        clicker.Click();
        Assert.Equal(new[] { "ok" }, context.Calls);
        // Still the one line from the unbound click, so the click that succeeded logged nothing.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void With_propagation_both_contexts_that_know_the_name_run_nearest_first()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Screen")
            .Child("Item", i => i.Context().Add<Clicker>()
                .Command<ClickerCommand>("Select", c => c.IsPropagateToParent = true))
            .Instantiate();
        var item = view.Owner.FindChild("Item")!.GetComponent<ContextBehaviour>()!;
        var screen = new ScreenContext();
        var itemContext = new ItemContext("egg");
        view.Bind(screen);
        item.Bind(itemContext);
        var order = new List<string>();
        // Reads the newest entry of the context's own Calls, which would throw on an empty list.
        // The handler therefore also proves that the event method runs before handlers registered
        // later under the same name.
        screen.RegisterEvent("Select", () => order.Add(screen.Calls[^1]));
        itemContext.RegisterEvent("Select", () => order.Add(itemContext.Calls[^1]));
        using var log = BindingLog.Capture();
        item.Owner.GetComponent<Clicker>()!.Click();
        // The shared list shows the order across both contexts: the item's, being nearest to the
        // clicker, comes before the screen's.
        Assert.Equal(new[] { "item select egg", "screen select" }, order);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Without_propagation_only_the_nearest_context_is_invoked()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Screen")
            .Child("Item", i => i.Context().Add<Clicker>().Command<ClickerCommand>("SelectOK"))
            .Instantiate();
        var item = view.Owner.FindChild("Item")!.GetComponent<ContextBehaviour>()!;
        var screen = new ScreenContext();
        view.Bind(screen);
        item.Bind(new ItemContext());
        using var log = BindingLog.Capture();
        item.Owner.GetComponent<Clicker>()!.Click();
        // The screen does know "SelectOK", but without the flag the search ends at the item's
        // context, even when the name is missing there.
        Assert.Empty(screen.Calls);
        Assert.Equal(new[] { "Command Path SelectOK is NotFound" }, log.Lines);
    }

    [Fact]
    public void A_disabled_view_ignores_clicks_until_enabled_again()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Dialog")
            .Child("Ok", ok => ok.Add<Clicker>().Command<ClickerCommand>("SelectOK"))
            .Instantiate();
        var context = new ScreenContext();
        view.Bind(context);
        var clicker = view.Owner.FindChild("Ok")!.GetComponent<Clicker>()!;
        // Switches off the root, and the button below it goes silent as well.
        view.Owner.SetActive(false);
        clicker.Click();
        Assert.Empty(context.Calls);
        view.Owner.SetActive(true);
        clicker.Click();
        // Just one "ok" after two clicks: the click made while the view was disabled is dropped,
        // not kept for later.
        Assert.Equal(new[] { "ok" }, context.Calls);
    }

    [Fact]
    public void Execute_passes_its_arguments_and_InitPath_renames_the_event()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Dialog").Command<Command>("Unused").Instantiate();
        var command = view.Owner.GetComponent<Command>()!;
        var context = new ScreenContext();
        var seen = new List<string>();
        // Compares the received context with the sent one, so the expected "True 3" covers both
        // the identity and the order of the arguments.
        context.RegisterEvent<IContext, int>("Drop", (c, n) => seen.Add($"{c == context} {n}"));
        view.Bind(context);
        // Renames the command after the view is bound. Execute then uses the new path at once,
        // without another Bind.
        command.InitPath("Drop");
        command.Execute(context, 3);
        Assert.Equal("Drop", command.Path);
        Assert.Equal(new[] { "True 3" }, seen);
    }
}
