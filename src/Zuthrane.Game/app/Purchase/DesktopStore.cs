using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Zuthrane.Engine;
using Zuthrane.Engine.Platform;
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Billing;

namespace Zuthrane.Game.App.Purchase;

/// <summary>
/// The desktop's stand-in for the platform store. A "purchase" always succeeds and yields a receipt signed with the
/// store's key; the key pair is made once per data root, its private half sealed under the key store's key, and only
/// the public half is handed to the game server. Purchases not yet confirmed are kept under the data root and
/// delivered again at the next set-up, as a real store does.
/// </summary>
public sealed class DesktopStore : IStoreService
{
    public const string StoreName = "DesktopStandInStore";
    private const string Folder = "store";
    private const string PrivateKeyFile = "store-key.p8";
    private const string PublicKeyFile = "store-public-key.pem";
    private const string PublicKeyMacFile = "store-public-key.mac";
    private const string PendingFile = "pending.json";
    private const string SealKeyName = "desktop-store";

    private readonly PlatformServices _platform;
    private readonly List<StoreProduct> _pending = [];
    private readonly List<string> _history = [];
    private IReadOnlyList<Catelog> _catalogue = [];
    private IStoreListener? _listener;

    public DesktopStore(PlatformServices platform)
    {
        _platform = platform ?? throw new ArgumentNullException(nameof(platform));
    }

    /// <summary>Refuses the next purchase as a store would refuse a cancelled one.</summary>
    public bool CancelNextPurchase { get; set; }

    public bool IsInitialized => _listener is not null;

    /// <summary>The public key (PEM) of this data root's store, made with its key pair on first use.</summary>
    public static string PublicKeyPem(PlatformServices platform)
    {
        ArgumentNullException.ThrowIfNull(platform);
        return PublicKeyPem(platform.DataRoot, platform.KeyStore);
    }

    /// <summary>The same for a data root whose key store is the game's own file key store (before any world exists).</summary>
    public static string PublicKeyPem(DataRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        return PublicKeyPem(root, new FileKeyStore(root.DataPath("keys")));
    }

    // The stored public half, when its seal's code says it is the one made here; otherwise from the private half,
    // which takes unsealing (a slow key derivation, on the way of every start) and stores the code for next time.
    // The code is keyed by the key store's key, so a public key put in the folder by anyone else is not taken.
    private static string PublicKeyPem(DataRoot root, IKeyStore keyStore)
    {
        var publicPath = root.DataPath(Folder, PublicKeyFile);
        var macPath = root.DataPath(Folder, PublicKeyMacFile);
        var seal = keyStore.GetOrCreateKey(SealKeyName);
        if (File.Exists(publicPath) && File.Exists(macPath) && File.Exists(root.DataPath(Folder, PrivateKeyFile)))
        {
            var stored = File.ReadAllText(publicPath);
            if (CryptographicOperations.FixedTimeEquals(File.ReadAllBytes(macPath), PublicKeyCode(seal, stored)))
            {
                return stored;
            }
        }
        using var key = LoadOrCreateKey(root, keyStore);
        var pem = key.ExportSubjectPublicKeyInfoPem();
        AtomicFile.WriteAllText(publicPath, pem);
        AtomicFile.WriteAllBytes(macPath, PublicKeyCode(seal, pem), UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return pem;
    }

    private static byte[] PublicKeyCode(byte[] seal, string pem) =>
        HMACSHA256.HashData(seal, Encoding.UTF8.GetBytes("store public key\n" + pem));

    public void Initialize(IReadOnlyList<Catelog> products, IStoreListener listener)
    {
        _catalogue = products ?? [];
        _listener = listener ?? throw new ArgumentNullException(nameof(listener));
        LoadPending();
        listener.OnInitialized();
        foreach (var open in _pending.ToList())
        {
            listener.ProcessPurchase(open);
        }
    }

    public StoreProduct? GetProduct(string productId)
    {
        if (_listener is null || _catalogue.All(c => c.ProductId != productId))
        {
            return null;
        }
        var sale = ApiDataCache.Instance.Billing.GetBillingStoreProductItemByStoreProductId(productId);
        var product = ApiDataCache.Instance.Billing.GetBillingProductItem(sale?.billingProductItemId ?? 0);
        return new StoreProduct
        {
            Id = productId,
            Title = product?.nameEN ?? productId,
            PriceText = sale is null ? "" : "¥" + sale.price.ToString("N0", CultureInfo.InvariantCulture),
        };
    }

    public void InitiatePurchase(string productId)
    {
        var listener = _listener ?? throw new InvalidOperationException("The store is not set up.");
        var product = GetProduct(productId);
        if (product is null || CancelNextPurchase)
        {
            CancelNextPurchase = false;
            listener.OnPurchaseFailed(product, product is null ? "ProductUnavailable" : "UserCancelled");
            return;
        }
        using var key = LoadOrCreateKey(_platform.DataRoot, _platform.KeyStore);
        var transaction = Guid.NewGuid().ToString("N");
        var receipt = StoreReceipt.Sign(key, productId, transaction, DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        product.TransactionId = transaction;
        product.Receipt = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["Store"] = StoreName,
            ["TransactionID"] = transaction,
            ["Payload"] = receipt.ToPayload(),
        });
        _pending.Add(product);
        _history.Add(product.Receipt);
        SavePending();
        listener.ProcessPurchase(product);
    }

