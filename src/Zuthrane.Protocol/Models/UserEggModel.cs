/*
 * Holds one egg of a player, with its type and status kept as plain numbers and its times as
 * server texts.
 */
namespace Zuthrane.Protocol.Models;

public class UserEggModel
{
    public long id;
    public int eggId;
    // Values of UserEggType.
    public int eggType;
    // Values of UserEggStatus.
    public int status;
    public int placeIndex;
    public int rewardItemId;
    public long userTokenMonsterId;
    public string? createdAt;
    public string? endIncubateAt;

    /// <summary>
    /// Copies zeros and nulls as they come, so a record that lacks a value clears the one held
    /// here.
    /// </summary>
    public void Update(UserEggModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        eggId = other.eggId;
        eggType = other.eggType;
        status = other.status;
        placeIndex = other.placeIndex;
        rewardItemId = other.rewardItemId;
        userTokenMonsterId = other.userTokenMonsterId;
        createdAt = other.createdAt;
        endIncubateAt = other.endIncubateAt;
    }
}
