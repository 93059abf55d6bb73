using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/monster/convert-monster", HttpMethod.POST, true, HostType.Application)]
public sealed class MonsterConvertMonsterApi : ApiBase<MonsterConvertMonsterRequest, MonsterConvertMonsterResponse>
{
}
