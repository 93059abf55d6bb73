using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;
using Zuthrane.Server.Rules;

namespace Zuthrane.Server.Endpoints;

/// <summary>
/// The main menu's load: everything the home screen shows, after hatching the eggs the client still had pending and
/// letting the tree lay on its empty places.
/// </summary>
internal static class TownEndpoints
{
    public static void Map(ApiRoutes routes) =>
        routes.Map<TownGetInfoRequest, TownGetInfoResponse>(GetInfoAsync);

    private static async Task<TownGetInfoResponse> GetInfoAsync(CallContext call, TownGetInfoRequest request)
    {
        var server = call.Server;
        var master = server.Master;
        var now = call.NowSeconds;
        var ids = WorldTree.ReportedIds(master, request.hatchedUserEggIds);
        return await server.Database.WriteAsync(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            var changes = new Grants.Changes();
            var hatched = WorldTree.Hatch(db, master, user, ids, now, server.Random, changes);
            var laid = WorldTree.Grow(db, master, user.Id, now, server.Random);
            News.Track(db, master, user.Id, now);
            user.Save(db, now);

            var userMonsters = Monsters.List(db, master, user);
            var monsters = MasterViews.Monsters(master, userMonsters.Select(m => m.monsterId)
                .Concat(hatched.Results.Select(r => r.monster?.id ?? 0)));
            var skills = MasterViews.SkillsOf(master, monsters);
            var userItems = Grants.Items(db, user.Id);
            // Every item rides along, not only those held: the item box lists the ones the player has yet to get.
            var items = master.Items.Values.OrderBy(i => i.id).ToArray();
            var itemEffects = master.ItemEffects.Values.OrderBy(e => e.id).ToArray();
            var eggs = WorldTree.Eggs(db, user.Id);
            return new TownGetInfoResponse
            {
                user = Players.ToModel(db, master, user, now),
                userTown = new UserTownModel { id = 1, unique = "", rank = user.Rank },
                userEggs = [.. eggs],
                changedUserDataListModel = new ChangedUserDataListModel
                {
                    userMonsters = [.. userMonsters.Where(m => changes.UserMonsterIds.Contains(m.id))],
                    userEggs = [.. eggs.Where(e => laid.Contains(e.id))],
                    userItems = [.. userItems.Where(i => changes.ItemIds.Contains(i.itemId))],
                },
                // The monsters of the box ride along, so the master cache knows every monster the player holds.
                masterDataList = MasterViews.ForEggs(master, eggs, monsters.Select(m => m.id)),
                hatchResults = [.. hatched.Results],
                userWorldTree = WorldTree.Tree(db, user.Id),
                userMonsterParties = [.. Parties.List(db, user.Id)],
                userMonsters = [.. userMonsters],
                monsters = monsters,
                userMonsterBooks = [.. Monsters.Book(db, user.Id)],
                formations = [.. master.Formations.Values.OrderBy(f => f.id)],
                skills = skills,
                effects = MasterViews.EffectsOf(master, skills),
                userItems = [.. userItems],
                items = items,
                itemEffects = itemEffects,
                newsContentsOfUpdate = News.PublishedUpdates(master, now),
                newsContentsOfNotice = News.PublishedNotices(master, now),
                userNewsContents = News.States(db, user.Id),
            };
        }, call.Aborted).ConfigureAwait(false);
    }
}
