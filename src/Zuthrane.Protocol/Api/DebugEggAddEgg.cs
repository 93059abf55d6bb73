using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class DebugEggAddEggRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/debug/egg/addEgg", HttpMethod.POST, authrized: true, HostType.Application);

    public int amount;
}

public sealed class DebugEggAddEggResponse
{
    public UserEggModel[]? userEggs;
}
