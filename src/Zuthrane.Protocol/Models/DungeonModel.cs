/*
 * Describes one dungeon for display and opening: names, icon, order, kind and time limits. The
 * times and the reward ids are kept as text, and isOpen is a stored value that is not worked out
 * from openAt and closeAt.
 */
namespace Zuthrane.Protocol.Models;

public class DungeonModel
{
    public int id;
    public string? name;
    public string? nameJP;
    public string? nameEN;
    public string? iconAssetName;
    public int displayPriority;
    // Values of DungeonType.
    public int type;
    public int questCount;
    public string? completeRewardIds;
    public string? eventEndAt;
    public bool isEvent;
    public bool isOpen;
    public string? openAt;
    public string? closeAt;

    /// <summary>
    /// Copies all the fields as they are, so a null text in other clears the one held here.
    /// </summary>
    public void Update(DungeonModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        name = other.name;
        nameJP = other.nameJP;
        nameEN = other.nameEN;
        iconAssetName = other.iconAssetName;
        displayPriority = other.displayPriority;
        type = other.type;
        questCount = other.questCount;
        completeRewardIds = other.completeRewardIds;
        eventEndAt = other.eventEndAt;
        isEvent = other.isEvent;
        isOpen = other.isOpen;
        openAt = other.openAt;
        closeAt = other.closeAt;
    }
}
