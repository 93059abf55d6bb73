using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Zuthrane.Protocol.Billing;

/// <summary>
/// The receipt of the desktop stand-in store: which product was bought, the store's transaction id and when, signed
/// by the store's key (ECDSA P-256 over SHA-256). The game only carries it to the server; the server checks the
/// signature with the store's public key, the only part of the key it holds. The text sent to the server is the
/// Base64 of the payload's UTF-8 JSON.
/// </summary>
public sealed record StoreReceipt(string ProductId, string TransactionId, long PurchasedAt, string Signature)
{
    /// <summary>A receipt longer than this is not one of the store's; it is refused before any parsing.</summary>
    public const int MaxEncodedLength = 4096;

    /// <summary>The bytes the store signs: product, transaction and time, one per line.</summary>
    public static byte[] SignedBytes(string productId, string transactionId, long purchasedAt) =>
        Encoding.UTF8.GetBytes(productId + "\n" + transactionId + "\n" + purchasedAt.ToString(CultureInfo.InvariantCulture));

    /// <summary>Makes and signs a receipt with the store's private key.</summary>
    public static StoreReceipt Sign(ECDsa key, string productId, string transactionId, long purchasedAt)
    {
        ArgumentNullException.ThrowIfNull(key);
        var signature = key.SignData(SignedBytes(productId, transactionId, purchasedAt), HashAlgorithmName.SHA256);
        return new StoreReceipt(productId, transactionId, purchasedAt, Convert.ToBase64String(signature));
    }

    /// <summary>The payload as the store hands it over (JSON text).</summary>
    public string ToPayload()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("productId", ProductId);
            writer.WriteString("transactionId", TransactionId);
            writer.WriteNumber("purchasedAt", PurchasedAt);
            writer.WriteString("signature", Signature);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The text the verification call carries: Base64 of the payload's UTF-8 bytes.</summary>
    public string Encode() => Convert.ToBase64String(Encoding.UTF8.GetBytes(ToPayload()));

    /// <summary>Reads an encoded receipt; null for anything that is not one (too long, not Base64, not the JSON).</summary>
    public static StoreReceipt? Decode(string? encoded)
    {
        if (string.IsNullOrEmpty(encoded) || encoded.Length > MaxEncodedLength)
        {
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(Convert.FromBase64String(encoded));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("productId", out var product) || product.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("transactionId", out var transaction) || transaction.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("purchasedAt", out var at) || !at.TryGetInt64(out var purchasedAt)
                || !root.TryGetProperty("signature", out var signature) || signature.ValueKind != JsonValueKind.String)
            {
                return null;
            }
            return new StoreReceipt(product.GetString()!, transaction.GetString()!, purchasedAt, signature.GetString()!);
        }
        catch (FormatException)
        {
            return null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Whether the store's key signed exactly this product, transaction and time.</summary>
    public bool IsSignedBy(ECDsa publicKey)
    {
        ArgumentNullException.ThrowIfNull(publicKey);
        if (TransactionId.Length is 0 or > 128 || ProductId.Length is 0 or > 128)
        {
            return false;
        }
        byte[] signature;
        try
        {
            signature = Convert.FromBase64String(Signature);
        }
        catch (FormatException)
        {
            return false;
        }
        return publicKey.VerifyData(SignedBytes(ProductId, TransactionId, PurchasedAt), signature, HashAlgorithmName.SHA256);
    }
}
