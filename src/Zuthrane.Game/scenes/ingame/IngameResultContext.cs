/*
 * Gathers the gold, the player's gauge and the monster cards for the result panel, and forwards
 * its next button to a callback.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Gauges;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>The result panel: gold, the player's gauge and one card per party monster.</summary>
public class IngameResultContext : Context
{
    public Action? SelectNext { get; set; }

    [PropertyName] public Collection<IContext> Monsters { get; } = new();
    [PropertyName] public Property<int> Gold { get; } = new(0);
    /// <summary>
    /// Starts with a ready context, so its values can be filled in without creating one first.
    /// </summary>
    [PropertyName] public Property<IngameUserExpContext> UserExp { get; } = new(new IngameUserExpContext());
    [PropertyName] public Property<string> INGAME_TEXT_NEXT { get; } = new("");

    [EventMethod] public void OnSelectNext() => SelectNext?.Invoke();
}
