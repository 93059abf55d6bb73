using System.Collections;
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;

namespace Zuthrane.Game.Framework.Kit.Panels;

/// <summary>
/// Slides the element from its resting place offset by <see cref="DirectionEnter"/> panel sizes to its resting place
/// offset by <see cref="DirectionExit"/>, for either mode.
/// </summary>
public class TransitionMove : TransitionBase
{
    private Vector2 _defaultPosition;

    public Vector2 DirectionEnter { get; set; } = new(1f, 0f);

    public Vector2 DirectionExit { get; set; } = Vector2.Zero;

    public float Duration { get; set; } = 0.5f;

    public Vector2 DefaultPosition => _defaultPosition;

    /// <summary>A stretched axis uses the rectangle's size there; its size delta is then only a margin.</summary>
    public Vector2 GetOffset(Vector2 direction)
    {
        var box = Box;
        var w = box.SizeDelta.X;
        var h = box.SizeDelta.Y;
        if (box.AnchorMin.X == 0f && box.AnchorMax.X == 1f)
        {
            w = box.Rect.Width;
        }
        if (box.AnchorMin.Y == 0f && box.AnchorMax.Y == 1f)
        {
            h = box.Rect.Height;
        }
        return new Vector2(w * direction.X, h * direction.Y);
    }

    public override void Enter() => Box.AnchoredPosition = _defaultPosition + GetOffset(DirectionEnter);

    public override void Exit() => Box.AnchoredPosition = _defaultPosition + GetOffset(DirectionExit);

    public override IEnumerator Execute()
    {
        yield return Box.TweenAnchorPos(_defaultPosition + GetOffset(DirectionExit), Duration).WaitForCompletion();
    }

    protected override void OnCreated() => _defaultPosition = Box.AnchoredPosition;
}
