/*
 * Holds per-parameter rarity figures for one monster, as fractions rather than whole numbers.
 */
namespace Zuthrane.Protocol.Models;

public class MonsterStatusRaritiesModel
{
    public int id;
    public int monsterId;
    public float hp;
    public float attack;
    public float defense;
    public float magicAttack;
    public float magicDefense;
    public float speed;

    /// <summary>
    /// Overwrites this object in place, so code already holding it sees the new figures; null
    /// throws before a field changes.
    /// </summary>
    public void Update(MonsterStatusRaritiesModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        monsterId = other.monsterId;
        hp = other.hp;
        attack = other.attack;
        defense = other.defense;
        magicAttack = other.magicAttack;
        magicDefense = other.magicDefense;
        speed = other.speed;
    }
}
