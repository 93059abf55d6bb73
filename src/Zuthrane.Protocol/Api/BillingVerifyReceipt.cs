using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/billing/verifyReceipt".
public sealed class BillingVerifyReceiptRequest : ApiRequest
{
    public string receipt = "";
    public int billingStoreProductItemId;
}

public sealed class BillingVerifyReceiptResponse
{
    public bool success;
    public UserModel? user;
    public BillingStoreProductItemModel? billingStoreProductItem;
}
