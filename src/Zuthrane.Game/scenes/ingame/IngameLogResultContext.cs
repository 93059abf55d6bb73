/*
 * Feeds the battle log screen with its entries and forwards the next button to a callback.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Gauges;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>The quest's whole battle log, oldest entry first.</summary>
public class IngameLogResultContext : Context
{
    public Action? SelectNext { get; set; }

    /// <summary>
    /// The collection has no setter, so entries are added to this instance, in display order.
    /// </summary>
    [PropertyName] public Collection<IContext> LogContents { get; } = new();
    [PropertyName] public Property<string> INGAME_TEXT_NEXT { get; } = new("");

    [EventMethod] public void OnSelectNext() => SelectNext?.Invoke();
}
