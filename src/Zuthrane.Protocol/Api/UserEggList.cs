using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/user/eggList".
public sealed class UserEggListRequest : ApiRequest
{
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
