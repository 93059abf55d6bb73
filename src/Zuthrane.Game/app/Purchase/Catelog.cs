namespace Zuthrane.Game.App.Purchase;

/// <summary>One product of the catalogue: the store's product id and its kind (consumable 0, non-consumable 1, subscription 2).</summary>
public sealed record Catelog(string ProductId, int Type);
