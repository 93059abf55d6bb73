using System.Numerics;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Views;

namespace Zuthrane.Game.Framework.Kit.Scroll;

/// <summary>Builds a list area whose rows scroll by drag and wheel instead of being cut off at its edge.</summary>
public static class ScrollLists
{
    /// <summary>
    /// Makes this object the visible window of a list: <paramref name="rows"/> builds the rows' holder (give it its
    /// layout group and collection), which hangs from the window's top and grows with its rows.
    /// </summary>
    public static ViewBuilder ScrollRows(this ViewBuilder list, Action<ViewBuilder> rows) => list
        .Add<Image>(i => i.Color = new Color(0, 0, 0, 0)).Add<Mask>(m => m.ShowMaskGraphic = false)
        .Add<ScrollView>(s => s.Horizontal = false).Add<ListScroll>()
        .Child(ListScroll.DefaultContent, r =>
        {
            r.Layout(box =>
            {
                box.AnchorMin = new Vector2(0, 1);
                box.AnchorMax = new Vector2(1, 1);
                box.Pivot = new Vector2(0, 1);
                box.AnchoredPosition = Vector2.Zero;
                box.SizeDelta = Vector2.Zero;
            }).Add<ContentSizeFitter>();
            rows(r);
        });
}
