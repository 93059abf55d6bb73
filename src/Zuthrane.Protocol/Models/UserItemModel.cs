/*
 * Holds how many of one item a player owns.
 */
namespace Zuthrane.Protocol.Models;

public class UserItemModel
{
    public int id;
    public long userId;
    public int itemId;
    // An incoming 0 removes a cached item (see UserDataCache.UpdateUserItems).
    public int amount;

    public void Update(UserItemModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        userId = other.userId;
        itemId = other.itemId;
        // A 0 is copied like other amounts; taking the item out is left to the cache.
        amount = other.amount;
    }
}
