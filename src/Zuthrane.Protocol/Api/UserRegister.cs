using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/user/register".
public sealed class UserRegisterRequest : ApiRequest
{
    public string userName = "";
    public string address = "";
    public string addressKey = "";
    public string deviceUniqueId = "";
    public string fcmRegistrationToken = "";
    public int pushStatus;
    public string clientKey = "";
}

public sealed class UserRegisterResponse
{
    public UserModel? user;
    public string? token;
    public EggHatchResultModel[]? hatchResults;
}
