/*
 * Declares the authorized GET call to /tips/show, which adds no request fields and answers with at
 * most one monster.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class TipsShowRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/tips/show", HttpMethod.GET, authrized: true, HostType.Application);
}

public sealed class TipsShowResponse
{
    public MonsterModel? monster;
}
