using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/item/list".
public sealed class ItemListRequest : ApiRequest
{
    public int effectTarget;
}

public sealed class ItemListResponse
{
    public UserItemModel[]? userItems;
    public ItemModel[]? items;
    public ItemEffectModel[]? itemEffects;
}
