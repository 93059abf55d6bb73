/*
 * Holds one set of enemy parameters, which EnemyModel refers to by enemyParameterAdjustId. The
 * numbers are only stored here; how they combine with a monster's own is left to the reader of the
 * row.
 */
namespace Zuthrane.Protocol.Models;

public class EnemyParameterAdjustModel
{
    public int id;
    public int hp;
    public int mp;
    public int attack;
    public int defense;
    public int magicAttack;
    public int magicDefense;
    public int speed;
    public int criticalRate;
    public int blockRate;
    public int weakPointAttackRate;
    public int counterAttackRate;
    /// <summary>
    /// MonsterModel has no field of this name, nor mp or castTurn; it has chaseAttackRate and bp,
    /// so the two types cannot be matched field by field.
    /// </summary>
    public int additionalAttackRate;
    public int passiveSkillId;
    public int activeSkillId1;
    public int activeSkillId2;
    public int castTurn;

    /// <summary>
    /// Copies all the fields, zeros included, so a zero in other overwrites a set value.
    /// </summary>
    public void Update(EnemyParameterAdjustModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        hp = other.hp;
        mp = other.mp;
        attack = other.attack;
        defense = other.defense;
        magicAttack = other.magicAttack;
        magicDefense = other.magicDefense;
        speed = other.speed;
        criticalRate = other.criticalRate;
        blockRate = other.blockRate;
        weakPointAttackRate = other.weakPointAttackRate;
        counterAttackRate = other.counterAttackRate;
        additionalAttackRate = other.additionalAttackRate;
        passiveSkillId = other.passiveSkillId;
        activeSkillId1 = other.activeSkillId1;
        activeSkillId2 = other.activeSkillId2;
        castTurn = other.castTurn;
    }
}
