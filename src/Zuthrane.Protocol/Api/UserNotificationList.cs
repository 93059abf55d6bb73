/*
 * Declares the authorized GET call that reads the user's notifications one page at a time; the
 * answer gives the current and the last page number.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class UserNotificationListRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/userNotification/list", HttpMethod.GET, authrized: true, HostType.Application);

    public int pageNum;
}

public sealed class UserNotificationListResponse
{
    public int currentPageNum;
    public int maxPageNum;
    public UserNotificationModel[]? userNotifications;
}
