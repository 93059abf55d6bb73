using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>One dungeon of the dungeon list, with its lock and, for an event, its hours and end.</summary>
public class DungeonContext : Context
{
    [PropertyName] public Property<ulong> UserQuestId { get; } = new();
    [PropertyName] public Property<ulong> Id { get; } = new();
    [PropertyName] public Property<string> Title { get; } = new("");
    [PropertyName] public Property<string> AssetPath { get; } = new("");
    [PropertyName] public Property<int> DifficultyLevel { get; } = new();
    [PropertyName] public Property<bool> IsNew { get; } = new(true);
    [PropertyName] public Property<bool> IsComplete { get; } = new();
    [PropertyName] public Property<bool> IsLock { get; } = new(true);
    [PropertyName] public Property<bool> IsEvent { get; } = new(true);
    [PropertyName] public Property<bool> IsOpen { get; } = new(true);
    [PropertyName] public Property<int> Type { get; } = new();
    [PropertyName] public Property<string> OpenStatus { get; } = new("");
    [PropertyName] public Property<string> CloseStatus { get; } = new("");
    [PropertyName] public Property<string> OpenTime { get; } = new("");
    [PropertyName] public Property<string> NextOpenTime { get; } = new("");
    [PropertyName] public Property<string> EventPeriod { get; } = new("");
    [PropertyName] public Property<string> EventTime { get; } = new("");

    /// <summary>Where a tap on this entry goes: the list's own selection, set when the entry is listed.</summary>
    public Action<DungeonContext>? Selected { get; set; }

    [EventMethod] public void OnSelectDungeon() => Selected?.Invoke(this);
}
