namespace Zuthrane.Server.Master;

/// <summary>A notification shown to every player from its publication on (notifications.json).</summary>
internal sealed class NotificationSeed
{
    public long id;
    public string? title;
    public string? titleJP;
    public string? titleEN;
    public string? contentUrl;
    public string? imageUrl;
    public string? publishAt;
}
