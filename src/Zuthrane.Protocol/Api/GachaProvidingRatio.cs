using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class GachaProvidingRatioRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/gacha/getProvidingRatio", HttpMethod.GET, authrized: true, HostType.Application);

    public int gachaId;
}

public sealed class GachaProvidingRatioResponse
{
    public MonsterModel[]? monsters;
    public ItemModel[]? items;
    public GachaContentModel[]? gachaContents;
    public GachaPercentageModel? gachaPercentages;
    public GachaPercentageModel? guaranteedGachasPercentages;
}
