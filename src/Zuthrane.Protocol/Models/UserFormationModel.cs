/*
 * Holds the level a player has reached in one formation, refreshed in place by Update.
 */
namespace Zuthrane.Protocol.Models;

public class UserFormationModel
{
    public long id;
    public int formationId;
    public int level;

    public void Update(UserFormationModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        formationId = other.formationId;
        level = other.level;
    }
}
