/*
 * Narrows the master data step by step, from effects to the items that have them, and then reads
 * the player's holdings of just those items. The item rows are sent whether or not the player
 * holds any.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Server.Http;
using Zuthrane.Server.Rules;

namespace Zuthrane.Server.Endpoints;

/// <summary>The player's items with the master rows of every item, optionally of one effect target only.</summary>
internal static class ItemListEndpoints
{
    public static void Map(ApiRoutes routes) => routes.Map<ItemListRequest, ItemListResponse>(List);

    private static ItemListResponse List(CallContext call, ItemListRequest request)
    {
        var master = call.Server.Master;
        // An effect target of 0 means no filter. Even then an item whose effect has no row drops
        // out below.
        var effects = master.ItemEffects.Values.Where(e => request.effectTarget == 0 || e.effectTarget == request.effectTarget)
            .OrderBy(e => e.id).ToArray();
        var effectIds = effects.Select(e => e.id).ToHashSet();
        var items = master.Items.Values.Where(i => effectIds.Contains(i.itemEffectId)).OrderBy(i => i.id).ToArray();
        var itemIds = items.Select(i => i.id).ToHashSet();
        var held = call.Server.Database.Read(db => Grants.Items(db, call.UserId, itemIds));
        return new ItemListResponse { userItems = [.. held], items = items, itemEffects = effects };
    }
}
