using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Framework;

namespace Zuthrane.Game.App;

/// <summary>
/// The one object on which states, server calls and services run their routines. <see cref="Stop"/> stops only the
/// routine of the latest <see cref="Run"/>: the error paths that abandon the current work use it.
/// </summary>
public class GlobalRoutineRunner : SingletonBehaviour<GlobalRoutineRunner>
{
    private readonly List<Routine> _list = new();

    // The engine runs a routine's first step inside StartRoutine, before its handle exists. A Run or a Stop made
    // in that step must act as if the routine were already in the list: a later Run takes its place, a Stop ends it.
    private int _latestRun;
    private int _stopAskedBeforeStart;

    public Routine Run(IEnumerator routine)
    {
        _list.Clear();
        var run = ++_latestRun;
        var started = StartRoutine(routine);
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

    /// <summary>The list is not emptied: stopping an ended routine again does nothing.</summary>
    public void Stop()
    {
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
}
