using System.Collections;

namespace Zuthrane.Engine;

// A running resumable routine. It is its own handle: stop it with Stop(), or yield it from another routine to wait
// until it has finished.
public sealed class Routine : WaitObject
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Waiting;
    internal double Deadline;
    internal bool DeadlineIsReal;
    internal int LastStepFrame = -1;
    internal readonly World World;

    // While the routine's own code runs, a stop must not dispose the enumerators under it: their finally blocks
    // would run in the middle of the code that asked for the stop. They are disposed when that code yields.
    private bool _advancing;
    private IEnumerator[]? _abandoned;

    internal Routine(World world, Component? owner, IEnumerator body)
    {
        World = world;
        Owner = owner;
        Stack.Push(body);
        IsRunning = true;
    }

    public Component? Owner { get; }
    public bool IsRunning { get; private set; }
    public override bool KeepWaiting => IsRunning;

    public event Action? Finished;

    public void Stop() => End();

    internal void End()
    {
        if (!IsRunning)
        {
            return;
        }
        IsRunning = false;
        // A routine stopped before its end still runs its finally blocks and using scopes (an open web request,
        // a connecting indicator), innermost first, as an enumerator abandoned by foreach would.
        if (Stack.Count > 0)
        {
            _abandoned = Stack.ToArray();
        }
        Stack.Clear();
        Waiting = null;
        Owner?.ForgetRoutine(this);
        if (!_advancing)
        {
            DisposeAbandoned();
        }
        var finished = Finished;
        Finished = null;
        try
        {
            finished?.Invoke();
        }
        catch (Exception e)
        {
            // A listener's failure must not escape into the frame loop that ended the routine.
            World.ReportException(e);
        }
    }

    // Runs the routine until its next yield. A nested enumerator runs at once; when one ends, its parent resumes in
    // the same step.
    internal void Advance()
    {
        LastStepFrame = World.Time.FrameCount;
        Waiting = null;
        while (IsRunning && Stack.Count > 0)
        {
            var top = Stack.Peek();
            bool moved;
            _advancing = true;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                _advancing = false;
                World.ReportException(e);
                End();
                DisposeAbandoned();
                return;
            }
            _advancing = false;
            if (!IsRunning)
            {
                DisposeAbandoned();
                return;
            }
            if (!moved)
            {
                Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    Stack.Push(nested);
                    continue;
                case WaitSeconds wait:
                    Deadline = World.Time.Time + wait.Seconds;
                    DeadlineIsReal = false;
                    Waiting = wait;
                    return;
                case WaitRealSeconds wait:
                    Deadline = World.Time.UnscaledTime + wait.Seconds;
                    DeadlineIsReal = true;
                    Waiting = wait;
                    return;
                default:
                    // null and anything unknown mean "next frame".
                    Waiting = top.Current;
                    return;
            }
        }
        End();
    }

    private void DisposeAbandoned()
    {
        var abandoned = _abandoned;
        _abandoned = null;
        if (abandoned is null)
        {
            return;
        }
        foreach (var enumerator in abandoned)
        {
            if (enumerator is IDisposable disposable)
            {
                try
                {
                    disposable.Dispose();
                }
                catch (Exception e)
                {
                    World.ReportException(e);
                }
            }
        }
    }

    internal bool IsReady()
    {
        // A tiny slack absorbs the rounding of summed 1/30 s frames, so 1 s of waiting takes 30 frames, not 31.
        const double slack = 1e-7;
        switch (Waiting)
        {
            case WaitSeconds:
                return World.Time.Time + slack >= Deadline;
            case WaitRealSeconds:
                return World.Time.UnscaledTime + slack >= Deadline;
            case WaitObject wait:
                try
                {
                    return !wait.KeepWaiting;
                }
                catch (Exception e)
                {
                    World.ReportException(e);
                    End();
                    return false;
                }
            default:
                return true;
        }
    }
}
