using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class BillingGetProductItemsRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/billing/getProductItems", HttpMethod.GET, authrized: true, HostType.Application);

    public OsType osType;
}

public sealed class BillingGetProductItemsResponse
{
    public BillingProductItemModel[]? billingProductItems;
    public BillingStoreProductItemModel[]? billingStoreProductItems;
}
