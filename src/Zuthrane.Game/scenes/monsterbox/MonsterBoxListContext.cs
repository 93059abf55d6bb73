/*
 * Holds the rows and page numbers of the box page on screen and reports row and paging presses.
 * The page handlers' owner fetches the rows and writes the new numbers; a row press is also
 * remembered here.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>One page of the box, in the server's order.</summary>
public class MonsterBoxListContext : Context
{
    public const string OpenEventName = "Open";
    public const string CloseEventName = "Close";
    public const string PrevEventName = "SelectPrev";
    public const string NextEventName = "SelectNext";

    [PropertyName("Monsters")] private readonly Collection<MonsterBoxListContentContext> _monsters = new();
    /// <summary>
    /// Starts at 1, and the setter turns 0 or -3 into 1. It does not compare with PageMax, so the
    /// caller keeps the upper bound.
    /// </summary>
    [PropertyName("PageNum")] private readonly Property<int> _pageNum = new(1);
    [PropertyName("PageMax")] private readonly Property<int> _pageMax = new(1);
    /// <summary>
    /// Set separately; adding to or clearing Monsters does not change it.
    /// </summary>
    [PropertyName("IsEmpty")] private readonly Property<bool> _isEmpty = new();
    [PropertyName("MONSTERBOX_TEXT1")] private readonly Property<string?> _monsterbox_text1 = new("");

    public Action<MonsterBoxListContentContext>? OnSelectMonsterEvent;
    public Action? OnSelectPrevEvent;
    public Action? OnSelectNextEvent;

    public Collection<MonsterBoxListContentContext> Monsters => _monsters;

    /// <summary>The shown page; never below 1.</summary>
    public int PageNum { get => _pageNum.Value; set => _pageNum.Value = Math.Max(1, value); }

    /// <summary>The last page; never below 1.</summary>
    public int PageMax { get => _pageMax.Value; set => _pageMax.Value = Math.Max(1, value); }

    public bool IsEmpty { get => _isEmpty.Value; set => _isEmpty.Value = value; }

    public string? MONSTERBOX_TEXT1 { get => _monsterbox_text1.Value; set => _monsterbox_text1.Value = value; }

    [EventMethod]
    public void OnSelectMosnter(MonsterBoxListContentContext entry)
    {
        // Stored before the callback so that a handler reading SelectedContext already sees this
        // entry. Refilling Monsters does not reset it.
        SelectedContext = entry;
        OnSelectMonsterEvent?.Invoke(entry);
    }

    [EventMethod]
    public void OnSelectPrev() => OnSelectPrevEvent?.Invoke();

    [EventMethod]
    public void OnSelectNext() => OnSelectNextEvent?.Invoke();

    /// <summary>The entry chosen last; kept even when no one listens.</summary>
    public MonsterBoxListContentContext? SelectedContext { get; set; }
}
