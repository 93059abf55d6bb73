/*
 * Holds a player's standing in one PvP season: rate, rank order, reward status and a season energy
 * of its own, apart from UserModel.energy.
 */
namespace Zuthrane.Protocol.Models;

public class UserPvpBattleSeasonModel
{
    public long userId;
    public int pvpBattleSeasonId;
    public int maxEnergy;
    public int currentEnergy;
    public int rankOrder;
    public int rate;
    public int totalBp;
    public int rewardStatus;
    public string? startRecoveryEnergyAt;
    public string? endRecoveryEnergyAt;
    // Crown colour code.
    public int color;

    /// <summary>
    /// Copies the energy counts and the recovery times in one go, so they describe the same moment;
    /// currentEnergy is not checked against maxEnergy.
    /// </summary>
    public void Update(UserPvpBattleSeasonModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        userId = other.userId;
        pvpBattleSeasonId = other.pvpBattleSeasonId;
        maxEnergy = other.maxEnergy;
        currentEnergy = other.currentEnergy;
        rankOrder = other.rankOrder;
        rate = other.rate;
        totalBp = other.totalBp;
        rewardStatus = other.rewardStatus;
        startRecoveryEnergyAt = other.startRecoveryEnergyAt;
        endRecoveryEnergyAt = other.endRecoveryEnergyAt;
        color = other.color;
    }
}
