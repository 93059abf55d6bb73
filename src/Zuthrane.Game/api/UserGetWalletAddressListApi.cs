/*
 * Pairs request and response types only, so no cache step is added on success.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<UserGetWalletAddressListRequest>]
public sealed class UserGetWalletAddressListApi : ApiBase<UserGetWalletAddressListRequest, UserGetWalletAddressListResponse>
{
}
