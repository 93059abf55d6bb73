namespace Zuthrane.Protocol.Api;

// Records of POST "/debug/unlockQuests".
public sealed class DebugUnlockQuestsRequest : ApiRequest
{
}

public sealed class DebugUnlockQuestsResponse
{
}
