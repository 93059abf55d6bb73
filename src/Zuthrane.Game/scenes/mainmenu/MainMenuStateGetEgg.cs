namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>Not registered with the state machine.</summary>
public class MainMenuStateGetEgg(MainMenuStateManager owner) : MainMenuState(owner);
