using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Binders;

/// <summary>Passes the one argument of its context event on to an event of the view, when anything listens.</summary>
public abstract class ValueEventTrigger<T> : DataTrigger<T>
{
    public UIEvent<T> InvokeEvent { get; private set; } = new();

    public override void OnInvoke(T arg1) => InvokeEvent.Invoke(arg1);

    protected override void OnCopied(Zuthrane.Engine.Component template, Zuthrane.Engine.CloneMap map)
    {
        base.OnCopied(template, map);
        InvokeEvent = new UIEvent<T>();
    }
}
