using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class EggStartIncubateRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/egg/startIncubate", HttpMethod.POST, authrized: true, HostType.Application);

    public long userEggId;
    public long userMonsterIncubatorId;
}

public sealed class EggStartIncubateResponse
{
    public UserEggModel? userEgg;
    public UserMonsterIncubator? userMonsterIncubator;
}
