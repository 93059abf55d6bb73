/*
 * Spreads one answer over two caches: monsters and skill levels go to the master cache,
 * userMonsters to the user cache.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<UserMonsterListRequest>]
public sealed class UserMonsterListApi : ApiBase<UserMonsterListRequest, UserMonsterListResponse>
{
    protected override void OnSuccess(UserMonsterListResponse response)
    {
        var cache = ApiDataCache.Instance;
        // The three lists are checked separately, so an answer holding only userMonsters leaves
        // the cached monsters and skill levels as they were.
        if (response.monsters is { } monsters)
        {
            cache.Master.UpdateMonsters(monsters);
        }

        if (response.skillLevels is { } skillLevels)
        {
            cache.Master.UpdateSkillLevels(skillLevels);
        }

        if (response.userMonsters is { } userMonsters)
        {
            cache.User.UpdateUserMonsters(userMonsters);
        }

        base.OnSuccess(response);
    }
}
