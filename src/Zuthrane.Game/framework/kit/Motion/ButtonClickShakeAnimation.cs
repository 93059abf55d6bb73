/*
 * Each press drops the tweens still running on the box and starts a fresh position shake on it.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Motion;

/// <summary>A short shake of the object's position on every press.</summary>
public class ButtonClickShakeAnimation : Component, IPointerDownHandler
{
    public float Duration { get; set; } = 0.1f;

    public float Strength { get; set; } = 1f;

    public void OnPointerDown(PointerEventData e)
    {
        // Without this, quick presses would stack shakes, each moving the same position.
        Tweening.Kill(Box);
        Box.ShakePosition(Duration, Strength, 10, 90f, snapping: true, fadeOut: true).SetEase(Ease.InCubic);
    }
}
