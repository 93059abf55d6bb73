/*
 * Describes a login bonus claim: the POST declares no fields of its own, and the results come back
 * as a nullable array.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class LoginBonusReceiveRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/loginBonus/receive", HttpMethod.POST, authrized: true, HostType.Application);
}

public sealed class LoginBonusReceiveResponse
{
    public LoginBonusReceiveResultModel[]? receiveLoginBonusList;
}
