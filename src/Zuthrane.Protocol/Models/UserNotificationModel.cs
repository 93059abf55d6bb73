/*
 * Holds one notification for a player, with a general title and two language variants.
 */
namespace Zuthrane.Protocol.Models;

public class UserNotificationModel
{
    public long id;
    public long userId;
    public string? title;
    public string? titleJP;
    public string? titleEN;
    public string? contentUrl;
    public string? imageUrl;
    public string? createdAt;
    public string? updatedAt;
}
