using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// Binds the context behaviour on its own object to the context held in a property of the enclosing context, and
/// follows that property. Its search starts at the parent object, past the behaviour it drives.
/// </summary>
public class ContextBinder : Binder<IContext>
{
    private ContextBehaviour? _behaviour;

    protected override void OnBinderStart() => _behaviour = GetComponent<ContextBehaviour>();

    public override void Bind()
    {
        if (Owner.Parent is null)
        {
            return;
        }
        base.Bind();
    }

    protected override IContext? FindContext() => ContextSearch.From(Owner.Parent);

    public override void OnValueChanged(IContext value) => _behaviour?.Bind(value);

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _behaviour = null;
    }
}
