namespace Zuthrane.Game.App.Purchase;

/// <summary>
/// The platform's in-app purchase service. A purchase stays open at the store until it is confirmed, and an open
/// purchase is delivered again at the next set-up.
/// </summary>
public interface IStoreService
{
    void Initialize(IReadOnlyList<Catelog> products, IStoreListener listener);

    /// <summary>The product with that id, or none when the store does not know it (or is not set up).</summary>
    StoreProduct? GetProduct(string productId);

    void InitiatePurchase(string productId);

    /// <summary>Tells the store the purchase was delivered; it is not delivered again.</summary>
    void ConfirmPendingPurchase(StoreProduct product);

    /// <summary>
    /// Asks the store for the earlier purchases: each still open is delivered again to the listener, then the store
    /// answers whether it could restore them.
    /// </summary>
    void RestoreTransactions(Action<bool> answer);
}
