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

    public Routine Run(IEnumerator routine)
    {
        _list.Clear();
        var started = StartRoutine(routine);
        _list.Add(started);
        return started;
    }

    /// <summary>The list is not emptied: stopping an ended routine again does nothing.</summary>
    public void Stop()
    {
        foreach (var routine in _list.ToArray())
        {
            routine.Stop();
        }
    }
}
