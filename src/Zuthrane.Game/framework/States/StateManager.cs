namespace Zuthrane.Game.Framework.States;

/// <summary>
/// The state machine of one screen: its states keyed by the screen's enumeration, exactly one current once started.
/// Changes run at once inside the caller; there is no queue, and a change to the current state leaves and enters
/// the same object again.
/// </summary>
public abstract class StateManager<TManager, TStateType> : IStateContext<TStateType>
    where TManager : StateManager<TManager, TStateType>
    where TStateType : struct, Enum
{
    private readonly Dictionary<TStateType, StateBase<TManager>> _states = new();
    private StateBase<TManager>? _currentState;

    public Action? OnFinish { get; set; }

    /// <summary>The current state, or none before <see cref="Init"/>.</summary>
    public StateBase<TManager>? CurrentState => _currentState;

    /// <summary>Starts the machine: creates the states and enters the first one without an argument.</summary>
    /// <remarks>Ignored once a state is current, so <see cref="Create"/> runs at most once.</remarks>
    public void Init(TStateType type)
    {
        if (_currentState is not null)
        {
            return;
        }
        Create();
        _currentState = Lookup(type);
        _currentState.Enter(null);
    }

    /// <summary>Leaves the current state, then looks up and enters the next; an unknown type fails after the exit.</summary>
    public virtual void ChangeState(TStateType type, object? argument)
    {
        _currentState?.Exit();
        _currentState = Lookup(type);
        _currentState.Enter(argument);
    }

    /// <summary>Each concrete manager makes its states here, with itself as owner, and registers them.</summary>
    public virtual void Create()
    {
    }

    public void Register(TStateType type, StateBase<TManager> state) => _states.Add(type, state);

    /// <summary>The current state is not touched; it stays current until the next change.</summary>
    public void Unregister(TStateType type) => _states.Remove(type);

    public void Update() => _currentState?.Update();

    public void Finish() => OnFinish?.Invoke();

    private StateBase<TManager> Lookup(TStateType type) =>
        _states.TryGetValue(type, out var state)
            ? state
            : throw new KeyNotFoundException($"{typeof(TManager).Name} has no state {type}");
}
