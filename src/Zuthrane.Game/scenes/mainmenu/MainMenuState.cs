using Zuthrane.Game.Framework.States;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>The base of every state of the home screen.</summary>
public class MainMenuState : StateBase<MainMenuStateManager>
{
    public MainMenuState(MainMenuStateManager owner)
        : base(owner)
    {
    }
}
