/*
 * Declares the authorized POST call that changes the user's name and language together and answers
 * with the user.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class UserChangeProfileRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/user/changeProfile", HttpMethod.POST, authrized: true, HostType.Application);

    /// <summary>
    /// Set both fields: an untouched one holds "" or 0.
    /// </summary>
    public string userName = "";
    public int langType;
}

public sealed class UserChangeProfileResponse
{
    public UserModel? user;
}
