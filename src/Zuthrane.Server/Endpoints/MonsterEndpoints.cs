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
            var all = Monsters.List(db, master, user);
            if (request.makeIsNewFalse)
            {
                db.Execute("UPDATE user_monsters SET is_new = 0 WHERE user_id = $user AND is_new = 1", ("$user", user.Id));
            }

            var sorted = Sort(all, master, (SortType)request.sortType).ToList();
            var maxPage = Math.Max(1, (sorted.Count + PageSize - 1) / PageSize);
            var page = Math.Clamp(request.pageNum, 1, maxPage);
            var shown = sorted.Skip((page - 1) * PageSize).Take(PageSize).ToArray();
            return new UserMonsterListResponse
            {
                userMonsters = shown,
                monsters = MasterViews.Monsters(master, shown.Select(m => m.monsterId)),
                currentPageNum = page,
                maxPageNum = maxPage,
                // the skill level rows of the page's species, so the party edit can show each one's highest level
                skillLevels = [.. master.SkillLevels.Where(l => shown.Any(m => master.Monsters.TryGetValue(m.monsterId, out var k)
                    && k.skillLevelGroupId == l.skillLevelGroupId))],
            };
        }, call.Aborted).ConfigureAwait(false);
    }

    /// <summary>Newest first for the obtain order, strongest, highest and rarest first; names and elements ascending. The id breaks every tie.</summary>
    private static IEnumerable<UserMonsterModel> Sort(List<UserMonsterModel> monsters, MasterData master, SortType sort)
    {
        MonsterModel Kind(UserMonsterModel m) => master.Monsters.TryGetValue(m.monsterId, out var k) ? k : new MonsterModel();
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
        return await server.Database.WriteAsync(db =>
        {
            var changed = db.Execute(
                "UPDATE user_monsters SET is_lock = 1 - is_lock, updated_at = $now WHERE id = $id AND user_id = $user",
                ("$id", request.userMonsterId), ("$user", call.UserId), ("$now", now));
            if (changed != 1)
            {
                throw new ApiException(ServerErrorCodes.MonsterNotFound, "not a monster of the player");
            }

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

        var count = call.Server.Database.Read(db => db.Scalar<long>(
            "SELECT COUNT(*) FROM user_monsters WHERE user_id = $user AND monster_id = $monster",
            ("$user", call.UserId), ("$monster", request.monsterId)));
        return new MonsterBoxDetailResponse
        {
            skills = MasterViews.SkillsOf(master, [kind]),
            totalCount = (int)count,
            limitOver = master.LimitOvers.FirstOrDefault(l => l.id == kind.limitOverId),
        };
    }

    /// <summary>The skills of one species, which the party edit's monster panel shows.</summary>
    private static MonsterGetMasterSkillDataResponse MasterSkills(CallContext call, MonsterGetMasterSkillDataRequest request)
    {
        var master = call.Server.Master;
        if (!master.Monsters.TryGetValue(request.monsterId, out var kind))
        {
            throw new ApiException(ServerErrorCodes.MonsterNotFound, "unknown species");
        }

        return new MonsterGetMasterSkillDataResponse { skills = MasterViews.SkillsOf(master, [kind]) };
    }
}
