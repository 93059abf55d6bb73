using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/egg/startIncubate", HttpMethod.POST, true, HostType.Application)]
public sealed class EggStartIncubateApi : ApiBase<EggStartIncubateRequest, EggStartIncubateResponse>
{
}
