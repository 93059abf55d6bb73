/*
 * Ties DebugAddMonsterRequest to its response type; all behaviour comes from ApiBase.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<DebugAddMonsterRequest>]
public sealed class DebugAddMonsterApi : ApiBase<DebugAddMonsterRequest, DebugAddMonsterResponse>
{
}
