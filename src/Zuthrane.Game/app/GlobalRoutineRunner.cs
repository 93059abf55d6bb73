using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Framework;

namespace Zuthrane.Game.App;

/// <summary>
/// The one object on which states, server calls and services run their routines. <see cref="Stop"/> stops only the
/// routine of the latest <see cref="Run"/>: the error paths that abandon the current work use it. Work on the side
/// of the screen's own (<see cref="RunAside"/>) never takes that place, and a Stop asked from inside its own step
/// ends it alone.
/// </summary>
public class GlobalRoutineRunner : SingletonBehaviour<GlobalRoutineRunner>
{
    private readonly List<Routine> _list = new();

    // The engine runs a routine's first step inside StartRoutine, before its handle exists. A Run or a Stop made
    // in that step must act as if the routine were already in the list: a later Run takes its place, a Stop ends it.
    private int _latestRun;
    private int _stopAskedBeforeStart;

    // The side routine whose step is running now: a failed call inside it asks for a Stop that is its own.
    private Aside? _stepping;

    public Routine Run(IEnumerator routine)
    {
        _list.Clear();
        var run = ++_latestRun;
        // A Run made from a side routine's step starts work of its own, which that side routine's Stop must not end.
        var stepping = _stepping;
        _stepping = null;
        Routine started;
        try
        {
            started = StartRoutine(routine);
        }
        finally
        {
            _stepping = stepping;
        }
        if (run == _latestRun)
        {
            _list.Add(started);
        }
        if (_stopAskedBeforeStart == run)
        {
            _stopAskedBeforeStart = 0;
            started.Stop();
        }
        return started;
    }

    /// <summary>
    /// Runs work beside the screen's (a fetch nobody waits for) on this object without making it the latest
    /// <see cref="Run"/>: a Stop from elsewhere leaves it running, and a Stop asked while its own code runs (the
    /// error path of a call it sent) ends it at its next yield instead of the screen's routine.
    /// </summary>
    public Routine RunAside(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return StartRoutine(new Aside(this, routine));
    }

    /// <summary>The list is not emptied: stopping an ended routine again does nothing.</summary>
    public void Stop()
    {
        if (_stepping is { } aside)
        {
            aside.StopAsked = true;
            return;
        }
        if (_list.Count == 0 && _latestRun > 0)
        {
            // Only inside the first step of the latest Run is the list empty: its handle is not in it yet.
            _stopAskedBeforeStart = _latestRun;
        }
        foreach (var routine in _list.ToArray())
        {
            routine.Stop();
        }
    }

    /// <summary>
    /// Steps a side routine's nested enumerators itself, so that every line of it, however deep, runs with the
    /// runner knowing whose step it is; what it waits on goes out to the engine unchanged.
    /// </summary>
    private sealed class Aside(GlobalRoutineRunner runner, IEnumerator body) : IEnumerator, IDisposable
    {
        private readonly Stack<IEnumerator> _stack = new([body]);

        public bool StopAsked { get; set; }

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            var outer = runner._stepping;
            runner._stepping = this;
            try
            {
                while (_stack.Count > 0 && !StopAsked)
                {
                    var top = _stack.Peek();
                    if (!top.MoveNext())
                    {
                        _stack.Pop();
                        (top as IDisposable)?.Dispose();
                        continue;
                    }
                    if (StopAsked)
                    {
                        break;
                    }
                    if (top.Current is IEnumerator nested)
                    {
                        _stack.Push(nested);
                        continue;
                    }
                    Current = top.Current;
                    return true;
                }
            }
            finally
            {
                runner._stepping = outer;
            }
            Dispose();
            return false;
        }

        public void Reset() => throw new NotSupportedException();

        /// <summary>Ends what is left, innermost first, so its finally blocks and using scopes run.</summary>
        public void Dispose()
        {
            while (_stack.Count > 0)
            {
                (_stack.Pop() as IDisposable)?.Dispose();
            }
            Current = null;
        }
    }
}
