using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Api;

[ApiPath("/user/addWallet", HttpMethod.POST, true, HostType.Application)]
public sealed class ImportWalletApi : ApiBase<ImportWalletRequest, ImportWalletResponse>
{
}
