/*
 * Keys the home screen's states; MainMenuStateManager.Create registers one handler under each.
 */
namespace Zuthrane.Game.Scenes.MainMenu;

public enum MainMenuStateType
{
    Init = 0,
    Main = 1,
    Egg = 2,
    Hatch = 3,
}
