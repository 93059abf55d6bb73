/*
 * Bundles arrays of monsters, eggs and reward items.
 */
namespace Zuthrane.Protocol.Models;

public class MasterDataListModel
{
    public MonsterModel[]? monsters;
    public EggModel[]? eggs;
    public RewadItemModel[]? rewardItems;

    /// <summary>
    /// Replaces whole arrays by reference; a null in other drops the array here.
    /// </summary>
    public void Update(MasterDataListModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        monsters = other.monsters;
        eggs = other.eggs;
        rewardItems = other.rewardItems;
    }
}
