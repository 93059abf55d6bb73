using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/user/inheritInfo".
public sealed class UserGetInheritInfoRequest : ApiRequest
{
    public string address = "";
    public string addressKey = "";
    public string clientKey = "";
}

public sealed class UserGetInheritInfoResponse
{
    public UserModel? user;
    public string? inheritableAt;
}
