using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Binders;

/// <summary>
/// A horizontal strip of pages moved by drag or by buttons; page i lies at the start x minus i page widths. A change
/// of page raises the command's event with the new page number.
/// </summary>
public class ScrollEventCommand : Command, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Seconds the strip takes to settle on a page.</summary>
    public const float SettleSeconds = 0.2f;

    private Vector2 _defaultPosition;
    private Vector2 _startPosition;
    private Vector2 _startPointerPosition;
    private double _startTime;
    private Action? _next;
    private Action? _prev;

    public float PageWidth { get; set; }

    public int Count { get; set; }

    /// <summary>Layout units per second above which a short drag still turns the page.</summary>
    public float FlickSpeed { get; set; }

    public LayoutBox? Target { get; set; }

    public Button? NextButton { get; set; }

    public Button? PrevButton { get; set; }

    public int Index { get; private set; }

    public float GetIndexPositionX(int index) => _defaultPosition.X - PageWidth * index;

    protected override void OnAwake()
    {
        if (Target is not null)
        {
            _defaultPosition = Target.AnchoredPosition;
        }
        _next = OnSelectNext;
        _prev = OnSelectPrev;
        NextButton?.OnClick.AddListener(_next);
        PrevButton?.OnClick.AddListener(_prev);
    }

    protected override void OnDestroyed()
    {
        if (_next is not null)
        {
            NextButton?.OnClick.RemoveListener(_next);
        }
        if (_prev is not null)
        {
            PrevButton?.OnClick.RemoveListener(_prev);
        }
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (Target is null)
        {
            return;
        }
        _startPosition = Target.AnchoredPosition;
        _startPointerPosition = ToLayout(e.Position);
        _startTime = World.Time.Time;
        Target.KillTweens(complete: false);
    }

    public void OnDrag(PointerEventData e)
    {
        if (Target is null)
        {
            return;
        }
        var x = _startPosition.X - (_startPointerPosition.X - ToLayout(e.Position).X);
        x = Math.Clamp(x, GetIndexPositionX(Math.Max(Count - 1, 0)), GetIndexPositionX(0));
        Target.AnchoredPosition = new Vector2(x, Target.AnchoredPosition.Y);
    }

    public void OnEndDrag(PointerEventData e)
    {
        var d = _startPointerPosition.X - ToLayout(e.Position).X;
        var elapsed = World.Time.Time - _startTime;
        var fast = elapsed > 0 && Math.Abs(d) / elapsed > FlickSpeed;
        if (Math.Abs(d) > PageWidth / 2f || fast)
        {
            if (d > 0)
            {
                OnSelectNext();
            }
            else if (d < 0)
            {
                OnSelectPrev();
            }
        }
        Settle();
    }

    public void OnSelectNext()
    {
        if (Index >= Count - 1)
        {
            return;
        }
        Index++;
        Settle();
        Execute(Index);
    }

    public void OnSelectPrev()
    {
        if (Index <= 0)
        {
            return;
        }
        Index--;
        Settle();
        Execute(Index);
    }

    private void Settle() => Target?.TweenAnchorPosX(GetIndexPositionX(Index), SettleSeconds);

    /// <summary>Screen points to the target's layout units, so a drag moves the strip with the finger.</summary>
    private Vector2 ToLayout(Vector2 screen)
    {
        var scale = Target?.Parent?.LossyScale.X ?? 1f;
        return scale == 0f ? screen : screen / scale;
    }
}
