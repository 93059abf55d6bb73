using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>The banner played before the reveal; the view raises "Opened" when it has finished opening.</summary>
public class HatchingBannerContext : Context
{
    public Action? OpenedEvent;

    [EventMethod] public void OnOpened() => OpenedEvent?.Invoke();
}
