/*
 * Exercises the billing calls over HTTP against a server started anew for each test, since xUnit
 * makes a new instance of the class per test. Setup registers a buyer and gives them a birth date,
 * which a purchase needs. A test then builds a receipt locally with Receipt, posts it with Verify
 * and reads the balance back with Gems. Balances are compared before and after the purchase, so
 * what was stored is checked as well as what was answered.
 */
using System.Security.Cryptography;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Billing;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Server.Tests;

/// <summary>
/// Purchases: gems only for a receipt the store signed, once per store transaction however often it is sent, and
/// only for a player who confirmed a birth date.
/// </summary>
public sealed class BillingTests : IAsyncLifetime
{
    /// <summary>
    /// Belongs to store item 1, the default of Verify, and is expected to give 60 paid Android gems
    /// at a price of 120.
    /// </summary>
    private const string Gem60 = "zuthrane.android.gem60";

    private TestServer _server = null!;
    private TestServer.Account _account = null!;

    /// <summary>
    /// The account must exist before its birth date can be set, because the row is found by the
    /// user id that registration gives back.
    /// </summary>
    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync();
        _account = await _server.RegisterAsync("Buyer");
        PlayerRows.SetBirthdate(_server, _account.UserId, "1990-05");
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// With no transaction given, each call makes a new GUID and so a separate purchase. A test of
    /// replays must therefore keep the encoded string and send it again instead of calling this
    /// twice.
    /// </summary>
    private static string Receipt(string productId, string? transaction = null, ECDsa? key = null) =>
        StoreReceipt.Sign(key ?? TestServer.StoreKey, productId, transaction ?? Guid.NewGuid().ToString("N"), 1_770_000_000).Encode();

    /// <summary>
    /// The token decides who is credited: the buyer from setup unless another account is passed.
    /// The item id is sent beside the receipt, so a test can make the two disagree.
    /// </summary>
    private Task<ApiResponse<BillingVerifyReceiptResponse>> Verify(string receipt, int storeItemId = 1, TestServer.Account? who = null) =>
        _server.PostAsync<BillingVerifyReceiptRequest, BillingVerifyReceiptResponse>("/billing/verifyReceipt",
            new BillingVerifyReceiptRequest { receipt = receipt, billingStoreProductItemId = storeItemId }, (who ?? _account).Token);

