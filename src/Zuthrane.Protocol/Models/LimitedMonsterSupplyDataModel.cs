/*
 * Carries supplied count and limit for a monster, with an alternative's id.
 */
namespace Zuthrane.Protocol.Models;

public class LimitedMonsterSupplyDataModel
{
    public int eggId;
    public int monsterId;
    public int suppliedCount;
    public int supplyLimit;
    public int alternativeMonsterId;
}
