using Zuthrane.Engine;
using Zuthrane.Game.App;

namespace Zuthrane.Game.Framework;

/// <summary>Applies layout values: pivot and anchors, then the offsets (stretched) or position and size.</summary>
public class UISimpleRectTransformBinder : Binder<SimpleRectTransform>
{
    private LayoutBox? _rectTransform;

    protected override void OnBinderStart() => _rectTransform = Box;

    public override void OnValueChanged(SimpleRectTransform value)
    {
        if (value is null)
        {
            return;
        }
        var box = _rectTransform ?? Box;
        box.Pivot = value.pivot;
        box.AnchorMin = value.anchorMin;
        box.AnchorMax = value.anchorMax;
        if (value.isStretch)
        {
            box.OffsetMin = value.offSetMin;
            box.OffsetMax = value.offSetMax;
        }
        else
        {
            box.AnchoredPosition = value.anchoredPosition;
            box.SizeDelta = value.sizeDelta;
        }
    }
}
