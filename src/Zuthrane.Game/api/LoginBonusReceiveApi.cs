/*
 * Ties the login bonus request and response types to ApiBase and adds no success step.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<LoginBonusReceiveRequest>]
public sealed class LoginBonusReceiveApi : ApiBase<LoginBonusReceiveRequest, LoginBonusReceiveResponse>
{
}