    /// <summary>
    /// Asks through a separate call, so it shows the balance the server kept and not the one a
    /// purchase answer carried.
    /// </summary>
    private async Task<GemModel> Gems(TestServer.Account? who = null) =>
        (await _server.PostAsync<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest(), (who ?? _account).Token)).content!.user!.gem!;

    /// <summary>
    /// Product 1 is sold in both stores, as store item 1 on Android and 3 on iOS, so the two id
    /// lists differ. The comparison is by sequence, so the order counts too.
    /// </summary>
    [Theory]
    [InlineData(OsType.Android, new[] { 1, 2 }, new[] { 1, 2 })]
    [InlineData(OsType.Ios, new[] { 3 }, new[] { 1 })]
    public async Task The_products_are_those_of_the_asked_store(OsType os, int[] storeItems, int[] products)
    {
        var list = (await _server.GetAsync<BillingGetProductItemsRequest, BillingGetProductItemsResponse>("/billing/getProductItems",
            new BillingGetProductItemsRequest { osType = os }, _account.Token)).content!;

        Assert.Equal(storeItems, list.billingStoreProductItems!.Select(s => s.id));
        Assert.Equal(products, list.billingProductItems!.Select(p => p.id));
    }

    [Fact]
    public async Task A_signed_receipt_grants_its_paid_gems_once_and_a_replay_grants_nothing()
    {
        var before = await Gems();
        var receipt = Receipt(Gem60);

        var first = (await Verify(receipt)).content!;
        // The same string carries the same transaction id, which is what makes this a replay and
        // not a second purchase.
        var replay = (await Verify(receipt)).content!;

        Assert.True(first.success);
        Assert.Equal(before.paidAndroidGemCount + 60, first.user!.gem!.paidAndroidGemCount);
        Assert.Equal(120, first.billingStoreProductItem!.price);
        // Delivered again, the purchase is confirmed to the store but grants nothing more.
        Assert.True(replay.success);
        // Two grants would give 120 more than before; the replay must still show 60 more.
        Assert.Equal(before.paidAndroidGemCount + 60, replay.user!.gem!.paidAndroidGemCount);
        var after = await Gems();
        // The free and iOS counts are in the tuple to show that an Android purchase leaves them
        // alone.
        Assert.Equal((before.freeGemCount, before.paidAndroidGemCount + 60, before.paidIosGemCount),
            (after.freeGemCount, after.paidAndroidGemCount, after.paidIosGemCount));
    }

    [Fact]
    public async Task One_receipt_sent_many_times_at_once_grants_once()
    {
        var before = await Gems();
        var receipt = Receipt(Gem60);

        // WhenAll starts all eight posts without waiting for one to finish. If each were granted,
        // the balance would rise by 480 instead of 60.
        var answers = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Verify(receipt)));

        Assert.All(answers, a => Assert.Equal(200, a.status));
        Assert.Equal(before.paidAndroidGemCount + 60, (await Gems()).paidAndroidGemCount);
    }

    /// <summary>
    /// Each row holds a function, so the receipt is built only when its test runs. The altered row
    /// changes the transaction id of a decoded receipt and encodes it without signing again; its
    /// "is var r" always matches and only names the copy.
    /// </summary>
    public static TheoryData<string, Func<string>, int> Forgeries => new()
    {
        { "signed by another key", () => Receipt(Gem60, key: ECDsa.Create(ECCurve.NamedCurves.nistP256)), 1 },
        { "for another product", () => Receipt("zuthrane.android.gem320"), 1 },
        { "altered after signing", () => StoreReceipt.Decode(Receipt(Gem60))! with { TransactionId = "changed" } is var r ? r.Encode() : "", 1 },
        { "not a receipt", () => "bm90IGEgcmVjZWlwdA==", 1 },
        { "not Base64", () => "%%%", 1 },
        { "too long", () => new string('A', StoreReceipt.MaxEncodedLength + 4), 1 },
    };

    [Theory]
    [MemberData(nameof(Forgeries))]
    public async Task A_receipt_the_store_did_not_sign_as_it_stands_grants_nothing(string why, Func<string> make, int storeItem)
    {
        var before = await Gems();

        var answer = await Verify(make(), storeItem);

        // A bad receipt is an ordinary answer with status 200 and success false, not an error
        // status. The row's description is the failure message, so a failing case names itself.
        Assert.True(answer.status == 200 && answer.content is { success: false }, why);
        Assert.Equal(before.paidAndroidGemCount, (await Gems()).paidAndroidGemCount);
    }

    [Fact]
    public async Task Another_players_receipt_grants_nothing_to_them()
    {
        var thief = await _server.RegisterAsync("Thief");
        PlayerRows.SetBirthdate(_server, thief.UserId, "1991-01");
        var receipt = Receipt(Gem60);
        // The buyer must use the receipt first, so that its transaction already belongs to another
        // account when the thief sends it.
        Assert.True((await Verify(receipt)).content!.success);

        // The owner's replay answers success, but the same receipt under another token must not.
        var stolen = (await Verify(receipt, who: thief)).content!;

        Assert.False(stolen.success);
        Assert.Equal(0, (await Gems(thief)).paidAndroidGemCount);
    }

    [Fact]
    public async Task Without_a_birth_date_nothing_is_bought_and_the_receipt_still_counts_after_it_is_confirmed()
    {
        var young = await _server.RegisterAsync("Young");
        var receipt = Receipt(Gem60);
        var limited = (await _server.PostAsync<BillingCheckBillingHistoryApiRequest, BillingCheckBillingHistoryApiResponse>(
            "/billing/checkBillingHistory", new BillingCheckBillingHistoryApiRequest { storeProductId = Gem60 }, young.Token)).content!;

        // The same receipt is sent here and again after the birth date is registered, so this
        // refusal must not use up its transaction.
        var refused = await Verify(receipt, who: young);
        var registered = await _server.PostAsync<UserRegisterBirthdateApiRequest, UserRegisterBirthdateApiResponse>("/user/registerBirthdate",
            new UserRegisterBirthdateApiRequest { birthdate = "2000-4" }, young.Token);
        var open = (await _server.PostAsync<BillingCheckBillingHistoryApiRequest, BillingCheckBillingHistoryApiResponse>(
            "/billing/checkBillingHistory", new BillingCheckBillingHistoryApiRequest { storeProductId = Gem60 }, young.Token)).content!;
        var bought = (await Verify(receipt, who: young)).content!;

        Assert.True(limited.limited);
        Assert.Equal(ServerErrorCodes.BirthdateRequired.Code, refused.code);
        Assert.Equal(200, registered.status);
        Assert.False(open.limited);
        Assert.True(bought.success);
        Assert.Equal(60, (await Gems(young)).paidAndroidGemCount);
    }

    [Fact]
    public async Task An_unknown_product_is_limited_and_cannot_be_verified()
    {
        var history = (await _server.PostAsync<BillingCheckBillingHistoryApiRequest, BillingCheckBillingHistoryApiResponse>(
            "/billing/checkBillingHistory", new BillingCheckBillingHistoryApiRequest { storeProductId = "nope" }, _account.Token)).content!;
        // The receipt is properly signed and only item id 99 is unknown, so the error comes from
        // the item and not from the signature.
        var verify = await Verify(Receipt(Gem60), storeItemId: 99);

        Assert.True(history.limited);
        Assert.Equal(ServerErrorCodes.ProductNotFound.Code, verify.code);
    }
}
