/*
 * Backs the gacha list screen with its banners, a present flag and a text, and forwards the back
 * and present buttons to delegates set from outside.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Utilities;

namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>The gacha list: the banners of the gachas on now, in display order.</summary>
public class GachaListContext : Context
{
    /// <summary>
    /// Nothing here sorts or filters, so banners must be added in display order.
    /// </summary>
    [PropertyName] public Collection<GachaContext> Gachas { get; } = new();
    [PropertyName] public Property<bool> IsNotReceivedPresentsExist { get; } = new(false);
    [PropertyName] public Property<string?> GACHA_TEXT1 { get; } = new("");

    public Action? SelectBackEvent { get; set; }
    public Action? SelectPresentListEvent { get; set; }

    [EventMethod] public void OnSelectBack() => SelectBackEvent.SafeInvoke();
    [EventMethod] public void OnSelectPresentList() => SelectPresentListEvent.SafeInvoke();
}
