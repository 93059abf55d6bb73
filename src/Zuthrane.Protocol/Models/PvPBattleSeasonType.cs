/*
 * Numbers the season kinds from 1; 0 is no kind.
 */
namespace Zuthrane.Protocol.Models;

public enum PvPBattleSeasonType
{
    FREE = 1,
    EVENT = 2,
}
