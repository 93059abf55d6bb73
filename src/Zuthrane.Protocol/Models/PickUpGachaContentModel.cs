/*
 * Describes one entry of a gacha content group: the object it grants, named by type, id and amount
 * together, plus its weight and pictures.
 */
namespace Zuthrane.Protocol.Models;

public class PickUpGachaContentModel
{
    public int id;
    public int gachaContentGroupId;
    public int gameObjectType;
    public int gameObjectId;
    public int gameObjectAmount;
    public string? iconAssetName;
    public int appearRateWeight;
    public string? pickUpAssetName;

    /// <summary>
    /// Copies the whole entry, null asset names included, so an old picture name does not survive a
    /// newer record without one.
    /// </summary>
    public void Update(PickUpGachaContentModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        gachaContentGroupId = other.gachaContentGroupId;
        gameObjectType = other.gameObjectType;
        gameObjectId = other.gameObjectId;
        gameObjectAmount = other.gameObjectAmount;
        iconAssetName = other.iconAssetName;
        appearRateWeight = other.appearRateWeight;
        pickUpAssetName = other.pickUpAssetName;
    }
}
