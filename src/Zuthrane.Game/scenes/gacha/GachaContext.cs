/*
 * Holds what one gacha banner shows as bindable properties and forwards its two buttons to
 * delegates set from outside. Each handler passes on the banner it was given, so one delegate can
 * serve many banners and still know which was tapped.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Utilities;

namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>One banner of the gacha list with its info and providing-ratio buttons.</summary>
public class GachaContext : Context
{
    [PropertyName] public Property<int> Id { get; } = new(0);
    [PropertyName] public Property<int> GachaId { get; } = new(0);
    [PropertyName] public Property<string?> Title { get; } = new("");
    [PropertyName] public Property<string?> BannerAssetName { get; } = new("");
    /// <summary>
    /// Independent of END_AT_TEXT: setting one doesn't change the other, so code that fills a
    /// banner must keep the two in step.
    /// </summary>
    [PropertyName] public Property<bool> IsExistEndAt { get; } = new(false);
    [PropertyName] public Property<string?> END_AT_TEXT { get; } = new("");
    [PropertyName] public Property<string?> PROVISION_RATIO { get; } = new("");
    [PropertyName] public Property<string?> DETAIL { get; } = new("");

    public Action<GachaContext>? SelectGachaProvisionRatioEvent { get; set; }
    public Action<GachaContext>? SelectGachaInfoEvent { get; set; }

    [EventMethod] public void OnSelectGachaProvisionRatio(GachaContext context) => SelectGachaProvisionRatioEvent.SafeInvoke(context);
    [EventMethod] public void OnSelectGachaInfo(GachaContext context) => SelectGachaInfoEvent.SafeInvoke(context);
}
