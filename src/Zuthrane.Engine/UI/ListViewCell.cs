namespace Zuthrane.Engine.UI;

/// <summary>A cell view of a <see cref="ListView"/>; the list reuses cells made from the same template.</summary>
public class ListViewCell : Component
{
    /// <summary>The item the cell shows, or -1 while it waits for reuse.</summary>
    public int DataIndex { get; internal set; } = -1;

    /// <summary>The template the cell was made from (the cell itself when the list did not make it).</summary>
    public ListViewCell? Template { get; internal set; }

    /// <summary>Called by <see cref="ListView.RefreshActiveCellViews"/>: redraw from the data, which may have changed.</summary>
    public virtual void RefreshCellView()
    {
    }
}
