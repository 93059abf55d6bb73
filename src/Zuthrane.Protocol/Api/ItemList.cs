/*
 * Describes an authorised GET filtered by effectTarget, answered with held items, item records and
 * effects as three separate nullable arrays.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class ItemListRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/item/list", HttpMethod.GET, authrized: true, HostType.Application);

    public int effectTarget;
}

public sealed class ItemListResponse
{
    public UserItemModel[]? userItems;
    public ItemModel[]? items;
    public ItemEffectModel[]? itemEffects;
}
