/*
 * Answers three calls straight from the master data held in memory, without opening the database.
 * The tip picks a random monster, the growth call copies whole tables into its answer, and the
 * story call filters by group.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;

namespace Zuthrane.Server.Endpoints;

/// <summary>Calls that only hand out master data: the loading tip, the growth tables and the story texts.</summary>
internal static class InfoEndpoints
{
    public static void Map(ApiRoutes routes)
    {
        routes.Map<TipsShowRequest, TipsShowResponse>(Tip);
        routes.Map<MonsterGetGrowInfoRequest, MonsterGetGrowInfoResponse>(GrowInfo);
        routes.Map<TutorialStoryRequest, TutorialStoryResponse>(Story);
    }

    private static TipsShowResponse Tip(CallContext call, TipsShowRequest request)
    {
        var master = call.Server.Master;
        // An empty list of tip monsters means that any monster may be shown.
        var choices = master.Rules.tipsMonsterIds.Length > 0
            ? master.Rules.tipsMonsterIds
            : master.Monsters.Keys.Order().ToArray();
        // Next(n) yields 0 to n - 1, which fits the array's indexes. The indexer throws on an
        // unknown id, so each configured tip id needs a monster row.
        return new TipsShowResponse { monster = master.Monsters[choices[call.Server.Random.Next(choices.Length)]] };
    }

    private static MonsterGetGrowInfoResponse GrowInfo(CallContext call, MonsterGetGrowInfoRequest request)
    {
        var master = call.Server.Master;
        return new MonsterGetGrowInfoResponse
        {
            needExpPerLevel = master.Rules.needExpPerLevel,
            monsterGrowInfoList = [.. master.MonsterGrowInfos],
            monsterLevels = [.. master.MonsterLevels],
            monsterNatures = [.. master.MonsterNatures],
            limitOvers = [.. master.LimitOvers],
        };
    }

    /// <summary>
    /// A group id without stories gives an empty list, not an error; the order by id is the order
    /// the client receives.
    /// </summary>
    private static TutorialStoryResponse Story(CallContext call, TutorialStoryRequest request) =>
        new() { stories = [.. call.Server.Master.Stories.Where(s => s.groupId == request.groupId).OrderBy(s => s.id)] };
}
