/*
 * Carries the data of one enemy icon; the quest detail state fills the rarity and the icon's asset
 * name from the master data and leaves the other properties at their defaults.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>One enemy icon of the quest detail.</summary>
public class QuestDetailEnemyContext : Context
{
    [PropertyName] public Property<string> Name { get; } = new("");
    [PropertyName] public Property<int> Level { get; } = new();
    [PropertyName] public Property<int> BP { get; } = new();
    /// <summary>
    /// 0 when the master data has no monster for the enemy's id.
    /// </summary>
    [PropertyName] public Property<int> Rarity { get; } = new();
    [PropertyName] public Property<bool> IsToken { get; } = new();
    [PropertyName] public Property<int> Money { get; } = new();
    [PropertyName] public Property<string> AssetName { get; } = new("");
    [PropertyName] public Property<int> MonsterId { get; } = new();
    [PropertyName] public Property<ulong> UserMonsterId { get; } = new();
}
