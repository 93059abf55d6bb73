/*
 * Describes one mission: what it counts, how many are required and what it grants. The condition
 * and the reward stay text and are not checked here, so a malformed one surfaces only where it is
 * read.
 */
namespace Zuthrane.Protocol.Models;

public class MissionModel
{
    public int id;
    public string? nameJP;
    public string? nameEN;
    public string? descriptionJP;
    public string? descriptionEN;
    // Values of MissionActionType.
    public int actionType;
    public int periodType;
    public string? condition;
    public int requireCount;
    // Reward kind, object id and amount joined by '_'.
    public string? achieveRewardObjects;

    /// <summary>
    /// Copies all the fields, requireCount included, so progress compared with the old count must
    /// be compared again.
    /// </summary>
    public void Update(MissionModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        nameJP = other.nameJP;
        nameEN = other.nameEN;
        descriptionJP = other.descriptionJP;
        descriptionEN = other.descriptionEN;
        actionType = other.actionType;
        periodType = other.periodType;
        condition = other.condition;
        requireCount = other.requireCount;
        achieveRewardObjects = other.achieveRewardObjects;
    }
}
