/*
 * Drives a scroll view and a recycling list with simulated drags, wheel notches and frames, then
 * checks offsets, visible indices and cell reuse. Every test starts from MakeScroll, which gives a
 * 300 by 300 view; MakeList puts a vertical list of 100 items on it. ReloadData has to follow a
 * new data source or changed items: the list then asks the source for count, sizes and cells, and
 * the source answers each cell request through DequeueCell with a template. In the vertical tests
 * the content's Y offset is 0 at the top and grows as later content comes into view.
 */
using System.Numerics;
using Zuthrane.Engine.UI;

namespace Zuthrane.Engine.Tests.UI;

public sealed class ScrollAndListTests : UITestBase
{
    /// <summary>
    /// The content hangs from the view's top edge (anchors and pivot at y = 1), so
    /// AnchoredPosition.Y equals the distance scrolled. The range is contentHeight less the 300 of
    /// the view: 1000 gives 0 to 700. List tests pass 0 because ReloadData sizes the content.
    /// </summary>
    private ScrollView MakeScroll(float contentHeight, out LayoutBox content)
    {
        var view = At("view", Canvas.Owner, 100f, 100f, 300f, 300f);
        Add<Image>(view);
        Add<Mask>(view);
        var scroll = Add<ScrollView>(view);
        var c = Make("content", view, new(0f, 1f), new(1f, 1f), new(0.5f, 1f), Vector2.Zero, new(0f, contentHeight));
        scroll.Content = c.Box;
        content = c.Box;
        return scroll;
    }

    [Fact]
    public void Normalised_position_runs_from_bottom_0_to_top_1()
    {
        var scroll = MakeScroll(1000f, out var content);
        var reported = new List<Vector2>();
        scroll.OnValueChanged.AddListener(reported.Add);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(700f, content.AnchoredPosition.Y, 3);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(350f, content.AnchoredPosition.Y, 3);
        Assert.Equal(0.5f, reported[^1].Y, 4);
        Assert.Equal(0f, content.AnchoredPosition.X);
    }

    [Fact]
    public void A_flick_keeps_moving_after_release_and_slows_to_a_stop()
    {
        var scroll = MakeScroll(5000f, out var content);
        Host.Step();
        Host.Drag("Canvas/view", new Vector2(0f, 200f), frames: 4);
        var atRelease = content.AnchoredPosition.Y;
        // The frame of the release already carries on a little.
        Assert.InRange(atRelease, 200f, 260f);
        Assert.True(scroll.Velocity.Y > 0f);
        Host.Step(10);
        Assert.True(content.AnchoredPosition.Y > atRelease + 50f);
        Host.StepSeconds(10);
        // Velocity has to reach exactly zero, not just a small value, or the content would creep
        // on and the last comparison, which has no tolerance, would fail.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        var rest = content.AnchoredPosition.Y;
        Host.Step(5);
        Assert.Equal(rest, content.AnchoredPosition.Y);
    }

