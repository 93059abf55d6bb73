using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;

namespace Zuthrane.Game.Framework;

/// <summary>Plays a sound effect on every click of the button on its object.</summary>
public class ButtonClickSE : Component
{
    private Button? _button;
    private Action? _onClick;

    public SoundManager.SEType SeType { get; set; }

    protected override void OnCreated()
    {
        _button = GetComponent<Button>();
        _onClick = () => KitSound.Play(SeType);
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
