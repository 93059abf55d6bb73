/*
 * Carries the event monster's name, icon, rarity and chance to the quest detail; the chance
 * arrives as ready text, so the view has nothing to compute.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>The event monster a quest can give.</summary>
public class QuestRewardEventMonsterContext : Context
{
    [PropertyName] public Property<string> Name { get; } = new("");
    [PropertyName] public Property<string> AssetName { get; } = new("");
    [PropertyName] public Property<int> Rarity { get; } = new();
    [PropertyName] public Property<string> Probability { get; } = new("");
    [PropertyName] public Property<bool> IsToken { get; } = new();
}
