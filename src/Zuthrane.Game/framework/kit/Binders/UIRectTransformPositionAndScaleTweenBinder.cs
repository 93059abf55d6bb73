/*
 * Starts two tweens side by side towards values read once from the target, so the box does not
 * follow a target that moves later; null starts nothing.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>Glides to another element's anchored position and scale in 0.15 seconds.</summary>
public class UIRectTransformPositionAndScaleTweenBinder : Binder<LayoutBox>
{
    public override void OnValueChanged(LayoutBox value)
    {
        if (value is null)
        {
            return;
        }
        Box.TweenAnchorPos(value.AnchoredPosition, 0.15f);
        Box.TweenScale(value.LocalScale, 0.15f);
    }
}
