/*
 * Describes one wave of a quest: its number, its formation and up to five enemies in fixed places.
 */
namespace Zuthrane.Protocol.Models;

public class QuestWaveModel
{
    public int id;
    public string? name;
    public string? nameJP;
    public string? nameEN;
    public int questId;
    public int waveNumber;
    // EnemyModel ids per place; 0, or an id that matches no enemy, for an empty place.
    public int enemyId1;
    public int enemyId2;
    public int enemyId3;
    public int enemyId4;
    public int enemyId5;
    public int formationId;
    // Values of QuestWaveType.
    public int waveType;

    /// <summary>
    /// Copies the places one by one, zeros included, so a place emptied in the newer record is
    /// emptied here too. Another enemy place would need its own field and its own line here.
    /// </summary>
    public void Update(QuestWaveModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        name = other.name;
        nameJP = other.nameJP;
        nameEN = other.nameEN;
        questId = other.questId;
        waveNumber = other.waveNumber;
        enemyId1 = other.enemyId1;
        enemyId2 = other.enemyId2;
        enemyId3 = other.enemyId3;
        enemyId4 = other.enemyId4;
        enemyId5 = other.enemyId5;
        formationId = other.formationId;
        waveType = other.waveType;
    }
}
