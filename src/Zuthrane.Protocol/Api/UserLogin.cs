/*
 * Declares the POST call that logs a user in by address and keys; it is marked as not needing
 * authorization and its answer holds only a token.
 */
namespace Zuthrane.Protocol.Api;

public sealed class UserLoginRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/user/login", HttpMethod.POST, authrized: false, HostType.Application);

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
