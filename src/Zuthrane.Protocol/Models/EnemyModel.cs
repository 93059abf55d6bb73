/*
 * Places a monster at a level as an enemy, pointing to its monster and parameter adjustment by id
 * only.
 */
namespace Zuthrane.Protocol.Models;

public class EnemyModel
{
    public int id;
    public int monsterId;
    public int level;
    public int enemyParameterAdjustId;

    /// <summary>
    /// Copies the ids without looking them up.
    /// </summary>
    public void Update(EnemyModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        monsterId = other.monsterId;
        level = other.level;
        enemyParameterAdjustId = other.enemyParameterAdjustId;
    }
}
