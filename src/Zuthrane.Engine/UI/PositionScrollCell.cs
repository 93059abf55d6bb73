namespace Zuthrane.Engine.UI;

/// <summary>
/// A cell of a <see cref="PositionScrollView{TItem}"/>. The view tells it which item it shows and where it stands:
/// a place along the view from 0 (start) to 1 (end); the cell moves, scales or fades itself from that.
/// </summary>
public abstract class PositionScrollCell<TItem> : Component
{
    /// <summary>The item shown, or -1.</summary>
    public int Index { get; internal set; } = -1;

    public bool IsVisible => Owner.ActiveSelf;

    public virtual void SetVisible(bool visible)
    {
        if (Owner.ActiveSelf != visible) Owner.SetActive(visible);
    }

    public abstract void UpdateContent(TItem item);

    /// <summary>The cell's place along the view, 0 at the start and 1 at the end (outside while it scrolls off).</summary>
    public abstract void UpdatePosition(float position);
}
