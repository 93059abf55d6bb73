using Nethereum.Util;

namespace Zuthrane.Game.Api.Chain.Contracts;

/// <summary>The forms of a contract address the services hand out.</summary>
public static class ContractAddresses
{
    public static string WithoutPrefix(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        return address.StartsWith("0x", StringComparison.OrdinalIgnoreCase) ? address[2..] : address;
    }

    /// <summary>"0x" and 40 hex digits, or an error naming what the setting should be.</summary>
    public static string Checked(string address, string what)
    {
        ArgumentNullException.ThrowIfNull(address);
        var digits = WithoutPrefix(address);
        if (digits.Length != 40 || !digits.All(Uri.IsHexDigit))
        {
            throw new InvalidOperationException("The " + what + " contract address must be \"0x\" and 40 hexadecimal digits.");
        }

        return "0x" + digits;
    }

    public static string Checksum(string address, string what) => AddressUtil.Current.ConvertToChecksumAddress(Checked(address, what));

    public static string Lower(string address, string what) => Checked(address, what).ToLowerInvariant();
}
