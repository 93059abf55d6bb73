using System.Numerics;
using Zuthrane.Engine.UI;

namespace Zuthrane.Engine.Input;

/// <summary>
/// Turns raw pointer and key input into UI events. The back-end (or a test) queues input at any time; the world
/// handles the queue in order at the start of its next frame, before the per-frame hooks, so a press and a release
/// queued together still make a click. A drag starts once the pointer moved <see cref="DragThreshold"/> pixels
/// from where it was pressed; if the drag belongs to another object than the press (a scroll view under a
/// button), the pressed object gets its release at once and no click follows.
/// </summary>
public sealed class EventSystem
{
    public const int MousePointerId = -1;

    private readonly World _world;
    private readonly UISystem _ui;
    private readonly List<RawInput> _queue = new();
    private readonly List<RawInput> _processing = new();
    private readonly Dictionary<int, PointerEventData> _pointers = new();
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _up = new();
    private readonly List<RaycastHit> _hits = new();
    private SceneObject? _selected;

    private enum RawKind { Move, Down, Up, Scroll, KeyDown, KeyUp, Text }

    private readonly record struct RawInput(RawKind Kind, int PointerId, Vector2 Position, PointerButton Button, Vector2 Scroll, Key Key, string? Text);

    internal EventSystem(World world, UISystem ui)
    {
        _world = world;
        _ui = ui;
    }

    /// <summary>Pixels the pointer must move from its press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Real seconds a still press takes to become a long press.</summary>
    public float LongPressSeconds { get; set; } = 0.5f;

    /// <summary>Two presses on the same object within this many real seconds count as a double click.</summary>
    public float MultiClickSeconds { get; set; } = 0.3f;

    /// <summary>True during the frame in which the back key (Escape) was pressed and no focused field used it.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Raised when the back key is pressed and no focused field used it.</summary>
    public event Action? Back;

    /// <summary>Raised when the confirm key (Enter) is pressed and no focused field used it.</summary>
    public event Action? Confirm;

    /// <summary>The selected object (the last pressed selectable control, or a focused input field).</summary>
    public SceneObject? Selected => _selected is { IsDestroyed: false, ActiveInHierarchy: true } ? _selected : null;

    // Queueing (back-end or tests) ------------------------------------------------------------------------------

    public void PointerMove(Vector2 screen, int pointerId = MousePointerId) =>
        _queue.Add(new RawInput(RawKind.Move, pointerId, screen, PointerButton.Left, default, Key.None, null));

    public void PointerDown(Vector2 screen, PointerButton button = PointerButton.Left, int pointerId = MousePointerId) =>
        _queue.Add(new RawInput(RawKind.Down, pointerId, screen, button, default, Key.None, null));

    public void PointerUp(Vector2 screen, PointerButton button = PointerButton.Left, int pointerId = MousePointerId) =>
        _queue.Add(new RawInput(RawKind.Up, pointerId, screen, button, default, Key.None, null));

    /// <summary>Wheel turned by <paramref name="notches"/> (y positive away from the user) with the pointer at a screen point.</summary>
    public void Scroll(Vector2 screen, Vector2 notches, int pointerId = MousePointerId) =>
        _queue.Add(new RawInput(RawKind.Scroll, pointerId, screen, PointerButton.Left, notches, Key.None, null));

    public void KeyDown(Key key) => _queue.Add(new RawInput(RawKind.KeyDown, 0, default, PointerButton.Left, default, key, null));

    public void KeyUp(Key key) => _queue.Add(new RawInput(RawKind.KeyUp, 0, default, PointerButton.Left, default, key, null));

    /// <summary>Characters typed (already composed by the platform), delivered to the selected field.</summary>
    public void TypeText(string text)
    {
        if (!string.IsNullOrEmpty(text)) _queue.Add(new RawInput(RawKind.Text, 0, default, PointerButton.Left, default, Key.None, text));
    }

    // Reading -------------------------------------------------------------------------------------------------------

    public bool GetKey(Key key) => _held.Contains(key);
    public bool GetKeyDown(Key key) => _down.Contains(key);
    public bool GetKeyUp(Key key) => _up.Contains(key);

    public PointerEventData? GetPointer(int pointerId = MousePointerId) => _pointers.GetValueOrDefault(pointerId);

    /// <summary>The object under the mouse, as of the last pointer event.</summary>
    public SceneObject? HoveredObject => GetPointer()?.PointerEnter;

    public bool IsPointerOverUI(Vector2 screen) => _ui.Raycast(screen) is not null;

    public void SetSelected(SceneObject? obj)
    {
        var current = Selected;
        if (ReferenceEquals(current, obj))
        {
            return;
        }
        _selected = null;
        if (current is not null) Execute<IDeselectHandler>(current, null, static (h, _) => h.OnDeselect());
        _selected = obj;
        if (obj is not null) Execute<ISelectHandler>(obj, null, static (h, _) => h.OnSelect());
    }

    // Processing ----------------------------------------------------------------------------------------------------

