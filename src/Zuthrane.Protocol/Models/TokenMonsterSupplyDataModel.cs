/*
 * Pairs an egg with a monster, its probability and supply counts.
 */
namespace Zuthrane.Protocol.Models;

public class TokenMonsterSupplyDataModel
{
    public int eggId;
    public int monsterId;
    public float probability;
    public int suppliedCount;
    public int supplyLimit;
}
