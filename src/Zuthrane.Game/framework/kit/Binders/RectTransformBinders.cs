/*
 * Pushes bound values into the layout box of the binder's own object, either from a plain vector
 * or from another element's box. The box variants read the source once per value change, so later
 * movement of the source is not followed.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Binders;

public class UIRectTransformAnchoredPositionBinder : Binder<Vector2>
{
    public override void OnValueChanged(Vector2 value) => Box.AnchoredPosition = value;
}

public class UIRectTransformSizeDeltaBinder : Binder<Vector2>
{
    public override void OnValueChanged(Vector2 value) => Box.SizeDelta = value;
}

/// <summary>Takes the anchored position of another element's layout box; none changes nothing.</summary>
public class UIRectTransformPositionBinder : Binder<LayoutBox>
{
    public override void OnValueChanged(LayoutBox value)
    {
        if (value is not null)
        {
            // Copies the raw anchored position, so both boxes land on the same spot only if their
            // parents and anchors correspond.
            Box.AnchoredPosition = value.AnchoredPosition;
        }
    }
}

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

/// <summary>Glides to another element's anchored position and scale in 0.15 seconds.</summary>
public class UIRectTransformPositionAndScaleTweenBinder : Binder<LayoutBox>
{
    public override void OnValueChanged(LayoutBox value)
    {
        if (value is null)
        {
            return;
        }
        // Position and scale are started together with equal length, so they arrive at the same
        // time.
        Box.TweenAnchorPos(value.AnchoredPosition, 0.15f);
        Box.TweenScale(value.LocalScale, 0.15f);
    }
}
