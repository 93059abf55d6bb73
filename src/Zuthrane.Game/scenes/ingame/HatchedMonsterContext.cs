/*
 * Passes the reveal of a monster hatched during a quest to its view and returns the skip and OK
 * presses through callbacks. Unlike the gacha context of the same name, it has no method to start
 * the animation or change its speed.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Gauges;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>The performance of a monster hatched in the quest that is new to the book or a token.</summary>
public class HatchedMonsterContext : Context
{
    public Action? SelectSkip { get; set; }
    public Action? SelectOK { get; set; }

    [PropertyName] public Property<int> PerformanceMonsterId { get; } = new(0);
    [PropertyName] public Property<string> PerformanceMonsterName { get; } = new("");
    [PropertyName] public Property<string> PerformanceMonsterAssetName { get; } = new("");
    [PropertyName] public Property<int> PerformanceMonsterRarity { get; } = new(0);
    [PropertyName] public Property<bool> IsNew { get; } = new(false);
    /// <summary>
    /// Held apart from PerformanceMonsterRarity; setting the rarity does not change it.
    /// </summary>
    [PropertyName] public Property<bool> ShowRare { get; } = new(false);
    [PropertyName] public Property<bool> IsAfterAnimation { get; } = new(false);
    [PropertyName] public Property<string> HATCH_TEXT { get; } = new("");
    [PropertyName] public Property<string> OK { get; } = new("");

    /// <summary>
    /// A press does nothing while no callback is set.
    /// </summary>
    [EventMethod] public void OnSelectSkip() => SelectSkip?.Invoke();

    [EventMethod] public void OnSelectOK() => SelectOK?.Invoke();
}
