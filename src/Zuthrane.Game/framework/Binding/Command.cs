using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// Carries user input from a view to its context: invokes the named event <see cref="Path"/> with a short argument
/// list. It finds its context once, when its object is created.
/// </summary>
public class Command : Component
{
    private static readonly object?[] NoArguments = Array.Empty<object?>();

    private IContext? _context;

    public string Path { get; set; } = "";

    /// <summary>With propagation every context of the chain is invoked, nearest first, not only the first that knows the name.</summary>
    public bool IsPropagateToParent { get; set; }

    protected IContext? Context => Resolved;

    // A copy drops the context it was made with; an item view copied into a list finds its own on first use.
    private IContext? Resolved => _context ??= ContextSearch.From(Owner);

    /// <summary>The context behaviour's bound context; none when the command's context is not a behaviour.</summary>
    protected IContext? BoundContextOfBehaviour => (Resolved as ContextBehaviour)?.BindContext;

    protected bool HasBehaviour => Resolved is ContextBehaviour;

    public void Init() => _context = ContextSearch.From(Owner);

    public void InitPath(string path)
    {
        if (_context is null)
        {
            Init();
        }
        Path = path;
    }

    public void Execute(params object?[] arguments)
    {
        var handled = false;
        if (arguments.Length == 0)
        {
            arguments = NoArguments;
        }
        for (var context = Resolved; context is not null; context = IsPropagateToParent ? context.Parent : null)
        {
            handled |= context.Invoke(Path, arguments);
        }
        if (!handled)
        {
            BindingLog.Warning("Command Path " + Path + " is NotFound");
        }
    }

    /// <summary>Whether some context of the chain that <see cref="Execute"/> walks offers the event <see cref="Path"/>.</summary>
    public bool CanExecute() => CanExecute(Path);

    /// <summary>Whether some context of the chain that <see cref="Execute"/> walks offers the event <paramref name="path"/>.</summary>
    public bool CanExecute(string path)
    {
        for (var context = Resolved; context is not null; context = IsPropagateToParent ? context.Parent : null)
        {
            if (context.EventProviders.ContainsKey(path))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Every event name the command can raise; a command that rewrites its path names each of them.</summary>
    public virtual IEnumerable<string> EventPaths => [Path];

    protected virtual void OnAwake()
    {
    }

    protected override void OnCreated()
    {
        Init();
        OnAwake();
    }

    protected override void OnCopied(Component template, CloneMap map) => _context = null;
}
