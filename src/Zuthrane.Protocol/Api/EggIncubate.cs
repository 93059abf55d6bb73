using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class EggIncubateRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/egg/incubate", HttpMethod.POST, authrized: true, HostType.Application);

    public long userMonsterIncubatorId;
}

public sealed class EggIncubateResponse
{
    public UserMonsterModel? userMonster;
    public MonsterModel? monster;
    public UserMonsterIncubator? userMonsterIncubatorId;
}
