/*
 * Ties DebugUnlockQuestsRequest to its response type; all behaviour comes from ApiBase.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<DebugUnlockQuestsRequest>]
public sealed class DebugUnlockQuestsApi : ApiBase<DebugUnlockQuestsRequest, DebugUnlockQuestsResponse>
{
}
