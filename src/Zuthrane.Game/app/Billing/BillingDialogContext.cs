using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Utilities;

namespace Zuthrane.Game.App.Billing;

/// <summary>The gem shop: the packs on sale, the player's total, paid and free gems, and the two legal links.</summary>
public class BillingDialogContext : Context
{
    [PropertyName] public Collection<BillingItemContext> Items { get; } = new();
    [PropertyName] public Property<string?> GemPurchase { get; } = new("");
    [PropertyName] public Property<string?> TotalGem { get; } = new("");
    [PropertyName] public Property<string?> TotalGemCount { get; } = new("");
    [PropertyName] public Property<string?> PaidGem { get; } = new("");
    [PropertyName] public Property<string?> PaidGemCount { get; } = new("");
    [PropertyName] public Property<string?> FreeGem { get; } = new("");
    [PropertyName] public Property<string?> FreeGemCount { get; } = new("");
    [PropertyName] public Property<string?> FundSettlementActText { get; } = new("");
    [PropertyName] public Property<string?> SpecifiedCommercialTransactionsText { get; } = new("");

    public Action? SelectClose { get; set; }
    public Action? SelectFundSettlementAct { get; set; }
    public Action? SelectSpecifiedCommercialTransactions { get; set; }

    [EventMethod] public void OnSelectFundSettlementAct() => SelectFundSettlementAct.SafeInvoke();
    [EventMethod] public void OnSelectSpecifiedCommercialTransactions() => SelectSpecifiedCommercialTransactions.SafeInvoke();

    /// <summary>The close button: the dialog closes itself; a handler set here runs first.</summary>
    [EventMethod] public void OnSelectClose()
    {
        SelectClose.SafeInvoke();
        Close();
    }
}
