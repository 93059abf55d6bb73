/*
 * Checks Collection, a list that reports its changes, in its untyped and its typed form, along
 * with the + and - operators of CollectionEvent. A test subscribes a Recorder's event to a
 * collection, changes the collection, then compares the recorded lines with the items that are
 * left. Subscription comes after any set-up whose notifications should not be counted, because a
 * Recorder hears only what happens while its event is attached.
 */
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Tests.Framework;

public class CollectionTests
{
    /// <summary>Records every notification as a line, so a test can compare whole sequences.</summary>
    internal sealed class Recorder
    {
        public List<string> Lines { get; } = new();

        /// <summary>
        /// One instance per Recorder, so a test can subtract from a collection exactly the
        /// delegates it added before.
        /// </summary>
        public CollectionEvent Event { get; }

        public Recorder()
        {
            Event = new CollectionEvent
            {
                OnAddItem = i => Lines.Add($"add {i}"),
                OnRemoveItem = i => Lines.Add($"remove {i}"),
                OnClearItem = () => Lines.Add("clear"),
                OnSetItem = (n, i) => Lines.Add($"set {n} {i}"),
                OnInsertItem = (n, i) => Lines.Add($"insert {n} {i}"),
            };
        }
    }

    [Fact]
    public void Each_change_is_made_then_announced_once()
    {
        // The list goes from a, b to c, a, b after the insert, then c, d, b after the write to
        // index 1, and c, d after the removal.
        var collection = new Collection<string>();
        var recorder = new Recorder();
        collection.CollectionEvent += recorder.Event;
        collection.Add("a");
        collection.Add("b");
        collection.Insert(0, "c");
        collection[1] = "d";
        collection.Remove("b");
        Assert.Equal(new[] { "c", "d" }, collection.ToArray());
        collection.Clear();
        Assert.Equal(0, collection.Count);
        Assert.Equal(
            new[] { "add a", "add b", "insert 0 c", "set 1 d", "remove b", "clear" },
            recorder.Lines);
    }

    [Fact]
    public void Removing_a_missing_item_still_announces_it_and_clearing_an_empty_list_too()
    {
        var collection = new Collection<string> { };
        collection.Add("a");
        var recorder = new Recorder();
        collection.CollectionEvent += recorder.Event;
        // "zz" is not held, so the list keeps "a", yet a remove line appears: a listener cannot
        // take a remove call as proof that the list got shorter.
        collection.Remove("zz");
        Assert.Equal(new[] { "a" }, collection.ToArray());
        collection.Clear();
        collection.Clear();
        Assert.Equal(new[] { "remove zz", "clear", "clear" }, recorder.Lines);
    }

    [Fact]
    public void Remove_takes_the_first_equal_item()
    {
        // A boxed int 1 does not equal a boxed long 1, so Remove(1L) passes over index 0 and takes
        // index 1, leaving the two ints.
        var collection = new Collection();
        collection.Add(1);
        collection.Add(1L);
        collection.Add(1);
        collection.Remove(1L);
        Assert.Equal(new object?[] { 1, 1 }, collection.Cast<object?>().ToArray());
    }

    /// <summary>
    /// With one item held, 2 is one more than Count.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void Insert_outside_the_list_fails_without_a_call(int index)
    {
        var collection = new Collection<string>();
        collection.Add("a");
        var recorder = new Recorder();
        collection.CollectionEvent += recorder.Event;
        Assert.Throws<ArgumentOutOfRangeException>(() => collection.Insert(index, "x"));
        // The empty record shows that the index is rejected before any handler is told.
        Assert.Empty(recorder.Lines);
    }

    /// <summary>
    /// Index 1 equals Count here, so there is no item to read or replace.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void Reads_and_writes_outside_the_list_fail(int index)
    {
        var collection = new Collection<string>();
        collection.Add("a");
        Assert.Throws<ArgumentOutOfRangeException>(() => collection[index]);
        Assert.Throws<ArgumentOutOfRangeException>(() => collection.SetItem(index, "x"));
    }

    [Fact]
    public void An_event_subscribed_twice_is_called_twice_and_subtracting_once_leaves_one()
    {
        var collection = new Collection<string>();
        var recorder = new Recorder();
        collection.CollectionEvent += recorder.Event;
        collection.CollectionEvent += recorder.Event;
        collection.Add("a");
        // One Add reaches the doubled subscription twice, giving 2 lines; after one subtraction
        // the next Add brings a single line more, giving 3.
        Assert.Equal(2, recorder.Lines.Count);
        collection.CollectionEvent -= recorder.Event;
        collection.Add("b");
        Assert.Equal(3, recorder.Lines.Count);
    }

    [Fact]
    public void Operators_build_new_events_and_leave_their_operands()
    {
        var a = new Recorder().Event;
        // Only OnClearItem is set, so the other handlers of b are null when the two events are
        // combined.
        var b = new CollectionEvent { OnClearItem = () => { } };
        var sum = a + b;
        Assert.NotSame(a, sum);
        Assert.Single(a.OnClearItem!.GetInvocationList());
        Assert.Equal(2, sum.OnClearItem!.GetInvocationList().Length);
        var difference = sum - b;
        Assert.Single(difference.OnClearItem!.GetInvocationList());
        // Combining a delegate with null, or removing null from it, gives back the same delegate,
        // so OnAddItem comes through both operators as the very instance a holds.
        Assert.Same(a.OnAddItem, difference.OnAddItem);
        Assert.Equal(2, sum.OnClearItem!.GetInvocationList().Length);
    }

    [Fact]
    public void Typed_read_of_an_item_of_another_kind_fails()
    {
        // The cast to the untyped base lets an int into a collection of strings. Nothing fails on
        // Add; the typed indexer raises the exception when it reads the item.
        var collection = new Collection<string>();
        ((Collection)collection).Add(3);
        Assert.Throws<InvalidCastException>(() => collection[0]);
    }
}
