namespace Zuthrane.Protocol.Models;

public class EggHatchResultModel
{
    // A user egg id, 64-bit like every user egg id.
    public long userEggId;
    public int eggId;
    public RewadItemModel? rewardItem;
    public MonsterModel? monster;
    public bool isNew;
}
