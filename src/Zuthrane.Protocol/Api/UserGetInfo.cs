/*
 * Declares the authorized call that fetches the user and player energy; it is a POST although it
 * adds no request fields.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class UserGetInfoRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/user/getInfo", HttpMethod.POST, authrized: true, HostType.Application);
}

public sealed class UserGetInfoResponse
{
    public UserModel? user;
    public PlayerEnergyModel? playerEnergy;
}
