using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/debug/unlockQuests", HttpMethod.POST, true, HostType.Application)]
public sealed class DebugUnlockQuestsApi : ApiBase<DebugUnlockQuestsRequest, DebugUnlockQuestsResponse>
{
}