    internal void Process()
    {
        _down.Clear();
        _up.Clear();
        BackPressed = false;
        // Handlers may queue more input (a test helper, a replay): that waits for the next frame.
        _processing.AddRange(_queue);
        _queue.Clear();
        foreach (var raw in _processing)
        {
            switch (raw.Kind)
            {
                case RawKind.Move:
                    Move(Pointer(raw.PointerId), raw.Position);
                    break;
                case RawKind.Down:
                    Down(Pointer(raw.PointerId), raw.Position, raw.Button);
                    break;
                case RawKind.Up:
                    Up(Pointer(raw.PointerId), raw.Position);
                    break;
                case RawKind.Scroll:
                    ScrollAt(Pointer(raw.PointerId), raw.Position, raw.Scroll);
                    break;
                case RawKind.KeyDown:
                    OnKeyDown(raw.Key);
                    break;
                case RawKind.KeyUp:
                    _held.Remove(raw.Key);
                    _up.Add(raw.Key);
                    break;
                case RawKind.Text:
                    if (Selected is { } sel) Execute<IKeyboardHandler>(sel, null, (h, _) => h.OnText(raw.Text!));
                    break;
            }
        }
        _processing.Clear();
        CheckLongPresses();
    }

    private PointerEventData Pointer(int id)
    {
        if (!_pointers.TryGetValue(id, out var p))
        {
            p = new PointerEventData(id);
            _pointers[id] = p;
        }
        return p;
    }

    private double Now => _world.Time.UnscaledTime;

    private SceneObject? RaycastObject(Vector2 screen)
    {
        _ui.RaycastAll(screen, _hits);
        return _hits.Count > 0 ? _hits[0].Object : null;
    }

    private void Move(PointerEventData p, Vector2 position)
    {
        p.Delta = position - p.Position;
        p.Position = position;
        p.CurrentTarget = RaycastObject(position);
        p.Used = false;
        if (!p.IsPressed)
        {
            HandleEnterExit(p, p.CurrentTarget);
            return;
        }
        if (!p.LongPressDone && Vector2.Distance(position, p.PressPosition) >= DragThreshold) p.LongPressDone = true;
        if (p.PointerDrag is not null && !p.Dragging && Vector2.Distance(position, p.PressPosition) >= DragThreshold)
        {
            Execute<IBeginDragHandler>(p.PointerDrag, p, static (h, e) => h.OnBeginDrag(e!));
            p.Dragging = true;
            if (!ReferenceEquals(p.PointerPress, p.PointerDrag))
            {
                if (p.PointerPress is not null) Execute<IPointerUpHandler>(p.PointerPress, p, static (h, e) => h.OnPointerUp(e!));
                p.EligibleForClick = false;
                p.PointerPress = null;
                p.RawPointerPress = null;
            }
        }
        if (p.Dragging && p.PointerDrag is not null && p.Delta != Vector2.Zero)
        {
            Execute<IDragHandler>(p.PointerDrag, p, static (h, e) => h.OnDrag(e!));
        }
        HandleEnterExit(p, p.CurrentTarget);
    }

    private void Down(PointerEventData p, Vector2 position, PointerButton button)
    {
        if (p.IsPressed) Up(p, p.Position);
        p.Delta = position - p.Position;
        p.Position = position;
        p.Button = button;
        p.Used = false;
        var target = RaycastObject(position);
        p.CurrentTarget = target;
        HandleEnterExit(p, target);

        p.IsPressed = true;
        p.PressPosition = position;
        p.EligibleForClick = true;
        p.Dragging = false;
        p.Delta = Vector2.Zero;

        var pressed = ExecuteHierarchy<IPointerDownHandler>(target, p, static (h, e) => h.OnPointerDown(e!));
        pressed ??= GetHandler<IPointerClickHandler>(target);

        var selectable = target?.GetComponentInParent<Selectable>();
        SetSelected(selectable is not null && selectable.IsInteractable() ? selectable.Owner : null);

        var now = Now;
        if (ReferenceEquals(pressed, p.LastPress) && now - p.ClickTime < MultiClickSeconds) p.ClickCount++;
        else p.ClickCount = 1;
        p.ClickTime = now;
        p.PressTime = now;
        p.PointerPress = pressed;
        p.RawPointerPress = target;
        p.LastPress = pressed;

        p.PointerDrag = GetHandler<IDragHandler>(target);
        if (p.PointerDrag is not null) Execute<IInitializePotentialDragHandler>(p.PointerDrag, p, static (h, e) => h.OnInitializePotentialDrag(e!));

        p.LongPressTarget = GetHandler<ILongPressHandler>(target);
        p.LongPressDone = p.LongPressTarget is null;
    }

