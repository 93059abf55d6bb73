/*
 * Names the party scene's states, with explicit numbers from 0 to 5.
 */
namespace Zuthrane.Game.Scenes.Party;

public enum PartyStateType
{
    Init = 0,
    Select = 1,
    PvPSelect = 2,
    Edit = 3,
    PvPEdit = 4,
    PvPMatching = 5,
}
