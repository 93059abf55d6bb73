using Zuthrane.Game.App.Purchase;
using Zuthrane.Game.Framework.Kit.Panels;

namespace Zuthrane.Game.Tests.Scenes.Gacha;

/// <summary>Restoring purchases through the desktop stand-in store, verified by the real local server.</summary>
public sealed class PurchaseRestoreTests : IDisposable
{
    private const string Gem60 = "zuthrane.android.gem60";
    private const string Gem320 = "zuthrane.android.gem320";
    private readonly GachaTestBed _bed = new();

    public PurchaseRestoreTests() => _bed.LogIn();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_purchase_the_server_refused_stays_open_and_a_restore_after_the_age_check_grants_it_once()
    {
        _bed.SetUpPurchases();

        // Bought before the birth date was confirmed: the server refuses the receipt and the store keeps it open.
        var bought = ZuthranePurchase.Instance.Purchase(Gem60);
        Assert.True(_bed.RunUntil(() => bought.IsCompleted && !InAppPurchaseManager.Instance.HasPendingProduct), "the purchase did not end");
        Assert.Equal(PurchaseErrorCode.VerifyFailed, bought.Error);
        Assert.Single(_bed.Store.PendingPurchases);
        Assert.Equal((300L, 0L, 0L), _bed.ServerGems());

        _bed.Sql("UPDATE users SET birthdate = '1990-05' WHERE id = $user", ("$user", _bed.UserId));
        var restored = ZuthranePurchase.Instance.Restore();
        Assert.True(_bed.RunUntil(() => restored.IsCompleted && !InAppPurchaseManager.Instance.HasPendingProduct), "the restore did not end");
        Assert.True(restored.Result);
        Assert.Same(restored, InAppPurchaseManager.Instance.LastRestore);
        Assert.Equal((300L, 60L, 0L), _bed.ServerGems());
        Assert.Equal(60, _bed.Cache.User.User.gem!.paidAndroidGemCount);
        Assert.Empty(_bed.Store.PendingPurchases);

        // Nothing is open any more: a second restore answers yes and grants nothing.
        var again = ZuthranePurchase.Instance.Restore();
        Assert.True(_bed.RunUntil(() => again.IsCompleted && !InAppPurchaseManager.Instance.HasPendingProduct));
        Assert.True(again.Result);
        Assert.Equal((300L, 60L, 0L), _bed.ServerGems());
        Assert.NotEqual(_bed.Text("SYSTEM_MESSAGE34"), _bed.Manager.CommonDialog.Text);
    }

    [Fact]
    public void A_restore_while_a_purchase_is_verified_confirms_that_purchase_once_and_answers_it_with_its_own_product()
    {
        _bed.SetUpPurchases();
        var verifier = new CountingVerifier(ZuthranePurchase.Instance);
        InAppPurchaseManager.Instance.VerifyHandler = verifier;
        var refused = ZuthranePurchase.Instance.Purchase(Gem60);
        Assert.True(_bed.RunUntil(() => refused.IsCompleted && !InAppPurchaseManager.Instance.HasPendingProduct), "the first purchase did not end");
        _bed.Sql("UPDATE users SET birthdate = '1990-05' WHERE id = $user", ("$user", _bed.UserId));

        // The store holds the refused purchase and the new one, whose verification is still under way.
        var bought = ZuthranePurchase.Instance.Purchase(Gem320);
        Assert.False(bought.IsCompleted);
        Assert.Equal(2, _bed.Store.PendingPurchases.Count);
        var restored = ZuthranePurchase.Instance.Restore();

        Assert.True(_bed.RunUntil(() => bought.IsCompleted && restored.IsCompleted && !InAppPurchaseManager.Instance.HasPendingProduct), "the purchase and the restore did not end");
        Assert.True(restored.Result);
        Assert.True(bought.IsSuccess);
        Assert.Equal(Gem320, bought.Result.Id);
        Assert.Equal((300L, 380L, 0L), _bed.ServerGems());
        Assert.Empty(_bed.Store.PendingPurchases);
        // The refused purchase was verified at its purchase and at the restore; the new one only once.
        Assert.Equal([Gem60, Gem320, Gem60], verifier.Verified);
    }

    [Fact]
    public void A_restore_before_the_store_is_set_up_answers_no_says_so_and_grants_nothing()
    {
        var restored = ZuthranePurchase.Instance.Restore();

        Assert.True(restored.IsCompleted);
        Assert.False(restored.Result);
        var dialog = _bed.Host.World.Find("UICommonDialog")!.GetComponent<UIBase>()!;
        Assert.True(_bed.RunUntil(() => dialog.CurrentState == UIBase.State.Opened), $"no dialog said the restore failed: {dialog.CurrentState}");
        Assert.Equal(_bed.Text("SYSTEM_MESSAGE34"), _bed.Manager.CommonDialog.Text);
        Assert.Equal((300L, 0L, 0L), _bed.ServerGems());
        Assert.Empty(_bed.Store.PendingPurchases);
    }

    /// <summary>The game's own verification, with the products it was asked to verify in order.</summary>
    private sealed class CountingVerifier(IPurchaseVerifyHanlder inner) : IPurchaseVerifyHanlder
    {
        public List<string> Verified { get; } = [];

        public PurchaseFuture Verify(StoreProduct product)
        {
            Verified.Add(product.Id);
            return inner.Verify(product);
        }
    }
}
