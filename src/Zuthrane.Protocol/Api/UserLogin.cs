namespace Zuthrane.Protocol.Api;

// Records of POST "/user/login".
public sealed class UserLoginRequest : ApiRequest
{
    public string address = "";
    public string addressKey = "";
    public string clientKey = "";
    public string deviceUniqueId = "";
    public string fcmRegistrationToken = "";
    public int pushStatus;
}

public sealed class UserLoginResponse
{
    public string? token;
}
