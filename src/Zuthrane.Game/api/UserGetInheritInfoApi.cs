/*
 * Binds the request to its response; success handling is left to the base.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<UserGetInheritInfoRequest>]
public sealed class UserGetInheritInfoApi : ApiBase<UserGetInheritInfoRequest, UserGetInheritInfoResponse>
{
}
