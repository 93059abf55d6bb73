/*
 * Describes one reward as a set of kind flags plus the values that belong to that kind. The quest
 * detail state sets the flag and fills the matching values, leaving the rest at their defaults, so
 * read the flags first.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>One reward of the quest detail: an amount, an egg, an item with its drop chance, or the limited monster.</summary>
public class QuestRewardContext : Context
{
    [PropertyName] public Property<string> Name { get; } = new("");
    [PropertyName] public Property<string> AssetName { get; } = new("");
    [PropertyName] public Property<bool> IsGold { get; } = new();
    [PropertyName] public Property<bool> IsUserExp { get; } = new();
    [PropertyName] public Property<bool> IsMonsterExp { get; } = new();
    [PropertyName] public Property<int> Value { get; } = new();
    /// <summary>
    /// Whole percent, meaningful when HasItemDropRate is true.
    /// </summary>
    [PropertyName] public Property<float> DropRate { get; } = new();
    [PropertyName] public Property<bool> IsEgg { get; } = new();
    [PropertyName] public Property<bool> IsLimitedMonster { get; } = new();
    /// <summary>
    /// The detail state stores the remaining stock here: a limit of 100 with 30 supplied gives 70.
    /// </summary>
    [PropertyName] public Property<int> SuppliedCount { get; } = new();
    [PropertyName] public Property<int> SupplyLimit { get; } = new();
    /// <summary>
    /// Set when the limited monster's stock is used up; AssetName is then the substitute's icon.
    /// </summary>
    [PropertyName] public Property<bool> IsAlternative { get; } = new();
    [PropertyName] public Property<bool> IsFirstTimeLimited { get; } = new();
    [PropertyName] public Property<bool> IsItem { get; } = new();
    [PropertyName] public Property<bool> HasItemDropRate { get; } = new();
}
