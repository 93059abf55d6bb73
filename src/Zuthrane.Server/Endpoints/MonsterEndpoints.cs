/*
 * Serves the player's monsters: listing, locking, growing, marking for sale and turning into gold,
 * plus lookups of species data. Calls that change rows do their checks, changes and answer inside
 * one database write, and the others read the database or only the master data. Where gold may
 * change, the user row is loaded first, changed in memory and saved before the answer is built
 * from it. Rows are matched by id and player together, so a foreign id is answered like an unknown
 * one.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;
using Zuthrane.Server.Master;
using Zuthrane.Server.Rules;

namespace Zuthrane.Server.Endpoints;

/// <summary>The monster box: its sorted pages, a species' detail and the lock of one monster.</summary>
internal static class MonsterEndpoints
{
    /// <summary>Monsters per box page; the client sends no page size, so the server alone decides it.</summary>
    public const int PageSize = 30;

    public static void Map(ApiRoutes routes)
    {
        routes.Map<UserMonsterListRequest, UserMonsterListResponse>(ListAsync);
        routes.Map<MonsterChangeLockStatusRequest, MonsterChangeLockStatusResponse>(ChangeLockAsync);
        routes.Map<MonsterBoxDetailRequest, MonsterBoxDetailResponse>(BoxDetail);
        routes.Map<MonsterGrowMonsterRequest, MonsterGrowMonsterResponse>(GrowAsync);
        routes.Map<MonsterMaterialMonsterListRequest, MonsterMaterialMonsterListResponse>(MaterialList);
        routes.Map<MonsterChangePermissionForSaleRequest, MonsterChangePermissionForSaleResponse>(ChangePermissionForSaleAsync);
        routes.Map<MonsterConvertMonsterRequest, MonsterConvertMonsterResponse>(ConvertAsync);
        routes.Map<MonsterGetMasterSkillDataRequest, MonsterGetMasterSkillDataResponse>(MasterSkills);
    }

    private static async Task<UserMonsterListResponse> ListAsync(CallContext call, UserMonsterListRequest request)
    {
        var server = call.Server;
        var master = server.Master;
        // Clearing the new marks changes data, so the whole page is read inside the same write.
        return await server.Database.WriteAsync(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            // Read before clearing: this answer still shows which monsters were new; the marks are gone next visit.
            // Token monsters taken out of the box are the wallet scene's to show, not the box's.
            var all = Monsters.List(db, master, user).Where(m => m.isInMonsterBox).ToList();
            // Clears the marks of all the player's monsters, not just those on the page being
            // shown. Without the flag the call changes no row.
            if (request.makeIsNewFalse)
            {
                db.Execute("UPDATE user_monsters SET is_new = 0 WHERE user_id = $user AND is_new = 1", ("$user", user.Id));
            }

            // The whole list is sorted before it is cut, so the order runs on from one page to the
            // next. The cast accepts any number, and an undefined one falls to the default order
            // in Sort.
            var sorted = Sort(all, master, (SortType)request.sortType).ToList();
            var page = Paging.Of(sorted.Count, request.pageNum, PageSize);
            var shown = page.Rows(sorted);
            return new UserMonsterListResponse
            {
                userMonsters = shown,
                monsters = MasterViews.Monsters(master, shown.Select(m => m.monsterId)),
                currentPageNum = page.Current,
                maxPageNum = page.Max,
                // the skill level rows of the page's species, so the party edit can show each one's highest level
                skillLevels = [.. master.SkillLevels.Where(l => shown.Any(m => master.Monsters.TryGetValue(m.monsterId, out var k)
                    && k.skillLevelGroupId == l.skillLevelGroupId))],
            };
        }, call.Aborted).ConfigureAwait(false);
    }

    /// <summary>Newest first for the obtain order, strongest, highest and rarest first; names and elements ascending. The id breaks every tie.</summary>
    private static IEnumerable<UserMonsterModel> Sort(List<UserMonsterModel> monsters, MasterData master, SortType sort)
    {
        // A species missing from the master data is sorted by the values of a blank model, so one
        // stale row cannot make the whole list fail.
        MonsterModel Kind(UserMonsterModel m) => master.Monsters.TryGetValue(m.monsterId, out var k) ? k : new MonsterModel();
        // Ids settle ties in descending order even where the main key ascends: of two monsters
        // with the same name and ids 7 and 9, 9 comes first. This keeps pages steady between
        // calls. Names compare by character code, so "Z" comes before "a", and a missing name
        // counts as empty and leads the list.
        return sort switch
        {
            SortType.BP => monsters.OrderByDescending(m => m.bp).ThenByDescending(m => m.id),
            SortType.Level => monsters.OrderByDescending(m => m.level).ThenByDescending(m => m.id),
            SortType.Name => monsters.OrderBy(m => m.nickName ?? "", StringComparer.Ordinal).ThenByDescending(m => m.id),
            SortType.Element => monsters.OrderBy(m => Kind(m).elementType).ThenByDescending(m => m.id),
            SortType.Rarity => monsters.OrderByDescending(m => Kind(m).rarity).ThenByDescending(m => m.id),
            _ => monsters.OrderByDescending(m => m.id),
        };
    }

    private static async Task<MonsterChangeLockStatusResponse> ChangeLockAsync(CallContext call, MonsterChangeLockStatusRequest request)
    {
        var server = call.Server;
        var now = call.NowSeconds;
        // The turnover is done in SQL as 1 - is_lock, which takes 1 to 0 and 0 to 1 without a read
        // beforehand. It depends on the column holding nothing but 0 and 1.
        return await server.Database.WriteAsync(db =>
        {
            // A named state is set as it stands; without one the lock turns over, as older clients expect.
            var changed = request.isLock is { } wanted
                ? db.Execute(
                    "UPDATE user_monsters SET is_lock = $lock, updated_at = $now WHERE id = $id AND user_id = $user",
                    ("$lock", wanted ? 1 : 0), ("$id", request.userMonsterId), ("$user", call.UserId), ("$now", now))
                : db.Execute(
                    "UPDATE user_monsters SET is_lock = 1 - is_lock, updated_at = $now WHERE id = $id AND user_id = $user",
                    ("$id", request.userMonsterId), ("$user", call.UserId), ("$now", now));
            // The update matches on id and player, so zero changed rows means the monster does not
            // exist or belongs to someone else.
            if (changed != 1)
            {
                throw new ApiException(ServerErrorCodes.MonsterNotFound, "not a monster of the player");
            }

            // Loaded after the update, so the answer shows the stored state, which the client
            // needs when it did not name one.
            var user = UserRow.Get(db, call.UserId);
            return new MonsterChangeLockStatusResponse
            {
                userMonster = Monsters.ListByIds(db, server.Master, user, [request.userMonsterId]).Single(),
            };
        }, call.Aborted).ConfigureAwait(false);
    }

    private static MonsterBoxDetailResponse BoxDetail(CallContext call, MonsterBoxDetailRequest request)
    {
        var master = call.Server.Master;
        if (!master.Monsters.TryGetValue(request.monsterId, out var kind))
        {
            throw new ApiException(ServerErrorCodes.MonsterNotFound, "unknown species");
        }

        // Counts all the player's rows of the species with no filter for the box, so it can
        // include monsters that ListAsync leaves out. A species the player does not own gives 0,
        // not an error.
        var count = call.Server.Database.Read(db => db.Scalar<long>(
            "SELECT COUNT(*) FROM user_monsters WHERE user_id = $user AND monster_id = $monster",
            ("$user", call.UserId), ("$monster", request.monsterId)));
        // limitOver is null when no master row has the species' limitOverId.
        return new MonsterBoxDetailResponse
        {
            skills = MasterViews.SkillsOf(master, [kind]),
            totalCount = (int)count,
            limitOver = master.LimitOvers.FirstOrDefault(l => l.id == kind.limitOverId),
        };
    }

    /// <summary>
    /// Leaves the rules of growing to Growth.Grow and wraps them in one write together with the
    /// mission count and the user row, so that all of it is kept or none.
    /// </summary>
    private static async Task<MonsterGrowMonsterResponse> GrowAsync(CallContext call, MonsterGrowMonsterRequest request)
    {
        var server = call.Server;
        var master = server.Master;
        var now = call.NowSeconds;
        return await server.Database.WriteAsync(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            // A missing material list is passed on as an empty one, so Growth.Grow does not have
            // to deal with null.
            var outcome = Growth.Grow(db, master, user, request.targetUserMonsterId, request.materialUserMonsterIds ?? [], now, server.Random);
            // Adds 1 for the call as a whole, however many materials were named.
            Grants.CountPlay(db, master, user.Id, MissionActionType.GrowMonster, 1, now);
            // Saved after the growth and the mission count, so that what they change on this
            // object is stored. The gold in the answer is read from the same object.
            user.Save(db, now);
            // The indexer throws for an unknown species, so this counts on the outcome naming one
            // from the master data. Its growType then narrows the level table to the rows the
            // client needs.
            var kind = master.Monsters[outcome.Monster.monsterId];
            return new MonsterGrowMonsterResponse
            {
                userMonster = outcome.Monster,
                materialMonsterList = outcome.MaterialKinds,
                gold = user.Gold,
                successType = (int)outcome.Success,
                monsterLevels = master.MonsterLevels.Where(l => l.growType == kind.growType).ToArray(),
                user = Players.ToModel(db, master, user, now),
                skillLevelSuccess = outcome.SkillLevelSuccess,
            };
        }, call.Aborted).ConfigureAwait(false);
    }

    /// <summary>The monsters that may serve as materials for a target, in pages of the box's size, newest first.</summary>
    private static MonsterMaterialMonsterListResponse MaterialList(CallContext call, MonsterMaterialMonsterListRequest request)
    {
        var master = call.Server.Master;
        return call.Server.Database.Read(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            // Despite its name, targetMonsterId is the id of one owned monster, not of a species:
            // it is compared with m.id below.
            if (Monsters.Find(db, master, user, request.targetMonsterId) is null)
            {
                throw new ApiException(ServerErrorCodes.MonsterNotFound, "a target the player does not hold");
            }

            // Fetched once before the filter, so the parties are not read again for each monster.
            var inParty = Growth.PartyMemberIds(db, user.Id);
            // Leaves out the target itself and monsters that are locked, tokens or in a party.
            // GrowAsync does not go through this filter, so a rule changed here alters only what
            // is offered.
            var usable = Monsters.List(db, master, user)
                .Where(m => m.id != request.targetMonsterId && !m.isLock && !m.isToken && !inParty.Contains(m.id))
                .OrderByDescending(m => m.id)
                .ToList();
            var page = Paging.Of(usable.Count, request.pageNum, PageSize);
            var shown = page.Rows(usable);
            return new MonsterMaterialMonsterListResponse
            {
                userMonsters = shown,
                monsters = MasterViews.Monsters(master, shown.Select(m => m.monsterId)),
                currentPageNum = page.Current,
                maxPageNum = page.Max,
            };
        });
    }

    private static async Task<MonsterChangePermissionForSaleResponse> ChangePermissionForSaleAsync(
        CallContext call, MonsterChangePermissionForSaleRequest request)
    {
        var server = call.Server;
        var now = call.NowSeconds;
        return await server.Database.WriteAsync(db =>
        {
            // Flips the flag inside the statement, 0 to 1 and 1 to 0, so the caller never names
            // the state it wants and learns it from the answer. Sending the call twice restores
            // the old state.
            var changed = db.Execute(
                "UPDATE user_monsters SET allow_sale = 1 - allow_sale, updated_at = $now WHERE id = $id AND user_id = $user",
                ("$id", request.userMonsterId), ("$user", call.UserId), ("$now", now));
            if (changed != 1)
            {
                throw new ApiException(ServerErrorCodes.MonsterNotFound, "not a monster of the player");
            }

            var user = UserRow.Get(db, call.UserId);
            return new MonsterChangePermissionForSaleResponse { userMonster = Monsters.Find(db, server.Master, user, request.userMonsterId) };
        }, call.Aborted).ConfigureAwait(false);
    }

    /// <summary>Turns a monster into gold at its species' base price; a locked, party or token monster stays.</summary>
    private static async Task<MonsterConvertMonsterResponse> ConvertAsync(CallContext call, MonsterConvertMonsterRequest request)
    {
        var server = call.Server;
        var master = server.Master;
        var now = call.NowSeconds;
        return await server.Database.WriteAsync(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            var monster = Monsters.Find(db, master, user, request.UserMonsterId)
                          ?? throw new ApiException(ServerErrorCodes.MonsterNotFound, "not a monster of the player");
            // Deleting a party member would leave its id behind in the saved party, so such a
            // monster has to leave the party first.
            if (monster.isLock || monster.isToken || Growth.PartyMemberIds(db, user.Id).Contains(monster.id))
            {
                throw new ApiException(ServerErrorCodes.MonsterNotConvertible, "a locked, token or party monster");
            }

            // An unknown species or a negative base price is worth 0, so converting never takes
            // gold away, though the monster is still deleted.
            var price = master.Monsters.TryGetValue(monster.monsterId, out var kind) ? Math.Max(0, kind.baseprice) : 0;
            db.Execute("DELETE FROM user_monsters WHERE id = $id AND user_id = $user", ("$id", monster.id), ("$user", user.Id));
            // Added as long and capped, since an int sum could wrap to a negative balance:
            // 2,147,483,600 plus 100 is stored as 2,147,483,647. Gold beyond the cap is lost.
            user.Gold = (int)Math.Min(int.MaxValue, (long)user.Gold + price);
            // The deletion and the payment share this write, so neither is kept without the other.
            user.Save(db, now);
            return new MonsterConvertMonsterResponse { Gold = user.Gold };
        }, call.Aborted).ConfigureAwait(false);
    }

    /// <summary>The skills of one species, which the party edit's monster panel shows.</summary>
    private static MonsterGetMasterSkillDataResponse MasterSkills(CallContext call, MonsterGetMasterSkillDataRequest request)
    {
        // Uses master data only, so it answers for species the player does not own and touches no
        // database.
        var master = call.Server.Master;
        if (!master.Monsters.TryGetValue(request.monsterId, out var kind))
        {
            throw new ApiException(ServerErrorCodes.MonsterNotFound, "unknown species");
        }

        return new MonsterGetMasterSkillDataResponse { skills = MasterViews.SkillsOf(master, [kind]) };
    }
}
