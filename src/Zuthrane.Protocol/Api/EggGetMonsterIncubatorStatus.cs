using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/egg/getMonsterIncubatorStatus".
public sealed class EggGetMonsterIncubatorStatusRequest : ApiRequest
{
}

public sealed class EggGetMonsterIncubatorStatusResponse
{
    public UserMonsterIncubator[]? userMonsterIncubator;
}
