using Zuthrane.Engine;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Layout;
namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>A binder that lays out its own object's box from layout values.</summary>
public abstract class SimpleRectTransformBinderBase : Binder<SimpleRectTransform>
{
    private LayoutBox? _rectTransform;

    protected override void OnBinderStart() => _rectTransform = Box;

    /// <summary>Sets pivot and anchors first, as the position and offsets set after them are measured from those.</summary>
    protected LayoutBox ApplyPivotAndAnchors(SimpleRectTransform value)
    {
        var box = _rectTransform ?? Box;
        box.Pivot = value.pivot;
        box.AnchorMin = value.anchorMin;
        box.AnchorMax = value.anchorMax;
        return box;
    }
}
