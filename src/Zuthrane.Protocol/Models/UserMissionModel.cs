/*
 * Holds a player's count and state for one mission.
 */
namespace Zuthrane.Protocol.Models;

public class UserMissionModel
{
    public long id;
    public int missionId;
    public int count;
    // Values of UserMissionStatus.
    public int status;
    public string? expireAt;
}
