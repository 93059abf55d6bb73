/*
 * Ties the monster save request to its response and adds no cache step.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<TokenSaveMonsterRequest>]
public sealed class TokenSaveMonsterApi : ApiBase<TokenSaveMonsterRequest, TokenSaveMonsterResponse>
{
}
