using System.Numerics;
using Zuthrane.Engine;

namespace Zuthrane.Game.App.Demo;

/// <summary>Stacks the demo list's item views from the top of the list down, one row each.</summary>
public class DemoListLayout : Component
{
    public float RowHeight { get; set; } = 100f;

    protected override void OnLateUpdate()
    {
        var top = Box.Rect.Height;
        var row = 0;
        foreach (var child in Owner.Children)
        {
            if (child.IsDestroyPending || !child.ActiveSelf)
            {
                continue;
            }
            row++;
            child.Box.AnchoredPosition = new Vector2(0f, top - row * RowHeight);
        }
    }
}
