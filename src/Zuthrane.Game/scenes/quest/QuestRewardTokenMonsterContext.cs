/*
 * Carries one token monster's stock and chance to the quest detail as text that the state has
 * already formatted.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>A token monster a quest can give, with its remaining stock.</summary>
public class QuestRewardTokenMonsterContext : Context
{
    [PropertyName] public Property<string> Name { get; } = new("");
    [PropertyName] public Property<string> AssetName { get; } = new("");
    [PropertyName] public Property<int> Rarity { get; } = new();
    [PropertyName] public Property<string> StockText { get; } = new("");
    /// <summary>
    /// The supply limit less the count already supplied: 100 less 30 reads "70".
    /// </summary>
    [PropertyName] public Property<string> RemainingCount { get; } = new("");
    [PropertyName] public Property<string> SupplyLimit { get; } = new("");
    /// <summary>
    /// The monster's own probability multiplied by the number of egg rewards the quest lists.
    /// </summary>
    [PropertyName] public Property<string> Probability { get; } = new("");
    [PropertyName] public Property<bool> IsToken { get; } = new();
}
