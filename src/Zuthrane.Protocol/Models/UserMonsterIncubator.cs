/*
 * Holds one incubator place of a player and the egg assigned to it.
 */
namespace Zuthrane.Protocol.Models;

public class UserMonsterIncubator
{
    public long id;
    public int placeId;
    // Values of UserMonsterIncubatorStatus.
    public int status;
    public long userEggId;

    /// <summary>
    /// Copies status and userEggId together, so the two stay in step.
    /// </summary>
    public void Update(UserMonsterIncubator other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        placeId = other.placeId;
        status = other.status;
        userEggId = other.userEggId;
    }
}
