using System.Numerics;
using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Kit.Layout;

/// <summary>Shrinks a full-screen panel to the screen's safe area, once, when it is created.</summary>
public class CanvasSafeAreaAdjuster : Component
{
    /// <summary>Ignore the unsafe band at the top.</summary>
    public bool FreezeTop { get; set; }

    /// <summary>Ignore the unsafe band at the bottom.</summary>
    public bool FreezeBottom { get; set; }

    /// <summary>The safe area in pixels (origin bottom-left), with the frozen edges moved to the screen's.</summary>
    public Rect GetAdjustSafeArea()
    {
        var ui = World.UI;
        var r = ui.SafeArea;
        var min = r.Min;
        var max = r.Max;
        if (FreezeTop)
        {
            max.Y = ui.ScreenSize.Y;
        }
        if (FreezeBottom)
        {
            min.Y = 0f;
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>The safe area as fractions of the screen.</summary>
    public void GenerateAnchor(out Vector2 anchorMin, out Vector2 anchorMax)
    {
        var screen = World.UI.ScreenSize;
        var r = GetAdjustSafeArea();
        anchorMin = new Vector2(r.X / screen.X, r.Y / screen.Y);
        anchorMax = new Vector2((r.X + r.Width) / screen.X, (r.Y + r.Height) / screen.Y);
    }

    protected override void OnCreated()
    {
        GenerateAnchor(out var anchorMin, out var anchorMax);
        Box.AnchorMin = anchorMin;
        Box.AnchorMax = anchorMax;
    }
}
