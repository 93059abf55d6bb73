/*
 * Runs the gem shop as coroutines over dialog contexts that it fills and whose buttons call back
 * into it. Opening the shop requests the products and builds the rows; picking a row starts a
 * purchase if the user has a birthdate, and otherwise opens the age form. Registering a birthdate
 * does not resume the pick, so the player has to choose the item again. A completed purchase
 * refreshes the header, the shop's counts and the draw confirmation from the cached user.
 */
using System.Collections;
using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.App.Purchase;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.App.Billing;

/// <summary>
/// The gem shop's flow on the system manager: filling the shop from the server's product list, the age
/// confirmation before the first purchase, the purchase itself, and the draw confirmation's gem figures after it.
/// </summary>
public sealed class BillingFlow
{
    private readonly SystemManager _system;

    public BillingFlow(SystemManager system)
    {
        _system = system;
        AgeConfirm.AttachOnChangeFormValueForYear(_ => OnChangeForm("Year"));
        AgeConfirm.AttachOnChangeFormValueForMonth(_ => OnChangeForm("Month"));
        AgeConfirm.SelectRegister = OnSelectBirthdateRegister;
    }

    public BillingDialogContext Shop { get; } = new();

    public GachaPlayDetailContext PlayDetail { get; } = new();

    public AgeConfirmDialogContext AgeConfirm { get; } = new();

    /// <summary>True from a purchase's start to its end; the shop's buttons do nothing meanwhile.</summary>
    public bool IsPurchasing { get; private set; }

    /// <summary>
    /// Read from the cache on each access, so figures taken after a request or purchase come from
    /// the user held at that moment.
    /// </summary>
    private static UserModel User => ApiDataCache.Instance.User.User;

    private static string Text(string key) => TextStringManager.Instance.GetText(key);

    public void OnSelectBilling()
    {
        // The shop opens without waiting for this routine, so rows and texts can appear after the
        // dialog does.
        Run(SetupBillingItem());
        Shop.Open();
    }

    public IEnumerator SetupBillingItem()
    {
        var api = new BillingGetProductItemsApi();
        api.Request.osType = OsType.Android;
        // The callback is empty because the rows are built from the data cache once the request
        // ends, whatever its status was.
        yield return api.SendRequest((_, _) => { });
        var billing = ApiDataCache.Instance.Billing;
        // Any language other than English gets the Japanese names and descriptions.
        var english = User.CastLangType == LanguageType.En;
        // The shop context is reused between openings; without clearing, each opening would add
        // the rows again.
        Shop.Items.Clear();
        foreach (var product in billing.BillingProductItems)
        {
            // Joins a product to its Android store entry. A product with no such entry, or one
            // without a store id, is left out, since the price lookup and the purchase both need
            // that id.
            var sale = billing.BillingStoreProductItems.FirstOrDefault(s => s.billingProductItemId == product.id && s.osType == OsType.Android);
            if (sale?.storeProductId is not { } productId)
            {
                continue;
            }
            var item = new BillingItemContext();
            item.Name.Value = english ? product.nameEN : product.nameJP;
            item.Description.Value = english ? product.descriptionEN : product.descriptionJP;
            item.Price.Value = ZuthranePurchase.Instance.GetPriceString(productId);
            item.ProductId.Value = productId;
            item.SelectItem = OnSelectItem;
            item.Purchase.Value = Text("GEM_TEXT12");
            Shop.Items.Add(item);
        }
        Shop.GemPurchase.Value = Text("GEM_TEXT1");
        Shop.TotalGem.Value = Text("GEM_TEXT4");
        Shop.PaidGem.Value = Text("GEM_TEXT2");
        Shop.FreeGem.Value = Text("GEM_TEXT3");
        Shop.FundSettlementActText.Value = Text("GACHA_TEXT12");
        Shop.SpecifiedCommercialTransactionsText.Value = Text("GACHA_TEXT13");
        RefreshCounts();
        Shop.SelectFundSettlementAct = _system.OnSelectFundSettlementActFromGemShop;
        Shop.SelectSpecifiedCommercialTransactions = _system.OnSelectSpecifiedCommercialTransactionsFromGemShop;
    }

    private void RefreshCounts()
    {
        // A user without a gem model counts as zero. The total is paid Android gems plus free
        // gems: 30 paid and 20 free show as 50.
        var gem = User.gem ?? new GemModel();
        Shop.TotalGemCount.Value = (gem.paidAndroidGemCount + gem.freeGemCount).ToString(CultureInfo.InvariantCulture);
        Shop.PaidGemCount.Value = gem.paidAndroidGemCount.ToString(CultureInfo.InvariantCulture);
        Shop.FreeGemCount.Value = gem.freeGemCount.ToString(CultureInfo.InvariantCulture);
    }

