namespace Zuthrane.Protocol.Models;

// A reward (the name is the server's).
public class RewadItemModel
{
    public int id;
    // Values of ResourceType.
    public int gameObjectType;
    public int gameObjectId;
    public int gameObjectAmount;
    public string? iconAssetName;
    // Drop chance in parts per million.
    public int dropPpm;

    public void Update(RewadItemModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        gameObjectType = other.gameObjectType;
        gameObjectId = other.gameObjectId;
        gameObjectAmount = other.gameObjectAmount;
        iconAssetName = other.iconAssetName;
        dropPpm = other.dropPpm;
    }
}
