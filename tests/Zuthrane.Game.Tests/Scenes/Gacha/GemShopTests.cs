using Zuthrane.Game.Api;
using Zuthrane.Game.App.Billing;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.App.Purchase;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Tests.Scenes.Gacha;

/// <summary>The gem shop over the real local server and the desktop stand-in store.</summary>
public sealed class GemShopTests : IDisposable
{
    private readonly GachaTestBed _bed = new();

    public GemShopTests()
    {
        _bed.LogIn();
        _bed.SetUpPurchases();
    }

    public void Dispose() => _bed.Dispose();

    private BillingDialogContext Shop => _bed.Manager.BillingDialogContext;

    private void OpenShop()
    {
        // Three products and the 300 free gems of a new account mean that both the product list
        // and the balance have arrived.
        _bed.OpenGemShop(shop => shop.Items.Count == 3 && shop.TotalGemCount.Value == "300");
    }

    [Fact]
    public void A_purchase_after_the_age_check_raises_the_gems_once_and_its_replayed_receipt_grants_nothing()
    {
        OpenShop();
        Assert.Equal(["60 gems", "320 gems", "1100 gems"], Shop.Items.Select(i => i.Name.Value));
        Assert.Equal(["¥120", "¥600", "¥1,800"], Shop.Items.Select(i => i.Price.Value));

        // No birth date yet: the age dialog opens instead of a purchase.
        _bed.Click("UIBillingDialog/Card/Items/ItemsItem/Buy");
        var age = _bed.Manager.AgeConfirmDialogContext;
        Assert.True(_bed.RunUntil(() => _bed.Host.World.Find("UIAgeConfirmDialog/Card/Year") is not null), "the age dialog did not open");
        // The store must not have been asked before the age is known.
        Assert.Empty(_bed.Store.TransactionHistory);
        age.Year = "1990";
        age.Month = "5";
        Assert.True(age.IsValidInput);
        _bed.Click("UIAgeConfirmDialog/Card/Register");
        Assert.True(_bed.RunUntil(() => _bed.Manager.CommonDialog.Text == _bed.Text("SYSTEM_MESSAGE53")), "the birth date was not confirmed");
        // The month typed as "5" is stored with two digits.
        Assert.Equal("1990-05", _bed.Cache.User.User.birthdate);
        Assert.Equal(_bed.Text("OK"), _bed.Manager.CommonDialog.YES);
        _bed.Manager.CommonDialog.Close();

        // A second birth date is refused by the server: its error shows, and nothing claims it was registered.
        _bed.Manager.CommonDialog.Text = "";
        age.Year = "1991";
        age.Month = "6";
        // The handler is called directly, so this step does not depend on the age dialog still
        // being on screen.
        _bed.Manager.Billing.OnSelectBirthdateRegister();
        Assert.True(_bed.RunUntil(() => _bed.Manager.CommonDialog.Text == _bed.Text("SYSTEM_MESSAGE39")), "the refusal was not shown");
        // A few more frames give a wrongly following confirmation time to replace the error text,
        // which is then read again.
        _bed.Host.Step(5);
        Assert.Equal(_bed.Text("SYSTEM_MESSAGE39"), _bed.Manager.CommonDialog.Text);
        Assert.Equal("1990-05", _bed.Cache.User.User.birthdate);
        _bed.Manager.CommonDialog.OnSelectOK();
        _bed.Manager.CommonDialog.Close();
        _bed.Host.Step(5);

        // The cached record now has a birth date, so the same button goes straight to the
        // purchase.
        _bed.Click("UIBillingDialog/Card/Items/ItemsItem/Buy");
        Assert.True(_bed.RunUntil(() => Shop.PaidGemCount.Value == "60" && !_bed.Manager.Billing.IsPurchasing), "the purchase did not complete");
        // 300 free and 60 paid gems make 360; the free part must not change.
        Assert.Equal(("360", "300"), (Shop.TotalGemCount.Value, Shop.FreeGemCount.Value));
        Assert.Equal(360, _bed.Manager.Header.Gem);
        Assert.Equal((300L, 60L, 0L), _bed.ServerGems());
        // An empty pending list shows the purchase was also finished with the store, not just
        // credited.
        Assert.Empty(_bed.Store.PendingPurchases);
        Assert.False(_bed.Manager.Connecting.IsActive);

        // The same receipt sent again, twice at once: confirmed as delivered, nothing more granted.
        var receipt = _bed.Store.TransactionHistory.Single();
        var product = new StoreProduct { Id = "zuthrane.android.gem60", Receipt = receipt };
        // Neither call is waited for before the other starts, so the server gets the same receipt
        // while both are under way. A second grant would show as 120 paid gems.
        var again = ZuthranePurchase.Instance.Verify(product);
        var andAgain = ZuthranePurchase.Instance.Verify(product);
        Assert.True(_bed.RunUntil(() => again.IsCompleted && andAgain.IsCompleted));
        Assert.Equal((300L, 60L, 0L), _bed.ServerGems());
        Assert.Equal(60, _bed.Cache.User.User.gem!.paidAndroidGemCount);

        ViewBindingCheck.AssertBindsCleanly(_bed.Manager.Views.Single(v => v.Owner.Name == "UIBillingDialog"), Shop, _bed.Host);
        ViewBindingCheck.AssertBindsCleanly(DialogViews.AgeConfirmDialog().Instantiate(), age, _bed.Host);
    }

