/*
 * Names the states: Init loads, then List and Detail alternate.
 */
namespace Zuthrane.Game.Scenes.Dictionary;

public enum DictionaryStateType
{
    Init = 0,
    List = 1,
    Detail = 2,
}
