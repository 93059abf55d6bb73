namespace Zuthrane.Server.Master;

/// <summary>What an egg can hold (eggLots.json): reward items drawn by their dropPpm weights.</summary>
internal sealed class EggLot
{
    public int eggId;
    public int[] rewardItemIds = [];
}
