using Zuthrane.Engine;
using Zuthrane.Engine.UI;

namespace Zuthrane.Game.Framework.Kit.Motion;

/// <summary>
/// A component that answers every click of the button on its own object for as long as it lives. A copy listens to
/// its own object's button only, never to the template's.
/// </summary>
public abstract class ButtonClickListener : Component
{
    private Button? _button;
    private Action? _onClick;

    protected abstract void OnButtonClick();

    protected override void OnCreated()
    {
        _button = GetComponent<Button>();
        _onClick = OnButtonClick;
        _button?.OnClick.AddListener(_onClick);
    }

    protected override void OnDestroyed()
    {
        if (_onClick is not null)
        {
            _button?.OnClick.RemoveListener(_onClick);
        }
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        _button = null;
        _onClick = null;
    }
}
