/*
 * Holds one dungeon's quests and turns the view's taps into callbacks. Each On method invokes its
 * Select field, or does nothing while no handler is set; choosing a quest also records the entry.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>The quest list of one dungeon.</summary>
public class QuestSceneContext : Context
{
    [PropertyName] public Property<bool> ShowHeader { get; } = new();
    [PropertyName] public Property<QuestType> CurrentQuestType { get; } = new(QuestType.Main);
    [PropertyName] public Collection<QuestContext> Quests { get; } = new();

    public Action? SelectMain;
    public Action? SelectEvent;
    public Action? SelectBack;
    public Action? SelectNext;
    public Action? SelectPrev;

    [EventMethod] public void OnSelectMain() => SelectMain?.Invoke();

    [EventMethod] public void OnSelectEvent() => SelectEvent?.Invoke();

    [EventMethod] public void OnSelectBack() => SelectBack?.Invoke();

    [EventMethod] public void OnSelectNext() => SelectNext?.Invoke();

    [EventMethod] public void OnSelectPrev() => SelectPrev?.Invoke();

    /// <summary>
    /// The quest chosen last, or null before the first choice.
    /// </summary>
    public QuestContext? SelectedContext { get; private set; }

    public Action<QuestContext>? SelectQuest;

    [EventMethod]
    public void OnSelectQuest(QuestContext context)
    {
        // Stored first, so that a handler of SelectQuest already sees the new choice in
        // SelectedContext.
        SelectedContext = context;
        SelectQuest?.Invoke(context);
    }
}