    [Fact]
    public void A_birth_date_the_server_refuses_shows_its_notice_with_an_ok_button_and_no_confirmation()
    {
        // The shop is opened before the server's record is changed, so the cached one still lacks
        // a birth date and Buy opens the age dialog.
        OpenShop();
        // Another device registered a date the game has not heard of: the server refuses this one.
        _bed.Sql("UPDATE users SET birthdate = '1985-01' WHERE id = $user", ("$user", _bed.UserId));
        _bed.Click("UIBillingDialog/Card/Items/ItemsItem/Buy");
        var age = _bed.Manager.AgeConfirmDialogContext;
        Assert.True(_bed.RunUntil(() => _bed.Host.World.Find("UIAgeConfirmDialog/Card/Year") is not null), "the age dialog did not open");
        age.Year = "1990";
        age.Month = "5";
        _bed.Click("UIAgeConfirmDialog/Card/Register");
        var dialog = _bed.Manager.CommonDialog;
        Assert.True(_bed.RunUntil(() => dialog.Text == _bed.Text("SYSTEM_MESSAGE39")), "the refusal was not shown");
        // The extra frames would let a late confirmation overwrite the notice before text and
        // button are compared.
        _bed.Host.Step(10);
        Assert.Equal((_bed.Text("SYSTEM_MESSAGE39"), _bed.Text("OK")), (dialog.Text, dialog.YES));
        Assert.Empty(_bed.Store.TransactionHistory);
    }

    [Fact]
    public void A_purchase_the_store_cancels_grants_nothing_says_so_and_closes_the_shop()
    {
        _bed.Sql("UPDATE users SET birthdate = '1985-01' WHERE id = $user", ("$user", _bed.UserId));
        // Reading the record again brings the birth date into the cache; without it Buy would open
        // the age dialog and never reach the store.
        _bed.Run(new UserGetInfoApi().SendRequest((_, _) => { }));
        OpenShop();
        _bed.Store.CancelNextPurchase = true;

        _bed.Click("UIBillingDialog/Card/Items/ItemsItem/Buy");

        // The purchasing flag is awaited along with the message, so the balance is read only after
        // the cancelled purchase has ended.
        Assert.True(_bed.RunUntil(() => _bed.Manager.CommonDialog.Text == _bed.Text("SYSTEM_MESSAGE33") && !_bed.Manager.Billing.IsPurchasing));
        Assert.Equal((300L, 0L, 0L), _bed.ServerGems());
        Assert.False(_bed.Manager.Connecting.IsActive);
        var shop = _bed.Manager.Views.Single(v => v.Owner.Name == "UIBillingDialog").Owner.GetComponent<Zuthrane.Game.Framework.Kit.Panels.UIBase>()!;
        // Nothing here clicks the shop shut: it has to close by itself after the cancellation, and
        // its closing motion may take some frames.
        Assert.True(_bed.RunUntil(() => shop.CurrentState == Zuthrane.Game.Framework.Kit.Panels.UIBase.State.Closed), $"the shop is {shop.CurrentState}");
    }
}
