using System.Numerics;
using Zuthrane.Engine.UI;

namespace Zuthrane.Engine.Tests.UI;

/// <summary>A headless world with one canvas at the reference resolution, and helpers to place boxes.</summary>
public abstract class UITestBase : IDisposable
{
    protected readonly HeadlessHost Host = new();
    protected readonly Canvas Canvas;

    protected UITestBase()
    {
        Host.World.UI.ScreenSize = new Vector2(750f, 1334f);
        var root = new SceneObject("Canvas");
        Canvas = root.AddComponent<Canvas>();
    }

    protected UISystem UI => Host.World.UI;

    public void Dispose() => Host.Dispose();

    protected static SceneObject Make(string name, SceneObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var o = new SceneObject(name, parent);
        o.Box.AnchorMin = anchorMin;
        o.Box.AnchorMax = anchorMax;
        o.Box.Pivot = pivot;
        o.Box.AnchoredPosition = anchoredPosition;
        o.Box.SizeDelta = sizeDelta;
        return o;
    }

    /// <summary>A box of the given size with its lower-left corner at (x, y) in canvas units.</summary>
    protected static SceneObject At(string name, SceneObject parent, float x, float y, float w, float h) =>
        Make(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));

    protected static T Add<T>(SceneObject o) where T : Component, new() => o.AddComponent<T>();

    protected List<DrawCommand> Draw()
    {
        var list = UI.BuildDrawList();
        return list.Commands.ToArray().ToList();
    }
}
