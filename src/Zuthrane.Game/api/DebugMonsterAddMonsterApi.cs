/*
 * Ties DebugMonsterAddMonsterRequest to its response type; all behaviour comes from ApiBase.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<DebugMonsterAddMonsterRequest>]
public sealed class DebugMonsterAddMonsterApi : ApiBase<DebugMonsterAddMonsterRequest, DebugMonsterAddMonsterResponse>
{
}
