/*
 * Declares the POST call that creates a user; it needs no authorization, and its answer can hold
 * the new user, a token and egg hatch results, so registration may already bring hatched eggs.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class UserRegisterRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/user/register", HttpMethod.POST, authrized: false, HostType.Application);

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
