namespace Zuthrane.Game.Framework.Binding;

/// <summary>The subscriber list of one named event: handlers of any parameter list, called in registration order.</summary>
public sealed class EventProvider
{
    private readonly List<Delegate> _provideEvents = new();

    public IReadOnlyList<Delegate> ProvideEvents => _provideEvents;

    /// <summary>The same handler may be registered twice and is then called twice.</summary>
    public void RegistEvent(Delegate handler) => _provideEvents.Add(handler);

    /// <summary>Removes the first registration that is the same handler (same target, same method).</summary>
    public void UnregistEvent(Delegate handler) => _provideEvents.Remove(handler);

    /// <summary>
    /// Calls the handlers present when the call starts with the whole argument list. A handler that fails, a
    /// mismatched argument list included, ends the invocation and the failure reaches the caller.
    /// </summary>
    public void Invoke(object?[] arguments)
    {
        if (_provideEvents.Count == 0)
        {
            return;
        }
        foreach (var handler in _provideEvents.ToArray())
        {
            DelegateInvoker.Invoke(handler, arguments);
        }
    }
}
