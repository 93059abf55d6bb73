using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class EggGetMonsterIncubatorStatusRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/egg/getMonsterIncubatorStatus", HttpMethod.POST, authrized: true, HostType.Application);
}

public sealed class EggGetMonsterIncubatorStatusResponse
{
    public UserMonsterIncubator[]? userMonsterIncubator;
}
