namespace Zuthrane.Engine.UI;

/// <summary>What a <see cref="ListView"/> asks of its data.</summary>
public interface IListViewDataSource
{
    int GetCellCount(ListView list);

    /// <summary>The cell's height in a vertical list, width in a horizontal one (canvas units).</summary>
    float GetCellSize(ListView list, int index);

    /// <summary>The view of item <paramref name="index"/>: usually <see cref="ListView.DequeueCell"/> of a template, then filled.</summary>
    ListViewCell GetCellView(ListView list, int index);
}
