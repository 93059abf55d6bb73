using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of GET "/billing/getProductItems".
public sealed class BillingGetProductItemsRequest : ApiRequest
{
    public OsType osType;
}

public sealed class BillingGetProductItemsResponse
{
    public BillingProductItemModel[]? billingProductItems;
    public BillingStoreProductItemModel[]? billingStoreProductItems;
}
