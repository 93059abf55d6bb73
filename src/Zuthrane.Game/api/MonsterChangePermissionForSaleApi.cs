/*
 * Ties the sale permission request and response types to ApiBase; no cache is updated here.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<MonsterChangePermissionForSaleRequest>]
public sealed class MonsterChangePermissionForSaleApi : ApiBase<MonsterChangePermissionForSaleRequest, MonsterChangePermissionForSaleResponse>
{
}
