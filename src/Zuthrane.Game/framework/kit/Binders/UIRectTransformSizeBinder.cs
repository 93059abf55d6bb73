/*
 * Copies the size delta of another element's layout box once per value; null leaves the current
 * size.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Binders;

public class UIRectTransformSizeBinder : Binder<LayoutBox>
{
    public override void OnValueChanged(LayoutBox value)
    {
        if (value is not null)
        {
            Box.SizeDelta = value.SizeDelta;
        }
    }
}
