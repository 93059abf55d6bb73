namespace Zuthrane.Protocol.Api;

public sealed class BillingCheckBillingHistoryApiRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/billing/checkBillingHistory", HttpMethod.POST, authrized: true, HostType.Application);

    public string storeProductId = "";
}

public sealed class BillingCheckBillingHistoryApiResponse
{
    public bool limited;
}
