/*
 * Describes a POST that names one owned monster but no wanted state, unlike
 * MonsterChangeLockStatusRequest, and answers with the monster's record.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class MonsterChangePermissionForSaleRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/monster/changePermissionForSale", HttpMethod.POST, authrized: true, HostType.Application);

    public long userMonsterId;
}

public sealed class MonsterChangePermissionForSaleResponse
{
    public UserMonsterModel? userMonster;
}
