/*
 * Declares the authorized POST call that stores the user's birthdate, sent as text whose format is
 * not checked here.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class UserRegisterBirthdateApiRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/user/registerBirthdate", HttpMethod.POST, authrized: true, HostType.Application);

    public string birthdate = "";
}

public sealed class UserRegisterBirthdateApiResponse
{
    public UserModel? user;
}
