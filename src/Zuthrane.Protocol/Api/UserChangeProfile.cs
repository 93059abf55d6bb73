using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/user/changeProfile".
public sealed class UserChangeProfileRequest : ApiRequest
{
    public string userName = "";
    public int langType;
}

public sealed class UserChangeProfileResponse
{
    public UserModel? user;
}
