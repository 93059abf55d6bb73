/*
 * Holds a player's clear count and new mark for one quest.
 */
namespace Zuthrane.Protocol.Models;

public class UserQuestModel
{
    public int id;
    public int questId;
    public int clearCount;
    public bool isNew;

    /// <summary>
    /// Takes over isNew too, so the newer record decides the mark.
    /// </summary>
    public void Update(UserQuestModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        questId = other.questId;
        clearCount = other.clearCount;
        isNew = other.isNew;
    }
}
