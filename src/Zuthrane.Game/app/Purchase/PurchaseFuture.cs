using Zuthrane.Game.Framework.Futures;

namespace Zuthrane.Game.App.Purchase;

/// <summary>A purchase's outcome: the product, or why it failed.</summary>
public sealed class PurchaseFuture : Future<StoreProduct, PurchaseErrorCode>;
