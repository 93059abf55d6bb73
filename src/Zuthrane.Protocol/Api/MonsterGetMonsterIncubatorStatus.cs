/*
 * Describes a GET on get-monster-grow-info for one owned monster, with an answer type that
 * declares no fields.
 */
namespace Zuthrane.Protocol.Api;

public sealed class MonsterGetMonsterIncubatorStatusRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/monster/get-monster-grow-info", HttpMethod.GET, authrized: true, HostType.Application);

    public long UserMonsterId;
}

public sealed class MonsterGetMonsterIncubatorStatusResponse
{
}
