namespace Zuthrane.Protocol.Api;

// Records of DELETE "/quest/deleteProgress".
// userId carries a 64-bit id, as the server keeps it.
// A DELETE sends none of its request fields; they are kept for the record only.
public sealed class QuestDeleteProgressRequest : ApiRequest
{
    public long userId;
}

public sealed class QuestDeleteProgressResponse
{
}
