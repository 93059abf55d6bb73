/*
 * Binds request and response and leaves success handling to the base, without a cache step.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<UserNotificationListRequest>]
public sealed class UserNotificationListApi : ApiBase<UserNotificationListRequest, UserNotificationListResponse>
{
}
