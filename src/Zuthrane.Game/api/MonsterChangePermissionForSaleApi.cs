using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/monster/changePermissionForSale", HttpMethod.POST, true, HostType.Application)]
public sealed class MonsterChangePermissionForSaleApi : ApiBase<MonsterChangePermissionForSaleRequest, MonsterChangePermissionForSaleResponse>
{
}
