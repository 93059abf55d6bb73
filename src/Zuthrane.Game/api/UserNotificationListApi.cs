using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/userNotification/list", HttpMethod.GET, true, HostType.Application)]
public sealed class UserNotificationListApi : ApiBase<UserNotificationListRequest, UserNotificationListResponse>
{
}
