/*
 * Carries the rank and stamina values of the rank-up dialog and hands its OK press to a callback.
 * It computes nothing itself: the numbers stay 0 until they are set from outside.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Gauges;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>The player's rank-up dialog: rank and stamina before and after.</summary>
public class RankUpContext : Context
{
    public Action? SelectOK { get; set; }

    [PropertyName] public Property<int> BeforeRank { get; } = new(0);
    [PropertyName] public Property<int> AfterRank { get; } = new(0);
    [PropertyName] public Property<int> BeforeCurrentStamina { get; } = new(0);
    [PropertyName] public Property<int> BeforeMaxStamina { get; } = new(0);
    [PropertyName] public Property<int> AfterCurrentStamina { get; } = new(0);
    [PropertyName] public Property<int> AfterMaxStamina { get; } = new(0);
    [PropertyName] public Property<string> RANK { get; } = new("");
    [PropertyName] public Property<string> STAMINA_MAX { get; } = new("");

    /// <summary>
    /// The callback is looked up at the moment of the press, so it may be set after the context is
    /// created; while it is null, the press does nothing.
    /// </summary>
    [EventMethod] public void OnSelectOK() => SelectOK?.Invoke();
}
