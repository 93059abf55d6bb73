using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/user/registerBirthdate".
public sealed class UserRegisterBirthdateApiRequest : ApiRequest
{
    public string birthdate = "";
}

public sealed class UserRegisterBirthdateApiResponse
{
    public UserModel? user;
}
