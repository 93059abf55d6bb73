/*
 * Describes one item with its texts in two languages; what it does is found through itemEffectId,
 * as no effect data is held here.
 */
namespace Zuthrane.Protocol.Models;

public class ItemModel
{
    public int id;
    public string? nameJP;
    public string? nameEN;
    public int itemEffectId;
    public string? descriptionJP;
    public string? descriptionEN;
    public int rarity;
    public string? iconAssetName;

    /// <summary>
    /// Overwrites the item in place, itemEffectId included, so an effect looked up earlier may
    /// belong to the old id.
    /// </summary>
    public void Update(ItemModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        nameJP = other.nameJP;
        nameEN = other.nameEN;
        itemEffectId = other.itemEffectId;
        descriptionJP = other.descriptionJP;
        descriptionEN = other.descriptionEN;
        rarity = other.rarity;
        iconAssetName = other.iconAssetName;
    }
}
