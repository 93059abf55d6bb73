using System.Security.Cryptography;
using System.Text;

namespace Zuthrane.Game.App.Save;

/// <summary>
/// Seals the stored user record with AES-GCM. The stored text is a fixed prefix and the Base64 of nonce, tag and
/// cipher text; the storage key is bound in as associated data, so a value copied under another server type's key
/// does not open.
/// </summary>
public static class SaveDataCipher
{
    public const string Prefix = "zuthrane-aesgcm1:";
    private const int NonceSize = 12;
    private const int TagSize = 16;

    public static bool IsSealed(string stored) => stored.StartsWith(Prefix, StringComparison.Ordinal);

    public static string Seal(string plain, byte[] key, string storageKey)
    {
        var plainBytes = Encoding.UTF8.GetBytes(plain);
        var blob = new byte[NonceSize + TagSize + plainBytes.Length];
        var nonce = blob.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(nonce, plainBytes, blob.AsSpan(NonceSize + TagSize), blob.AsSpan(NonceSize, TagSize), Encoding.UTF8.GetBytes(storageKey));
        return Prefix + Convert.ToBase64String(blob);
    }

    /// <summary>Throws <see cref="CryptographicException"/> when the value is damaged or was sealed with another key.</summary>
    public static string Open(string stored, byte[] key, string storageKey)
    {
        if (!IsSealed(stored))
        {
            throw new CryptographicException("The value is not sealed.");
        }
        byte[] blob;
        try
        {
            blob = Convert.FromBase64String(stored[Prefix.Length..]);
        }
        catch (FormatException)
        {
            throw new CryptographicException("The sealed value is not valid Base64.");
        }
        if (blob.Length < NonceSize + TagSize)
        {
            throw new CryptographicException("The sealed value is too short.");
        }
        var plain = new byte[blob.Length - NonceSize - TagSize];
        using var aes = new AesGcm(key, TagSize);
        aes.Decrypt(blob.AsSpan(0, NonceSize), blob.AsSpan(NonceSize + TagSize), blob.AsSpan(NonceSize, TagSize), plain, Encoding.UTF8.GetBytes(storageKey));
        return Encoding.UTF8.GetString(plain);
    }
}
