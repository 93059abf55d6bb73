/*
 * Holds the five multipliers of one nature, with no multiplier for hp. A holder starts from
 * CreateNeutral or is refilled in place through Update.
 */
namespace Zuthrane.Protocol.Models;

// A nature and its parameter multipliers. Nature 0 is the neutral one and is never stored.
public class MonsterNatureModel
{
    public int id;
    public string? name;
    public float attack;
    public float defense;
    public float magicAttack;
    public float magicDefense;
    public float speed;

    /// <summary>
    /// Sets the multipliers to 1 because an unset float is 0, which would wipe out a multiplied
    /// parameter; name stays null.
    /// </summary>
    public static MonsterNatureModel CreateNeutral() => new()
    {
        id = 0,
        attack = 1f,
        defense = 1f,
        magicAttack = 1f,
        magicDefense = 1f,
        speed = 1f,
    };

    public void Update(MonsterNatureModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        name = other.name;
        attack = other.attack;
        defense = other.defense;
        magicAttack = other.magicAttack;
        magicDefense = other.magicDefense;
        speed = other.speed;
    }
}
