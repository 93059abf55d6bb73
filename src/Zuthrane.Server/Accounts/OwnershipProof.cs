using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Nethereum.Signer;
using Zuthrane.Protocol.Api;

namespace Zuthrane.Server.Accounts;

/// <summary>
/// Checks that whoever sent an address holds its key: the personal-message signature of the proof word followed by
/// the lower-case address must recover to that address. The client key is compared in constant time.
/// </summary>
internal sealed partial class OwnershipProof(string signedMessagePrefix, string clientKey)
{
    private readonly byte[] _clientKey = Encoding.UTF8.GetBytes(clientKey);

    [GeneratedRegex("^0x[0-9a-fA-F]{40}$")]
    private static partial Regex AddressPattern();

    [GeneratedRegex("^0x[0-9a-fA-F]{130}$")]
    private static partial Regex SignaturePattern();

    /// <summary>The address in the form accounts are kept under, or null when the text is not an address.</summary>
    public static string? NormaliseAddress(string? address) =>
        address is not null && AddressPattern().IsMatch(address) ? address.ToLowerInvariant() : null;

    public bool IsOurClient(string? sentClientKey) =>
        sentClientKey is not null &&
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(sentClientKey), _clientKey);

    /// <summary>True when <paramref name="signature"/> proves <paramref name="address"/>; never throws on bad input.</summary>
    public bool Proves(string? address, string? signature)
    {
        var normalised = NormaliseAddress(address);
        if (normalised is null || signature is null || !SignaturePattern().IsMatch(signature))
        {
            return false;
        }

        // The recovery byte arrives as "1B"/"1C" from the game and "1b"/"1c" from most wallets; both are the same byte.
        var lowered = signature.ToLowerInvariant();
        var v = Convert.ToByte(lowered[^2..], 16);
        if (v is not (27 or 28 or 0 or 1))
        {
            return false;
        }

        try
        {
            var recovered = new EthereumMessageSigner().EncodeUTF8AndEcRecover(OwnershipProofMessage.For(signedMessagePrefix, normalised), lowered);
            return string.Equals(recovered, normalised, StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception)
        {
            // A signature of the right shape can still be no curve point; the library reports that in several ways.
            return false;
        }
    }
}
