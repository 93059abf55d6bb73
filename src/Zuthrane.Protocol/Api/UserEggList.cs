/*
 * Declares the authorized GET call that reads the user's eggs one page at a time, with incubating
 * eggs in an array of their own.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class UserEggListRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/user/eggList", HttpMethod.GET, authrized: true, HostType.Application);

    public int pageNum;
}

public sealed class UserEggListResponse
{
    public EggModel[]? eggs;
    public UserEggModel[]? userEggs;
    public UserEggModel[]? incubatingUserEggs;
    public int currentPageNum;
    public int maxPageNum;
}
