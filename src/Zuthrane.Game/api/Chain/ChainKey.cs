using System.Numerics;
using Nethereum.Signer;

namespace Zuthrane.Game.Api.Chain;

/// <summary>
/// Private-key texts and addresses. A key the game makes is written as the scalar's minimal signed big-endian bytes in
/// upper-case hex without "0x" (so a 256-bit scalar gets a leading "00"); that text is stored and shown as it is,
/// never normalised. Addresses leave here in lower case only.
/// </summary>
public static class ChainKey
{
    /// <summary>Makes a new key from the secure random source.</summary>
    public static ChainKeyPair Generate()
    {
        var key = EthECKey.GenerateKey();
        var bytes = ToStoredBytes(key.GetPrivateKeyAsBytes());
        return new ChainKeyPair(Convert.ToHexString(bytes), bytes, key.GetPublicAddress().ToLowerInvariant());
    }

    /// <summary>The key's bytes as they are stored: minimal signed big-endian, ⌊bits/8⌋ + 1 bytes.</summary>
    public static byte[] ToStoredBytes(ReadOnlySpan<byte> unsignedBigEndianScalar)
    {
        var scalar = new BigInteger(unsignedBigEndianScalar, isUnsigned: true, isBigEndian: true);
        return scalar.ToByteArray(isUnsigned: false, isBigEndian: true);
    }

    /// <summary>The text form of a key given as an unsigned big-endian scalar.</summary>
    public static string ToKeyText(ReadOnlySpan<byte> unsignedBigEndianScalar) =>
        Convert.ToHexString(ToStoredBytes(unsignedBigEndianScalar));

    /// <summary>Reads a key text (optional "0x", hex digits of either case) and gives the lower-case address.</summary>
    /// <exception cref="InvalidPrivateKeyException">The text is not a key; the exception never carries the text.</exception>
    public static string DeriveAddress(string keyText) => ReadKey(keyText).GetPublicAddress().ToLowerInvariant();

    public static bool TryDeriveAddress(string? keyText, out string address)
    {
        try
        {
            address = DeriveAddress(keyText ?? "");
            return true;
        }
        catch (InvalidPrivateKeyException)
        {
            address = "";
            return false;
        }
    }

    /// <summary>Addresses from the server may be mixed case; every comparison goes through here.</summary>
    public static bool SameAddress(string? a, string? b) =>
        string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    internal static EthECKey ReadKey(string keyText)
    {
        ArgumentNullException.ThrowIfNull(keyText);
        var digits = keyText.StartsWith("0x", StringComparison.OrdinalIgnoreCase) ? keyText.AsSpan(2) : keyText.AsSpan();
        if (digits.IsEmpty)
        {
            throw new InvalidPrivateKeyException("it holds no digits.");
        }

        foreach (var c in digits)
        {
            if (!Uri.IsHexDigit(c))
            {
                throw new InvalidPrivateKeyException("it holds a character that is not a hexadecimal digit.");
            }
        }

        try
        {
            var key = new EthECKey(keyText);
            // Deriving the address is what proves the library could use the scalar (zero, for example, has no point).
            _ = key.GetPublicAddress();
            return key;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidPrivateKeyException("the key library rejected it (" + e.GetType().Name + ").");
        }
    }
}
