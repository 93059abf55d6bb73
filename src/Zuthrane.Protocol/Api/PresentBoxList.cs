using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/presentBox/list".
public sealed class PresentBoxListRequest : ApiRequest
{
    public int pageNumber;
    public int receiveType;
}

public sealed class PresentBoxListResponse
{
    public PresentModel? notReceivedPresents;
    public PresentModel? receivedPresents;
    public MonsterModel[]? monsters;
    public ItemModel[]? items;
}
