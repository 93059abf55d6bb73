/*
 * Checks how a collection binder keeps item views in step with a context's Items: replay on
 * binding, then insert, remove, replace and clear, and the end of listening once it is destroyed.
 * Each test builds a fixture, binds its context and changes the collection, then looks either at
 * the binder's ItemViews or at the names the live views show. ItemViews can be read straight after
 * a change, while the shown names are read after a host step. Further tests cover item commands,
 * anchored placement, nested collections and errors.
 */
using Zuthrane.Engine;
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
namespace Zuthrane.Game.Tests.Framework;

public class CollectionBinderTests
{
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// A test may pass its own set-up for the list; without one, the list gets a plain
        /// collection bound to Items. No context is bound here, so each test decides whether items
        /// exist before binding or arrive after it.
        /// </summary>
        public Fixture(Func<ViewBuilder, ViewBuilder>? list = null)
        {
            Host = new HeadlessHost();
            View = ViewBuilder.Create("Screen")
                .Child("List", l => (list ?? (b => b.Collection("Items", Item)))(l))
                .Instantiate();
            Host.Step();
            List = View.Owner.FindChild("List")!;
            // Looked up by the base type, so the anchored binder is found too.
            Binder = List.GetComponent<CollectionTemplateCollectionBinder>()!;
        }

        public HeadlessHost Host { get; }

        public ContextBehaviour View { get; }

        public SceneObject List { get; }

        public CollectionTemplateCollectionBinder Binder { get; }

        public ScreenContext Context { get; } = new();

        /// <summary>
        /// The item template: a single child whose binder records each name it is given, which lets
        /// a test see what reached the view.
        /// </summary>
        public static void Item(ViewBuilder item) => item.Child("Name", n => n.Bind<RecordingBinder>("Name"));

        /// <summary>What the player would see: the names shown by the live item views, in sibling order.</summary>
        public string[] Shown()
        {
            // The step comes first so that removed views are gone and new ones are in place. The
            // last recorded name counts as shown, and a view without one gives a question mark
            // instead of failing.
            Host.Step();
            return List.Children
                .Where(c => !c.IsDestroyed)
                .Select(c => c.FindChild("Name")?.GetComponent<RecordingBinder>()?.Seen.LastOrDefault() ?? "?")
                .ToArray();
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Binding_a_context_with_three_items_makes_three_views_in_order_each_bound_to_its_item()
    {
        using var f = new Fixture();
        var items = new[] { new ItemContext("a"), new ItemContext("b"), new ItemContext("c") };
        foreach (var item in items)
        {
            // Filled before binding, so the views must come from a replay of the existing items
            // and not from add events.
            f.Context.Items.Add(item);
        }
        f.View.Bind(f.Context);
        Assert.Equal(new[] { "a", "b", "c" }, f.Shown());
        Assert.Equal(items, f.Binder.ItemViews.Select(v => v.BindContext));
    }

    [Fact]
    public void Inserting_at_the_front_puts_the_new_view_first_among_the_children()
    {
        using var f = new Fixture();
        f.View.Bind(f.Context);
        f.Context.Items.Add(new ItemContext("a"));
        f.Context.Items.Add(new ItemContext("b"));
        f.Context.Items.Insert(0, new ItemContext("z"));
        Assert.Equal(new[] { "z", "a", "b" }, f.Shown());
    }

    [Fact]
    public void Removing_matches_by_context_object_and_a_context_without_a_view_changes_nothing()
    {
        using var f = new Fixture();
        f.View.Bind(f.Context);
        var twice = new ItemContext("twice");
        f.Context.Items.Add(twice);
        f.Context.Items.Add(new ItemContext("b"));
        f.Context.Items.Add(twice);
        // The collection holds twice, b, twice; removing takes out the first match only, so b and
        // the later one stay. The view removed must be the first as well, or the order would be
        // wrong.
        f.Context.Items.Remove(twice);
        Assert.Equal(new[] { "b", "twice" }, f.Shown());
        // A new object that was never added: items are matched as objects, so no view goes.
        f.Context.Items.Remove(new ItemContext("stranger"));
        Assert.Equal(new[] { "b", "twice" }, f.Shown());
    }

    [Fact]
    public void SetItem_keeps_the_view_and_rebinds_it_and_the_old_item_no_longer_reaches_it()
    {
        using var f = new Fixture();
        f.View.Bind(f.Context);
        var old = new ItemContext("old");
        f.Context.Items.Add(old);
        f.Host.Step();
        var view = f.Binder.ItemViews[0];
        var replacement = new ItemContext("new");
        // Assigning to an index replaces the item in place. The view must be the same object as
        // before, with only its context changed.
        f.Context.Items[0] = replacement;
        Assert.Same(view, f.Binder.ItemViews.Single());
        Assert.Same(replacement, view.BindContext);
        // Changes the replaced item after the swap: if the view still listened to it, the shown
        // name would turn to stale.
        old.Name.Value = "stale";
        Assert.Equal(new[] { "new" }, f.Shown());
    }

    [Fact]
    public void Clear_destroys_every_view_and_a_following_add_makes_one()
    {
        using var f = new Fixture();
        f.View.Bind(f.Context);
        f.Context.Items.Add(new ItemContext("a"));
        f.Context.Items.Add(new ItemContext("b"));
        f.Context.Items.Clear();
        // Read without a step, so the list of views must be empty as soon as Clear returns.
        Assert.Empty(f.Binder.ItemViews);
        f.Context.Items.Add(new ItemContext("c"));
        Assert.Equal(new[] { "c" }, f.Shown());
    }

    [Fact]
    public void Binding_another_context_replays_its_collection_in_place_of_the_old()
    {
        using var f = new Fixture();
        f.Context.Items.Add(new ItemContext("a"));
        f.View.Bind(f.Context);
        var other = new ScreenContext();
        other.Items.Add(new ItemContext("x"));
        other.Items.Add(new ItemContext("y"));
        f.View.Bind(other);
        // Added to the context that is no longer bound; a binder still subscribed to it would show
        // a third view.
        f.Context.Items.Add(new ItemContext("ignored"));
        Assert.Equal(new[] { "x", "y" }, f.Shown());
    }

    [Fact]
    public void After_the_binder_is_destroyed_no_change_reaches_it()
    {
        using var f = new Fixture();
        f.View.Bind(f.Context);
        f.Context.Items.Add(new ItemContext("a"));
        f.List.Destroy();
        // The step lets the destruction take effect before the collection changes again.
        f.Host.Step();
        f.Context.Items.Insert(0, new ItemContext("b"));
        f.Context.Items.Add(new ItemContext("c"));
        Assert.DoesNotContain(f.Binder.ItemViews, v => !v.Owner.IsDestroyed);
        // A null handler proves that the binder unsubscribed; otherwise the longer-lived context
        // would keep it reachable and go on calling it.
        Assert.Null(f.Context.Items.CollectionEvent.OnInsertItem);
    }

    [Fact]
    public void Item_commands_reach_their_own_item_context()
    {
        using var f = new Fixture(list => list.Collection("Items", item => item
            .Add<Clicker>().Command<ClickerCommand>("Select")));
        f.View.Bind(f.Context);
        var egg = new ItemContext("egg");
        f.Context.Items.Add(new ItemContext("other"));
        f.Context.Items.Add(egg);
        // Clicks the second view only. Had the command gone to the screen's context or to the
        // first item, egg would have recorded no call.
        f.Binder.ItemViews[1].Owner.GetComponent<Clicker>()!.Click();
        Assert.Equal(new[] { "item select egg" }, egg.Calls);
    }

    [Fact]
    public void An_item_that_is_not_a_context_and_a_set_outside_the_views_are_errors()
    {
        using var f = new Fixture();
        f.View.Bind(f.Context);
        // The cast to the untyped collection gets past the compiler's check, so the wrong type is
        // met only at run time.
        Assert.Throws<InvalidCastException>(() => ((Collection)f.Context.Items).Add("text"));
        // No item context was added, so index 3 lies outside the views.
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Binder.OnSetItem(3, new ItemContext()));
    }

