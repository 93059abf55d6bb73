/*
 * Holds the master record of one kind of monster: its classification, base parameters, skills,
 * assets and text keys. Related data is referred to by number, so growth, skill and limit-over
 * rules must be looked up elsewhere. Update refreshes a record in place, which lets holders of the
 * reference see new values without fetching it again.
 */
namespace Zuthrane.Protocol.Models;

public class MonsterModel
{
    public int id;
    public int bookId;
    public int baseprice;
    public string? name;
    /// <summary>
    /// Picks the MonsterGrowInfoModel row, which has one per rarity.
    /// </summary>
    public int rarity;
    public bool isToken;
    public int raceType;
    // Values of ElementType.
    public int elementType;
    // Growth curve: with the level, the key of MonsterLevelModel.
    public int growType;
    // Values of CommonAttackType.
    public int commonAttackType;
    public int hp;
    public int bp;
    public int attack;
    public int defense;
    public int magicAttack;
    public int magicDefense;
    public int speed;
    public int size;
    public int criticalRate;
    public int blockRate;
    public int weakPointAttackRate;
    public int counterAttackRate;
    public int chaseAttackRate;
    public int passiveSkillId;
    public int activeSkillId1;
    public int activeSkillId2;
    public string? modelAssetName;
    public string? iconAssetName;
    /// <summary>
    /// Kept as text, like headLocation and chestLocation; nothing here parses or checks it.
    /// </summary>
    public string? iconCenterPointAdjustRate;
    public string? headLocation;
    public string? chestLocation;
    public int cutInId;
    // Text key of the name.
    public string? nameTag;
    public string? descriptionTag;
    public string? createdAt;
    public string? updatedAt;
    public int skillLevelGroupId;
    /// <summary>
    /// MonsterGrowInfoModel.GetMaxLevel passes this to the caller's lookup; an id with no rule
    /// leaves the level cap at the rarity's maxLevel.
    /// </summary>
    public int limitOverId;

    /// <summary>
    /// Copies each field, nulls and zeros included, so other must be a complete record, not a
    /// partial change. A field added to the class must be added here too, or a refreshed record
    /// keeps its old value. A null other throws before anything is written.
    /// </summary>
    public void Update(MonsterModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        bookId = other.bookId;
        baseprice = other.baseprice;
        name = other.name;
        rarity = other.rarity;
        isToken = other.isToken;
        raceType = other.raceType;
        elementType = other.elementType;
        growType = other.growType;
        commonAttackType = other.commonAttackType;
        hp = other.hp;
        bp = other.bp;
        attack = other.attack;
        defense = other.defense;
        magicAttack = other.magicAttack;
        magicDefense = other.magicDefense;
        speed = other.speed;
        size = other.size;
        criticalRate = other.criticalRate;
        blockRate = other.blockRate;
        weakPointAttackRate = other.weakPointAttackRate;
        counterAttackRate = other.counterAttackRate;
        chaseAttackRate = other.chaseAttackRate;
        passiveSkillId = other.passiveSkillId;
        activeSkillId1 = other.activeSkillId1;
        activeSkillId2 = other.activeSkillId2;
        modelAssetName = other.modelAssetName;
        iconAssetName = other.iconAssetName;
        iconCenterPointAdjustRate = other.iconCenterPointAdjustRate;
        headLocation = other.headLocation;
        chestLocation = other.chestLocation;
        cutInId = other.cutInId;
        nameTag = other.nameTag;
        descriptionTag = other.descriptionTag;
        createdAt = other.createdAt;
        updatedAt = other.updatedAt;
        skillLevelGroupId = other.skillLevelGroupId;
        limitOverId = other.limitOverId;
    }
}
