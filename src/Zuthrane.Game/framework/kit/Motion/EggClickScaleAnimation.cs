/*
 * Creation stores the resting scale; each press returns to it and then runs two tweens, one per
 * axis, so width and height can squash differently.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Motion;

/// <summary>An egg's squash on every press: x and y scale follow their own curves towards <see cref="Scale"/>.</summary>
public class EggClickScaleAnimation : Component, IPointerDownHandler
{
    private Vector2 _defaultScale = Vector2.One;

    public float Scale { get; set; } = 0.9f;

    public float Duration { get; set; } = 0.1f;

    public EaseCurve AnimationCurveX { get; set; } = EaseCurve.Linear();

    public EaseCurve AnimationCurveY { get; set; } = EaseCurve.Linear();

    /// <summary>
    /// Read once, before any press, so a scale caught in mid-squash is never taken as the resting
    /// one.
    /// </summary>
    protected override void OnCreated() => _defaultScale = Box.LocalScale;

    public void OnPointerDown(PointerEventData e)
    {
        Tweening.Kill(Box);
        // The killed tweens may have stopped part way; each squash has to start from the same
        // scale.
        Box.LocalScale = _defaultScale;
        Box.TweenScaleX(Scale, Duration).SetEase(AnimationCurveX);
        Box.TweenScaleY(Scale, Duration).SetEase(AnimationCurveY);
    }
}