    public void OnSelectItem(BillingItemContext item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var productId = item.ProductId.Value ?? "";
        if (IsPurchasing)
        {
            return;
        }
        // An empty or missing birthdate leads to the age form instead of a purchase. The flag sent
        // to analytics tells the two cases apart: true when the form is shown.
        if (!string.IsNullOrEmpty(User.birthdate))
        {
            AnalyticsEvents.SelectGem(productId, false);
            // On the manager's own object: stopping the global runner's routine must not stop a purchase.
            _system.StartRoutine(Purcharse(item));
            return;
        }
        AnalyticsEvents.SelectGem(productId, true);
        AgeConfirm.SetTexts(Text);
        AgeConfirm.Open();
    }

    public IEnumerator Purcharse(BillingItemContext item)
    {
        IsPurchasing = true;
        // The finally block clears the flag on the early exit for a limited user and when a step
        // throws, not just after a full purchase; a flag left set would block later picks.
        try
        {
            // Starts as limited so that a purchase is refused unless the server clearly allows it:
            // only a success status together with a false limited value lets the routine go on.
            var limited = true;
            var history = new BillingCheckBillingHistoryApi();
            history.Request.storeProductId = item.ProductId.Value ?? "";
            yield return history.SendRequest((status, response) => limited = status != StatusCode.Success || response.limited);
            if (limited)
            {
                var dialog = _system.CommonDialog;
                dialog.Text = Text("SYSTEM_MESSAGE52");
                dialog.Select = () => dialog.Close();
                dialog.Open();
                yield break;
            }
            _system.Connecting.Show();
            var future = ZuthranePurchase.Instance.Purchase(item.ProductId.Value ?? "");
            // Waits by polling, one check per resumption of the coroutine, until the store's
            // future completes.
            while (!future.IsCompleted)
            {
                yield return null;
            }
            // A failed purchase closes the shop and leaves the shown counts alone; the success
            // branch updates each place that displays gems.
            if (future.IsFailed)
            {
                Shop.Close();
            }
            else
            {
                _system.Header.Gem = (User.gem?.paidAndroidGemCount ?? 0) + (User.gem?.freeGemCount ?? 0);
                RefreshCounts();
                UpdateGachaPlayDetail();
            }
            _system.Connecting.Hide();
        }
        finally
        {
            IsPurchasing = false;
        }
    }

    public void UpdateGachaPlayDetail()
    {
        var gem = User.gem ?? new GemModel();
        var detail = PlayDetail;
        detail.MyGem.Value = gem.freeGemCount + gem.paidAndroidGemCount;
        // Owning exactly the needed amount is enough: 300 owned for 300 needed is available and
        // leaves 0. MyGem has to be set first, as this reads it back.
        detail.IsGachaPlayAvailable.Value = detail.MyGem.Value >= detail.NeedGem.Value;
        if (detail.IsGachaPlayAvailable.Value)
        {
            detail.IsOneTimeGacha.Value = detail.GachaPlayCount.Value == 1;
            detail.AfterGem.Value = detail.MyGem.Value - detail.NeedGem.Value;
        }
        else
        {
            // The inner text receives the shortfall and the outer text receives that result: with
            // 120 owned and 300 needed, the inner argument is 180. The play-count flag and the
            // remaining gems keep their earlier values here.
            detail.GEM_PURCHASE_CONFIRMATION.Value = string.Format(CultureInfo.InvariantCulture, Text("GACHA_TEXT39"),
                string.Format(CultureInfo.InvariantCulture, Text("GACHA_TEXT29"), detail.NeedGem.Value - detail.MyGem.Value));
        }
    }

    /// <summary>
    /// Passes on which field changed, along with the current UTC time, so the birthdate helper can
    /// update the form.
    /// </summary>
    private void OnChangeForm(string changed) => BirthdateInput.Apply(AgeConfirm, changed, WallClock.UtcNow);

    public void OnSelectBirthdateRegister()
    {
        // A press with incomplete or invalid input is ignored and the form stays as it is.
        if (!AgeConfirm.IsValidInput)
        {
            return;
        }
        var api = new UserRegisterBirthdateApi();
        api.Request.birthdate = BirthdateInput.ToRequest(AgeConfirm);
        Run(Register(api));
    }

    private IEnumerator Register(UserRegisterBirthdateApi api)
    {
        // Stays false unless the callback reports success, so a callback that never runs counts as
        // a failure.
        var registered = false;
        yield return api.SendRequest((status, _) => registered = status == StatusCode.Success);
        if (!registered)
        {
            // The call's own error dialog has told why; the form stays open for another try.
            yield break;
        }

        var dialog = _system.CommonDialog;
        dialog.Title = "";
        dialog.Text = Text("SYSTEM_MESSAGE53");
        dialog.YES = Text("OK");
        dialog.Select = () => dialog.Close();
        dialog.Open();
        AgeConfirm.Close();
    }

    /// <summary>
    /// Without a global runner the system manager runs the routine, so it starts either way.
    /// Purchases bypass this method and go to the system manager directly.
    /// </summary>
    private void Run(IEnumerator routine)
    {
        if (GlobalRoutineRunner.Instance is { } runner)
        {
            runner.StartRoutine(routine);
        }
        else
        {
            _system.StartRoutine(routine);
        }
    }
}
