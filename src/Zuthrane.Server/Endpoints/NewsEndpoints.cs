using Zuthrane.Protocol.Api;
using Zuthrane.Server.Http;
using Zuthrane.Server.Rules;

namespace Zuthrane.Server.Endpoints;

/// <summary>Marking news contents read.</summary>
internal static class NewsEndpoints
{
    private const int MaxIdsPerCall = 100;

    public static void Map(ApiRoutes routes) =>
        routes.Map<UserNotificationReadNewsContentRequest, UserNotificationReadNewsContentResponse>(ReadAsync);

    private static async Task<UserNotificationReadNewsContentResponse> ReadAsync(CallContext call, UserNotificationReadNewsContentRequest request)
    {
        var ids = request.newsContentIds ?? [];
        if (ids.Length > MaxIdsPerCall)
        {
            throw new ApiException(ServerErrorCodes.BadRequest, "too many news ids");
        }

        return await call.Server.Database.WriteAsync(db =>
        {
            var read = News.MarkRead(db, call.Server.Master, call.UserId, ids, call.NowSeconds);
            return new UserNotificationReadNewsContentResponse { userNewsContents = News.States(db, call.UserId, read) };
        }, call.Aborted).ConfigureAwait(false);
    }
}
