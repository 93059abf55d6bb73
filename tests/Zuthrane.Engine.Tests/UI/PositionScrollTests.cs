/*
 * Checks a scrolling list that places cells by a position from 0 to 1, together with the Scroller
 * that drives it. Make builds both on one object and links them; after that, setting
 * Scroller.Position, dragging, using the wheel or calling ScrollTo moves the view, which reuses
 * cells and hands them content and place. Tests read the outcome through Shown or through the
 * scroller's position and selection. An item sits at 0.5 + (index - position) × 0.25.
 */
using System.Numerics;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;

namespace Zuthrane.Engine.Tests.UI;

public sealed class PositionScrollTests : UITestBase
{
    private sealed class Card : PositionScrollCell<string>
    {
        public string Item = "";
        public float Place;
        /// <summary>
        /// Counts content updates, so that a test can tell a cell that was refilled from one that
        /// merely moved.
        /// </summary>
        public int Fills;

        public override void UpdateContent(string item)
        {
            Item = item;
            Fills++;
        }

        /// <summary>
        /// Turns the place into an offset over 500 units, the height of the view built in Make: 0
        /// stays at the anchor and 1 lies 500 below it.
        /// </summary>
        public override void UpdatePosition(float position)
        {
            Place = position;
            Box.AnchoredPosition = new Vector2(0f, -position * 500f);
        }
    }

    /// <summary>
    /// Closes the generic view over string, giving a concrete type that can be added and looked up
    /// as a component.
    /// </summary>
    private sealed class Cards : PositionScrollView<string>
    {
    }

    private (Cards View, Scroller Scroller) Make(bool loop = false, int count = 10)
    {
        var view = At("cards", Canvas.Owner, 0f, 0f, 300f, 500f);
        Add<Image>(view);
        var scroller = Add<Scroller>(view);
        var cards = Add<Cards>(view);
        var template = Add<Card>(new SceneObject("card"));
        // The template is a pattern for the cells and is switched off so that it does not act as a
        // card itself.
        template.Owner.SetActive(false);
        cards.CellTemplate = template;
        cards.CellInterval = 0.25f;
        cards.Loop = loop;
        // The scroller is linked before the contents are set, so the item count can reach it; the
        // first test reads 10 from TotalCount.
        cards.Scroller = scroller;
        cards.UpdateContents(Enumerable.Range(0, count).Select(i => "item" + i).ToList());
        return (cards, scroller);
    }

    /// <summary>
    /// Cells are reused and their order in the list says nothing about the screen, hence the filter
    /// on visibility and the sort by place.
    /// </summary>
    private static List<(string Item, float Place)> Shown(Cards view) =>
        view.Cells.Cast<Card>().Where(c => c.IsVisible).OrderBy(c => c.Place).Select(c => (c.Item, MathF.Round(c.Place, 3))).ToList();

    [Fact]
    public void Items_stand_at_their_interval_around_the_focus()
    {
        var (view, scroller) = Make();
        Assert.Equal(10, scroller.TotalCount);
        Assert.Equal([("item0", 0.5f), ("item1", 0.75f), ("item2", 1f)], Shown(view));
        scroller.Position = 3f;
        // With the focus on item 3, item 1 stands at 0.5 - 2 × 0.25 = 0 and item 5 at 1. Both ends
        // count as in view, which makes five cells.
        Assert.Equal([("item1", 0f), ("item2", 0.25f), ("item3", 0.5f), ("item4", 0.75f), ("item5", 1f)], Shown(view));
        Assert.Equal(3, scroller.SelectedIndex);
    }

    [Fact]
    public void Items_keep_their_cells_while_they_stay_in_view()
    {
        var (view, scroller) = Make();
        scroller.Position = 3f;
        // Filling the view already costs updates, so the count is taken here and just the
        // difference is checked.
        var fills = view.Cells.Cast<Card>().Sum(c => c.Fills);
        scroller.Position = 4f;
        // One item leaves at the start, one comes in at the end: one cell is filled again.
        Assert.Equal(fills + 1, view.Cells.Cast<Card>().Sum(c => c.Fills));
    }

