using System.Numerics;

namespace Zuthrane.Engine.Input;

/// <summary>
/// What one pointer is doing, passed to every pointer handler. Positions are screen pixels, y up. The object fields
/// name the objects whose handlers took part: the pressed object receives up and click, the drag object the drag
/// events, the entered object the hover.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    public int PointerId { get; }
    public PointerButton Button { get; internal set; }
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement in notches: y positive when the wheel turns away from the user.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    public bool IsPressed { get; internal set; }
    public bool Dragging { get; internal set; }

    /// <summary>False once a drag started on another object than the pressed one: the release is then no click.</summary>
    public bool EligibleForClick { get; internal set; }

    public int ClickCount { get; internal set; }

    /// <summary>Real time (seconds) of the last press; 0 when the pointer was never pressed.</summary>
    public double ClickTime { get; internal set; }

    /// <summary>Real time of the current press.</summary>
    public double PressTime { get; internal set; }

    public SceneObject? PointerEnter { get; internal set; }
    public SceneObject? PointerPress { get; internal set; }
    public SceneObject? RawPointerPress { get; internal set; }
    public SceneObject? PointerDrag { get; internal set; }
    public SceneObject? LastPress { get; internal set; }

    /// <summary>The topmost graphic's object under the pointer at this event.</summary>
    public SceneObject? CurrentTarget { get; internal set; }

    internal SceneObject? LongPressTarget;
    internal bool LongPressDone;
    internal readonly List<SceneObject> Hovered = new();

    /// <summary>A handler may set this to stop the event going further up (for events that bubble).</summary>
    public bool Used { get; set; }

    public void Use() => Used = true;
}
