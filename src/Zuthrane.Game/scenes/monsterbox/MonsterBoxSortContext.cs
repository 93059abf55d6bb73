/*
 * Backs the sort menu with bindable values and turns its taps into callbacks.
 * MonsterBoxState.OpenSortMenu creates an instance, sets the current order and the texts, attaches
 * SelectDecide and SelectBack, then binds and opens it. The OnSelect methods for the orders all go
 * through Decide, while the back button only reports itself. Nothing here closes the menu or
 * stores the choice; that is left to the attached handlers.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>The sort dialog of the list and the growth screen.</summary>
public class MonsterBoxSortContext : Context
{
    public const string OpenEventName = "Open";
    public const string CloseEventName = "Close";

    [PropertyName("SortType")] private readonly Property<SortType> _sortType = new();
    [PropertyName("SORT")] private readonly Property<string?> _sort = new("");
    /// <summary>
    /// FillSortTexts reaches the order names through GetProperty with a key instead of these C#
    /// properties, so a changed PropertyName string must be changed in MonsterBoxViews.SortLabels
    /// and in the view too.
    /// </summary>
    [PropertyName("SORT_NEW")] private readonly Property<string?> _sort_new = new("");
    [PropertyName("SORT_BP_DESCEND")] private readonly Property<string?> _sort_bp_descend = new("");
    [PropertyName("SORT_LEVEL_DESCEND")] private readonly Property<string?> _sort_level_descend = new("");
    [PropertyName("SORT_NAME")] private readonly Property<string?> _sort_name = new("");
    [PropertyName("SORT_ELEMENT")] private readonly Property<string?> _sort_element = new("");
    [PropertyName("SORT_RARITY_DESCEND")] private readonly Property<string?> _sort_rarity_descend = new("");

    public Action? SelectBack;
    /// <summary>
    /// CloseSortMenu detaches this handler again. With no handler attached, a tap still marks the
    /// order but goes no further.
    /// </summary>
    public Action<SortType>? SelectDecide;

    /// <summary>The order marked in the dialog.</summary>
    public SortType SortType { get => _sortType.Value; set => _sortType.Value = value; }

    public string? SORT { get => _sort.Value; set => _sort.Value = value; }

    public string? SORT_NEW { get => _sort_new.Value; set => _sort_new.Value = value; }

    public string? SORT_BP_DESCEND { get => _sort_bp_descend.Value; set => _sort_bp_descend.Value = value; }

    public string? SORT_LEVEL_DESCEND { get => _sort_level_descend.Value; set => _sort_level_descend.Value = value; }

    public string? SORT_NAME { get => _sort_name.Value; set => _sort_name.Value = value; }

    public string? SORT_ELEMENT { get => _sort_element.Value; set => _sort_element.Value = value; }

    public string? SORT_RARITY_DESCEND { get => _sort_rarity_descend.Value; set => _sort_rarity_descend.Value = value; }

    /// <summary>
    /// Leaves SortType as it was, so going back reports no choice.
    /// </summary>
    [EventMethod]
    public void OnSelectBack() => SelectBack?.Invoke();

    [EventMethod]
    public void OnSelectGet() => Decide(SortType.Get);

    [EventMethod]
    public void OnSelectBP() => Decide(SortType.BP);

    [EventMethod]
    public void OnSelectLevel() => Decide(SortType.Level);

    [EventMethod]
    public void OnSelectName() => Decide(SortType.Name);

    [EventMethod]
    public void OnSelectElement() => Decide(SortType.Element);

    [EventMethod]
    public void OnSelectRarity() => Decide(SortType.Rarity);

    // The dialog marks the choice before it reports it, so a handler reading SortType sees the new order.
    private void Decide(SortType sortType)
    {
        SortType = sortType;
        SelectDecide?.Invoke(sortType);
    }
}
