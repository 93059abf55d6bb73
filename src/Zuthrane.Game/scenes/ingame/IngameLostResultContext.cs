/*
 * Supplies the texts of the lost-quest screen and forwards its two buttons to separate callbacks,
 * leaving the actual navigation to whoever sets them.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Gauges;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>The lost result: a tip and the two ways back.</summary>
public class IngameLostResultContext : Context
{
    public Action? SelectQuest { get; set; }
    public Action? SelectRetry { get; set; }

    [PropertyName] public Property<string> INGAME_TIPS1_TITLE { get; } = new("");
    [PropertyName] public Property<string> INGAME_TIPS1_TEXT { get; } = new("");
    [PropertyName] public Property<string> INGAME_TEXT6 { get; } = new("");
    [PropertyName] public Property<string> INGAME_TEXT8 { get; } = new("");

    /// <summary>
    /// The callback is looked up at each press, so it can be set or replaced while the screen is
    /// shown.
    /// </summary>
    [EventMethod] public void OnSelectQuest() => SelectQuest?.Invoke();

    [EventMethod] public void OnSelectRetry() => SelectRetry?.Invoke();
}
