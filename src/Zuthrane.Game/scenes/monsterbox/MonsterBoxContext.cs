/*
 * Carries the state of the bar around the box: its title, the current sort order with the texts
 * for the orders, and whether growth is on screen. Presses on back and sort are forwarded to
 * delegates, so leaving the screen or changing the order is decided by whoever assigned them. That
 * owner must also write the resulting state back here.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>The frame of the box: its title bar with the back and sort buttons.</summary>
public class MonsterBoxContext : Context
{
    [PropertyName("TitleText")] private readonly Property<string?> _titleText = new("");
    [PropertyName("IsGrowUI")] private readonly Property<bool> _isGrowUI = new();
    /// <summary>
    /// Holds the enum's zero value until the owner writes the order in force. Writing it only
    /// updates this holder; it neither reorders a list nor picks one of the texts below.
    /// </summary>
    [PropertyName("SortType")] private readonly Property<SortType> _sortType = new();
    /// <summary>
    /// The sort texts start empty and are not loaded here, so they must be filled in the player's
    /// language from outside.
    /// </summary>
    [PropertyName("SORT_NEW")] private readonly Property<string?> _sort_new = new("");
    [PropertyName("SORT_BP_DESCEND")] private readonly Property<string?> _sort_bp_descend = new("");
    [PropertyName("SORT_LEVEL_DESCEND")] private readonly Property<string?> _sort_level_descend = new("");
    [PropertyName("SORT_NAME")] private readonly Property<string?> _sort_name = new("");
    [PropertyName("SORT_ELEMENT")] private readonly Property<string?> _sort_element = new("");
    [PropertyName("SORT_RARITY_DESCEND")] private readonly Property<string?> _sort_rarity_descend = new("");

    public Action? OnSelectBackEvent;
    public Action? OnSelectSortEvent;

    public string? TitleText { get => _titleText.Value; set => _titleText.Value = value; }

    /// <summary>True while the growth screen is shown.</summary>
    public bool IsGrowUI { get => _isGrowUI.Value; set => _isGrowUI.Value = value; }

    /// <summary>The order in force, shown on the sort button.</summary>
    public SortType SortType { get => _sortType.Value; set => _sortType.Value = value; }

    public string? SORT_NEW { get => _sort_new.Value; set => _sort_new.Value = value; }

    public string? SORT_BP_DESCEND { get => _sort_bp_descend.Value; set => _sort_bp_descend.Value = value; }

    public string? SORT_LEVEL_DESCEND { get => _sort_level_descend.Value; set => _sort_level_descend.Value = value; }

    public string? SORT_NAME { get => _sort_name.Value; set => _sort_name.Value = value; }

    public string? SORT_ELEMENT { get => _sort_element.Value; set => _sort_element.Value = value; }

    public string? SORT_RARITY_DESCEND { get => _sort_rarity_descend.Value; set => _sort_rarity_descend.Value = value; }

    [EventMethod]
    public void OnSelectBack() => OnSelectBackEvent?.Invoke();

    /// <summary>
    /// Only reports the press. SortType stays as it was until the handler, or something it starts,
    /// assigns a new value.
    /// </summary>
    [EventMethod]
    public void OnSelectSort() => OnSelectSortEvent?.Invoke();
}
