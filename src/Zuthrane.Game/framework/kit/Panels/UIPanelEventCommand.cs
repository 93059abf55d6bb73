/*
 * Ties a panel event to a command: waking finds the panel and subscribes, destruction
 * unsubscribes. Subclasses only pick the event, through a matching Attach and Detach pair. The
 * event then calls Invoke, which executes the command.
 */
using Zuthrane.Engine;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Panels;

/// <summary>Executes its command on the bound context each time the panel on its object raises one of its events.</summary>
public abstract class UIPanelEventCommand : Command
{
    private UIBase? _ui;
    private Action? _invoke;

    protected UIBase? UI => _ui;

    private Action InvokeHandler => _invoke ??= Invoke;

    public void Invoke() => Execute();

    protected abstract void Attach(UIBase ui, Action handler);

    protected abstract void Detach(UIBase ui, Action handler);

    protected override void OnAwake()
    {
        _ui = GetComponent<UIBase>()
            ?? throw new InvalidOperationException($"\"{GetType().Name}\" on \"{Owner.Name}\" needs a panel on its object");
        Attach(_ui, InvokeHandler);
    }

    protected override void OnDestroyed()
    {
        // Still null if waking never ran or threw for want of a panel; nothing was attached then.
        if (_ui is not null)
        {
            Detach(_ui, InvokeHandler);
        }
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _ui = null;
        // A delegate taken from the template would execute the template's command.
        _invoke = null;
    }
}
