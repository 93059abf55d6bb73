/*
 * Uses ApiBase's handling unchanged; the answer updates no cache here.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<BillingCheckBillingHistoryApiRequest>]
public sealed class BillingCheckBillingHistoryApi : ApiBase<BillingCheckBillingHistoryApiRequest, BillingCheckBillingHistoryApiResponse>
{
}
