using System.Reflection;
using Zuthrane.Engine;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Binders;

/// <summary>
/// Calls a public method of a component on its own object when the context raises its event, with the event's
/// arguments: the handler is made from the method's own parameter list, so any argument list the method takes fits.
/// </summary>
public class ValueEventTrigger : DataTrigger
{
    private Delegate? _delegate;

    public Type? ComponentType { get; set; }

    public string MethodName { get; set; } = "";

    /// <summary>Kept as a scene editor would; registration does not read it.</summary>
    public SceneObject? Target { get; set; }

    protected override void OnRegister(IContext context)
    {
        _delegate ??= MakeDelegate();
        if (_delegate is not null)
        {
            context.RegisterEvent(Path, _delegate);
        }
    }

    protected override void OnUnregister(IContext context)
    {
        if (_delegate is not null)
        {
            context.UnregisterEvent(Path, _delegate);
        }
    }

    public override void OnInvoke()
    {
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _delegate = null;
    }

    private Delegate? MakeDelegate()
    {
        if (ComponentType is null)
        {
            return null;
        }
        var component = Owner.Components.FirstOrDefault(c => ComponentType.IsInstanceOfType(c) && !c.Destroyed);
        var method = ComponentType.GetMethod(MethodName, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static);
        if (method is null || (component is null && !method.IsStatic))
        {
            return null;
        }
        var type = DelegateInvoker.DelegateTypeFor(method);
        return method.IsStatic ? Delegate.CreateDelegate(type, method) : Delegate.CreateDelegate(type, component, method);
    }
}
