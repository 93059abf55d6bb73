/*
 * Holds a player's clear count and new mark for one dungeon.
 */
namespace Zuthrane.Protocol.Models;

public class UserDungeonModel
{
    public long id;
    public int dungeonId;
    public int clearCount;
    public bool isNew;

    /// <summary>
    /// Unlike UserMonsterModel.Update, this one takes over isNew as well.
    /// </summary>
    public void Update(UserDungeonModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        dungeonId = other.dungeonId;
        clearCount = other.clearCount;
        isNew = other.isNew;
    }
}
