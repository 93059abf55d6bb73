using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/debug/egg/addEgg", HttpMethod.POST, true, HostType.Application)]
public sealed class DebugEggAddEggApi : ApiBase<DebugEggAddEggRequest, DebugEggAddEggResponse>
{
}
