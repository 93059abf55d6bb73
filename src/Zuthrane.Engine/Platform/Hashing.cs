/*
 * Computes SHA-256 digests of bytes, text or streams, raw or as hexadecimal; text is hashed as its
 * UTF-8 bytes, with no byte order mark.
 */
using System.Security.Cryptography;
using System.Text;

namespace Zuthrane.Engine.Platform;

public static class Hashing
{
    public static byte[] Sha256(ReadOnlySpan<byte> data) => SHA256.HashData(data);
    public static byte[] Sha256(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));

    // Lower-case hexadecimal, as asset hash lists write digests.
    public static string Sha256Hex(ReadOnlySpan<byte> data) => Convert.ToHexStringLower(SHA256.HashData(data));
    public static string Sha256Hex(string text) => Sha256Hex(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Reads from the stream's current position to its end and doesn't rewind it.
    /// </summary>
    public static string Sha256Hex(Stream stream) => Convert.ToHexStringLower(SHA256.HashData(stream));
}
