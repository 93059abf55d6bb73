using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.Tweens;

namespace Zuthrane.Game.Framework.Kit.Motion;

/// <summary>
/// Shrinks the button around its middle while pressed and springs it back on release. The pivot moves to the
/// centre for the press and back afterwards, the anchored position shifting with it, so nothing moves on screen.
/// </summary>
public class ButtonClickScaleAnimation : Component, IPointerDownHandler, IPointerUpHandler
{
    private LayoutBox? _buttonRect;
    private Vector2 _pivot;

    public float Scale { get; set; } = 0.9f;

    public float Duration { get; set; } = 0.1f;

    public Vector2 CenterPivot { get; set; } = new(0.5f, 0.5f);

    protected override void OnCreated()
    {
        _buttonRect = Box;
        _pivot = Box.Pivot;
    }

    public void OnPointerDown(PointerEventData e)
    {
        var box = _buttonRect ?? Box;
        SetPivotKeepingPosition(box, CenterPivot);
        Tweening.Kill(box);
        box.TweenScale(new Vector2(Scale, Scale), Duration).SetEase(Ease.OutCubic);
    }

    public void OnPointerUp(PointerEventData e)
    {
        var box = _buttonRect ?? Box;
        SetPivotKeepingPosition(box, CenterPivot);
        Tweening.Kill(box);
        box.TweenScale(Vector2.One, Duration).SetEase(Ease.OutBack).OnComplete(() => SetPivotKeepingPosition(box, _pivot));
    }

    public static void SetPivotKeepingPosition(LayoutBox box, Vector2 pivot)
    {
        var shift = (pivot - box.Pivot) * box.Rect.Size;
        box.Pivot = pivot;
        box.AnchoredPosition += shift;
    }
}
