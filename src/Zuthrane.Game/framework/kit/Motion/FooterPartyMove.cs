/*
 * Starts one endless up-and-down sequence on the box, 2.8 seconds a round.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Motion;

/// <summary>The footer's party display floats 30 units up and back, without end.</summary>
public class FooterPartyMove : Component
{
    protected override void OnStart()
    {
        // Both heights are absolute anchored positions, so the float runs between 30 and 0
        // wherever the box was placed.
        var sequence = Tweening.Sequence()
            .Append(Box.TweenAnchorPosY(30f, 1.4f).SetEase(Ease.InOutSine))
            .Append(Box.TweenAnchorPosY(0f, 1.4f).SetEase(Ease.InOutSine));
        sequence.SetLoops(-1);
        sequence.SetTarget(Box);
    }
}
