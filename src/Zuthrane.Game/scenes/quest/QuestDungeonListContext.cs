/*
 * Holds the dungeon list's tab and entries and turns the view's taps into callbacks. A handler is
 * added to one of the Select fields, and the matching On method invokes it, or does nothing when
 * none is set. Choosing a dungeon also leaves the entry in SelectedContext.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>The dungeon list: main and event tabs and the dungeons of the tab shown.</summary>
public class QuestDungeonListContext : Context
{
    [PropertyName] public Property<bool> ShowHeader { get; } = new();
    [PropertyName] public Property<DungeonType> CurrentDungeonType { get; } = new(DungeonType.Main);
    [PropertyName] public Property<string> QUEST_TEXT1 { get; } = new("");
    [PropertyName] public Property<string> QUEST_TEXT2 { get; } = new("");
    [PropertyName] public Collection<DungeonContext> Dungeons { get; } = new();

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
    /// The dungeon chosen last, or null before the first choice; set from inside this class alone.
    /// </summary>
    public DungeonContext? SelectedContext { get; private set; }

    public Action<DungeonContext>? SelectDungeon;

    [EventMethod]
    public void OnSelectDungeon(DungeonContext context)
    {
        // Stored before the callback runs, so a handler can already read the new choice from
        // SelectedContext.
        SelectedContext = context;
        SelectDungeon?.Invoke(context);
    }
}
