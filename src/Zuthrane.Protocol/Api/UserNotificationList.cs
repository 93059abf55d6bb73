using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/userNotification/list".
public sealed class UserNotificationListRequest : ApiRequest
{
    public int pageNum;
}

public sealed class UserNotificationListResponse
{
    public int currentPageNum;
    public int maxPageNum;
    public UserNotificationModel[]? userNotifications;
}
