/*
 * Holds the recovery time of energy in seconds, refreshed in place by Update.
 */
namespace Zuthrane.Protocol.Models;

public class PlayerEnergyModel
{
    public int id;
    public int requiredSecondsForRecovery;

    public void Update(PlayerEnergyModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        requiredSecondsForRecovery = other.requiredSecondsForRecovery;
    }
}
