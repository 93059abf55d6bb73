namespace Zuthrane.Game.App.Purchase;

/// <summary>Decides whether a delivered purchase is accepted.</summary>
public interface IPurchaseVerifyHanlder
{
    PurchaseFuture Verify(StoreProduct product);
}
