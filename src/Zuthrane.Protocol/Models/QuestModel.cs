/*
 * Holds the master data of one quest and decides whether it is open at a given moment. The window
 * is kept as server texts and parsed on each check through ServerDateTime, so a change made by
 * Update counts at the next check.
 */
namespace Zuthrane.Protocol.Models;

public class QuestModel
{
    public int id;
    public string? name;
    public string? nameJP;
    public string? nameEN;
    public int dungeonId;
    public int displayPriority;
    public string? iconAssetName;
    public string? clearRewardIds;
    public string? firstClearRewardIds;
    public int limitTurnCount;
    public int difficultyLevel;
    // Kept by Update, as createdAt and updatedAt: the values of the first record cached stay.
    public int needEnergy;
    public string? startAt;
    public string? endAt;
    public string? backgroundAssetName;
    public string? foregroundAssetName;
    public int recommendedBp;
    public string? createdAt;
    public string? updatedAt;

    // Whether the quest is open now; a quest without a start or an end is always open.
    public bool IsDuration() => IsDuration(DateTime.UtcNow);

    /// <summary>
    /// Expects UTC, since DateTime comparison ignores the kind.
    /// </summary>
    public bool IsDuration(DateTime utcNow)
    {
        if (string.IsNullOrEmpty(startAt) || string.IsNullOrEmpty(endAt))
        {
            return true;
        }
        if (!ServerDateTime.TryParseUtc(startAt, out var start) || !ServerDateTime.TryParseUtc(endAt, out var end))
        {
            // A text that is present but unreadable closes the quest; blanks alone count as
            // unreadable, not as missing.
            return false;
        }
        // The start is included and the end is not: with a window of 10:00 to 12:00, 10:00 is open
        // and 12:00 is closed.
        return utcNow >= start && utcNow < end;
    }

    public void Update(QuestModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        name = other.name;
        nameJP = other.nameJP;
        nameEN = other.nameEN;
        dungeonId = other.dungeonId;
        displayPriority = other.displayPriority;
        iconAssetName = other.iconAssetName;
        clearRewardIds = other.clearRewardIds;
        firstClearRewardIds = other.firstClearRewardIds;
        limitTurnCount = other.limitTurnCount;
        difficultyLevel = other.difficultyLevel;
        startAt = other.startAt;
        endAt = other.endAt;
        backgroundAssetName = other.backgroundAssetName;
        foregroundAssetName = other.foregroundAssetName;
        recommendedBp = other.recommendedBp;
    }
}
