/*
 * Numbers the party kinds; an unset partyType of 0 means Quest.
 */
namespace Zuthrane.Protocol.Models;

public enum MonsterPartyType
{
    Quest = 0,
    Pvp = 1,
}
