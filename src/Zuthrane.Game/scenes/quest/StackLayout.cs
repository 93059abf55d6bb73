using System.Numerics;
using Zuthrane.Engine;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>Lays the active children of a list from the top down, <see cref="Columns"/> to a row.</summary>
public class StackLayout : Component
{
    public float RowHeight { get; set; } = 136f;

    public float ColumnWidth { get; set; } = 176f;

    public int Columns { get; set; } = 1;

    protected override void OnLateUpdate()
    {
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
