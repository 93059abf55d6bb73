using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/loginBonus/receive".
public sealed class LoginBonusReceiveRequest : ApiRequest
{
}

public sealed class LoginBonusReceiveResponse
{
    public LoginBonusReceiveResultModel[]? receiveLoginBonusList;
}
