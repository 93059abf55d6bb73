using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;

namespace Zuthrane.Game.Framework.Binders;

/// <summary>
/// Lets an egg item hop for as long as it lives: two seconds of real time after it starts, then hops of a random
/// height (10 to 40 units) with a random pause (1 to 3 seconds) after each.
/// </summary>
public class RaremonEggItemAnimation : Component
{
    /// <summary>Layout units per second of a hop's rise and fall.</summary>
    private const float HopSpeed = 300f;

    protected override void OnStart() => Tweening.DelayedCall(2f, Bounce, ignoreTimeScale: true).SetTarget(this);

    private void Bounce()
    {
        if (Destroyed || Owner.IsDestroyed)
        {
            return;
        }
        var height = GameRandom.Range(10f, 40f);
        var pause = GameRandom.Range(1f, 3f);
        var sequence = Tweening.Sequence();
        sequence.Append(Box.TweenAnchorPosY(height, height / HopSpeed).SetEase(Ease.OutSine))
            .Append(Box.TweenAnchorPosY(0f, height / HopSpeed).SetEase(Ease.InSine))
            .AppendInterval(pause);
        sequence.SetTarget(this);
        sequence.OnComplete(Bounce);
    }

    protected override void OnDestroyed()
    {
        this.KillTweens();
        Box.KillTweens();
    }
}
