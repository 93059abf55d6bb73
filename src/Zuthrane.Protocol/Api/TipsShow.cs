using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/tips/show".
public sealed class TipsShowRequest : ApiRequest
{
}

public sealed class TipsShowResponse
{
    public MonsterModel? monster;
}
