namespace Zuthrane.Protocol.Models;

public class UserWalletAddressModel
{
    public string? address;
    public bool isMain;
}
