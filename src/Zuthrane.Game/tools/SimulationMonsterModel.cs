/*
 * Holds a monster in the sheet's own form and turns it into the game's MonsterModel. The public
 * int, float and string fields are types SimulationCsv can fill, matched by header name, so
 * renaming a field changes the column it accepts. Convert2MonsterModel builds a new object on each
 * call and passes the five rates through Hundredths.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tools;

/// <summary>A monster row as a sheet holds it: a text flag and rates in whole units instead of hundredths.</summary>
public sealed class SimulationMonsterModel
{
    public int id;
    public int bookId;
    public int baseprice;
    public string? name;
    public int rarity;
    public string? isToken;
    public int raceType;
    public int elementType;
    public int growType;
    public int hp;
    public int bp;
    public int attack;
    public int defense;
    public int magicAttack;
    public int magicDefense;
    public int speed;
    public int size;
    public float criticalRate;
    public float blockRate;
    public float weakPointAttackRate;
    public float counterAttackRate;
    public float chaseAttackRate;
    public int passiveSkillId;
    public int activeSkillId1;
    public int activeSkillId2;
    public string? modelAssetName;
    public string? iconAssetName;
    public string? iconCenterPointAdjustRate;
    public string? headLocation;
    public string? chestLocation;
    public int cutInId;
    public string? nameTag;
    public string? descriptionTag;
    public string? createdAt;
    public string? updatedAt;

    /// <summary>
    /// Anything but exactly "0" makes isToken true, including null, an empty cell and "false". The
    /// fields from modelAssetName down are not carried over. A rate of 0.125 becomes 12.5 and is
    /// cut to 12, so digits past the hundredths are lost.
    /// </summary>
    public MonsterModel Convert2MonsterModel() => new()
    {
        id = id, bookId = bookId, baseprice = baseprice, name = name, rarity = rarity, isToken = isToken != "0",
        raceType = raceType, elementType = elementType, growType = growType, hp = hp, bp = bp, attack = attack,
        defense = defense, magicAttack = magicAttack, magicDefense = magicDefense, speed = speed, size = size,
        criticalRate = Hundredths(criticalRate), blockRate = Hundredths(blockRate), weakPointAttackRate = Hundredths(weakPointAttackRate),
        counterAttackRate = Hundredths(counterAttackRate), chaseAttackRate = Hundredths(chaseAttackRate),
        passiveSkillId = passiveSkillId, activeSkillId1 = activeSkillId1, activeSkillId2 = activeSkillId2,
    };

    // Float times 100 cut towards zero, in float arithmetic as the sheet values are floats.
    private static int Hundredths(float rate) => (int)(float)(rate * 100f);
}
