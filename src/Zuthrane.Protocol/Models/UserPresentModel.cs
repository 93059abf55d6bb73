/*
 * Holds one present of a player: the object granted, its messages in two languages and its times.
 */
namespace Zuthrane.Protocol.Models;

public class UserPresentModel
{
    public int id;
    public long userId;
    public int presentId;
    // Values of ResourceType.
    public int gameObjectType;
    public int gameObjectId;
    public int gameObjectAmount;
    public string? messageJP;
    public string? messageEN;
    public string? iconAssetName;
    public string? receivedAt;
    public string? expiredAt;
    public string? createdAt;
    public string? updatedAt;

    /// <summary>
    /// Copies receivedAt and expiredAt as they are, null included; no check is made here whether
    /// the present has expired or was already received.
    /// </summary>
    public void Update(UserPresentModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        userId = other.userId;
        presentId = other.presentId;
        gameObjectType = other.gameObjectType;
        gameObjectId = other.gameObjectId;
        gameObjectAmount = other.gameObjectAmount;
        messageJP = other.messageJP;
        messageEN = other.messageEN;
        iconAssetName = other.iconAssetName;
        receivedAt = other.receivedAt;
        expiredAt = other.expiredAt;
        createdAt = other.createdAt;
        updatedAt = other.updatedAt;
    }
}
