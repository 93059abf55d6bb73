/*
 * Serves two separate things: notifications, which come from the master data and are the same for
 * all players, and read marks on news, which are stored per player. Notifications are filtered by
 * publish time at each call, so a new one appears once its time comes, without a write.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Server.Http;
using Zuthrane.Server.Rules;

namespace Zuthrane.Server.Endpoints;

/// <summary>Marking news contents read, and the pages of the player's notifications.</summary>
internal static class NewsEndpoints
{
    /// <summary>
    /// Checked before the write opens: 100 ids pass and 101 are refused, with repeated ids counted
    /// each time.
    /// </summary>
    private const int MaxIdsPerCall = 100;

    public const int NotificationPageSize = 20;

    public static void Map(ApiRoutes routes)
    {
        routes.Map<UserNotificationReadNewsContentRequest, UserNotificationReadNewsContentResponse>(ReadAsync);
        routes.Map<UserNotificationListRequest, UserNotificationListResponse>(Notifications);
    }

    /// <summary>The notifications published so far, newest first.</summary>
    private static UserNotificationListResponse Notifications(CallContext call, UserNotificationListRequest request)
    {
        var now = call.NowSeconds;
        // A publish time that cannot be parsed becomes 0, so the entry counts as published and
        // sorts last. One whose time equals now is already shown, and equal times are ordered by
        // the higher id.
        var published = call.Server.Master.Notifications
            .Select(n => (Seed: n, At: ServerTime.Parse(n.publishAt) ?? 0))
            .Where(n => n.At <= now)
            .OrderByDescending(n => n.At).ThenByDescending(n => n.Seed.id)
            .ToList();
        var page = Paging.Of(published.Count, request.pageNum, NotificationPageSize);
        return new UserNotificationListResponse
        {
            currentPageNum = page.Current,
            maxPageNum = page.Max,
            userNotifications = [.. page.Rows(published).Select(n => new Zuthrane.Protocol.Models.UserNotificationModel
            {
                id = n.Seed.id,
                userId = call.UserId,
                title = n.Seed.title,
                titleJP = n.Seed.titleJP,
                titleEN = n.Seed.titleEN,
                contentUrl = n.Seed.contentUrl,
                imageUrl = n.Seed.imageUrl,
                createdAt = ServerTime.Format(n.At),
                updatedAt = ServerTime.Format(n.At),
            })],
        };
    }

    private static async Task<UserNotificationReadNewsContentResponse> ReadAsync(CallContext call, UserNotificationReadNewsContentRequest request)
    {
        // A missing list is treated as empty and goes on as a normal call.
        var ids = request.newsContentIds ?? [];
        if (ids.Length > MaxIdsPerCall)
        {
            throw new ApiException(ServerErrorCodes.BadRequest, "too many news ids");
        }

        return await call.Server.Database.WriteAsync(db =>
        {
            // States are fetched for the ids MarkRead returns, not for those the client sent, so
            // the answer follows what was really handled.
            var read = News.MarkRead(db, call.Server.Master, call.UserId, ids, call.NowSeconds);
            return new UserNotificationReadNewsContentResponse { userNewsContents = News.States(db, call.UserId, read) };
        }, call.Aborted).ConfigureAwait(false);
    }
}
