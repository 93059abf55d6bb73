namespace Zuthrane.Protocol.Models;

public class GachaContentModel
{
    public long id;
    // Kept by Update: the group of the first record cached stays.
    public int gachaContentGroupId;
    // Values of ResourceType.
    public int gameObjectType;
    public int gameObjectId;
    public int gameObjectAmount;
    public string? iconAssetName;
    public int appearRateWeight;
    // An integer here, unlike PickUpGachaContentModel's text.
    public int pickUpAssetName;

    public void Update(GachaContentModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        gameObjectType = other.gameObjectType;
        gameObjectId = other.gameObjectId;
        gameObjectAmount = other.gameObjectAmount;
        iconAssetName = other.iconAssetName;
        appearRateWeight = other.appearRateWeight;
        pickUpAssetName = other.pickUpAssetName;
    }
}
