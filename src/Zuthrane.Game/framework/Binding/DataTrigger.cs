using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// Reacts to a named event of its context. It registers when its object is created, usually with an unbound
/// context behaviour, which passes the registration on to every context bound there later.
/// </summary>
/// <remarks>
/// With <see cref="IsPropagateToParent"/> the trigger listens on every context of the chain from its own up through
/// <see cref="IContext.Parent"/>, as a propagating command invokes each of them.
/// </remarks>
public abstract class DataTrigger : Component
{
    private List<IContext> _registeredWith = new();
    private Action? _handler;

    public string Path { get; set; } = "";

    public bool IsPropagateToParent { get; set; }

    public IContext? Context { get; private set; }

    private Action Handler => _handler ??= OnInvoke;

    /// <summary>Registers again on request.</summary>
    public void Init()
    {
        Clear();
        Bind();
    }

    public virtual void Bind()
    {
        Context = ContextSearch.From(Owner);
        for (var context = Context; context is not null; context = IsPropagateToParent ? context.Parent : null)
        {
            OnRegister(context);
            _registeredWith.Add(context);
        }
    }

    public virtual void Clear()
    {
        foreach (var context in _registeredWith)
        {
            OnUnregister(context);
        }
        _registeredWith.Clear();
    }

    protected virtual void OnRegister(IContext context) => context.RegisterEvent(Path, Handler);

    protected virtual void OnUnregister(IContext context) => context.UnregisterEvent(Path, Handler);

    /// <summary>Where subclasses set themselves up, after the first registration.</summary>
    protected virtual void OnAwake()
    {
    }

    /// <summary>The reaction to an event without arguments.</summary>
    public abstract void OnInvoke();

    protected override void OnCreated()
    {
        Clear();
        Bind();
        OnAwake();
    }

    protected override void OnDestroyed() => Clear();

    protected override void OnCopied(Component template, CloneMap map)
    {
        _handler = null;
        Context = null;
        _registeredWith = new List<IContext>();
    }
}

/// <summary>A trigger of events with one argument of kind T.</summary>
public abstract class DataTrigger<T> : DataTrigger
{
    private Action<T>? _typedHandler;

    private Action<T> TypedHandler => _typedHandler ??= OnInvoke;

    protected override void OnRegister(IContext context) => context.RegisterEvent(Path, TypedHandler);

    protected override void OnUnregister(IContext context) => context.UnregisterEvent(Path, TypedHandler);

    public override void OnInvoke() =>
        throw new NotSupportedException("OnInvoke() is not supportd. Override OnInvoke(T1 arg1) instead of this.");

    public abstract void OnInvoke(T arg1);

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _typedHandler = null;
    }
}

/// <summary>A trigger of events with two arguments.</summary>
public abstract class DataTrigger<T1, T2> : DataTrigger
{
    private Action<T1, T2>? _typedHandler;

    private Action<T1, T2> TypedHandler => _typedHandler ??= OnInvoke;

    protected override void OnRegister(IContext context) => context.RegisterEvent(Path, TypedHandler);

    protected override void OnUnregister(IContext context) => context.UnregisterEvent(Path, TypedHandler);

    public override void OnInvoke() => throw new NotSupportedException(
        "OnInvoke() is not supportd. Override OnInvoke(T1 arg1, T2 arg2) instead of this.");

    public abstract void OnInvoke(T1 arg1, T2 arg2);

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _typedHandler = null;
    }
}
