using Zuthrane.Game.Framework.Kit.Layout;


namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>Applies layout values: pivot and anchors, then the offsets (stretched) or position and size.</summary>
public class UISimpleRectTransformBinder : SimpleRectTransformBinderBase
{
    public override void OnValueChanged(SimpleRectTransform value)
    {
        if (value is null)
        {
            return;
        }
        var box = ApplyPivotAndAnchors(value);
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
