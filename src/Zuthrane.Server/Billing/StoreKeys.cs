using System.Security.Cryptography;

namespace Zuthrane.Server.Billing;

/// <summary>Reads the store's public key; a private key handed in by mistake is refused, the server must not hold one.</summary>
internal static class StoreKeys
{
    public static ECDsa? FromPem(string? pem)
    {
        if (string.IsNullOrWhiteSpace(pem))
        {
            return null;
        }
        if (pem.Contains("PRIVATE KEY", StringComparison.Ordinal))
        {
            throw new ArgumentException("The store key given to the server is a private key; give it the public key only.");
        }
        var key = ECDsa.Create();
        try
        {
            key.ImportFromPem(pem);
            return key;
        }
        catch (Exception e) when (e is ArgumentException or CryptographicException)
        {
            key.Dispose();
            throw new ArgumentException("The store's public key could not be read: " + e.Message, e);
        }
    }
}
