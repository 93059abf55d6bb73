using Zuthrane.Protocol.Api;
using Zuthrane.Server.Http;

namespace Zuthrane.Server.Endpoints;

/// <summary>
/// The purchase catalogue. The game asks for it once a login has brought a token; this server sells nothing yet,
/// so the lists are empty, which the game takes as a set-up that worked.
/// </summary>
internal static class BillingEndpoints
{
    public static void Map(ApiRoutes routes) =>
        routes.Map<BillingGetProductItemsRequest, BillingGetProductItemsResponse>(ProductItems);

    private static BillingGetProductItemsResponse ProductItems(CallContext call, BillingGetProductItemsRequest request) =>
        new() { billingProductItems = [], billingStoreProductItems = [] };
}
