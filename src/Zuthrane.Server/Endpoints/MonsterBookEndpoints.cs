using Zuthrane.Protocol.Api;
using Zuthrane.Server.Http;
using Zuthrane.Server.Rules;

namespace Zuthrane.Server.Endpoints;

/// <summary>The monster book: every kind of the game and those the player has obtained.</summary>
internal static class MonsterBookEndpoints
{
    public static void Map(ApiRoutes routes) => routes.Map<MonsterBookListRequest, MonsterBookListResponse>(BookList);

    private static MonsterBookListResponse BookList(CallContext call, MonsterBookListRequest request)
    {
        var master = call.Server.Master;
        var books = call.Server.Database.Read(db => Monsters.Book(db, call.UserId));
        return new MonsterBookListResponse
        {
            userMonsterBooks = [.. books],
            allMonsters = MasterViews.Monsters(master, master.Monsters.Keys),
            maxMonsterCount = master.Monsters.Count,
            hasMonsterCount = books.Count,
        };
    }
}
