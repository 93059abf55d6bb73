/*
 * Backs the providing-ratio screen of one gacha. The rows come in four collections, split by
 * normal or guaranteed draw and by rarity or content, and are filled from outside along with the
 * texts. The event methods pass the back button and the two section buttons on to delegates and
 * change no property themselves.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Utilities;

namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>The providing ratios of one gacha: rarity rows and content rows, normal and guaranteed draws apart.</summary>
public class GachaProvidingRatioContext : Context
{
    [PropertyName] public Collection<GachaProvidingRatioContentContext> NotGuaranteedRarityContents { get; } = new();
    [PropertyName] public Collection<GachaProvidingRatioContentContext> NotGuaranteedMonsterItemContents { get; } = new();
    [PropertyName] public Collection<GachaProvidingRatioContentContext> GuaranteedRarityContents { get; } = new();
    [PropertyName] public Collection<GachaProvidingRatioContentContext> GuaranteedMonsterItemContents { get; } = new();
    /// <summary>
    /// The two open flags are independent, and nothing here makes one close the other. A handler
    /// that wants a single open section must set both.
    /// </summary>
    [PropertyName] public Property<bool> IsGuaranteedOpen { get; } = new(false);
    [PropertyName] public Property<bool> IsNotGuaranteedOpen { get; } = new(false);
    /// <summary>
    /// Separate from IsGuaranteedOpen: setting either leaves the other as it was.
    /// </summary>
    [PropertyName] public Property<bool> IsShowGuaranteed { get; } = new(false);
    [PropertyName] public Property<string?> GACHA_TITLE_TEXT { get; } = new("");
    [PropertyName] public Property<string?> GUARANTEED_BUTTON_TEXT { get; } = new("");
    [PropertyName] public Property<string?> NOT_GUARANTEED_BUTTON_TEXT { get; } = new("");
    [PropertyName] public Property<string?> ABOUT_PROVIDING_RATIO_TITLE_TEXT { get; } = new("");
    [PropertyName] public Property<string?> RARITY_PROVIDING_RATIO_TEXT { get; } = new("");
    [PropertyName] public Property<string?> MONSTER_ITEM_PROVIDING_RATIO_TEXT { get; } = new("");
    [PropertyName] public Property<string?> ABOUT_PROVIDING_RATIO_TEXT { get; } = new("");

    public Action? SelectBackEvent { get; set; }
    public Action? SelectGuaranteedEvent { get; set; }
    public Action? SelectNotGuaranteedEvent { get; set; }

    [EventMethod] public void OnSelectBack() => SelectBackEvent.SafeInvoke();
    /// <summary>
    /// Only reports the tap; the section opens or closes when the subscriber changes the flags.
    /// </summary>
    [EventMethod] public void OnSelectGuaranteed() => SelectGuaranteedEvent.SafeInvoke();
    [EventMethod] public void OnSelectNotGuaranteed() => SelectNotGuaranteedEvent.SafeInvoke();
}
