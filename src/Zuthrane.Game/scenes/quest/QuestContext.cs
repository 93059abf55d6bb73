using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>One quest of the quest list; also what the detail is opened with.</summary>
public class QuestContext : Context
{
    [PropertyName] public Property<ulong> UserQuestId { get; } = new();
    [PropertyName] public Property<ulong> Id { get; } = new();
    [PropertyName] public Property<string> Title { get; } = new("");
    [PropertyName] public Property<string> DungeonId { get; } = new("");
    [PropertyName] public Property<string> AssetPath { get; } = new("");
    [PropertyName] public Property<int> DifficultyLevel { get; } = new();
    [PropertyName] public Property<int> NeedEnergy { get; } = new();
    [PropertyName] public Property<bool> IsNew { get; } = new();
    [PropertyName] public Property<bool> IsClear { get; } = new();
    [PropertyName] public Property<bool> IsLock { get; } = new();
    [PropertyName] public Property<string> QUEST_TEXT3 { get; } = new("");

    /// <summary>Where a tap on this entry goes: the list's own selection, set when the entry is listed.</summary>
    public Action<QuestContext>? Selected { get; set; }

    [EventMethod] public void OnSelectQuest() => Selected?.Invoke(this);
}
