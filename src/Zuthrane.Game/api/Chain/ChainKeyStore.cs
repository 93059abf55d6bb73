using System.Security.Cryptography;
using System.Text.Json;
using Nethereum.KeyStore;
using Nethereum.KeyStore.Model;

namespace Zuthrane.Game.Api.Chain;

/// <summary>
/// The standard encrypted key store (Web3 Secret Storage, version 3). A file is read only when its key derivation asks
/// for no more than the caps below, so a hostile file cannot make the reader spend minutes or gigabytes; the message
/// authentication code refuses any change to the file. Byte arrays that held key material are zeroed after use.
/// </summary>
public static class ChainKeyStore
{
    public const int MaxScryptN = 1 << 18;
    public const int MaxScryptR = 8;
    public const int MaxScryptP = 1;
    public const int MaxPbkdf2Iterations = 1 << 20;

    /// <summary>The usual parameters of the standard: scrypt with n 2^18, r 8, p 1.</summary>
    public static ScryptParams StandardParameters => new() { Dklen = 32, N = MaxScryptN, R = 8, P = 1 };

    /// <summary>The key store JSON of <paramref name="privateKey"/> (unsigned big-endian scalar) for its lower-case address.</summary>
    public static string Encrypt(string password, ReadOnlySpan<byte> privateKey, string address, ScryptParams? parameters = null)
    {
        ArgumentNullException.ThrowIfNull(password);
        var p = parameters ?? StandardParameters;
        CheckScrypt(p.N, p.R, p.P, p.Dklen);
        var key = privateKey.ToArray();
        try
        {
            return new KeyStoreScryptService().EncryptAndGenerateKeyStoreAsJson(password, key, address.ToLowerInvariant(), p);
        }
        finally
        {
            CryptographicOperations.ZeroMemory(key);
        }
    }

    /// <summary>The private key (unsigned big-endian scalar) in <paramref name="json"/>. The caller zeroes it when done.</summary>
    /// <exception cref="KeyStoreException">Not a key store, parameters above the caps, a changed file or the wrong password.</exception>
    public static byte[] Decrypt(string password, string json)
    {
        ArgumentNullException.ThrowIfNull(password);
        ArgumentNullException.ThrowIfNull(json);
        CheckParameters(json);
        try
        {
            return new KeyStoreService().DecryptKeyStoreFromJson(password, json);
        }
        catch (Exception e) when (e is not OutOfMemoryException and not KeyStoreException)
        {
            // The library says "Cannot derive the same mac" for a changed file and a wrong password alike.
            throw new KeyStoreException("The key store does not open: the password is wrong or the file was changed.");
        }
    }

    private static void CheckParameters(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || version.GetInt32() != 3)
            {
                throw new KeyStoreException("The file is not a version 3 key store.");
            }

            var crypto = root.TryGetProperty("crypto", out var c) ? c : root.TryGetProperty("Crypto", out var c2) ? c2 : throw new KeyStoreException("The key store has no crypto section.");
            if (Text(crypto, "cipher") != "aes-128-ctr")
            {
                throw new KeyStoreException("The key store's cipher is not aes-128-ctr.");
            }

            var kdf = Text(crypto, "kdf");
            var parameters = crypto.GetProperty("kdfparams");
            switch (kdf)
            {
                case "scrypt":
                    CheckScrypt(Int(parameters, "n"), Int(parameters, "r"), Int(parameters, "p"), Int(parameters, "dklen"));
                    break;
                case "pbkdf2":
                    var iterations = Int(parameters, "c");
                    if (iterations < 1 || iterations > MaxPbkdf2Iterations)
                    {
                        throw new KeyStoreException("The key store's PBKDF2 count must be 1 to 2^20.");
                    }

                    if (Text(parameters, "prf") != "hmac-sha256" || Int(parameters, "dklen") != 32)
                    {
                        throw new KeyStoreException("The key store's PBKDF2 must use hmac-sha256 with 32 bytes.");
                    }

                    break;
                default:
                    throw new KeyStoreException("The key store's key derivation is neither scrypt nor pbkdf2.");
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new KeyStoreException("The key store is not readable JSON of the standard form.");
        }
    }

    private static void CheckScrypt(long n, long r, long p, long dklen)
    {
        if (n < 2 || n > MaxScryptN || (n & (n - 1)) != 0)
        {
            throw new KeyStoreException("The key store's scrypt n must be a power of two up to 2^18.");
        }

        if (r < 1 || r > MaxScryptR || p < 1 || p > MaxScryptP)
        {
            throw new KeyStoreException("The key store's scrypt r must be 1 to 8 and p must be 1.");
        }

        if (dklen != 32)
        {
            throw new KeyStoreException("The key store's derived key must be 32 bytes.");
        }
    }

    private static string Text(JsonElement element, string name) => element.GetProperty(name).GetString() ?? "";

    private static long Int(JsonElement element, string name) => element.GetProperty(name).GetInt64();
}
