/*
 * Describes one story entry, filed under a group and pointing to its text by tag.
 */
namespace Zuthrane.Protocol.Models;

public class StoryModel
{
    public int id;
    // Values of StoryGroup.
    public int groupId;
    public string? iconAssetName;
    public string? textTag;

    /// <summary>
    /// Null throws before the first field is written.
    /// </summary>
    public void Update(StoryModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        groupId = other.groupId;
        iconAssetName = other.iconAssetName;
        textTag = other.textTag;
    }
}
