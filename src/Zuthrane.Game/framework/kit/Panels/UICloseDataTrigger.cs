using Zuthrane.Engine;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Panels;

/// <summary>Closes the panel on its object when the context raises its event (usually "Close").</summary>
public class UICloseDataTrigger : DataTrigger
{
    private UIBase? _ui;

    public UICloseDataTrigger() => Path = "Close";

    protected override void OnAwake() => _ui = GetComponent<UIBase>();

    public override void OnInvoke() => _ui?.Close();

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _ui = null;
    }
}
