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

/// <summary>Registered and never entered: the home screen lists eggs on the tree only.</summary>
public class MainMenuStateEgg(MainMenuStateManager owner) : MainMenuState(owner);

/// <summary>Not registered with the state machine.</summary>
public class MainMenuStateGetEgg(MainMenuStateManager owner) : MainMenuState(owner);
