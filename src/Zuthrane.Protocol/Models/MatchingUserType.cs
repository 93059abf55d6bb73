/*
 * Tells players from non-player characters; 0 is neither.
 */
namespace Zuthrane.Protocol.Models;

public enum MatchingUserType
{
    Player = 1,
    NonPlayerCharacter = 2,
}
