using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/debug/egg/addEgg".
public sealed class DebugEggAddEggRequest : ApiRequest
{
    public int amount;
}

public sealed class DebugEggAddEggResponse
{
    public UserEggModel[]? userEggs;
}
