using System.Collections;

namespace Zuthrane.Game.Framework.States;

/// <summary>
/// One state of a screen. State objects are made once per manager and entered again on every visit, so a state
/// resets what it keeps per visit in <see cref="OnEnter"/> or <see cref="OnExit"/>. Work that spans frames runs as
/// a routine on the global routine runner.
/// </summary>
public abstract class StateBase<TManager>
{
    private readonly Queue<IEnumerator> _routineQueue = new();

    protected StateBase(TManager owner)
    {
        Owner = owner;
    }

    /// <summary>The manager that made this state; a back reference, it does not own the manager.</summary>
    public TManager Owner { get; }

    public void Enter(object? argument)
    {
        _routineQueue.Clear();
        OnEnter(argument);
    }

    public void Exit() => OnExit();

    public void Update() => OnUpdate();

    /// <summary>
    /// The argument is a view model, a server response, a boxed enumeration value or nothing; a state reads it with
    /// a type test and treats a value of another type as absent.
    /// </summary>
    public virtual void OnEnter(object? argument)
    {
    }

    public virtual void OnExit()
    {
    }

    public virtual void OnUpdate()
    {
    }
}
