/*
 * Ties the token monster list request to its response and adds no cache step.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<TokenGetUserTokenMonsterListRequest>]
public sealed class TokenGetUserTokenMonsterListApi : ApiBase<TokenGetUserTokenMonsterListRequest, TokenGetUserTokenMonsterListResponse>
{
}
