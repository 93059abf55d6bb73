/*
 * Checks the two caches behind the gacha and shop screens, each test on a cache of its own. The
 * gacha cache keeps one gacha object that updates write into, lists of picked-up ids, and a few
 * values handed over as stored. The billing cache merges product rows by id and finds store
 * products by several keys. Several tests hold on to an object across updates, because identity
 * matters as much as the values.
 */
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Json;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tests.Caches;

public class GachaAndBillingDataCacheTests
{
    [Fact]
    public void TheGachaOnShowIsOneObjectUpdatedInPlace()
    {
        var cache = new GachaDataCache();
        var held = cache.Gacha;

        cache.UpdateGacha(new GachaModel { id = 3, nameEN = "Spring", gachaType = GachaType.ONLY_ONETIME });
        // An answer without gacha data, like the null below, must leave the id, name and type from
        // the first update standing.
        cache.UpdateGacha(ProtocolJson.Deserialize<GachaDetailResponse>("{}")!.gacha);
        cache.UpdateGacha(null);

        Assert.Same(held, cache.Gacha);
        Assert.Equal((3, "Spring", GachaType.ONLY_ONETIME), (held.id, held.nameEN, held.gachaType));
    }

    [Fact]
    public void PickedUpIdsAreAppendedAndNeverDeduplicated()
    {
        var cache = new GachaDataCache();

        // The same id twice must give two entries, so the list keeps count and order where a set
        // would lose both.
        cache.UpdatePickedUpMonsterIds(5);
        cache.UpdatePickedUpMonsterIds(5);
        cache.UpdatePickedUpItemIds(8);

        Assert.Equal([5, 5], cache.PickedUpMonsterIds);
        Assert.Equal([8], cache.PickedUpItemIds);
    }

    [Fact]
    public void GachaHandOverValuesKeepWhatWasStored()
    {
        var cache = new GachaDataCache();
        Assert.Equal((0, GachaFromType.Top, false), (cache.ExecuteCount, cache.GachaFromType, cache.FromListToProvidingRatio));

        cache.UpdateExecuteCount(10);
        cache.UpdateGachaFromType(GachaFromType.ProvidingRatio);
        cache.UpdateFromListToProvidingRatio(true);

        Assert.Equal((10, GachaFromType.ProvidingRatio, true), (cache.ExecuteCount, cache.GachaFromType, cache.FromListToProvidingRatio));
    }

    [Fact]
    public void BillingProductsMergeByIdInArrivalOrder()
    {
        var cache = new BillingDataCache();
        var product = new BillingProductItemModel { id = 1, nameEN = "Gems" };
        cache.UpdateBillingProductItems([product, new BillingProductItemModel { id = 2 }]);

        // Id 1 is already cached, so its name is written into the existing object and the row
        // keeps its place ahead of id 2. The null after it changes nothing.
        cache.UpdateBillingProductItems([new BillingProductItemModel { id = 1, nameEN = "More gems" }]);
        cache.UpdateBillingProductItems(null);

        Assert.Equal([1, 2], cache.BillingProductItems.Select(p => p.id));
        Assert.Same(product, cache.GetBillingProductItem(1));
        Assert.Equal("More gems", product.nameEN);
    }

    [Fact]
    public void StoreProductsAreFoundByIdStoreIdOrProduct()
    {
        var cache = new BillingDataCache();
        // Both rows belong to billing product 2 and their store ids differ only in the case of one
        // letter, so each lookup below has a near miss to avoid.
        cache.UpdateBillingStoreProductItems([
            new BillingStoreProductItemModel { id = 1, billingProductItemId = 2, osType = OsType.Ios, storeProductId = "gems_100" },
            new BillingStoreProductItemModel { id = 2, billingProductItemId = 2, osType = OsType.Android, storeProductId = "Gems_100" },
        ]);

        // Two rows match product 2, and the one that arrived first, id 1, is the answer.
        Assert.Equal(1, cache.GetBillingStoreProductItemByBillingProductId(2)!.id);
        Assert.Equal(2, cache.GetBillingStoreProductItemByStoreProductId("Gems_100")!.id);
        // Store ids are matched with regard to case, so an all-capitals spelling finds neither
        // row.
        Assert.Null(cache.GetBillingStoreProductItemByStoreProductId("GEMS_100"));
        Assert.Equal(OsType.Android, cache.GetBillingStoreProductItem(2)!.osType);
        Assert.Null(cache.GetBillingStoreProductItemByBillingProductId(3));
        Assert.Equal(2, cache.BillingStoreProductItems.Count);
    }

    [Fact]
    public void ThePurchaseServiceFlagIsSetOnce()
    {
        var cache = new BillingDataCache();
        Assert.False(cache.IsInitialized);

        // The call takes no value: it only turns the flag on.
        cache.UpdateInitialized();

        Assert.True(cache.IsInitialized);
    }
}
