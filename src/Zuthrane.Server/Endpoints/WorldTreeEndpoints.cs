/*
 * Answers the game's world tree calls by handing the rules to WorldTree and Eggs and shaping their
 * results into response records. Map registers the handlers, and ApiRoutes then runs one per call
 * with a CallContext that names the acting user. The two handlers that change the player's state
 * do so inside Database.WriteAsync, and the others only read. Most answers also carry the master
 * rows their eggs or monsters refer to. No state is kept here between calls.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;
using Zuthrane.Server.Rules;

namespace Zuthrane.Server.Endpoints;

/// <summary>The world tree: the status report of tapped eggs and the hatched count, the tree list, the eggs and the
/// monsters the tree can still give.</summary>
internal static class WorldTreeEndpoints
{
    /// <summary>
    /// Counts only eggs outside incubators; EggList adds the incubating ones on top of this.
    /// </summary>
    private const int EggsPerPage = 20;

    /// <summary>
    /// Has to run before ApiRoutes.MapTheRest, which claims each call still without a handler;
    /// mapping one of these afterwards would throw as mapped twice.
    /// </summary>
    public static void Map(ApiRoutes routes)
    {
        routes.Map<WorldTreeUpdateStatusRequest, WorldTreeUpdateStatusResponse>(UpdateStatusAsync);
        routes.Map<WorldTreeListRequest, WorldTreeListResponse>(List);
        routes.Map<WorldTreeGetTokenMonsterSupplyDatasRequest, WorldTreeGetTokenMonsterSupplyDatasResponse>(SupplyDatas);
        routes.Map<UserEggListRequest, UserEggListResponse>(EggList);
        routes.Map<WorldTreeGiveBirthEggequest, WorldTreeGiveBirthEggResponse>(GiveBirthEggAsync);
    }

    /// <summary>The tree gives birth to eggs the player keeps off the tree, to put into incubators.</summary>
    private static async Task<WorldTreeGiveBirthEggResponse> GiveBirthEggAsync(CallContext call, WorldTreeGiveBirthEggequest request)
    {
        var server = call.Server;
        var master = server.Master;
        var now = call.NowSeconds;
        return await server.Database.WriteAsync(db =>
        {
            // Two laid eggs of one kind stay two entries in userEggs but share one master row: egg
            // ids 3, 1, 3 give master rows 1, 3.
            var laid = Eggs.GiveBirth(db, master, call.UserId, request.userWorldTreeId, request.birthCount, now, server.Random);
            return new WorldTreeGiveBirthEggResponse
            {
                userWorldTree = WorldTree.Tree(db, call.UserId),
                userEggs = [.. laid],
                eggs = laid.Select(e => e.eggId).Distinct().Order().Select(id => master.Eggs[id]).ToArray(),
            };
        }, call.Aborted).ConfigureAwait(false);
    }

    /// <summary>
    /// Handles one report in a fixed order: hatch, count, grow, save, then read back what the
    /// answer shows.
    /// </summary>
    private static async Task<WorldTreeUpdateStatusResponse> UpdateStatusAsync(CallContext call, WorldTreeUpdateStatusRequest request)
    {
        var server = call.Server;
        var master = server.Master;
        var now = call.NowSeconds;
        var ids = WorldTree.ReportedIds(master, request.hatchedUserEggIds);
        return await server.Database.WriteAsync(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            // Hatch receives this collector, and the ids in it later pick the monsters and items
            // listed as changed.
            var changes = new Grants.Changes();
            var hatched = WorldTree.Hatch(db, master, user, ids, now, server.Random, changes);
            // A refused count stops nothing: hatching and growing still go through, and the result
            // only reaches the client as isValidRequestForAddCount.
            var countAccepted = WorldTree.ReportCount(master, user, request.totalHatchedEggCount, now);
            // These are egg ids, not the egg rows that GiveBirthEggAsync gets.
            var laid = WorldTree.Grow(db, master, user.Id, now, server.Random);
            // Saved after Hatch and ReportCount, which both work on this same row object; saving
            // earlier would miss what they change in it.
            user.Save(db, now);

            // Read after Grow so that new eggs are included; the changed eggs are filtered out of
            // this list by the laid ids.
            var eggs = WorldTree.Eggs(db, user.Id);
            var userItems = Grants.Items(db, user.Id, changes.ItemIds);
            return new WorldTreeUpdateStatusResponse
            {
                user = Players.ToModel(db, master, user, now),
                userEggs = [.. eggs],
                changedUserDataListModel = new ChangedUserDataListModel
                {
                    userMonsters = [.. Monsters.ListByIds(db, master, user, changes.UserMonsterIds)],
                    userEggs = [.. eggs.Where(e => laid.Contains(e.id))],
                    userItems = [.. userItems],
                },
                masterDataList = MasterViews.ForEggs(master, eggs, hatched.Results.Select(r => r.monster?.id ?? 0)),
                hatchResults = [.. hatched.Results],
                userWorldTree = WorldTree.Tree(db, user.Id),
                resultHatchedUserEggIds = [.. hatched.Acknowledged],
                isValidRequestForAddCount = countAccepted,
                showBanAlertForAddCount = false,
            };
        }, call.Aborted).ConfigureAwait(false);
    }

    /// <summary>
    /// The array holds exactly one tree, the caller's.
    /// </summary>
    private static WorldTreeListResponse List(CallContext call, WorldTreeListRequest request) =>
        call.Server.Database.Read(db => new WorldTreeListResponse { UserWorldTrees = [WorldTree.Tree(db, call.UserId)] });

    private static WorldTreeGetTokenMonsterSupplyDatasResponse SupplyDatas(CallContext call, WorldTreeGetTokenMonsterSupplyDatasRequest request)
    {
        var master = call.Server.Master;
        // Takes no user id, so supplies are not chosen by who asks.
        var supplies = call.Server.Database.Read(db => WorldTree.Supplies(db, master));
        return new WorldTreeGetTokenMonsterSupplyDatasResponse
        {
            tokenMonsterSupplyDatas = supplies,
            masterDataList = new MasterDataListModel
            {
                monsters = MasterViews.Monsters(master, supplies.Select(s => s.monsterId)),
                eggs = supplies.Select(s => s.eggId).Distinct().Order().Select(id => master.Eggs[id]).ToArray(),
                rewardItems = [],
            },
        };
    }

    /// <summary>The player's eggs in pages of 20, oldest first; a page number out of range gives the nearest page.</summary>
    private static UserEggListResponse EggList(CallContext call, UserEggListRequest request)
    {
        var master = call.Server.Master;
        return call.Server.Database.Read(db =>
        {
            // Nothing below sorts the player's eggs, so the page order rests on the order of this
            // list.
            var all = WorldTree.AllEggs(db, call.UserId);
            // Every status but incubating counts as waiting, and only these are paged. With 45
            // waiting and 3 incubating there are three pages; the last shows 5 waiting eggs, and
            // all 3 incubating ones come with each page.
            var waiting = all.Where(e => e.status != (int)UserEggStatus.Incubationg).ToList();
            var incubating = all.Where(e => e.status == (int)UserEggStatus.Incubationg).ToArray();
            var page = Paging.Of(waiting.Count, request.pageNum, EggsPerPage);
            var shown = page.Rows(waiting);
            return new UserEggListResponse
            {
                eggs = shown.Concat(incubating).Select(e => e.eggId).Distinct().Order()
                    .Where(master.Eggs.ContainsKey).Select(id => master.Eggs[id]).ToArray(),
                userEggs = shown,
                incubatingUserEggs = incubating,
                currentPageNum = page.Current,
                maxPageNum = page.Max,
            };
        });
    }
}
