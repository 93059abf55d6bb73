using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class GachaExecuteRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/gacha/execute", HttpMethod.POST, authrized: true, HostType.Application);

    public int gachaId;
    public int gachaPriceId;
    public int executeCount;
}

public sealed class GacheExecuteResponse
{
    public int productionId;
    public GachaResultModel[]? resultContents;
    public UserModel? user;
    public MonsterModel[]? monsters;
    public ItemModel[]? items;
    public ItemEffectModel[]? itemEffects;
    public UserItemModel[]? userItems;
    public ConsumedGemsModel? consumedGems;
}
