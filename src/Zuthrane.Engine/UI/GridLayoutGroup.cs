/*
 * Places children in a grid of equal cells and reports the size that grid would take. The
 * preferred sizes and Arrange each work out the column count afresh, so they agree only while
 * Columns, the box's width, the padding and the cell sizes stay the same. Ignored children take no
 * cell.
 */
using System.Numerics;

namespace Zuthrane.Engine.UI;

/// <summary>
/// Children in cells of one size, filled row by row from the top-left; the column count is fixed, or as many as fit
/// the box's width when <see cref="Columns"/> is 0.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 CellSpacing { get; set; }

    public int Columns { get; set; }

    private int ColumnCount()
    {
        if (Columns > 0) return Columns;
        var inner = Box.Rect.Width - Padding.Left - Padding.Right;
        // Each column but the last carries a gap, so one gap is added before dividing: 320 wide
        // with cells of 100 and gaps of 10 gives 330 / 110 = 3. The small term keeps rounding from
        // losing a column that fits exactly.
        return Math.Max(1, (int)MathF.Floor((inner + CellSpacing.X) / (CellSize.X + CellSpacing.X) + 1e-4f));
    }

    public override float PreferredWidth
    {
        get
        {
            var cols = Math.Min(ColumnCount(), Math.Max(1, LayoutChildCount()));
            return Padding.Left + cols * CellSize.X + (cols - 1) * CellSpacing.X + Padding.Right;
        }
    }

    public override float PreferredHeight
    {
        get
        {
            var n = LayoutChildCount();
            // Division rounded up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows.
            var rows = n == 0 ? 0 : (n + ColumnCount() - 1) / ColumnCount();
            return Padding.Top + rows * CellSize.Y + Math.Max(0, rows - 1) * CellSpacing.Y + Padding.Bottom;
        }
    }

    public override void Arrange()
    {
        var cols = ColumnCount();
        var n = LayoutChildCount();
        // Aligns the columns really used, so 2 children in a 5-column grid are placed as a block
        // two cells wide.
        var usedCols = Math.Min(cols, Math.Max(1, n));
        var rows = n == 0 ? 0 : (n + cols - 1) / cols;
        var x0 = Align(0, usedCols * CellSize.X + (usedCols - 1) * CellSpacing.X);
        var y0 = Align(1, rows * CellSize.Y + Math.Max(0, rows - 1) * CellSpacing.Y);
        var k = 0;
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (LayoutElement.IsIgnored(child)) continue;
            // k counts placed children only, so an ignored child leaves no hole.
            var col = k % cols;
            var row = k / cols;
            Place(child, x0 + col * (CellSize.X + CellSpacing.X), y0 + row * (CellSize.Y + CellSpacing.Y), CellSize.X, CellSize.Y);
            k++;
        }
    }
}
