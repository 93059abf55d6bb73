/*
 * States a gacha's price as a resource kind, an object id and an amount.
 */
namespace Zuthrane.Protocol.Models;

public class GachaPriceModel
{
    public int id;
    public ResourceType gameObjectType;
    public int gameObjectId;
    public int gameObjectAmount;

    /// <summary>
    /// Overwrites all four fields, so the price changes as a whole.
    /// </summary>
    public void Update(GachaPriceModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        gameObjectType = other.gameObjectType;
        gameObjectId = other.gameObjectId;
        gameObjectAmount = other.gameObjectAmount;
    }
}
