using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Billing;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Http;
using Zuthrane.Server.Master;
using Zuthrane.Server.Rules;

namespace Zuthrane.Server.Endpoints;

/// <summary>
/// The gem packs on sale and the purchases. Gems are granted only for a receipt whose signature the store's public
/// key confirms, once per store transaction: the receipt is recorded in the same transaction as the grant, so a
/// receipt sent again (or twice at once) grants nothing more. A player without a confirmed birth date cannot buy.
/// </summary>
internal static class BillingEndpoints
{
    /// <summary>The product kind that gives paid gems; its parameter is the number of gems.</summary>
    public const int GemProductType = 1;

    public static void Map(ApiRoutes routes)
    {
        routes.Map<BillingGetProductItemsRequest, BillingGetProductItemsResponse>(GetProductItems);
        routes.Map<BillingCheckBillingHistoryApiRequest, BillingCheckBillingHistoryApiResponse>(CheckBillingHistory);
        routes.Map<BillingVerifyReceiptRequest, BillingVerifyReceiptResponse>(VerifyReceiptAsync);
    }

    private static BillingGetProductItemsResponse GetProductItems(CallContext call, BillingGetProductItemsRequest request)
    {
        if (request.osType is not (OsType.Android or OsType.Ios))
        {
            throw new ApiException(ServerErrorCodes.BadRequest, "osType is not a store platform");
        }
        var master = call.Server.Master;
        var storeItems = master.BillingStoreProductItems.Where(s => s.osType == request.osType).ToArray();
        var products = master.BillingProductItems.Where(p => storeItems.Any(s => s.billingProductItemId == p.id)).ToArray();
        return new BillingGetProductItemsResponse { billingProductItems = products, billingStoreProductItems = storeItems };
    }

    /// <summary>Whether the player may not buy this product now: an unknown product, or no birth date confirmed yet.</summary>
    private static BillingCheckBillingHistoryApiResponse CheckBillingHistory(CallContext call, BillingCheckBillingHistoryApiRequest request)
    {
        var master = call.Server.Master;
        var known = master.BillingStoreProductItems.Any(s => string.Equals(s.storeProductId, request.storeProductId, StringComparison.Ordinal));
        var birthdate = call.Server.Database.Read(db => UserRow.Get(db, call.UserId).Birthdate);
        return new BillingCheckBillingHistoryApiResponse { limited = !known || string.IsNullOrEmpty(birthdate) };
    }

    private static async Task<BillingVerifyReceiptResponse> VerifyReceiptAsync(CallContext call, BillingVerifyReceiptRequest request)
    {
        var server = call.Server;
        var master = server.Master;
        var storeItem = master.BillingStoreProductItems.FirstOrDefault(s => s.id == request.billingStoreProductItemId)
                        ?? throw new ApiException(ServerErrorCodes.ProductNotFound);
        var product = master.BillingProductItems.First(p => p.id == storeItem.billingProductItemId);
        var receipt = StoreReceipt.Decode(request.receipt);
        var genuine = receipt is not null && server.StoreKey is { } key && receipt.IsSignedBy(key)
                      && string.Equals(receipt.ProductId, storeItem.storeProductId, StringComparison.Ordinal);
        var now = call.NowSeconds;
        return await server.Database.WriteAsync(db =>
        {
            var user = UserRow.Get(db, call.UserId);
            if (!genuine)
            {
                server.Log.Info($"receipt refused for user {user.Id} and store product {storeItem.id}");
                return new BillingVerifyReceiptResponse { success = false, user = Players.ToModel(db, master, user, now), billingStoreProductItem = storeItem };
            }
            if (string.IsNullOrEmpty(user.Birthdate))
            {
                // Refused before anything is recorded: the store keeps the purchase open until the age is confirmed.
                throw new ApiException(ServerErrorCodes.BirthdateRequired);
            }

            var redeemedBy = db.Scalar<long?>("SELECT user_id FROM billing_receipts WHERE transaction_id = $transaction",
                ("$transaction", receipt!.TransactionId));
            if (redeemedBy is { } owner)
            {
                // The same purchase delivered again (its first answer lost, or sent twice): confirmed, nothing granted.
                return new BillingVerifyReceiptResponse
                {
                    success = owner == user.Id,
                    user = Players.ToModel(db, master, user, now),
                    billingStoreProductItem = storeItem,
                };
            }

            db.Execute(
                "INSERT INTO billing_receipts (transaction_id, user_id, billing_store_product_item_id, created_at) VALUES ($transaction, $user, $item, $now)",
                ("$transaction", receipt.TransactionId), ("$user", user.Id), ("$item", storeItem.id), ("$now", now));
            Grant(user, product, storeItem);
            user.Save(db, now);
            return new BillingVerifyReceiptResponse { success = true, user = Players.ToModel(db, master, user, now), billingStoreProductItem = storeItem };
        }, call.Aborted).ConfigureAwait(false);
    }

    /// <summary>Paid gems go to the count of the platform whose store sold them.</summary>
    private static void Grant(UserRow user, BillingProductItemModel product, BillingStoreProductItemModel storeItem)
    {
        if (product.productType != GemProductType || !int.TryParse(product.productTypeParameter, out var gems) || gems <= 0)
        {
            throw new InvalidOperationException($"Billing product {product.id} gives nothing this server can grant.");
        }
        if (storeItem.osType == OsType.Ios)
        {
            user.PaidIosGems = (int)Math.Min(int.MaxValue, (long)user.PaidIosGems + gems);
        }
        else
        {
            user.PaidAndroidGems = (int)Math.Min(int.MaxValue, (long)user.PaidAndroidGems + gems);
        }
    }
}
