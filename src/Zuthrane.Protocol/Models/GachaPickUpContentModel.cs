/*
 * Describes one picked-up gacha content. It resembles GachaContentModel but is not interchangeable
 * with it: id is an int, the rate is a float rather than an integer weight, and pickUpAssetName is
 * text.
 */
namespace Zuthrane.Protocol.Models;

public class GachaPickUpContentModel
{
    public int id;
    public int gachaContentGroupId;
    public int gameObjectType;
    public int gameObjectId;
    public int gameObjectAmount;
    public string? iconAssetName;
    public float appearRate;
    public string? pickUpAssetName;

    /// <summary>
    /// Unlike GachaContentModel.Update, this copies gachaContentGroupId too.
    /// </summary>
    public void Update(GachaPickUpContentModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        gachaContentGroupId = other.gachaContentGroupId;
        gameObjectType = other.gameObjectType;
        gameObjectId = other.gameObjectId;
        gameObjectAmount = other.gameObjectAmount;
        iconAssetName = other.iconAssetName;
        appearRate = other.appearRate;
        pickUpAssetName = other.pickUpAssetName;
    }
}
