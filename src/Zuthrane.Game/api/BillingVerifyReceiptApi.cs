using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/billing/verifyReceipt", HttpMethod.POST, true, HostType.Application)]
public sealed class BillingVerifyReceiptApi : ApiBase<BillingVerifyReceiptRequest, BillingVerifyReceiptResponse>
{
    protected override void OnSuccess(BillingVerifyReceiptResponse response)
    {
        var cache = ApiDataCache.Instance;
        if (Has(response.user))
        {
            cache.User.UpdateUser(response.user);
        }

        base.OnSuccess(response);
    }
}
