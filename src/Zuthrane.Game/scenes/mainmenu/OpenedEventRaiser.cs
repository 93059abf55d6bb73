using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Panels;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>Raises the view model's "Opened" each time its panel has finished opening.</summary>
public class OpenedEventRaiser : Component
{
    private bool _wasOpened;

    protected override void OnUpdate()
    {
        var opened = GetComponent<UIBase>()?.CurrentState == UIBase.State.Opened;
        if (opened && !_wasOpened)
        {
            GetComponent<ContextBehaviour>()?.BindContext?.Invoke("Opened");
        }
        _wasOpened = opened;
    }
}
