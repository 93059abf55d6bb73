/*
 * Ties ImportWalletRequest to its response type; all behaviour comes from ApiBase.
 */
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Api;

[ApiPath<ImportWalletRequest>]
public sealed class ImportWalletApi : ApiBase<ImportWalletRequest, ImportWalletResponse>
{
}