    private void Up(PointerEventData p, Vector2 position)
    {
        if (!p.IsPressed) return;
        if (position != p.Position) Move(p, position);
        var target = RaycastObject(position);
        p.CurrentTarget = target;
        p.Used = false;

        if (p.PointerPress is not null) Execute<IPointerUpHandler>(p.PointerPress, p, static (h, e) => h.OnPointerUp(e!));
        var clickHandler = GetHandler<IPointerClickHandler>(target);
        if (p.PointerPress is not null && ReferenceEquals(p.PointerPress, clickHandler) && p.EligibleForClick)
        {
            Execute<IPointerClickHandler>(p.PointerPress, p, static (h, e) => h.OnPointerClick(e!));
        }
        else if (p.PointerDrag is not null && p.Dragging)
        {
            ExecuteHierarchy<IDropHandler>(target, p, static (h, e) => h.OnDrop(e!));
        }
        if (p.PointerDrag is not null && p.Dragging) Execute<IEndDragHandler>(p.PointerDrag, p, static (h, e) => h.OnEndDrag(e!));

        p.IsPressed = false;
        p.Dragging = false;
        p.PointerPress = null;
        p.RawPointerPress = null;
        p.PointerDrag = null;
        p.LongPressTarget = null;
        p.LongPressDone = true;
        // A finger that lifts leaves what it touched; the mouse stays where it is.
        if (p.PointerId != MousePointerId) HandleEnterExit(p, null);
        else HandleEnterExit(p, target);
    }

    private void ScrollAt(PointerEventData p, Vector2 position, Vector2 notches)
    {
        if (position != p.Position) Move(p, position);
        p.ScrollDelta = notches;
        p.Used = false;
        ExecuteHierarchy<IScrollHandler>(RaycastObject(position), p, static (h, e) => h.OnScroll(e!));
        p.ScrollDelta = Vector2.Zero;
    }

    private void OnKeyDown(Key key)
    {
        _held.Add(key);
        _down.Add(key);
        var used = false;
        if (Selected is { } sel)
        {
            var comps = sel.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is IKeyboardHandler h && comps[i].IsActiveAndEnabled) used |= h.OnKey(key);
            }
        }
        if (key == Key.Escape && !used)
        {
            BackPressed = true;
            Back?.Invoke();
        }
        else if (key == Key.Enter && !used)
        {
            Confirm?.Invoke();
        }
    }

    private void CheckLongPresses()
    {
        var now = Now;
        foreach (var p in _pointers.Values)
        {
            if (!p.IsPressed || p.LongPressDone || p.LongPressTarget is null || p.Dragging) continue;
            if (now - p.PressTime + 1e-6 < LongPressSeconds) continue;
            p.LongPressDone = true;
            Execute<ILongPressHandler>(p.LongPressTarget, p, static (h, e) => h.OnLongPress(e!));
        }
    }

    private static void HandleEnterExit(PointerEventData p, SceneObject? target)
    {
        if (target is null || p.PointerEnter is null)
        {
            for (var i = p.Hovered.Count - 1; i >= 0; i--)
            {
                var h = p.Hovered[i];
                Execute<IPointerExitHandler>(h, p, static (x, e) => x.OnPointerExit(e!));
            }
            p.Hovered.Clear();
            if (target is null)
            {
                p.PointerEnter = null;
                return;
            }
        }
        if (ReferenceEquals(p.PointerEnter, target)) return;
        var common = CommonRoot(p.PointerEnter, target);
        for (var t = p.PointerEnter; t is not null && !ReferenceEquals(t, common); t = t.Parent)
        {
            Execute<IPointerExitHandler>(t, p, static (x, e) => x.OnPointerExit(e!));
            p.Hovered.Remove(t);
        }
        p.PointerEnter = target;
        for (var t = target; t is not null && !ReferenceEquals(t, common); t = t.Parent)
        {
            Execute<IPointerEnterHandler>(t, p, static (x, e) => x.OnPointerEnter(e!));
            p.Hovered.Add(t);
        }
    }

    private static SceneObject? CommonRoot(SceneObject? a, SceneObject? b)
    {
        for (var x = a; x is not null; x = x.Parent)
        {
            for (var y = b; y is not null; y = y.Parent)
            {
                if (ReferenceEquals(x, y)) return x;
            }
        }
        return null;
    }

    /// <summary>The nearest object from <paramref name="obj"/> upwards with an enabled component of kind T.</summary>
    public static SceneObject? GetHandler<T>(SceneObject? obj) where T : class
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var comps = o.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is T && comps[i].IsActiveAndEnabled) return o;
            }
        }
        return null;
    }

    private static SceneObject? ExecuteHierarchy<T>(SceneObject? obj, PointerEventData? e, Action<T, PointerEventData?> call) where T : class
    {
        var handler = GetHandler<T>(obj);
        if (handler is not null) Execute(handler, e, call);
        return handler;
    }

    private static void Execute<T>(SceneObject obj, PointerEventData? e, Action<T, PointerEventData?> call) where T : class
    {
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is T handler && c.IsActiveAndEnabled)
            {
                try
                {
                    call(handler, e);
                }
                catch (Exception ex)
                {
                    // One failing handler must not leave the pointer half-pressed for the rest of the session.
                    obj.World.ReportException(ex);
                }
            }
        }
    }
}
