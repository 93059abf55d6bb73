/*
 * Names the states PvPMainMenuStateManager registers; Init hands over to Main.
 */
namespace Zuthrane.Game.Scenes.Pvp;

public enum PvPMainMenuStateType
{
    Init = 0,
    Main = 1,
}
