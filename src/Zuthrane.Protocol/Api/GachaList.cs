using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/gacha/list".
public sealed class GachaListRequest : ApiRequest
{
}

public sealed class GachaListResponse
{
    public GachaModel[]? activeGachas;
}
