using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;

namespace Zuthrane.Game.Framework.Kit.Motion;

/// <summary>Bobs a finger picture 30 units up and back, a second a round, without end, from where it starts.</summary>
public class InteractiveTutorialFingerAnimation : Component
{
    private Sequence? _sequence;

    protected override void OnStart()
    {
        var y = Box.AnchoredPosition.Y;
        _sequence = Tweening.Sequence();
        _sequence.Append(Box.TweenAnchorPosY(y + 30f, 0.5f).SetEase(Ease.InOutSine))
            .Append(Box.TweenAnchorPosY(y, 0.5f).SetEase(Ease.InOutSine));
        _sequence.SetLoops(-1);
    }

    protected override void OnDestroyed() => _sequence?.Kill();

    protected override void OnCopied(Component template, CloneMap map) => _sequence = null;
}
