/*
 * Merges the product lists from the server's answer into the shared billing cache. A list that is
 * null in the answer leaves its cached counterpart untouched.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<BillingGetProductItemsRequest>]
public sealed class BillingGetProductItemsApi : ApiBase<BillingGetProductItemsRequest, BillingGetProductItemsResponse>
{
    protected override void OnSuccess(BillingGetProductItemsResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (response.billingProductItems is { } billingProductItems)
        {
            cache.Billing.UpdateBillingProductItems(billingProductItems);
        }

        if (response.billingStoreProductItems is { } billingStoreProductItems)
        {
            cache.Billing.UpdateBillingStoreProductItems(billingStoreProductItems);
        }

        // Runs after both merges, so whatever the base step triggers finds the new products in the
        // cache.
        base.OnSuccess(response);
    }
}
