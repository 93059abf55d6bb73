using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.App.Billing;

/// <summary>One gem pack of the gem shop, with the store's price text and its buy button.</summary>
public class BillingItemContext : Context
{
    [PropertyName] public Property<string?> Name { get; } = new("");
    [PropertyName] public Property<string?> Description { get; } = new("");
    [PropertyName] public Property<string?> Price { get; } = new("");
    [PropertyName] public Property<string?> ProductId { get; } = new("");
    [PropertyName] public Property<string?> Purchase { get; } = new("");

    public Action<BillingItemContext>? SelectItem { get; set; }

    [EventMethod] public void OnSelectItem(BillingItemContext context) => SelectItem?.Invoke(context);
}
