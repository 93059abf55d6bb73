/*
 * Holds one monster owned by a player: identity, growth, parameters with their unique and kizuna
 * parts, and box flags. It is filled in two ways. Copy takes the base values from a master record,
 * while Update takes a newer copy of the same user monster. They cover different fields, so a new
 * field has to be considered for both.
 */
namespace Zuthrane.Protocol.Models;

public class UserMonsterModel
{
    public long id;
    public int monsterId;
    public string? nickName;
    public int sex;
    public string? unique;
    public int level;
    public int effort;
    public int exp;
    public int totalExp;
    public string? userAddress;
    public bool isToken;
    // Kept by Update: the mark the player has seen must not come back with a later copy.
    public bool isNew;
    public bool isLock;
    public bool allowSale;
    public bool isInMonsterBox;
    // Values of UserMonsterObtainType.
    public int obtainType;
    public string? tokenId;
    public int hp;
    public int bp;
    public int attack;
    public int magicAttack;
    public int magicDefense;
    public int defense;
    public int speed;
    public int hpUnique;
    public int attackUnique;
    public int magicAttackUnique;
    public int magicDefenseUnique;
    public int defenseUnique;
    public int speedUnique;
    public int size;
    public int nature;
    public string? createdAt;
    public string? bornAt;
    public string? caughtAt;
    public string? updatedAt;
    public string? userId;
    public int kizunaLevel;
    public int hpCorrectionByKizuna;
    public int attackCorrectionByKizuna;
    public int defenseCorrectionByKizuna;
    public int magicAttackCorrectionByKizuna;
    public int magicDefenseCorrectionByKizuna;
    public int speedCorrectionByKizuna;
    public int skillLevel;
    public int limitOverMonsterCount;

    // Fills a user monster from its master record; everything the master does not know stays as it is.
    public void Copy(MonsterModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        // The master's id lands in monsterId; this record's own id names the player's copy and is
        // not touched.
        monsterId = other.id;
        isToken = other.isToken;
        hp = other.hp;
        bp = other.bp;
        attack = other.attack;
        magicAttack = other.magicAttack;
        magicDefense = other.magicDefense;
        defense = other.defense;
        speed = other.speed;
        size = other.size;
        // Both times come from the master record here, not from the moment the player got the
        // monster.
        createdAt = other.createdAt;
        updatedAt = other.updatedAt;
    }

    /// <summary>
    /// Copies the fields one by one except isNew. With isNew false here and true in other, it stays
    /// false. An empty object filled this way also ends with isNew false, so a caller that needs
    /// the mark must set it itself. A field added to the class is not carried over until it gets a
    /// line here.
    /// </summary>
    public void Update(UserMonsterModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        monsterId = other.monsterId;
        nickName = other.nickName;
        sex = other.sex;
        unique = other.unique;
        level = other.level;
        effort = other.effort;
        exp = other.exp;
        totalExp = other.totalExp;
        userAddress = other.userAddress;
        isToken = other.isToken;
        isLock = other.isLock;
        allowSale = other.allowSale;
        isInMonsterBox = other.isInMonsterBox;
        obtainType = other.obtainType;
        tokenId = other.tokenId;
        hp = other.hp;
        bp = other.bp;
        attack = other.attack;
        magicAttack = other.magicAttack;
        magicDefense = other.magicDefense;
        defense = other.defense;
        speed = other.speed;
        hpUnique = other.hpUnique;
        attackUnique = other.attackUnique;
        magicAttackUnique = other.magicAttackUnique;
        magicDefenseUnique = other.magicDefenseUnique;
        defenseUnique = other.defenseUnique;
        speedUnique = other.speedUnique;
        size = other.size;
        nature = other.nature;
        createdAt = other.createdAt;
        bornAt = other.bornAt;
        caughtAt = other.caughtAt;
        updatedAt = other.updatedAt;
        userId = other.userId;
        kizunaLevel = other.kizunaLevel;
        hpCorrectionByKizuna = other.hpCorrectionByKizuna;
        attackCorrectionByKizuna = other.attackCorrectionByKizuna;
        defenseCorrectionByKizuna = other.defenseCorrectionByKizuna;
        magicAttackCorrectionByKizuna = other.magicAttackCorrectionByKizuna;
        magicDefenseCorrectionByKizuna = other.magicDefenseCorrectionByKizuna;
        speedCorrectionByKizuna = other.speedCorrectionByKizuna;
        skillLevel = other.skillLevel;
        limitOverMonsterCount = other.limitOverMonsterCount;
    }
}
