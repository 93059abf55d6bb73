using System.Collections;
using System.Text;
using System.Text.Json;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.App.Purchase;

/// <summary>
/// The game's side of purchases: the product catalogue from the game server, and the verification of every delivered
/// purchase by the server, which grants the gems. Start-up starts the set-up at the title, where nobody is logged in
/// yet; the product list is an authorised call, so the set-up waits until a login has brought a token and asks then,
/// once. Until it has answered, the billing cache is not initialised and a tap on start tries the set-up again (which
/// joins the waiting one).
/// </summary>
public sealed class ZuthranePurchase : Singleton<ZuthranePurchase>, IPurchaseVerifyHanlder
{
    private bool _settingUp;

    /// <summary>Whether a set-up is waiting for a login or for the server's answer.</summary>
    public bool IsSettingUp => _settingUp;

    public IReadOnlyList<Catelog> Catelogs { get; private set; } = [];

    public void Setup()
    {
        if (_settingUp || ApiDataCache.Instance.Billing.IsInitialized)
        {
            return;
        }
        if (GlobalRoutineRunner.Instance is not { } runner)
        {
            Log.Warning("No global routine runner: the purchase set-up waits for the next start");
            return;
        }
        _settingUp = true;
        InAppPurchaseManager.Instance.VerifyHandler = this;
        // Started beside the runner's current routine, not as it: a screen's Stop must not cancel the set-up.
        runner.StartRoutine(SetupProcess());
    }

    private IEnumerator SetupProcess()
    {
        try
        {
            var network = NetworkManager.Instance;
            yield return new WaitUntil(() => !string.IsNullOrEmpty(network.Token));
            var api = new BillingGetProductItemsApi();
            api.Request.osType = OsType.Android;
            var status = StatusCode.Unknown;
            yield return api.SendRequest((s, _) => status = s);
            var billing = ApiDataCache.Instance.Billing;
            Catelogs = billing.BillingStoreProductItems.Where(s => s.osType == OsType.Android && !string.IsNullOrEmpty(s.storeProductId))
                .Select(s => new Catelog(s.storeProductId!, s.billingType)).ToList();
            if (status == StatusCode.Success)
            {
                billing.UpdateInitialized();
            }
            InAppPurchaseManager.Instance.Setup(Catelogs);
        }
        finally
        {
            _settingUp = false;
        }
    }

    public string GetTitle(string productId) => InAppPurchaseManager.Instance.GetProduct(productId)?.Title ?? "";

    public string GetPriceString(string productId) => InAppPurchaseManager.Instance.GetProduct(productId)?.PriceText ?? "";

    public Catelog? GetCatelog(string productId) => Catelogs.FirstOrDefault(c => c.ProductId == productId);

    public PurchaseFuture Purchase(string productId)
    {
        PurchaseFuture future;
        if (GetCatelog(productId) is null)
        {
            future = new PurchaseFuture();
            future.Failed(PurchaseErrorCode.NoProduct);
        }
        else
        {
            future = InAppPurchaseManager.Instance.PurchaseProduct(productId);
        }
        // A purchase can fail before the caller gets its future (a second purchase, a store that refuses at once).
        if (future.IsCompleted)
        {
            if (future.IsFailed)
            {
                ShowFailure();
            }
        }
        else
        {
            future.ObserveFailed(_ => ShowFailure());
        }
        return future;
    }

    /// <summary>Restores the earlier purchases through the store; a restore the store refuses says so.</summary>
    public RestoreFuture Restore()
    {
        var future = InAppPurchaseManager.Instance.Restore();
        if (future.IsCompleted)
        {
            if (!future.Result)
            {
                ShowFailure("SYSTEM_MESSAGE34");
            }
        }
        else
        {
            future.Observe(restored =>
            {
                if (!restored)
                {
                    ShowFailure("SYSTEM_MESSAGE34");
                }
            });
        }
        return future;
    }

    private static void ShowFailure(string textKey = "SYSTEM_MESSAGE33")
    {
        if (SystemManager.Instance is not { } system)
        {
            return;
        }
        var dialog = system.CommonDialog;
        dialog.Text = TextStringManager.Instance.GetText(textKey);
        dialog.Select = () => dialog.Close();
        dialog.Open();
    }

    public PurchaseFuture Verify(StoreProduct product)
    {
        var future = new PurchaseFuture();
        if (GlobalRoutineRunner.Instance is { } runner)
        {
            runner.StartRoutine(VerifyProcess(product, future));
        }
        else
        {
            future.Failed(PurchaseErrorCode.VerifyFailed);
        }
        return future;
    }

    private static IEnumerator VerifyProcess(StoreProduct product, PurchaseFuture future)
    {
        var billing = ApiDataCache.Instance.Billing;
        while (!billing.IsInitialized)
        {
            yield return null;
        }
        Log.Info("[IAP] p.definition.id == " + product.Id);
        var item = billing.GetBillingStoreProductItemByStoreProductId(product.Id);
        var payload = Payload(product.Receipt);
        if (item is null || payload is null)
        {
            Log.Info("No registered product id " + product.Id);
            future.Failed(PurchaseErrorCode.NoProduct);
            yield break;
        }
        var api = new BillingVerifyReceiptApi();
        api.Request.receipt = Convert.ToBase64String(Encoding.UTF8.GetBytes(payload));
        api.Request.billingStoreProductItemId = item.id;
        var status = StatusCode.Unknown;
        BillingVerifyReceiptResponse? answer = null;
        yield return api.SendRequest((s, r) => (status, answer) = (s, r));
        if (status == StatusCode.Success && answer?.success == true)
        {
            Log.Info("confirming purchase of " + product.Id);
            future.Success(product);
        }
        else
        {
            Log.Info("verify failed " + product.Id);
            future.Failed(PurchaseErrorCode.VerifyFailed);
        }
    }

    /// <summary>The "Payload" member of a receipt, or null when the receipt has none.</summary>
    private static string? Payload(string? receipt)
    {
        if (string.IsNullOrEmpty(receipt))
        {
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(receipt);
            return document.RootElement.TryGetProperty("Payload", out var payload) && payload.ValueKind == JsonValueKind.String
                ? payload.GetString()
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
