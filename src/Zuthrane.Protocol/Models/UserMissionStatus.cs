/*
 * Numbers the mission states in order, from unachieved to rewarded.
 */
namespace Zuthrane.Protocol.Models;

public enum UserMissionStatus
{
    NotAchieved = 1,
    Achieved = 2,
    ReceivedReward = 3,
}
