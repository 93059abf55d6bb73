/*
 * Converts one owned monster for a Gold figure; a locked, party or token monster is answered with
 * MonsterNotConvertible.
 */
namespace Zuthrane.Protocol.Api;

public sealed class MonsterConvertMonsterRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/monster/convert-monster", HttpMethod.POST, authrized: true, HostType.Application);

    public long UserMonsterId;
}

public sealed class MonsterConvertMonsterResponse
{
    public int Gold;
}
