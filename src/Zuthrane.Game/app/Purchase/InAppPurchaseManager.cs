using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Framework;

namespace Zuthrane.Game.App.Purchase;

/// <summary>
/// The general part of purchases, the listener of the purchase service: set-up, one purchase at a time, and the
/// confirmation of a delivered purchase only after its verification succeeded; a purchase whose verification fails
/// stays open at the store and is delivered again at a later set-up.
/// </summary>
public sealed class InAppPurchaseManager : Singleton<InAppPurchaseManager>, IStoreListener
{
    private readonly HashSet<string> _pendingProducts = [];
    private readonly HashSet<string> _confirming = [];
    private string? _progressProductId;
    private IStoreService? _controller;
    private IStoreService? _settingUp;
    private PurchaseFuture? _progressFuture;
    private RestoreFuture? _restoreFuture;

    public IPurchaseVerifyHanlder? VerifyHandler { get; set; }

    public event Action<PurchaseErrorCode>? ErrorHandler;

    public bool HasPendingProduct => _pendingProducts.Count > 0;

    public bool IsInitialized => _controller is not null;

    /// <summary>The store the manager talks to: the world's own, else the desktop stand-in of its data root.</summary>
    public static IStoreService Store =>
        World.Current.Services.Get<IStoreService>(() => new DesktopStore(World.Current.Platform));

    public void Setup(IReadOnlyList<Catelog> catalogue)
    {
        _settingUp = Store;
        _settingUp.Initialize(catalogue, this);
    }

    public StoreProduct? GetProduct(string productId) => _controller?.GetProduct(productId);

    public PurchaseFuture PurchaseProduct(string productId)
    {
        var future = new PurchaseFuture();
        Run(PurchaseRoutine(productId, future));
        return future;
    }

    private IEnumerator PurchaseRoutine(string productId, PurchaseFuture future)
    {
        if (_progressFuture is not null)
        {
            Log.Info("Please wait, purchase in progress");
            future.Failed(PurchaseErrorCode.DontMultiProcess);
            yield break;
        }
        if (_controller is null)
        {
            Log.Error("Purchasing is not initialized");
            future.Failed(PurchaseErrorCode.IntializeFailed);
            yield break;
        }
        if (_controller.GetProduct(productId) is null)
        {
            future.Failed(PurchaseErrorCode.NoProduct);
            yield break;
        }
        _progressFuture = future;
        _progressProductId = productId;
        _controller.InitiatePurchase(productId);
    }

    /// <summary>The last restore asked for, or none.</summary>
    public RestoreFuture? LastRestore => _restoreFuture;

    /// <summary>
    /// Asks the store to deliver the earlier purchases again (each goes through the same verification as a new one)
    /// and completes with the store's yes or no; a store not set up answers no.
    /// </summary>
    public RestoreFuture Restore()
    {
        var future = new RestoreFuture();
        _restoreFuture = future;
        if (_controller is null)
        {
            Log.Info("Transactions restored.False");
            future.Complete(false);
            return future;
        }
        _controller.RestoreTransactions(restored =>
        {
            Log.Info("Transactions restored." + (restored ? "True" : "False"));
            future.Complete(restored);
        });
        return future;
    }

    public void OnInitialized()
    {
        Log.Info("InAppPurchaseManager OnInitialized");
        _controller = _settingUp;
    }

    public void OnInitializeFailed(string reason)
    {
        Log.Info("InAppPurchaseManager OnInitializeFailed " + reason);
        ErrorHandler?.Invoke(PurchaseErrorCode.IntializeFailed);
    }

    public void ProcessPurchase(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        Log.Info("Purchase OK: " + product.Id);
        // A restore delivers every open purchase again, also one whose confirmation is under way: that one is
        // confirmed once, by the routine that already runs.
        var transaction = TransactionKey(product);
        if (!_confirming.Add(transaction))
        {
            Log.Info("Purchase already being confirmed: " + product.Id);
            return;
        }
        _pendingProducts.Add(product.Id);
        Run(Confirm(product, transaction));
    }

    private static string TransactionKey(StoreProduct product) => product.TransactionId ?? product.Receipt ?? product.Id;

    private IEnumerator Confirm(StoreProduct product, string transaction)
    {
        while (VerifyHandler is null)
        {
            yield return null;
        }
        var verified = VerifyHandler.Verify(product);
        while (!verified.IsCompleted)
        {
            yield return null;
        }
        // Only a delivery of the product being bought answers the running purchase; an earlier purchase delivered
        // again by a restore meanwhile is confirmed on its own.
        var running = _progressFuture is not null && _progressProductId == product.Id ? _progressFuture : null;
        if (verified.IsSuccess)
        {
            _controller?.ConfirmPendingPurchase(product);
            running?.Success(product);
        }
        else
        {
            running?.Failed(verified.Error);
        }
        _pendingProducts.Remove(product.Id);
        _confirming.Remove(transaction);
        if (running is not null)
        {
            _progressFuture = null;
        }
    }

    public void OnPurchaseFailed(StoreProduct? product, string reason)
    {
        Log.Info("Purchase failed: " + product?.Id + " " + reason);
        ErrorHandler?.Invoke(PurchaseErrorCode.PurcaseFailed);
        _progressFuture?.Failed(PurchaseErrorCode.PurcaseFailed);
        _progressFuture = null;
    }

    private static void Run(IEnumerator routine)
    {
        if (GlobalRoutineRunner.Instance is { } runner)
        {
            runner.StartRoutine(routine);
            return;
        }
        // Without a runner (a tool, a test without the system object) the steps run at once.
        while (routine.MoveNext())
        {
            if (routine.Current is not null)
            {
                throw new InvalidOperationException("A purchase step that waits needs the global routine runner.");
            }
        }
    }
}
