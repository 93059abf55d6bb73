using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Utilities;

namespace Zuthrane.Game.App.Billing;

/// <summary>
/// The draw confirmation: the price, the gems that count for it and what would remain, or the shortage with the way
/// into the gem shop, or the expired form. One instance lives on the system manager for the whole run; each opening
/// overwrites only what it sets, and each handler set replaces the one before.
/// </summary>
public class GachaPlayDetailContext : Context
{
    [PropertyName] public Property<bool> IsExpired { get; } = new(false);
    [PropertyName] public Property<bool> IsGachaPlayAvailable { get; } = new(false);
    [PropertyName] public Property<int> MyGem { get; } = new(0);
    [PropertyName] public Property<int> NeedGem { get; } = new(0);
    [PropertyName] public Property<int> AfterGem { get; } = new(0);
    [PropertyName] public Property<int> GemShortage { get; } = new(0);
    [PropertyName] public Property<bool> IsOneTimeGacha { get; } = new(false);
    [PropertyName] public Property<int> GachaPlayCount { get; } = new(0);
    [PropertyName] public Property<string?> GACHA_PLAY_CONFIRMATION { get; } = new("");
    [PropertyName] public Property<string?> OWN_GEM_TEXT { get; } = new("");
    [PropertyName] public Property<string?> ONE_TIME_GACHA_BUTTON { get; } = new("");
    [PropertyName] public Property<string?> TEN_TIMES_GACHA_BUTTON { get; } = new("");
    [PropertyName] public Property<string?> GEM_PURCHASE_CONFIRMATION { get; } = new("");
    [PropertyName] public Property<string?> SHORTAGE { get; } = new("");
    [PropertyName] public Property<string?> YES { get; } = new("");
    [PropertyName] public Property<string?> NO { get; } = new("");
    [PropertyName] public Property<string?> EXPIRED_TITLE { get; } = new("");
    [PropertyName] public Property<string?> EXPIRED_SENTENCE { get; } = new("");
    [PropertyName] public Property<string?> TO_GACHA_TOP_BUTTON { get; } = new("");

    public Action? SelectOneTimeGachaEvent { get; set; }
    public Action? SelectTenTimesGachaEvent { get; set; }
    public Action? SelectNoEvent { get; set; }
    public Action? SelectBillingSystemEvent { get; set; }
    public Action? SelectReturnToGachaTopEvent { get; set; }

    [EventMethod] public void OnSelectOneTimeGacha() => SelectOneTimeGachaEvent.SafeInvoke();
    [EventMethod] public void OnSelectTenTimesGacha() => SelectTenTimesGachaEvent.SafeInvoke();
    [EventMethod] public void OnSelectNo() => SelectNoEvent.SafeInvoke();
    [EventMethod] public void OnSelectBillingSystem() => SelectBillingSystemEvent.SafeInvoke();
    [EventMethod] public void OnSelectReturnToGachaTop() => SelectReturnToGachaTopEvent.SafeInvoke();
}
