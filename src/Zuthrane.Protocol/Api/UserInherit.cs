/*
 * Declares the POST call that takes over an existing user on a device; it runs without
 * authorization and answers with the user and a token.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class UserInheritRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/user/inherit", HttpMethod.POST, authrized: false, HostType.Application);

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
    /// <summary>
    /// Null until filled, so check it before use.
    /// </summary>
    public string? token;
}
