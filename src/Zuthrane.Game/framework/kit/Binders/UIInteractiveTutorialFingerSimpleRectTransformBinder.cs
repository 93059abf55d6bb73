/*
 * Moves its box to each target it receives and restarts one endless sequence there, held in seq. A
 * null target leaves the running motion alone, and destroying the binder ends it.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;
using Zuthrane.Game.Framework.Kit.Layout;

namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>Puts the tutorial's finger over a target and bobs it 30 units down and back, without end.</summary>
public class UIInteractiveTutorialFingerSimpleRectTransformBinder : SimpleRectTransformBinderBase
{
    private Sequence? seq;

    public Sequence? Sequence => seq;

    public override void OnValueChanged(SimpleRectTransform value)
    {
        if (value is null)
        {
            return;
        }
        var box = ApplyPivotAndAnchors(value);
        box.AnchoredPosition = value.anchoredPosition;
        // The old loop has to end first, or two sequences would drive the same y.
        seq?.Kill();
        var y = value.anchoredPosition.Y;
        seq = Tweening.Sequence();
        // With y at 100 the finger goes to 70 and back, one second per round.
        seq.Append(box.TweenAnchorPosY(y - 30f, 0.5f).SetEase(Ease.InOutSine))
            .Append(box.TweenAnchorPosY(y, 0.5f).SetEase(Ease.InOutSine));
        seq.SetLoops(-1);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        seq?.Kill();
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        // Cleared without Kill, so a sequence of the template plays on.
        seq = null;
    }
}
