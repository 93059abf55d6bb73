using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/quest/endBattle", HttpMethod.POST, true, HostType.Application)]
public sealed class QuestEndBattleApi : ApiBase<QuestEndBattleRequest, QuestEndBattleResponse>
{
    protected override void OnSuccess(QuestEndBattleResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (Has(response.userQuestProgress))
        {
            cache.Quest.UpdateCurrentUserQuestProgress(response.userQuestProgress);
        }

        base.OnSuccess(response);
    }
}
