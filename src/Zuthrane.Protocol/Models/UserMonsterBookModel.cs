/*
 * Holds a player's book entry for one monster kind.
 */
namespace Zuthrane.Protocol.Models;

public class UserMonsterBookModel
{
    public int monsterId;
    public int birthCount;
    public bool isNew;
}
