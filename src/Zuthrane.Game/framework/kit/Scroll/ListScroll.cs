using Zuthrane.Engine;
using Zuthrane.Engine.UI;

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
