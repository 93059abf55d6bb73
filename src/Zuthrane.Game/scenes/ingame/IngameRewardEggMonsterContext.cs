/*
 * Describes one reward in the list after a won quest, with values for an egg, its monster and an
 * item side by side. It only holds data and has no events of its own.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Gauges;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>One reward of the list: an egg with its monster, or an item.</summary>
public class IngameRewardEggMonsterContext : Context
{
    [PropertyName] public Property<string> EggName { get; } = new("");
    [PropertyName] public Property<string> EggAssetName { get; } = new("");
    [PropertyName] public Property<string> ZuthrAssetName { get; } = new("");
    [PropertyName] public Property<string> MonsterName { get; } = new("");
    [PropertyName] public Property<string> MonsterAssetName { get; } = new("");
    [PropertyName] public Property<string> ItemAssetName { get; } = new("");
    [PropertyName] public Property<bool> IsToken { get; } = new(false);
    [PropertyName] public Property<bool> IsNew { get; } = new(false);
    [PropertyName] public Property<bool> IsAfterHatched { get; } = new(false);
    /// <summary>
    /// Starts false, so a monster entry must set it explicitly; filling in MonsterName or
    /// MonsterAssetName does not.
    /// </summary>
    [PropertyName] public Property<bool> IsMonster { get; } = new(false);
}
