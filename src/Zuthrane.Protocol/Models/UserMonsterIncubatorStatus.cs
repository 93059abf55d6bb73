/*
 * Numbers the incubator states from 1; 0 is neither state.
 */
namespace Zuthrane.Protocol.Models;

public enum UserMonsterIncubatorStatus
{
    Empry = 1,
    FULL = 2,
}
