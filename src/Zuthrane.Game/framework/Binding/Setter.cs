using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// Writes the T of its own object into the property at <see cref="Path"/> of every context bound to its context
/// behaviour: once when it starts and again after every bind. A context without that property gets nothing.
/// </summary>
public abstract class Setter<T> : Component, IPathSetter
    where T : class
{
    private ContextBehaviour? _context;
    private Action<IContext?>? _handler;

    public string Path { get; set; } = "";

    private Action<IContext?> Handler => _handler ??= OnChangeContext;

    /// <summary>Reads the bound context of the behaviour, not the argument.</summary>
    public virtual void OnChangeContext(IContext? context)
    {
        Attach();
        Write();
    }

    /// <summary>What is written: the component of kind T on this object, by default.</summary>
    protected virtual T? Target => GetComponent<T>();

    protected override void OnStart() => OnChangeContext(null);

    protected override void OnDestroyed()
    {
        if (_context is not null)
        {
            _context.OnChangeContext -= Handler;
        }
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        _context = null;
        _handler = null;
    }

    private void Attach()
    {
        if (_context is not null)
        {
            return;
        }
        _context = Owner.GetComponentInParent<ContextBehaviour>(includeInactive: true);
        if (_context is not null)
        {
            _context.OnChangeContext += Handler;
        }
    }

    private void Write()
    {
        if (_context is { HasContext: true } behaviour && behaviour.Propertys.TryGetValue(Path, out var property))
        {
            property.Value = Target;
        }
    }
}
