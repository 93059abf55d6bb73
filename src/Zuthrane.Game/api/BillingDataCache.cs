/*
 * Holds two lists, products and their store entries, each merged by the record's own id. A store
 * entry points to its product through billingProductItemId, so it can be found by its own id, by
 * the store's product id or by the product it sells. The lists are filled by merging server
 * answers, while the ready flag is set separately and no lookup checks it.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Api;

// The products on sale as the server lists them, and whether the purchase service is ready.
public class BillingDataCache
{
    /// <summary>
    /// The first lambda gives the key, the second updates a cached record from an arriving one with
    /// the same id.
    /// </summary>
    private readonly KeyedRecordList<int, BillingProductItemModel> _billingProductItems = new(r => r.id, (c, r) => c.Update(r));
    private readonly KeyedRecordList<int, BillingStoreProductItemModel> _billingStoreProductItems =
        new(r => r.id, (c, r) => c.Update(r));

    public bool IsInitialized { get; set; }

    public void UpdateInitialized() => IsInitialized = true;

    public void UpdateBillingProductItems(BillingProductItemModel[]? billingProductItems) =>
        _billingProductItems.Merge(billingProductItems);

    public void UpdateBillingStoreProductItems(BillingStoreProductItemModel[]? billingStoreProductItems) =>
        _billingStoreProductItems.Merge(billingStoreProductItems);

    public IReadOnlyList<BillingProductItemModel> BillingProductItems => _billingProductItems.Records;

    public IReadOnlyList<BillingStoreProductItemModel> BillingStoreProductItems => _billingStoreProductItems.Records;

    public BillingProductItemModel? GetBillingProductItem(int id) => _billingProductItems.Get(id);

    public BillingStoreProductItemModel? GetBillingStoreProductItem(int id) => _billingStoreProductItems.Get(id);

    /// <summary>
    /// Scans in list order because the list is keyed by id, not by this text. The match is
    /// case-sensitive, and null means no entry has it.
    /// </summary>
    public BillingStoreProductItemModel? GetBillingStoreProductItemByStoreProductId(string? productId)
    {
        foreach (var item in _billingStoreProductItems.Records)
        {
            if (string.Equals(item.storeProductId, productId, StringComparison.Ordinal))
            {
                return item;
            }
        }
        return null;
    }

    // The platform is not looked at: the first store entry of the product in arrival order answers.
    public BillingStoreProductItemModel? GetBillingStoreProductItemByBillingProductId(int id)
    {
        foreach (var item in _billingStoreProductItems.Records)
        {
            // An entry with id 7 and billingProductItemId 3 is found here by 3, but by
            // GetBillingStoreProductItem only by 7.
            if (item.billingProductItemId == id)
            {
                return item;
            }
        }
        return null;
    }
}
