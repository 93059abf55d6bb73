using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Input;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// Tells a short press from a long one. A release before <see cref="PressTime"/> raises the short-press event once;
/// holding that long raises the long-press event once (the later release only resets); a release while dragging
/// raises neither. The progress event gets values rising from 0 towards 1 each frame, and 0 at the end, at a reset
/// and at a cancel. The one path of the command is rewritten before every execution.
/// </summary>
public class ButtonLongPressEventCommand : Command, IPointerDownHandler, IPointerUpHandler
{
    public string ShortPressPath { get; set; } = "";

    public string LongPressProgressPath { get; set; } = "";

    public string LongPressPath { get; set; } = "";

    /// <summary>Seconds of holding that make a long press.</summary>
    public float PressTime { get; set; } = 0.5f;

    public Routine? PressCorutine { get; private set; }

    public override IEnumerable<string> EventPaths => [ShortPressPath, LongPressProgressPath, LongPressPath];

    public bool IsPressDown { get; private set; }

    public void OnPointerDown(PointerEventData e)
    {
        Log.Info("Press Start");
        if (PressCorutine is not null)
        {
            StopRoutine(PressCorutine);
        }
        PressCorutine = StartRoutine(Press());
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (e.Dragging)
        {
            ResetLongPress();
            Log.Info("Press Cansel");
            return;
        }
        if (IsPressDown)
        {
            Log.Info("Short Press Done");
            IsPressDown = false;
            if (!HasBehaviour)
            {
                return;
            }
            Path = ShortPressPath;
            Execute(BoundContextOfBehaviour);
        }
        Log.Info("Press End");
        ResetLongPress();
    }

    public void ResetLongPress()
    {
        if (PressCorutine is not null)
        {
            StopRoutine(PressCorutine);
            PressCorutine = null;
        }
        ReportProgress(0f);
    }

    private IEnumerator Press()
    {
        IsPressDown = true;
        ReportProgress(0f);
        var end = Now + PressTime;
        while (Now < end)
        {
            ReportProgress(1f - (float)(end - Now) / PressTime);
            yield return null;
        }
        ReportProgress(0f);
        if (IsPressDown)
        {
            Log.Info("Long Press Done");
            if (HasBehaviour)
            {
                Path = LongPressPath;
                Execute(BoundContextOfBehaviour);
            }
        }
        IsPressDown = false;
        PressCorutine = null;
    }

    private double Now => World.Time.Time;

    private void ReportProgress(float progress)
    {
        Path = LongPressProgressPath;
        Execute(progress);
    }
}
