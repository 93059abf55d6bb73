namespace Zuthrane.Protocol.Models;

// The common part of the two kinds of news.
public abstract class NewsContentModel
{
    public string? id;
    public string? title;
    public string? body;
    // Sort key of the news pages, newest first.
    public string? publishAt;
    public bool showInPrd;
    public string? contentType;
    public string? createdAt;
    public string? updatedAt;

    protected void UpdateCommon(NewsContentModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        title = other.title;
        body = other.body;
        publishAt = other.publishAt;
        showInPrd = other.showInPrd;
        contentType = other.contentType;
        createdAt = other.createdAt;
        updatedAt = other.updatedAt;
    }
}
