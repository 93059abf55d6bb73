using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/user/inherit".
public sealed class UserInheritRequest : ApiRequest
{
    public string address = "";
    public string addressKey = "";
    public string deviceUniqueId = "";
    public string fcmRegistrationToken = "";
    public int pushStatus;
    public string clientKey = "";
}

public sealed class UserInheritResponse
{
    public UserModel? user;
    public string? token;
}
