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

/// <summary>What a <see cref="ListView"/> asks of its data.</summary>
public interface IListViewDataSource
{
    int GetCellCount(ListView list);

    /// <summary>The cell's height in a vertical list, width in a horizontal one (canvas units).</summary>
    float GetCellSize(ListView list, int index);

    /// <summary>The view of item <paramref name="index"/>: usually <see cref="ListView.DequeueCell"/> of a template, then filled.</summary>
    ListViewCell GetCellView(ListView list, int index);
}
