namespace Zuthrane.Protocol.Api;

public sealed class ImportWalletRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/user/addWallet", HttpMethod.POST, authrized: true, HostType.Application);

    public string mainAddress = "";
    public string newAddress = "";
    public string mainAddressKey = "";
    public string newAddressKey = "";
}

public sealed class ImportWalletResponse
{
    public bool alreadyExists;
}
