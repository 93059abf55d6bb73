/*
 * Numbers the battle results from 1; 0 is no result.
 */
namespace Zuthrane.Protocol.Models;

public enum PvPResultType
{
    WON = 1,
    LOST = 2,
}
