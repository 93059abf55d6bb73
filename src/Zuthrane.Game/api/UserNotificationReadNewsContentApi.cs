/*
 * Passes the answer's userNewsContents to the news cache, so that it is updated before the base
 * success handling runs.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<UserNotificationReadNewsContentRequest>]
public sealed class UserNotificationReadNewsContentApi : ApiBase<UserNotificationReadNewsContentRequest, UserNotificationReadNewsContentResponse>
{
    protected override void OnSuccess(UserNotificationReadNewsContentResponse response)
    {
        var cache = ApiDataCache.Instance;
        // Null skips the update and keeps the cached entries; an empty list is still handed over.
        if (response.userNewsContents is { } userNewsContents)
        {
            cache.NewsDataCache.UpdateUserNewsContents(userNewsContents);
        }

        base.OnSuccess(response);
    }
}