    [Fact]
    public void A_collection_name_the_context_lacks_is_logged_and_makes_no_views()
    {
        using var f = new Fixture(list => list.Collection("Monsters", Fixture.Item));
        // Capturing starts before Bind, because the missing name is reported while binding; it is
        // logged and not thrown.
        using var log = BindingLog.Capture();
        f.View.Bind(f.Context);
        Assert.Equal(new[] { "Collection Not Found : Monsters" }, log.Lines);
        Assert.Empty(f.Binder.ItemViews);
    }

    [Fact]
    public void Four_items_on_three_anchors_fill_the_anchors_in_order_and_put_the_fourth_on_the_first()
    {
        // The three children made before the collection serve as anchors. A view is placed under
        // an anchor and not directly under the list, which is why parents are compared and not
        // sibling order.
        using var f = new Fixture(list => list
            .Child("A1").Child("A2").Child("A3")
            .Collection<ContextTemplateAnchoredCollectionBinder>("Items", Fixture.Item));
        f.View.Bind(f.Context);
        foreach (var name in new[] { "a", "b", "c", "d" })
        {
            f.Context.Items.Add(new ItemContext(name));
        }
        f.Host.Step();
        var parents = f.Binder.ItemViews.Select(v => v.Owner.Parent!.Name).ToArray();
        Assert.Equal(new[] { "A1", "A2", "A3", "A1" }, parents);
    }

    [Fact]
    public void An_anchored_binder_without_anchors_fails_to_add()
    {
        using var f = new Fixture(list => list
            .Collection<ContextTemplateAnchoredCollectionBinder>("Items", Fixture.Item));
        f.View.Bind(f.Context);
        // The error comes out of Add itself, since the binder handles the insertion inside that
        // call.
        Assert.Throws<InvalidOperationException>(() => f.Context.Items.Add(new ItemContext()));
    }

    [Fact]
    public void Nested_collections_inside_item_views_follow_their_item_context()
    {
        // Both levels bind to the name Items on purpose. The inner one must find it on its item's
        // context: the group gives two views, whereas the outer context would give one.
        using var f = new Fixture(list => list.Collection("Items", item => item
            .Child("Inner", inner => inner.Collection("Items", Fixture.Item))));
        var group = new ScreenContext();
        group.Items.Add(new ItemContext("inner1"));
        group.Items.Add(new ItemContext("inner2"));
        f.Context.Items.Add(group);
        f.View.Bind(f.Context);
        f.Host.Step();
        var inner = f.Binder.ItemViews[0].Owner.FindChild("Inner")!
            .GetComponent<CollectionTemplateCollectionBinder>()!;
        Assert.Equal(2, inner.ItemViews.Count);
        Assert.Same(group.Items[1], inner.ItemViews[1].BindContext);
    }
}
