using System.Numerics;
using Nethereum.Signer;

namespace Zuthrane.Game.Api.Chain;

public static class EthECDSASignatureExtensions
{
    /// <summary>
    /// "0x", r and s as 64 lower-case hex digits each, then v (27 or 28) as two upper-case hex digits: 132 characters.
    /// The server compares proofs made by every client, so this one form is used everywhere.
    /// </summary>
    public static string CreateStringSignature(this EthECDSASignature signature)
    {
        ArgumentNullException.ThrowIfNull(signature);
        var r = new BigInteger(signature.R, isUnsigned: true, isBigEndian: true);
        var s = new BigInteger(signature.S, isUnsigned: true, isBigEndian: true);
        var v = signature.V is { Length: > 0 } ? signature.V[^1] : throw new ArgumentException("The signature has no recovery value.", nameof(signature));
        return "0x" + Hex64(r) + Hex64(s) + v.ToString("X2");
    }

    private static string Hex64(BigInteger value)
    {
        var bytes = value.ToByteArray(isUnsigned: true, isBigEndian: true);
        return Convert.ToHexStringLower(bytes).PadLeft(64, '0');
    }
}
