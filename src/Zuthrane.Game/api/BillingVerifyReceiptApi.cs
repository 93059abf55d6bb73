/*
 * After a receipt check, stores the user record that came back, if one is present, before the base
 * success step runs.
 */
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Api.CacheSteps;

namespace Zuthrane.Game.Api;

[ApiPath<BillingVerifyReceiptRequest>]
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
