using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>Takes the anchored position of another element's layout box; none changes nothing.</summary>
public class UIRectTransformPositionBinder : Binder<LayoutBox>
{
    public override void OnValueChanged(LayoutBox value)
    {
        if (value is not null)
        {
            Box.AnchoredPosition = value.AnchoredPosition;
        }
    }
}
