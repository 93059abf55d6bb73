using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Views;

namespace Zuthrane.Game.Framework.Kit.Scroll;

/// <summary>
/// Lets the scroll view on its object move the child list named <see cref="ContentName"/>. The list starts at its top
/// each time it shows and each time its rows are made anew (another page or tab), so a fresh page never opens halfway.
/// The window's own graphic takes the pointer (wheel and drag over the gaps between rows) only while there are rows:
/// an empty list, such as another tab's laid over this one, lets taps through to what lies under it.
/// </summary>
public sealed class ListScroll : Component
{
    public const string DefaultContent = "Rows";

    private SceneObject? _firstRow;

    public string ContentName { get; set; } = DefaultContent;

    protected override void OnEnabled()
    {
        if (GetComponent<ScrollView>() is { } scroll && Owner.FindChild(ContentName) is { } content)
        {
            scroll.Content = content.Box;
            ToTop(scroll, content);
        }
    }

    protected override void OnLateUpdate()
    {
        if (GetComponent<ScrollView>() is not { Content: not null } scroll || Owner.FindChild(ContentName) is not { } content) return;
        if (!ReferenceEquals(FirstRow(content), _firstRow)) ToTop(scroll, content);
    }

    private void CatchPointerWhileFilled()
    {
        if (GetComponent<Graphic>() is { } window) window.RaycastTarget = _firstRow is not null;
    }

    private void ToTop(ScrollView scroll, SceneObject content)
    {
        _firstRow = FirstRow(content);
        scroll.VerticalNormalizedPosition = 1f;
        scroll.StopMovement();
        CatchPointerWhileFilled();
    }

    private static SceneObject? FirstRow(SceneObject content) =>
        content.Children.FirstOrDefault(c => !c.IsDestroyPending && c.ActiveSelf);
}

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
