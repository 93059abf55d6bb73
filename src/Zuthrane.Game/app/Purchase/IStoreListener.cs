namespace Zuthrane.Game.App.Purchase;

/// <summary>What the purchase service tells the purchase manager.</summary>
public interface IStoreListener
{
    void OnInitialized();

    void OnInitializeFailed(string reason);

    /// <summary>A bought product, at once after a purchase or at a later set-up for a purchase left open.</summary>
    void ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct? product, string reason);
}