    [Fact]
    public void Looping_wraps_the_items_round()
    {
        var (view, scroller) = Make(loop: true, count: 4);
        scroller.Position = 0f;
        // Four items cannot fill five places, so item2 is shown twice, as index -2 at the start
        // and index 2 at the end.
        Assert.Equal([("item2", 0f), ("item3", 0.25f), ("item0", 0.5f), ("item1", 0.75f), ("item2", 1f)], Shown(view));
        scroller.Position = -1f;
        Assert.Equal(3, scroller.SelectedIndex);
    }

    [Fact]
    public void A_drag_moves_by_items_then_glides_and_snaps_to_the_nearest()
    {
        var (_, scroller) = Make();
        scroller.ItemSpan = 100f;
        var selections = new List<int>();
        scroller.OnSelectionChanged.AddListener(selections.Add);
        Host.Step();
        // At 100 units per item, 150 units upwards is 1.5 items; the range leaves room for some
        // glide on top.
        Host.Drag("Canvas/cards", new Vector2(0f, 150f), frames: 10);
        Assert.InRange(scroller.Position, 1.5f, 2.5f);
        Host.StepSeconds(3);
        Assert.Equal(MathF.Round(scroller.Position), scroller.Position);
        Assert.InRange(scroller.Position, 2f, 9f);
        Assert.Equal(scroller.SelectedIndex, selections[^1]);
    }

    [Fact]
    public void Dragging_past_the_first_item_springs_back()
    {
        var (_, scroller) = Make();
        scroller.ItemSpan = 100f;
        // Without inertia the return to the start comes from the spring alone.
        scroller.Inertia = false;
        Host.Step();
        // Freely followed, 300 units would be three items before the start. The elastic edge holds
        // it within one, and the pointer stays down so that the stretch can be measured.
        Host.Drag("Canvas/cards", new Vector2(0f, -300f), frames: 5, release: false);
        Assert.InRange(scroller.Position, -1f, -0.1f);
        // Releasing at the pointer's present position adds no further movement.
        Host.World.UI.Events.PointerUp(Host.World.UI.Events.GetPointer()!.Position);
        Host.StepSeconds(2);
        Assert.Equal(0f, scroller.Position, 3);
    }

    [Fact]
    public void Scroll_to_moves_over_time_and_reports_completion()
    {
        var (view, scroller) = Make();
        var done = false;
        scroller.ScrollTo(5f, 0.5f, Ease.Linear, () => done = true);
        Host.StepSeconds(0.25);
        // Halfway through a linear move from 0 to 5 the position is about 2.5; the range allows
        // for frame steps.
        Assert.InRange(scroller.Position, 2f, 3f);
        Assert.InRange(view.CurrentPosition, 2f, 3f);
        Host.StepSeconds(0.3);
        Assert.True(done);
        Assert.Equal(5f, scroller.Position);
        // A wheel step of -1 moves one item forward, from 5 to 6.
        Host.Scroll("Canvas/cards", -1f);
        Host.StepSeconds(0.5);
        Assert.Equal(6f, scroller.Position);
    }
    [Fact]
    public void A_copied_view_follows_its_own_scroller_only()
    {
        var (view, scroller) = Make();
        var selections = new List<int>();
        scroller.OnSelectionChanged.AddListener(selections.Add);
        var copyObject = SceneObject.Instantiate(view.Owner, Canvas.Owner);
        var copyView = copyObject.GetComponent<Cards>()!;
        var copyScroller = copyObject.GetComponent<Scroller>()!;
        // Copying must point the view's reference at the copied scroller; otherwise both views
        // would follow the original.
        Assert.Same(copyScroller, copyView.Scroller);

        copyScroller.Position = 3f;
        Assert.Equal(3f, copyView.CurrentPosition);
        Assert.Equal(0f, view.CurrentPosition);
        Assert.Equal([("item0", 0.5f), ("item1", 0.75f), ("item2", 1f)], Shown(view));
        Assert.Empty(selections);

        scroller.Position = 1f;
        Assert.Equal(1f, view.CurrentPosition);
        Assert.Equal(3f, copyView.CurrentPosition);
        Assert.Equal([1], selections);
    }
}
