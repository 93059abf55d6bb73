/*
 * Ties DebugEggAddEggRequest to its response type; all behaviour comes from ApiBase.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<DebugEggAddEggRequest>]
public sealed class DebugEggAddEggApi : ApiBase<DebugEggAddEggRequest, DebugEggAddEggResponse>
{
}
