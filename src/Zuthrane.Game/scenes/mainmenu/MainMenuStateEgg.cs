namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>Registered and never entered: the home screen lists eggs on the tree only.</summary>
public class MainMenuStateEgg(MainMenuStateManager owner) : MainMenuState(owner);
