using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;
using Zuthrane.Server.Rules;

namespace Zuthrane.Server.Endpoints;

/// <summary>The present box: pages of each tab, and receiving presents, each once and never after it expired.</summary>
internal static class PresentBoxEndpoints
{
    public const int PageSize = 20;
    private const int MaxIdsPerCall = 100;

    public static void Map(ApiRoutes routes)
    {
        routes.Map<PresentBoxListRequest, PresentBoxListResponse>(List);
        routes.Map<PresentBoxReceivePresentRequest, PresentBoxReceivePresentResponse>(ReceiveAsync);
    }

    private static PresentBoxListResponse List(CallContext call, PresentBoxListRequest request)
    {
        var master = call.Server.Master;
        var now = call.NowSeconds;
        return call.Server.Database.Read(db =>
        {
            var received = request.receiveType == (int)ReceiveType.Received;
            var notReceived = Presents.Page(db, call.UserId, ReceiveType.NotReceived, received ? 1 : request.pageNumber, received ? 0 : PageSize, now);
            var done = Presents.Page(db, call.UserId, ReceiveType.Received, received ? request.pageNumber : 1, received ? PageSize : 0, now);
            var shown = received ? done.Page : notReceived.Page;
            return new PresentBoxListResponse
            {
                notReceivedPresents = new PresentModel { maxNumber = notReceived.Total, userPresents = [.. notReceived.Page] },
                receivedPresents = new PresentModel { maxNumber = done.Total, userPresents = [.. done.Page] },
                monsters = MasterViews.Monsters(master, shown.Where(p => p.gameObjectType == (int)ResourceType.Monster).Select(p => p.gameObjectId)),
                items = [.. shown.Where(p => p.gameObjectType == (int)ResourceType.Item).Select(p => p.gameObjectId).Distinct().Order()
                    .Where(master.Items.ContainsKey).Select(id => master.Items[id])],
            };
        });
    }

    /// <summary>
    /// Receives what of the named presents can still be received, granting each in this transaction; a monster
    /// present the monster box has no room for is kept for later. When none of them could be (received already, by
    /// this or a concurrent call, expired, not the player's, or kept for room) the call fails, so a receipt is never
    /// shown for nothing.
    /// </summary>
    private static async Task<PresentBoxReceivePresentResponse> ReceiveAsync(CallContext call, PresentBoxReceivePresentRequest request)
    {
        var ids = (request.userPresentIds ?? []).Distinct().ToArray();
        if (ids.Length is 0 or > MaxIdsPerCall)
        {
            throw new ApiException(ServerErrorCodes.BadRequest, "present id count out of range");
        }

        var server = call.Server;
        var master = server.Master;
        var now = call.NowSeconds;
        return await server.Database.WriteAsync(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            var changes = new Grants.Changes();
            var executed = new List<int>();
            var keptForRoom = false;
            foreach (var id in ids)
            {
                var present = Presents.Find(db, call.UserId, id);
                if (present is null)
                {
                    continue;
                }

                // A monster present the box has no room for stays in the present box, whole, until there is room.
                if (present.gameObjectType == (int)ResourceType.Monster && !Monsters.HasRoom(db, user, present.gameObjectAmount)
                    && Presents.IsReceivable(db, call.UserId, id, now))
                {
                    keptForRoom = true;
                    continue;
                }

                if (!Presents.TryReceive(db, call.UserId, id, now))
                {
                    continue;
                }

                Grants.Give(db, master, user, present.gameObjectType, present.gameObjectId, present.gameObjectAmount,
                    UserMonsterObtainType.FromAdmin, now, server.Random, changes);
                executed.Add(id);
            }

            if (executed.Count == 0)
            {
                throw keptForRoom
                    ? new ApiException(ServerErrorCodes.MonsterBoxFull, "no room in the monster box for the presents")
                    : new ApiException(ServerErrorCodes.PresentNotReceivable);
            }

            user.Save(db, now);
            var userItems = Grants.Items(db, call.UserId, changes.ItemIds);
            var (items, effects) = MasterViews.ItemsOf(master, userItems);
            return new PresentBoxReceivePresentResponse
            {
                executedPresentIds = [.. executed],
                changedUserDataList = new ChangedUserDataListModel
                {
                    userMonsters = [.. Monsters.ListByIds(db, master, user, changes.UserMonsterIds)],
                    userItems = [.. userItems],
                },
                user = Players.ToModel(db, master, user, now),
                userItems = [.. userItems],
                items = items,
                itemEffects = effects,
            };
        }, call.Aborted).ConfigureAwait(false);
    }
}
