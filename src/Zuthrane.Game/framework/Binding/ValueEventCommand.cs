using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// A command that listens to an event of a UI component of kind T on its own object, only while enabled, and
/// executes on every occurrence.
/// </summary>
public abstract class ValueEventCommand<T> : Command
    where T : class
{
    private T? _target;
    private Action? _listener;

    protected T? Target => _target;

    private Action Listener => _listener ??= OnEvent;

    /// <summary>Adds the listener to the component's event (its click, for a button).</summary>
    protected abstract void AddListener(T target, Action listener);

    protected abstract void RemoveListener(T target, Action listener);

    public virtual void OnEvent() => Execute();

    protected override void OnCreated()
    {
        base.OnCreated();
        _target ??= GetComponent<T>();
    }

    protected override void OnEnabled()
    {
        if (_target is not null)
        {
            AddListener(_target, Listener);
        }
    }

    protected override void OnDisabled()
    {
        if (_target is not null)
        {
            RemoveListener(_target, Listener);
        }
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _target = null;
        _listener = null;
    }
}
