using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/gacha/getProvidingRatio".
public sealed class GachaProvidingRatioRequest : ApiRequest
{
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
