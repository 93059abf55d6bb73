/*
 * Pairs a drawn content with the user monster; both may be null.
 */
namespace Zuthrane.Protocol.Models;

public class GachaResultModel
{
    public int rarity;
    public GachaContentModel? gachaContent;
    public UserMonsterModel? userMonster;

    /// <summary>
    /// Shares the nested objects of other, not copies.
    /// </summary>
    public void Update(GachaResultModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        rarity = other.rarity;
        gachaContent = other.gachaContent;
        userMonster = other.userMonster;
    }
}
