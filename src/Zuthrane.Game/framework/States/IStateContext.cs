namespace Zuthrane.Game.Framework.States;

/// <summary>What a state machine offers to whoever may ask it for another state.</summary>
public interface IStateContext<in TStateType>
{
    void ChangeState(TStateType type, object? argument);
}