    [Fact]
    public void Elastic_content_pulled_past_the_top_follows_less_and_springs_back()
    {
        var scroll = MakeScroll(1000f, out var content);
        // With inertia off, only the elastic spring can move the content after the release.
        scroll.Inertia = false;
        Host.Step();
        Host.Drag("Canvas/view", new Vector2(0f, -150f), frames: 5, release: false);
        var pulled = content.AnchoredPosition.Y;
        // Following one for one would give -150 and not moving at all would give 0; the range
        // shuts out both.
        Assert.InRange(pulled, -149f, -1f);
        UI.Events.PointerUp(UI.Events.GetPointer()!.Position);
        Host.StepSeconds(2);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Clamped_content_stops_at_its_edges_and_the_wheel_scrolls()
    {
        var scroll = MakeScroll(1000f, out var content);
        scroll.MovementType = MovementType.Clamped;
        Host.Step();
        Host.Drag("Canvas/view", new Vector2(0f, -150f), frames: 5);
        Host.Step(5);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
        Host.Scroll("Canvas/view", -2f); // towards the user: further down the list
        Assert.Equal(80f, content.AnchoredPosition.Y, 3);
        // Five notches back at 40 units each would give 80 - 200 = -120; clamping holds the
        // content at 0.
        Host.Scroll("Canvas/view", 5f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }

    private sealed class Cell : ListViewCell
    {
        public int Refreshes;

        public override void RefreshCellView() => Refreshes++;
    }

    /// <summary>
    /// Size and template depend on the item's value, not its index, so removing an entry moves the
    /// tall cells: without item 0 the first one is at index 8. GetCellSize and GetCellView must
    /// apply the same test, or a cell would be laid out with the other template's height.
    /// </summary>
    private sealed class Source(Cell small, Cell big) : IListViewDataSource
    {
        public List<int> Items = Enumerable.Range(0, 100).ToList();

        public int GetCellCount(ListView list) => Items.Count;

        public float GetCellSize(ListView list, int index) => Items[index] % 10 == 9 ? 200f : 100f;

        public ListViewCell GetCellView(ListView list, int index)
        {
            var cell = list.DequeueCell(Items[index] % 10 == 9 ? big : small);
            // A reused cell still bears the name of its former index, so the name is set on each
            // request.
            cell.Owner.Name = "Cell " + index;
            return cell;
        }
    }

    private (ListView List, Source Source, Cell Small, Cell Big, LayoutBox Content) MakeList()
    {
        var scroll = MakeScroll(0f, out var content);
        var list = Add<ListView>(scroll.Owner);
        var small = Add<Cell>(new SceneObject("small"));
        var big = Add<Cell>(new SceneObject("big"));
        // The templates only serve to make cells and must not show themselves; the cells the list
        // puts to use are switched on.
        small.Owner.SetActive(false);
        big.Owner.SetActive(false);
        var source = new Source(small, big);
        list.DataSource = source;
        list.ReloadData();
        return (list, source, small, big, content);
    }

    [Fact]
    public void Recycling_list_keeps_only_visible_cells_and_reuses_them_per_template()
    {
        var (list, _, small, big, content) = MakeList();
        Assert.Equal(100, list.CellCount);
        Assert.Equal(10 * (9 * 100f + 200f), list.ContentSize);
        Assert.Equal(list.ContentSize, content.Height);
        // Three cells of 100 fill the view exactly; item 3 starts on its lower edge and stays out.
        Assert.Equal([0, 1, 2], list.ActiveCells.Select(c => c.DataIndex).Order());
        Assert.All(list.ActiveCells, c => Assert.Same(small, c.Template));
        var cell1 = list.GetCellAt(1)!;
        Assert.Equal("Cell 1", cell1.Name);
        Assert.Equal(-100f, cell1.Box.AnchoredPosition.Y);

        Host.Step();
        for (var i = 0; i < 40; i++)
        {
            Host.Scroll("Canvas/view", -1f); // 40 units per notch
        }
        // 1600 units down: item 14 (ends at 1600, item 9 being twice as high) is gone, 15..17 show.
        Assert.Equal(1600f, content.AnchoredPosition.Y, 3);
        Assert.Equal(15, list.FirstVisibleIndex);
        Assert.Equal(17, list.LastVisibleIndex);
        // Part-way between cells four can show at once. Without reuse, passing items 0 to 17 would
        // have made 18.
        Assert.True(list.CreatedCellCount <= 6, $"made {list.CreatedCellCount} cells");
        Assert.All(list.ActiveCells, c => Assert.True(c.Owner.ActiveSelf));
        Assert.Contains(list.ActiveCells, c => c.DataIndex == 17);

        // Item 19 spans 2000 to 2200, so items 19 and 20 fill the view. At 59 the same pattern
        // repeats with 59 and 60, so one tall and one small cell are enough again.
        list.JumpToIndex(19);
        var bigCell = list.GetCellAt(19)!;
        Assert.Same(big, bigCell.Template);
        Assert.Equal(200f, bigCell.Box.Height);
        var made = list.CreatedCellCount;
        list.JumpToIndex(59);
        Assert.Equal(made, list.CreatedCellCount); // the big cell of item 19 serves item 59
        Assert.Same(bigCell, list.GetCellAt(59));

        list.RefreshActiveCellViews();
        Assert.All(list.ActiveCells.Cast<Cell>(), c => Assert.True(c.Refreshes > 0));
    }

    [Fact]
    public void A_copied_list_keeps_its_own_cells_apart_from_its_template()
    {
        var (list, source, small, _, content) = MakeList();
        list.JumpToIndex(20); // items 20..22 show
        // The copy is taken while cells are live, so it has to come with cells of its own below
        // copyObject.
        var copyObject = SceneObject.Instantiate(list.Owner, Canvas.Owner);
        var copy = copyObject.GetComponent<ListView>()!;
        Assert.Equal(list.CellCount, copy.CellCount);
        Assert.All(copy.ActiveCells, c => Assert.True(Under(c.Owner, copyObject)));
        var copyCells = copyObject.GetComponentsInChildren<Cell>(includeInactive: true).Count;

        // The copy empties: its cells are kept for its own reuse, not handed to the template.
        copy.DataSource = new Source(small, small) { Items = [] };
        copy.ReloadData();
        Assert.Empty(copy.ActiveCells);
        // The offset goes from 2200 to 2250, so the view ends at 2550 and item 23, which starts at
        // 2500, comes in. Had the emptied copy given its cells to a shared pool, the template
        // could now pick up one that sits under copyObject.
        content.AnchoredPosition += new Vector2(0f, 50f); // the template now needs a fourth cell
        Host.Step();
        Assert.Equal([20, 21, 22, 23], list.ActiveCells.Select(c => c.DataIndex).Order());
        Assert.All(list.ActiveCells, c => Assert.False(Under(c.Owner, copyObject)));
        Assert.Equal(copyCells, copyObject.GetComponentsInChildren<Cell>(includeInactive: true).Count);

        var made = copy.CreatedCellCount;
        copy.DataSource = new Source(small, small) { Items = Enumerable.Range(0, 5).ToList() };
        // Position 1 is the top. Five items need three cells, which the copy still holds from
        // before it was emptied, so none is made.
        copy.ReloadData(1f);
        Assert.Equal([0, 1, 2], copy.ActiveCells.Select(c => c.DataIndex).Order());
        Assert.All(copy.ActiveCells, c => Assert.True(Under(c.Owner, copyObject)));
        Assert.Equal(made, copy.CreatedCellCount);
        Assert.Equal(3, copyObject.GetComponentsInChildren<Cell>().Count(c => c.Owner.ActiveInHierarchy));
        Assert.Equal(100, source.Items.Count);
    }

    /// <summary>
    /// Climbs the parents starting with o itself, so an object counts as being under itself;
    /// running out of parents gives false.
    /// </summary>
    private static bool Under(SceneObject o, SceneObject root)
    {
        for (var p = o; p is not null; p = p.Parent)
        {
            if (p == root) return true;
        }
        return false;
    }

    /// <summary>
    /// One size and one template make each offset follow from the index: with the test's padding
    /// and spacing, cell n starts at 5 + 130n.
    /// </summary>
    private sealed class RowSource(Cell template, int count) : IListViewDataSource
    {
        public int GetCellCount(ListView list) => count;
        public float GetCellSize(ListView list, int index) => 120f;
        public ListViewCell GetCellView(ListView list, int index) => list.DequeueCell(template);
    }

    [Fact]
    public void Horizontal_list_lays_cells_from_the_left_and_scrolls_by_drag()
    {
        var scroll = MakeScroll(0f, out var content);
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.Inertia = false;
        var list = Add<ListView>(scroll.Owner);
        list.Spacing = 10f;
        list.PaddingStart = 5f;
        var template = Add<Cell>(new SceneObject("card"));
        template.Owner.SetActive(false);
        list.DataSource = new RowSource(template, 20);
        list.ReloadData();
        // Spacing counts only between cells, hence 19 gaps for 20 cells: 5 + 2400 + 190 = 2595.
        Assert.Equal(5f + 20 * 120f + 19 * 10f, list.ContentSize);
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition, 3);
        Assert.Equal([0, 1, 2], list.ActiveCells.Select(c => c.DataIndex).Order());
        Assert.Equal(135f, list.GetCellAt(1)!.Box.AnchoredPosition.X);
        Host.Step();
        Host.Drag("Canvas/view", new Vector2(-260f, 0f), frames: 5);
        Assert.Equal(-260f, content.AnchoredPosition.X, 1);
        // The view now spans 260 to 560. Cell 1 ended at 255 and cell 4 starts at 525, so 2 to 4
        // show.
        Assert.Equal(2, list.FirstVisibleIndex);
        Assert.Equal(4, list.LastVisibleIndex);
        Assert.True(list.CreatedCellCount <= 4);
    }

    [Fact]
    public void Reload_keeps_the_normalised_position_and_renames_cells_by_their_new_index()
    {
        var (list, source, _, _, _) = MakeList();
        list.Scroll.VerticalNormalizedPosition = 0.5f;
        var before = list.Scroll.VerticalNormalizedPosition;
        source.Items.RemoveAt(0);
        // The range shrinks from 10700 to 10600, so holding position 0.5 moves the offset from
        // 5350 to 5300.
        list.ReloadData();
        Assert.Equal(99, list.CellCount);
        Assert.Equal(before, list.Scroll.VerticalNormalizedPosition, 3);
        var first = list.GetCellAt(list.FirstVisibleIndex)!;
        Assert.Equal("Cell " + list.FirstVisibleIndex, first.Name);

        list.ReloadData(1f);
        Assert.Equal(0, list.FirstVisibleIndex);
        source.Items.Clear();
        list.ReloadData();
        Assert.Empty(list.ActiveCells);
        Assert.Equal(-1, list.FirstVisibleIndex);
    }
}
