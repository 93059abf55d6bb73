/*
 * Carries the state of one gacha's info screen between the view and the code that runs it. That
 * code fills the properties and the pick-up collection and sets the delegates; the view binds to
 * the properties and raises the event methods, which only forward to the delegates. No text, flag
 * or draw is worked out here.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Utilities;

namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>The info screen of one gacha: banner, texts, period, the draw buttons and the pick-up strip.</summary>
public class GachaInfoContext : Context
{
    [PropertyName] public Collection<PickUpContentContext> PickUpContents { get; } = new();
    [PropertyName] public Property<string?> BannerAssetName { get; } = new("");
    /// <summary>
    /// The one-time and ten-time flags are separate and both start false, so neither draw is
    /// offered until the code filling the screen turns it on.
    /// </summary>
    [PropertyName] public Property<bool> IsShowOneTimeGacha { get; } = new(false);
    [PropertyName] public Property<bool> IsShowTenTimeGacha { get; } = new(false);
    [PropertyName] public Property<bool> IsShowTips { get; } = new(false);
    [PropertyName] public Property<string?> TITLE_TEXT { get; } = new("");
    [PropertyName] public Property<string?> DESCRIPTION_TEXT { get; } = new("");
    [PropertyName] public Property<string?> PERIOD_TITLE_TEXT { get; } = new("");
    [PropertyName] public Property<string?> PERIOD_TEXT { get; } = new("");
    [PropertyName] public Property<string?> PICKUP_TEXT { get; } = new("");
    [PropertyName] public Property<string?> PROVIDING_RATIO_TEXT { get; } = new("");
    [PropertyName] public Property<string?> FUND_SETTLEMENT_ACT_TEXT { get; } = new("");
    [PropertyName] public Property<string?> SPECIFIED_COMMERCIAL_TRANSACTIONS_TEXT { get; } = new("");
    [PropertyName] public Property<string?> CAUTION_TITLE_TEXT { get; } = new("");
    [PropertyName] public Property<string?> CAUTION_TEXT { get; } = new("");
    [PropertyName] public Property<string?> ONE_TIME_TEXT { get; } = new("");
    [PropertyName] public Property<string?> TEN_TIMES_TEXT { get; } = new("");
    [PropertyName] public Property<string?> TOOLTIP_TEXT { get; } = new("");

    /// <summary>
    /// Plain delegate properties, not events: assigning with = replaces the handlers already set,
    /// while += adds to them.
    /// </summary>
    public Action? SelectProvidingRatio { get; set; }
    public Action? SelectFundSettlementActEvent { get; set; }
    public Action? SelectSpecifiedCommercialTransactionsEvent { get; set; }
    public Action? SelectOneTimeGachaEvent { get; set; }
    public Action? SelectTenTimesGachaEvent { get; set; }
    public Action? SelectBackEvent { get; set; }

    /// <summary>
    /// The event name is given as a string here, so renaming the method doesn't change it, but
    /// changing the string means changing whatever raises it too. The other handlers give no name
    /// of their own.
    /// </summary>
    [EventMethod("SelectProvidingRatio")] public void OnSelectProvidingRatio() => SelectProvidingRatio.SafeInvoke();
    [EventMethod] public void OnSelectFundSettlementAct() => SelectFundSettlementActEvent.SafeInvoke();
    [EventMethod] public void OnSelectSpecifiedCommercialTransactions() => SelectSpecifiedCommercialTransactionsEvent.SafeInvoke();
    [EventMethod] public void OnSelectOneTimeGacha() => SelectOneTimeGachaEvent.SafeInvoke();
    [EventMethod] public void OnSelectTenTimesGacha() => SelectTenTimesGachaEvent.SafeInvoke();
    [EventMethod] public void OnSelectBack() => SelectBackEvent.SafeInvoke();
}
