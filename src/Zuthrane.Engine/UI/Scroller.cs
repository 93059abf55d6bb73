using System.Numerics;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.Tweens;

namespace Zuthrane.Engine.UI;

/// <summary>
/// The input half of a <see cref="PositionScrollView{TItem}"/>: a scroll position counted in items (0 is the first
/// item at the focus), moved by dragging, by the wheel and by code. Dragging <see cref="ItemSpan"/> pixels moves one
/// item; dragging up (or left) moves towards later items. After a drag the position glides on, slows down and, with
/// <see cref="Snap"/>, settles on the nearest item. Without <see cref="Loop"/> the position stays between 0 and
/// <see cref="TotalCount"/> − 1, pulled back elastically when dragged past an end. Runs on real time.
/// </summary>
public sealed class Scroller : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private float _position;
    private float _velocity;
    private bool _dragging;
    private float _dragStartPosition;
    private Vector2 _dragStartLocal;
    private float _prevPosition;
    private bool _autoScrolling;
    private float _autoFrom;
    private float _autoTo;
    private float _autoTime;
    private float _autoDuration;
    private Ease _autoEase;
    private Action? _autoDone;
    private int _selected = -1;

    public ScrollDirection Direction { get; set; } = ScrollDirection.Vertical;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    public float DecelerationRate { get; set; } = 0.03f;

    /// <summary>Items moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool Snap { get; set; } = true;

    /// <summary>Below this speed (items per second) a gliding position snaps to its nearest item.</summary>
    public float SnapVelocityThreshold { get; set; } = 0.5f;

    public float SnapDuration { get; set; } = 0.3f;

    public Ease SnapEase { get; set; } = Ease.OutCubic;

    /// <summary>Pixels of drag per item; the viewport's length when 0 or less.</summary>
    public float ItemSpan { get; set; }

    public int TotalCount { get; set; }

    public bool IsDragging => _dragging;

    public float Velocity => _velocity;

    /// <summary>Raised with the position whenever it changes.</summary>
    public UIEvent<float> OnValueChanged { get; private set; } = new();

    /// <summary>Raised with the item index nearest the focus when it changes.</summary>
    public UIEvent<int> OnSelectionChanged { get; private set; } = new();

    // Which scroller made the listener lists: a field-by-field copy still points at its template's. Typed as object
    // so that copying does not redirect it to the copy as it does component fields.
    private object? _eventsMadeBy;

    public Scroller() => _eventsMadeBy = this;

    // A copy must not share its template's listener lists, or scrolling one would move the other's cells. Views
    // copied with the scroller call this before they subscribe, whatever order the copies are told in.
    internal void EnsureOwnEvents()
    {
        if (ReferenceEquals(_eventsMadeBy, this)) return;
        _eventsMadeBy = this;
        OnValueChanged = new();
        OnSelectionChanged = new();
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        EnsureOwnEvents();
    }

    public float Position
    {
        get => _position;
        set
        {
            _autoScrolling = false;
            _velocity = 0f;
            SetPosition(value);
        }
    }

    /// <summary>The item nearest the focus (wrapped when looping), or -1 without items.</summary>
    public int SelectedIndex => TotalCount <= 0 ? -1 : Wrap((int)MathF.Round(_position));

    private float Span
    {
        get
        {
            if (ItemSpan > 0f) return ItemSpan;
            var r = Box.Rect;
            var length = Direction == ScrollDirection.Vertical ? r.Height : r.Width;
            return length > 0f ? length : 1f;
        }
    }

    private int Wrap(int index) => TotalCount <= 0 ? -1 : ((index % TotalCount) + TotalCount) % TotalCount;

    /// <summary>Moves to a position over <paramref name="duration"/> real seconds, then calls <paramref name="onComplete"/>.</summary>
    public void ScrollTo(float position, float duration, Ease ease = Ease.OutCubic, Action? onComplete = null)
    {
        if (duration <= 0f)
        {
            Position = position;
            onComplete?.Invoke();
            return;
        }
        _velocity = 0f;
        _autoScrolling = true;
        _autoFrom = _position;
        _autoTo = position;
        _autoTime = 0f;
        _autoDuration = duration;
        _autoEase = ease;
        _autoDone = onComplete;
    }

    /// <summary>Puts item <paramref name="index"/> at the focus at once.</summary>
    public void JumpTo(int index)
    {
        if (TotalCount <= 0) return;
        Position = Loop ? index : Math.Clamp(index, 0, TotalCount - 1);
    }

    private void SetPosition(float p)
    {
        if (float.IsNaN(p)) return;
        if (!Loop && MovementType == MovementType.Clamped) p = Math.Clamp(p, 0f, Math.Max(0, TotalCount - 1));
        if (p == _position) return;
        _position = p;
        OnValueChanged.Invoke(p);
        var sel = SelectedIndex;
        if (sel != _selected)
        {
            _selected = sel;
            if (sel >= 0) OnSelectionChanged.Invoke(sel);
        }
    }

    private float LocalAlongAxis(Vector2 screen)
    {
        UIGeometry.ScreenPointToLocal(Box, screen, out var local);
        return Direction == ScrollDirection.Vertical ? local.Y : -local.X;
    }

    public void OnInitializePotentialDrag(PointerEventData e)
    {
        _velocity = 0f;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (e.Button != PointerButton.Left || !IsActiveAndEnabled) return;
        _dragging = true;
        _autoScrolling = false;
        _dragStartPosition = _position;
        UIGeometry.ScreenPointToLocal(Box, e.PressPosition, out _dragStartLocal);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging) return;
        var start = Direction == ScrollDirection.Vertical ? _dragStartLocal.Y : -_dragStartLocal.X;
        var p = _dragStartPosition + (LocalAlongAxis(e.Position) - start) / Span;
        if (!Loop && MovementType == MovementType.Elastic)
        {
            var max = Math.Max(0, TotalCount - 1);
            if (p < 0f) p = -Rubber(-p);
            else if (p > max) p = max + Rubber(p - max);
        }
        SetPosition(p);
    }

    private static float Rubber(float over) => (1f - 1f / (over * 0.55f + 1f));

    public void OnEndDrag(PointerEventData e)
    {
        if (e.Button != PointerButton.Left) return;
        _dragging = false;
    }

    public void OnScroll(PointerEventData e)
    {
        if (!IsActiveAndEnabled) return;
        var notches = Direction == ScrollDirection.Vertical ? e.ScrollDelta.Y : -e.ScrollDelta.X;
        var target = MathF.Round(_position) - MathF.Sign(notches) * Math.Max(1f, MathF.Round(MathF.Abs(notches) * ScrollSensitivity));
        if (!Loop) target = Math.Clamp(target, 0f, Math.Max(0, TotalCount - 1));
        ScrollTo(target, SnapDuration, SnapEase);
    }

    protected override void OnLateUpdate()
    {
        var dt = World.Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        if (_autoScrolling)
        {
            _autoTime += dt;
            var t = Math.Min(1f, _autoTime / _autoDuration);
            SetPosition(_autoFrom + (_autoTo - _autoFrom) * Easing.Evaluate(_autoEase, t));
            if (t >= 1f)
            {
                _autoScrolling = false;
                var done = _autoDone;
                _autoDone = null;
                done?.Invoke();
            }
            _prevPosition = _position;
            return;
        }
        if (_dragging)
        {
            if (Inertia)
            {
                var v = (_position - _prevPosition) / dt;
                _velocity = _velocity + (v - _velocity) * Math.Min(1f, dt * 10f);
            }
            _prevPosition = _position;
            return;
        }
        var max = Math.Max(0, TotalCount - 1);
        var over = Loop ? 0f : _position < 0f ? -_position : _position > max ? max - _position : 0f;
        if (over != 0f && MovementType == MovementType.Elastic)
        {
            var v = _velocity;
            SetPosition(ScrollView.SmoothDamp(_position, _position + over, ref v, Elasticity, dt));
            _velocity = MathF.Abs(v) < 0.01f ? 0f : v;
            if (MathF.Abs(over) < 0.001f) SetPosition(_position + over);
        }
        else if (_velocity != 0f)
        {
            _velocity *= MathF.Pow(DecelerationRate, dt);
            SetPosition(_position + _velocity * dt);
            if (Snap && MathF.Abs(_velocity) < SnapVelocityThreshold)
            {
                _velocity = 0f;
                SnapToNearest();
            }
            else if (MathF.Abs(_velocity) < 0.001f)
            {
                _velocity = 0f;
            }
        }
        else if (Snap && TotalCount > 0 && MathF.Abs(_position - MathF.Round(_position)) > 0.0001f)
        {
            SnapToNearest();
        }
        _prevPosition = _position;
    }

    private void SnapToNearest()
    {
        var target = MathF.Round(_position);
        if (!Loop) target = Math.Clamp(target, 0f, Math.Max(0, TotalCount - 1));
        ScrollTo(target, SnapDuration, SnapEase);
    }
}
