namespace Zuthrane.Game.App.Purchase;

/// <summary>
/// A product as the purchase service knows it: its id, its localised title and price text and, once bought, the
/// receipt (JSON with the members "Store", "TransactionID" and "Payload").
/// </summary>
public sealed class StoreProduct
{
    public required string Id { get; init; }

    public string Title { get; init; } = "";

    public string PriceText { get; init; } = "";

    public string? Receipt { get; set; }

    public string? TransactionId { get; set; }
}
