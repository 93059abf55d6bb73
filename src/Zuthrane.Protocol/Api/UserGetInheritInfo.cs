/*
 * Declares the GET call that looks up an inheritable user; it is marked as not needing
 * authorization, so the request itself carries the address and keys.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class UserGetInheritInfoRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/user/inheritInfo", HttpMethod.GET, authrized: false, HostType.Application);

    public string address = "";
    public string addressKey = "";
    public string clientKey = "";
}

public sealed class UserGetInheritInfoResponse
{
    public UserModel? user;
    public string? inheritableAt;
}
