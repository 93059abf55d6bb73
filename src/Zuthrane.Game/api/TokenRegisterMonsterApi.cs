/*
 * Ties the monster registration request to its response and adds no cache step.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<TokenRegisterMonsterRequest>]
public sealed class TokenRegisterMonsterApi : ApiBase<TokenRegisterMonsterRequest, TokenRegisterMonsterResponse>
{
}
