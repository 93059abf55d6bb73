/*
 * Ties a store's own product id and price to a billing product through billingProductItemId, per
 * OsType.
 */
namespace Zuthrane.Protocol.Models;

public class BillingStoreProductItemModel
{
    public int id;
    public int billingProductItemId;
    public int price;
    public int billingType;
    public OsType osType;
    public string? storeProductId;

    /// <summary>
    /// Overwrites this instance, id included, so a lookup keyed by id must expect the key to
    /// change.
    /// </summary>
    public void Update(BillingStoreProductItemModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        billingProductItemId = other.billingProductItemId;
        price = other.price;
        billingType = other.billingType;
        osType = other.osType;
        storeProductId = other.storeProductId;
    }
}
