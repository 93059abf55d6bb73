using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class BillingVerifyReceiptRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/billing/verifyReceipt", HttpMethod.POST, authrized: true, HostType.Application);

    public string receipt = "";
    public int billingStoreProductItemId;
}

public sealed class BillingVerifyReceiptResponse
{
    public bool success;
    public UserModel? user;
    public BillingStoreProductItemModel? billingStoreProductItem;
}
