namespace Zuthrane.Protocol.Api;

// userId carries a 64-bit id, as the server keeps it.
// A DELETE sends none of its request fields; they are kept for the record only.
public sealed class QuestDeleteProgressRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/quest/deleteProgress", HttpMethod.DELETE, authrized: true, HostType.Application);

    public long userId;
}

public sealed class QuestDeleteProgressResponse
{
}