    public void ConfirmPendingPurchase(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        _pending.RemoveAll(p => p.TransactionId == product.TransactionId);
        SavePending();
    }

    /// <summary>
    /// Reads the open purchases as the store keeps them (another run may have left some) and delivers each again; a
    /// store that is not set up has no listener to deliver to and answers no.
    /// </summary>
    public void RestoreTransactions(Action<bool> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        if (_listener is not { } listener)
        {
            answer(false);
            return;
        }
        LoadPending();
        foreach (var open in _pending.ToList())
        {
            listener.ProcessPurchase(open);
        }
        answer(true);
    }

    /// <summary>The receipts of this run's purchases, newest last, as a store's transaction history keeps them.</summary>
    public IReadOnlyList<string> TransactionHistory => _history;

    /// <summary>Purchases the store still holds open.</summary>
    public IReadOnlyList<StoreProduct> PendingPurchases => _pending;

    private string PendingPath => _platform.DataRoot.DataPath(Folder, PendingFile);

    private void LoadPending()
    {
        _pending.Clear();
        if (!File.Exists(PendingPath))
        {
            return;
        }
        try
        {
            var rows = JsonSerializer.Deserialize<List<Dictionary<string, string>>>(File.ReadAllText(PendingPath)) ?? [];
            foreach (var row in rows)
            {
                if (row.TryGetValue("Id", out var id) && row.TryGetValue("TransactionId", out var transaction) && row.TryGetValue("Receipt", out var receipt))
                {
                    _pending.Add(new StoreProduct { Id = id, TransactionId = transaction, Receipt = receipt });
                }
            }
        }
        catch (JsonException e)
        {
            // A damaged list is kept aside, not overwritten: the purchases it names may still be owed.
            var aside = PendingPath + ".unreadable." + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            File.Move(PendingPath, aside);
            Log.Error("The store's open purchases could not be read (" + e.Message + "); kept as " + aside);
        }
    }

    private void SavePending()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PendingPath)!);
        var rows = _pending.Select(p => new Dictionary<string, string>
        {
            ["Id"] = p.Id,
            ["TransactionId"] = p.TransactionId ?? "",
            ["Receipt"] = p.Receipt ?? "",
        }).ToList();
        AtomicFile.WriteAllText(PendingPath, JsonSerializer.Serialize(rows));
    }

    private static ECDsa LoadOrCreateKey(DataRoot root, IKeyStore keyStore)
    {
        var privatePath = root.DataPath(Folder, PrivateKeyFile);
        var publicPath = root.DataPath(Folder, PublicKeyFile);
        var seal = Convert.ToHexString(keyStore.GetOrCreateKey(SealKeyName));
        var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        if (File.Exists(privatePath))
        {
            key.ImportEncryptedPkcs8PrivateKey(seal, File.ReadAllBytes(privatePath), out _);
            return key;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(privatePath)!);
        var sealedKey = key.ExportEncryptedPkcs8PrivateKey(seal,
            new PbeParameters(PbeEncryptionAlgorithm.Aes256Cbc, HashAlgorithmName.SHA256, 100_000));
        AtomicFile.WriteAllBytes(privatePath, sealedKey, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        AtomicFile.WriteAllText(publicPath, key.ExportSubjectPublicKeyInfoPem());
        return key;
    }
}
