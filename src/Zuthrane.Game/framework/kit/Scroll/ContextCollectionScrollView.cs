using Zuthrane.Engine;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Scroll;

/// <summary>
/// A scroll view that places its cells along a normalised scroll position, over a list of contexts. With
/// <see cref="IsFlexible"/> the cell interval follows the screen height against the 1334 the layout was made for.
/// </summary>
public class ContextCollectionScrollView : PositionScrollView<IContext>
{
    public const float DesignHeight = 1334f;

    public ContextCollectionViewContext Context { get; private set; } = new();

    public bool IsFlexible { get; set; }

    protected override void OnCreated()
    {
        Context.Height = Box.Rect.Height;
        if (IsFlexible)
        {
            CellInterval *= DesignHeight / World.UI.ScreenSize.Y;
        }
        Scroller ??= GetComponent<Scroller>();
    }

    public void UpdateData(IList<IContext> items)
    {
        UpdateContents(items.ToList());
        if (Scroller is { } scroller)
        {
            scroller.TotalCount = items.Count;
        }
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        Context = new ContextCollectionViewContext();
    }
}
