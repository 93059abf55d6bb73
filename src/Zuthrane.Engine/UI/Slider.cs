/*
 * Keeps a number within two limits and mirrors it in the anchors of the fill and handle boxes.
 * Writes from code, from a changed limit or from the pointer all end in Set, which clamps, moves
 * the anchors and then notifies. A press or drag gets there through SetFromPointer,
 * NormalizedValue and Value.
 */
using System.Numerics;
using Zuthrane.Engine.Input;

namespace Zuthrane.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, optionally in whole steps, set from code or by
/// pressing and dragging on the slider's box. The fill box is stretched from the start to the value and the handle
/// box anchored at it.
/// </summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private bool _whole;
    private float _value;

    public UIEvent<float> OnValueChanged { get; private set; } = new();

    // A copy must not share its template's listener lists: a click on one copied list item would run them all.
    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        OnValueChanged = new();
    }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public LayoutBox? FillRect { get; set; }

    public LayoutBox? HandleRect { get; set; }

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            // Fits the current value to the new limit: with a value of 0.8, a maximum of 0.5 makes
            // it 0.5 and notifies listeners.
            _max = value;
            Set(_value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => _whole;
        set
        {
            _whole = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // Equal limits give 0 instead of a division by zero.
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        // With limits 10 and 20, 0.25 gives 12.5, which whole steps round to 12.
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private float Clamp(float v)
    {
        // NaN would pass through Math.Clamp and, never being equal to itself, would count as a
        // change on each Set.
        if (float.IsNaN(v)) v = _min;
        // The limits may be reversed, as when the minimum is set to 5 while the maximum is still
        // 1; Math.Clamp throws if its lower bound is the greater.
        var lo = Math.Min(_min, _max);
        var hi = Math.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        // MathF.Round takes halves to the even number: 2.5 becomes 2, 3.5 becomes 4.
        return _whole ? MathF.Round(v) : v;
    }

    private void Set(float value, bool notify)
    {
        var v = Clamp(value);
        if (v == _value)
        {
            // The same value can sit elsewhere after a limit changed: 0 in 0 to 1 is at the start,
            // in -1 to 1 in the middle.
            UpdateVisuals();
            return;
        }
        _value = v;
        UpdateVisuals();
        // Invoked last, so listeners see the new value and the moved anchors.
        if (notify) OnValueChanged.Invoke(v);
    }

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = Vertical ? 1 : 0;
        if (FillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // At n = 0.25 the fill spans 0 to 0.25, or 0.75 to 1 when reversed.
            if (Reversed) SetAxis(ref min, axis, 1f - n);
            else SetAxis(ref max, axis, n);
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            var at = Reversed ? 1f - n : n;
            // Equal anchors on the sliding axis pin the handle to one point; on the other axis it
            // spans its parent.
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }

        static void SetAxis(ref Vector2 v, int axis, float value)
        {
            if (axis == 0) v.X = value;
            else v.Y = value;
        }
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (e.Button == PointerButton.Left && IsInteractable()) SetFromPointer(e.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData e)
    {
    }

    public void OnDrag(PointerEventData e)
    {
        // Checked on each drag event, since interaction can be switched off mid-drag.
        if (e.Button == PointerButton.Left && IsInteractable()) SetFromPointer(e.Position);
    }

    private void SetFromPointer(Vector2 screen)
    {
        // The handle travels over the fill's parent when there is one, else over the slider's own box.
        var area = FillRect?.Parent ?? HandleRect?.Parent ?? Box;
        // A box scaled to nothing has no usable local point, so the value stays.
        if (!UIGeometry.ScreenPointToLocal(area, screen, out var local)) return;
        var r = area.Rect;
        // Local coordinates start at the pivot, so the edge is subtracted: width 200, XMin -100
        // and X -50 give 0.25.
        var t = Vertical
            ? (r.Height <= 0f ? 0f : (local.Y - r.YMin) / r.Height)
            : (r.Width <= 0f ? 0f : (local.X - r.XMin) / r.Width);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }
}
