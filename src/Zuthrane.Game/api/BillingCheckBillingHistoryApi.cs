using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/billing/checkBillingHistory", HttpMethod.POST, true, HostType.Application)]
public sealed class BillingCheckBillingHistoryApi : ApiBase<BillingCheckBillingHistoryApiRequest, BillingCheckBillingHistoryApiResponse>
{
}
