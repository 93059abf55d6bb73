/*
 * Checks how layout groups and content fitters place and size boxes. A test builds a parent with
 * children, runs Host.Step to lay them out, and compares child rectangles in the parent's space,
 * which is measured from the parent's pivot. After a setting is changed, Arrange is called on the
 * group itself to lay out again without a step.
 */
using System.Numerics;
using Zuthrane.Engine.UI;

namespace Zuthrane.Engine.Tests.UI;

public sealed class LayoutGroupTests : UITestBase
{
    /// <summary>
    /// Rounded so that small floating-point errors do not break the exact comparison.
    /// </summary>
    private static Rect RectIn(SceneObject child) => LayoutTests.Round(child.Box.RectInParent);

    [Fact]
    public void Horizontal_group_lines_children_up_with_padding_spacing_and_alignment()
    {
        var row = At("row", Canvas.Owner, 0f, 0f, 400f, 100f);
        row.Box.Pivot = Vector2.Zero;
        var group = Add<HorizontalLayoutGroup>(row);
        group.Padding = new Borders(10f, 5f, 10f, 5f);
        group.Spacing = 20f;
        var a = At("a", row, 0f, 0f, 50f, 40f);
        var b = At("b", row, 0f, 0f, 60f, 90f);
        var skipped = At("skipped", row, 0f, 0f, 60f, 90f);
        Add<LayoutElement>(skipped).IgnoreLayout = true;
        var hidden = At("hidden", row, 0f, 0f, 60f, 90f);
        hidden.SetActive(false);
        Host.Step();
        // The box's lower-left is its pivot, so local y runs from 0 (bottom) to 100 (top).
        Assert.Equal(new Rect(10f, 55f, 50f, 40f), RectIn(a));
        Assert.Equal(new Rect(80f, 5f, 60f, 90f), RectIn(b));
        Assert.Equal(10f + 50f + 20f + 60f + 10f, group.PreferredWidth);
        Assert.Equal(100f, group.PreferredHeight);

        group.ChildAlignment = TextAlignment.Center;
        group.Arrange();
        // The content is 150 wide in a row of 400, so half the spare 250 moves it right: 10 + 125
        // = 135. Vertically, (100 - 40) / 2 = 30.
        Assert.Equal(new Rect(135f, 30f, 50f, 40f), RectIn(a));
    }

    [Fact]
    public void Vertical_group_with_a_fitter_grows_with_its_labels()
    {
        var column = Make("column", Canvas.Owner, new(0f, 1f), new(0f, 1f), new(0f, 1f), Vector2.Zero, new(200f, 10f));
        var group = Add<VerticalLayoutGroup>(column);
        // Lets the group replace the children's starting height of 10 with what their text needs.
        group.ControlChildHeight = true;
        group.Spacing = 10f;
        Add<ContentSizeFitter>(column);
        var labels = new List<Label>();
        for (var i = 0; i < 3; i++)
        {
            var o = At("line" + i, column, 0f, 0f, 200f, 10f);
            var label = Add<Label>(o);
            label.FontSize = 20f;
            label.Text = i == 1 ? "a text that wraps on two lines" : "short";
            labels.Add(label);
        }
        Host.Step();
        // A line takes 24 at font size 20, so the label that wraps is 48 high.
        Assert.Equal(24f, labels[0].Box.Height);
        Assert.Equal(48f, labels[1].Box.Height);
        Assert.Equal(24f + 10f + 48f + 10f + 24f, column.Box.Height, 3);
        // Top pivot: the column grows downwards from the top of the screen.
        Assert.Equal(1334f, UIGeometry.ScreenBounds(column.Box, column.Box.Rect).YMax, 3);
        // Measured down from the top pivot: the first label's 24 plus the spacing of 10.
        Assert.Equal(-34f, labels[1].Box.RectInParent.YMax, 3);
    }

    [Fact]
    public void Grid_fills_rows_from_the_top_left_and_counts_columns_that_fit()
    {
        var grid = At("grid", Canvas.Owner, 0f, 0f, 330f, 500f);
        grid.Box.Pivot = new Vector2(0f, 1f);
        var layout = Add<GridLayoutGroup>(grid);
        layout.CellSize = new Vector2(100f, 50f);
        layout.CellSpacing = new Vector2(10f, 5f);
        var cells = Enumerable.Range(0, 7).Select(i => new SceneObject("c" + i, grid)).ToArray();
        Host.Step();
        Assert.Equal(new Rect(0f, -50f, 100f, 50f), RectIn(cells[0]));
        // Three cells and two gaps take 320 of the 330 width, and a fourth would not fit, so the
        // third cell ends the row at x 2 * 110 = 220.
        Assert.Equal(new Rect(220f, -50f, 100f, 50f), RectIn(cells[2]));
        Assert.Equal(new Rect(0f, -105f, 100f, 50f), RectIn(cells[3]));
        // Seven cells in three columns need three rows; with two columns, set below, they need
        // four.
        Assert.Equal(3 * 50f + 2 * 5f, layout.PreferredHeight);
        layout.Columns = 2;
        layout.Arrange();
        Assert.Equal(new Rect(0f, -105f, 100f, 50f), RectIn(cells[2]));
        Assert.Equal(4 * 50f + 3 * 5f, layout.PreferredHeight);
    }

    [Fact]
    public void Label_in_a_content_fitter_takes_its_text_width()
    {
        var o = At("name", Canvas.Owner, 0f, 0f, 10f, 10f);
        var label = Add<Label>(o);
        label.FontSize = 20f;
        label.WordWrap = false;
        label.Text = "Zuthrane";
        var fitter = Add<ContentSizeFitter>(o);
        fitter.HorizontalFit = FitMode.PreferredSize;
        Host.Step();
        // Eight letters at 10 each give the width. The height also follows the text, although only
        // HorizontalFit was set.
        Assert.Equal(new Vector2(80f, 24f), o.Box.Size);
    }
}
