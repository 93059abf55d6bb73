using System.Numerics;
using Zuthrane.Engine.Input;

namespace Zuthrane.Engine.UI;

/// <summary>
/// Moves its <see cref="Content"/> box inside its <see cref="Viewport"/> (its own box unless set) by dragging, by the
/// mouse wheel and by code through the normalised position (0 is the left or bottom end, 1 the right or top end).
/// After a drag the content keeps moving with its release speed and slows down (<see cref="DecelerationRate"/> is
/// the share of speed left after one second). Motion runs on real time, so menus still scroll while the game is
/// paused. The content is expected to sit directly in the viewport, so both share one scale.
/// </summary>
public sealed class ScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStart;
    private Vector2 _prevPosition;
    private bool _dragging;
    private Vector2 _velocity;
    private bool _hasPrev;

    public LayoutBox? Content { get; set; }

    public LayoutBox? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds an elastic overshoot takes, roughly, to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Raised with the normalised position whenever the content moved.</summary>
    public UIEvent<Vector2> OnValueChanged { get; private set; } = new();

    // A copy must not share its template's listener lists: a click on one copied list item would run them all.
    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        OnValueChanged = new();
    }

    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    private LayoutBox ViewBox => Viewport ?? Box;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>The content's bounds in the viewport's local space.</summary>
    public Rect ContentBounds
    {
        get
        {
            if (Content is null) return default;
            var view = ViewBox;
            var r = Content.Rect;
            var m = Content.LocalToWorld * view.WorldToLocal;
            var a = Vector2.Transform(r.Min, m);
            var b = Vector2.Transform(r.Max, m);
            var c = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
            var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
            return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>Where the content and the view start along an axis (0 horizontal, 1 vertical), and how long each is.</summary>
    private (float ContentMin, float ContentSize, float ViewMin, float ViewSize) Spans(int axis)
    {
        var content = ContentBounds;
        var view = ViewBox.Rect;
        return axis == 0
            ? (content.XMin, content.Width, view.XMin, view.Width)
            : (content.YMin, content.Height, view.YMin, view.Height);
    }

    private float GetNormalized(int axis)
    {
        if (Content is null) return 0f;
        var (cMin, cSize, vMin, vSize) = Spans(axis);
        if (cSize <= vSize)
        {
            // Content that fits: 0 or 1 by which side it sits past, as if pinned.
            return vMin > cMin ? 1f : 0f;
        }
        return (vMin - cMin) / (cSize - vSize);
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is null || float.IsNaN(value)) return;
        var (cMin, cSize, vMin, vSize) = Spans(axis);
        var hidden = cSize - vSize;
        var newMin = vMin - value * hidden;
        var delta = newMin - cMin;
        if (MathF.Abs(delta) < 0.001f) return;
        var p = Content.AnchoredPosition;
        if (axis == 0) p.X += delta;
        else p.Y += delta;
        SetContentPosition(p);
        _velocity = Vector2.Zero;
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content is null) return;
        if (!Horizontal) position.X = Content.AnchoredPosition.X;
        if (!Vertical) position.Y = Content.AnchoredPosition.Y;
        if (position == Content.AnchoredPosition) return;
        Content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>How far the content must move (in viewport units) to fill the view again, after moving it by delta.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted || Content is null) return offset;
        var content = ContentBounds;
        var view = ViewBox.Rect;
        var min = content.Min + delta;
        var max = content.Max + delta;
        if (Horizontal)
        {
            if (content.Width <= view.Width) offset.X = view.XMin - min.X; // too small: pin to the left
            else if (min.X > view.XMin) offset.X = view.XMin - min.X;
            else if (max.X < view.XMax) offset.X = view.XMax - max.X;
        }
        if (Vertical)
        {
            if (content.Height <= view.Height) offset.Y = view.YMax - max.Y; // too small: pin to the top
            else if (max.Y < view.YMax) offset.Y = view.YMax - max.Y;
            else if (min.Y > view.YMin) offset.Y = view.YMin - min.Y;
        }
        return offset;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    public void OnInitializePotentialDrag(PointerEventData e)
    {
        _velocity = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (e.Button != PointerButton.Left || Content is null || !IsActiveAndEnabled) return;
        // From the press, not from where the drag threshold was crossed, so the content stays under the finger.
        UIGeometry.ScreenPointToLocal(ViewBox, e.PressPosition, out _pointerStartLocal);
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || e.Button != PointerButton.Left || Content is null) return;
        if (!UIGeometry.ScreenPointToLocal(ViewBox, e.Position, out var local)) return;
        var position = _contentStart + (local - _pointerStartLocal);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            // Pulled past an edge, the content follows by a share of the pull that shrinks the further it goes.
            var view = ViewBox.Rect;
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, view.Width);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, view.Height);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (e.Button != PointerButton.Left) return;
        _dragging = false;
    }

    public void OnScroll(PointerEventData e)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        var delta = e.ScrollDelta;
        // Wheel away from the user shows what lies above: the content moves down.
        delta.Y *= -1f;
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0f;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0f;
        }
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == MovementType.Clamped)
        {
            position += CalculateOffset(position - Content.AnchoredPosition);
        }
        _velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    /// <summary>Stops any motion left from a drag.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    protected override void OnLateUpdate()
    {
        if (Content is null) return;
        var dt = World.Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var o = axis == 0 ? offset.X : offset.Y;
                var v = axis == 0 ? _velocity.X : _velocity.Y;
                var p = axis == 0 ? position.X : position.Y;
                if (MovementType == MovementType.Elastic && o != 0f)
                {
                    p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
                if (axis == 0)
                {
                    position.X = p;
                    _velocity.X = v;
                }
                else
                {
                    position.Y = p;
                    _velocity.Y = v;
                }
            }
            if (MovementType == MovementType.Clamped)
            {
                position += CalculateOffset(position - Content.AnchoredPosition);
            }
            SetContentPosition(position);
        }
        if (_dragging && Inertia && _hasPrev)
        {
            var newVelocity = (Content.AnchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, newVelocity, Math.Min(1f, dt * 10f));
        }
        if (!Horizontal) _velocity.X = 0f;
        if (!Vertical) _velocity.Y = 0f;
        _prevPosition = Content.AnchoredPosition;
        _hasPrev = true;
    }

    /// <summary>Critically damped spring towards a target, as game engines smooth a value.</summary>
    internal static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }
}
