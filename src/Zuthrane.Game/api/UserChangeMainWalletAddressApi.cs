/*
 * Ties the main wallet address change to its response and adds no cache step.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<UserChangeMainWalletAddressRequest>]
public sealed class UserChangeMainWalletAddressApi : ApiBase<UserChangeMainWalletAddressRequest, UserChangeMainWalletAddressResponse>
{
}
