using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class GachaListRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/gacha/list", HttpMethod.GET, authrized: true, HostType.Application);
}

public sealed class GachaListResponse
{
    public GachaModel[]? activeGachas;
}
