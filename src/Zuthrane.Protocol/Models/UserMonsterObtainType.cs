/*
 * Numbers the ways a monster was obtained, starting from 1.
 */
namespace Zuthrane.Protocol.Models;

public enum UserMonsterObtainType
{
    FromEgg = 1,
    FromAdmin = 2,
    FromGacha = 3,
}
