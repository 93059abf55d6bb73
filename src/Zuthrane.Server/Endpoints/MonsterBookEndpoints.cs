/*
 * Sets the full species list of the master data beside the kinds recorded for the player. The list
 * call only reads, while the detail call writes, because opening an entry clears its new mark. The
 * detail answer adds skills and six ratings, which Ratings works out from the master data alone.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;
using Zuthrane.Server.Rules;

namespace Zuthrane.Server.Endpoints;

/// <summary>The monster book: every monster of the game, the kinds the player has owned, and the detail of an owned kind.</summary>
internal static class MonsterBookEndpoints
{
    public static void Map(ApiRoutes routes)
    {
        routes.Map<MonsterBookListRequest, MonsterBookListResponse>(List);
        routes.Map<MonsterBookDetailRequest, MonsterBookDetailResponse>(DetailAsync);
    }

    private static MonsterBookListResponse List(CallContext call, MonsterBookListRequest request)
    {
        var master = call.Server.Master;
        var book = call.Server.Database.Read(db => Monsters.Book(db, call.UserId));
        // Owned kinds are counted only when the master data still knows them, so the count stays
        // comparable with maxMonsterCount, which comes from the same table.
        return new MonsterBookListResponse
        {
            userMonsterBooks = [.. book],
            allMonsters = [.. master.Monsters.Values.OrderBy(m => m.bookId).ThenBy(m => m.id)],
            maxMonsterCount = master.Monsters.Count,
            hasMonsterCount = book.Count(b => master.Monsters.ContainsKey(b.monsterId)),
        };
    }

    /// <summary>Only a kind in the player's book can be looked at; looking clears its new mark.</summary>
    private static async Task<MonsterBookDetailResponse> DetailAsync(CallContext call, MonsterBookDetailRequest request)
    {
        var master = call.Server.Master;
        // Checked against master data first, so an unknown species is refused without opening a
        // write.
        if (!master.Monsters.TryGetValue(request.monsterId, out var kind))
        {
            throw new ApiException(ServerErrorCodes.MonsterNotFound, "unknown species");
        }

        var entry = await call.Server.Database.WriteAsync(db =>
        {
            // Fetched before the update, so the answer carries the entry as it stood before its
            // mark was cleared. SingleOrDefault also demands at most one entry per species and
            // throws on a second.
            var found = Monsters.Book(db, call.UserId).SingleOrDefault(b => b.monsterId == request.monsterId)
                        ?? throw new ApiException(ServerErrorCodes.MonsterNotFound, "not in the player's book");
            db.Execute("UPDATE user_monster_books SET is_new = 0 WHERE user_id = $user AND monster_id = $monster",
                ("$user", call.UserId), ("$monster", request.monsterId));
            return found;
        }, call.Aborted).ConfigureAwait(false);

        return new MonsterBookDetailResponse
        {
            userMonsterBook = entry,
            monster = kind,
            skills = MasterViews.SkillsOf(master, [kind]),
            skillLevels = [],
            monsterStatusRarity = Ratings(master, kind),
        };
    }

    /// <summary>Each parameter as a share of the highest value of that parameter among all monsters (0 to 1).</summary>
    private static MonsterStatusRaritiesModel Ratings(Master.MasterData master, MonsterModel kind)
    {
        // The rated kind comes from this same table, so the list is not empty and Max has a value
        // to return.
        var all = master.Monsters.Values.ToList();
        // The cast comes before the division to keep the fraction: 150 against a best of 600 gives
        // 0.25, where whole numbers would give 0. A best of zero or less gives 0 and avoids
        // dividing by zero.
        static float Share(int value, int best) => best <= 0 ? 0f : (float)value / best;
        return new MonsterStatusRaritiesModel
        {
            id = kind.id,
            monsterId = kind.id,
            hp = Share(kind.hp, all.Max(m => m.hp)),
            attack = Share(kind.attack, all.Max(m => m.attack)),
            defense = Share(kind.defense, all.Max(m => m.defense)),
            magicAttack = Share(kind.magicAttack, all.Max(m => m.magicAttack)),
            magicDefense = Share(kind.magicDefense, all.Max(m => m.magicDefense)),
            speed = Share(kind.speed, all.Max(m => m.speed)),
        };
    }
}
