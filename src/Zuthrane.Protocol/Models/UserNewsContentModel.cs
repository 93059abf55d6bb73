/*
 * Holds a player's new mark for one piece of news.
 */
namespace Zuthrane.Protocol.Models;

public class UserNewsContentModel
{
    public int id;
    public long userId;
    /// <summary>
    /// A text, to match the string id of NewsContentModel.
    /// </summary>
    public string? newsContentId;
    public bool isNew;

    public void Update(UserNewsContentModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        userId = other.userId;
        newsContentId = other.newsContentId;
        isNew = other.isNew;
    }
}
