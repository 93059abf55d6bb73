/*
 * Describes a paged GET of the present box; received and waiting presents arrive in separate
 * fields, either of which may be null.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class PresentBoxListRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/presentBox/list", HttpMethod.GET, authrized: true, HostType.Application);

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
