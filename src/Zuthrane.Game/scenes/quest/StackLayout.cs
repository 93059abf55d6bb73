using System.Numerics;
using Zuthrane.Engine;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>Lays the active children of a list from the top down, <see cref="Columns"/> to a row.</summary>
public class StackLayout : Component
{
    public float RowHeight { get; set; } = 136f;

    public float ColumnWidth { get; set; } = 176f;

    public int Columns { get; set; } = 1;

    /// <summary>The box takes the height of its rows, its top edge kept, so that a scroll view can move a long list.</summary>
    public bool FitsRows { get; set; }

    protected override void OnLateUpdate()
    {
        if (FitsRows)
        {
            var shown = Owner.Children.Count(c => !c.IsDestroyPending && c.ActiveSelf);
            var height = (float)Math.Ceiling(shown / (double)Math.Max(1, Columns)) * RowHeight;
            if (Math.Abs(Box.SizeDelta.Y - height) > 0.5f)
            {
                var topEdge = Box.AnchoredPosition.Y + Box.SizeDelta.Y;
                Box.SizeDelta = new Vector2(Box.SizeDelta.X, height);
                Box.AnchoredPosition = new Vector2(Box.AnchoredPosition.X, topEdge - height);
            }
        }

        var top = Box.Rect.Height;
        var index = 0;
        foreach (var child in Owner.Children)
        {
            if (child.IsDestroyPending || !child.ActiveSelf)
            {
                continue;
            }

            var row = index / Columns;
            var column = index % Columns;
            child.Box.AnchoredPosition = new Vector2(column * ColumnWidth, top - ((row + 1) * RowHeight));
            index++;
        }
    }
}
