namespace Zuthrane.Protocol.Api;

// Records of POST "/billing/checkBillingHistory".
public sealed class BillingCheckBillingHistoryApiRequest : ApiRequest
{
    public string storeProductId = "";
}

public sealed class BillingCheckBillingHistoryApiResponse
{
    public bool limited;
}
