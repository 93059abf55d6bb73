namespace Zuthrane.Protocol.Api;

// Records of POST "/user/addWallet".
public sealed class ImportWalletRequest : ApiRequest
{
    public string mainAddress = "";
    public string newAddress = "";
    public string mainAddressKey = "";
    public string newAddressKey = "";
}

public sealed class ImportWalletResponse
{
    public bool alreadyExists;
}
