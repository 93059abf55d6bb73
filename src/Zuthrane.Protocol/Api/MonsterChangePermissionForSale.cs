using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/monster/changePermissionForSale".
public sealed class MonsterChangePermissionForSaleRequest : ApiRequest
{
    public long userMonsterId;
}

public sealed class MonsterChangePermissionForSaleResponse
{
    public UserMonsterModel? userMonster;
}
