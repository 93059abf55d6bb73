/*
 * Holds the player's account, currencies, energy, box counts and notice flags in one record.
 * Update refreshes the same object in place, so screens that keep a reference to it see the new
 * values without fetching it again.
 */
using System.Text.Json.Serialization;

namespace Zuthrane.Protocol.Models;

// The player. A record built in code starts with a box limit of 999, as the server's default box.
public class UserModel
{
    public long id;
    public string? name;
    public int rank;
    public int energy;
    public int exp;
    public int gold;
    public int point;
    public int totalHatchedEggCount;
    public int banStatus;
    public string? mainWalletAddress;
    public string? deviceUniqueIdentifier;
    // Values of LanguageType; read it through CastLangType.
    public int langType;
    public string? birthdate;
    public bool hasNewNotification;
    public bool hasAchievedMission;
    public bool isRankUp;
    public int monsterCountInMonsterBox;
    /// <summary>
    /// Applies only until a value is set. An other that never set it carries 999 too, and Update
    /// copies that over the present limit.
    /// </summary>
    public int maxMonsterCountInMonsterBox = 999;
    public string? startRecoveryEnergyAt;
    public string? endRecoveryEnergyAt;
    public string? normalEggEndIncubateAt;
    public PlayerRankModel[]? playerRanks;
    public GemModel? gem;

    /// <summary>
    /// An unchecked cast: a number outside LanguageType does not throw but gives a value that
    /// matches no member, so a switch on it needs a default arm.
    /// </summary>
    [JsonIgnore]
    public LanguageType CastLangType => (LanguageType)langType;

    public void Update(UserModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        name = other.name;
        rank = other.rank;
        energy = other.energy;
        exp = other.exp;
        gold = other.gold;
        point = other.point;
        totalHatchedEggCount = other.totalHatchedEggCount;
        banStatus = other.banStatus;
        mainWalletAddress = other.mainWalletAddress;
        deviceUniqueIdentifier = other.deviceUniqueIdentifier;
        langType = other.langType;
        birthdate = other.birthdate;
        hasNewNotification = other.hasNewNotification;
        hasAchievedMission = other.hasAchievedMission;
        isRankUp = other.isRankUp;
        monsterCountInMonsterBox = other.monsterCountInMonsterBox;
        maxMonsterCountInMonsterBox = other.maxMonsterCountInMonsterBox;
        startRecoveryEnergyAt = other.startRecoveryEnergyAt;
        endRecoveryEnergyAt = other.endRecoveryEnergyAt;
        normalEggEndIncubateAt = other.normalEggEndIncubateAt;
        // Takes over the reference, so both records then share one array and its rank objects.
        playerRanks = other.playerRanks;
        gem = other.gem;
    }
}
