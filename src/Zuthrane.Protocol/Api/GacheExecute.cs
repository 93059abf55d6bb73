using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/gacha/execute".
public sealed class GachaExecuteRequest : ApiRequest
{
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
