using Zuthrane.Engine;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Panels;

/// <summary>Opens the panel on its object when the context raises its event (usually "Open").</summary>
public class UIOpenDataTrigger : DataTrigger
{
    private UIBase? _ui;

    public UIOpenDataTrigger() => Path = "Open";

    protected override void OnAwake() => _ui = GetComponent<UIBase>();

    public override void OnInvoke() => _ui?.Open();

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _ui = null;
    }
}
