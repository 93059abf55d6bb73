using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/user/getInfo".
public sealed class UserGetInfoRequest : ApiRequest
{
}

public sealed class UserGetInfoResponse
{
    public UserModel? user;
    public PlayerEnergyModel? playerEnergy;
}
