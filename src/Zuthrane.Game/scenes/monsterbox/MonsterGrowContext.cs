/*
 * Holds the state of a material picking screen and turns the view's taps into list changes and
 * callbacks. A material tap goes through OnSelectMaterial, which toggles the cell, checks the
 * limits, updates SelectedDatas and CanGrow, then raises OnSelectMaterialEvent; the other event
 * methods only forward to their delegate. The picks live in SelectedDatas, apart from the cells in
 * Materials, so refilling the cells leaves the picks alone. The three max flags must be set before
 * taps arrive, since they decide which picks are refused.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Rules;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>The growth screen's material list; the chosen materials survive paging and sorting.</summary>
public class MonsterGrowContext : Context
{
    public const string OpenEventName = "Open";
    public const string CloseEventName = "Close";
    public const string PrevEventName = "SelectPrev";
    public const string NextEventName = "SelectNext";

    /// <summary>
    /// Created once and handed out by Materials, so a page changes by changing its contents. New
    /// cells do not take their mark from SelectedDatas by themselves; whoever fills the collection
    /// can ask IsSelected for each one.
    /// </summary>
    [PropertyName("Materials")] private readonly Collection<MonsterMaterialContext> _materials = new();
    [PropertyName("PageNum")] private readonly Property<int> _pageNum = new(1);
    [PropertyName("PageMax")] private readonly Property<int> _pageMax = new(1);
    [PropertyName("CanGrow")] private readonly Property<bool> _canGrow = new();
    [PropertyName("IsNoting")] private readonly Property<bool> _isNoting = new();
    [PropertyName("UsePerformanceFilter")] private readonly Property<bool> _usePerformanceFilter = new();
    [PropertyName("IsAddMaterial")] private readonly Property<bool> _isAddMaterial = new();
    [PropertyName("IsLevelMax")] private readonly Property<bool> _isLevelMax = new();
    [PropertyName("IsSkillLevelMax")] private readonly Property<bool> _isSkillLevelMax = new();
    [PropertyName("IsLimitOverMax")] private readonly Property<bool> _isLimitOverMax = new();
    [PropertyName("SortType")] private readonly Property<SortType> _sortType = new();
    [PropertyName("IsExistSkillLevelContent")] private readonly Property<bool> _isExistSkillLevelContent = new();
    [PropertyName("IsExistSameMonsterContent")] private readonly Property<bool> _isExistSameMonsterContent = new();
    [PropertyName("MONSTERBOX_TEXT3")] private readonly Property<string?> _monsterbox_text3 = new("");
    [PropertyName("MONSTERBOX_TEXT4")] private readonly Property<string?> _monsterbox_text4 = new("");
    [PropertyName("MONSTERBOX_TEXT5")] private readonly Property<string?> _monsterbox_text5 = new("");
    [PropertyName("MONSTERBOX_TEXT6")] private readonly Property<string?> _monsterbox_text6 = new("");
    [PropertyName("SORT_NEW")] private readonly Property<string?> _sort_new = new("");
    [PropertyName("SORT_BP_DESCEND")] private readonly Property<string?> _sort_bp_descend = new("");
    [PropertyName("SORT_LEVEL_DESCEND")] private readonly Property<string?> _sort_level_descend = new("");
    [PropertyName("SORT_NAME")] private readonly Property<string?> _sort_name = new("");
    [PropertyName("SORT_ELEMENT")] private readonly Property<string?> _sort_element = new("");
    [PropertyName("SORT_RARITY_DESCEND")] private readonly Property<string?> _sort_rarity_descend = new("");

    /// <summary>
    /// These are plain delegate fields, so assigning with = replaces an earlier handler. While one
    /// is null its tap notifies nobody, though a material tap still changes the picks.
    /// </summary>
    public Action<MonsterMaterialContext>? OnSelectMaterialEvent;
    public Action? OnSelectGrowDecideEvent;
    public Action? OnSelectPrevEvent;
    public Action? OnSelectNextEvent;
    public Action? OnSelectBackEvent;
    public Action? OnSelectSortEvent;

    public Collection<MonsterMaterialContext> Materials => _materials;

    /// <summary>
    /// A value of 0 or -3 is stored as 1. Nothing here compares it with PageMax, so stopping or
    /// wrapping at the last page is up to the caller.
    /// </summary>
    public int PageNum { get => _pageNum.Value; set => _pageNum.Value = Math.Max(1, value); }

    /// <summary>
    /// A page count of 0, as an empty list would give, is stored as 1.
    /// </summary>
    public int PageMax { get => _pageMax.Value; set => _pageMax.Value = Math.Max(1, value); }

    public bool CanGrow { get => _canGrow.Value; set => _canGrow.Value = value; }

    public bool IsNoting { get => _isNoting.Value; set => _isNoting.Value = value; }

    public bool UsePerformanceFilter { get => _usePerformanceFilter.Value; set => _usePerformanceFilter.Value = value; }

    public bool IsAddMaterial { get => _isAddMaterial.Value; set => _isAddMaterial.Value = value; }

    public bool IsLevelMax { get => _isLevelMax.Value; set => _isLevelMax.Value = value; }

    public bool IsSkillLevelMax { get => _isSkillLevelMax.Value; set => _isSkillLevelMax.Value = value; }

    public bool IsLimitOverMax { get => _isLimitOverMax.Value; set => _isLimitOverMax.Value = value; }

    public SortType SortType { get => _sortType.Value; set => _sortType.Value = value; }

    public bool IsExistSkillLevelContent { get => _isExistSkillLevelContent.Value; set => _isExistSkillLevelContent.Value = value; }

    public bool IsExistSameMonsterContent { get => _isExistSameMonsterContent.Value; set => _isExistSameMonsterContent.Value = value; }

    public string? MONSTERBOX_TEXT3 { get => _monsterbox_text3.Value; set => _monsterbox_text3.Value = value; }

    public string? MONSTERBOX_TEXT4 { get => _monsterbox_text4.Value; set => _monsterbox_text4.Value = value; }

    public string? MONSTERBOX_TEXT5 { get => _monsterbox_text5.Value; set => _monsterbox_text5.Value = value; }

    public string? MONSTERBOX_TEXT6 { get => _monsterbox_text6.Value; set => _monsterbox_text6.Value = value; }

    public string? SORT_NEW { get => _sort_new.Value; set => _sort_new.Value = value; }

    public string? SORT_BP_DESCEND { get => _sort_bp_descend.Value; set => _sort_bp_descend.Value = value; }

    public string? SORT_LEVEL_DESCEND { get => _sort_level_descend.Value; set => _sort_level_descend.Value = value; }

    public string? SORT_NAME { get => _sort_name.Value; set => _sort_name.Value = value; }

    public string? SORT_ELEMENT { get => _sort_element.Value; set => _sort_element.Value = value; }

    public string? SORT_RARITY_DESCEND { get => _sort_rarity_descend.Value; set => _sort_rarity_descend.Value = value; }

    /// <summary>
    /// When the toggled mark already agrees with the list, for example when an unmarked cell is in
    /// fact among the picks, neither branch runs and the tap only brings the mark into line.
    /// </summary>
    [EventMethod]
    public void OnSelectMaterial(MonsterMaterialContext cell)
    {
        cell.IsSelected = !cell.IsSelected;
        if (cell.IsSelected && !IsSelected(cell.UserMonsterId))
        {
            // Set before the refusal test, so handlers see true for a refused pick too;
            // cell.IsSelected tells them whether it was taken.
            IsAddMaterial = true;
            // With the level at its maximum but the skill level not, a cell with IsSameMonsterId
            // is accepted and any other is refused; with all three at their maximum both are
            // refused. The count is tested before adding, so the list can reach MaxMaterials but a
            // tap cannot push it further.
            var refused = (IsLevelMax && IsSkillLevelMax && IsLimitOverMax) || (IsLevelMax && !cell.IsSameMonsterId)
                          || SelectedDatas.Count >= MonsterGrowth.MaxMaterials;
            if (refused)
            {
                // Undoes the toggle, so the cell does not look chosen while missing from
                // SelectedDatas.
                cell.IsSelected = false;
            }
            else
            {
                // The cell needs both Monster and UserMonster by now, because the id lookups read
                // through them without a null check.
                SelectedDatas.Add(new SelectedData(cell.Monster!, cell.UserMonster!));
            }
        }
        else if (!cell.IsSelected && IsSelected(cell.UserMonsterId))
        {
            IsAddMaterial = false;
            // Matched by id and not by cell, since the pick may have been made through a different
            // cell object.
            SelectedDatas.RemoveAll(d => d.userMonster.id == cell.UserMonsterId);
        }

        // Recomputed only here, so code that changes SelectedDatas directly must also set CanGrow.
        CanGrow = SelectedDatas.Count > 0;
        OnSelectMaterialEvent?.Invoke(cell);
    }

    [EventMethod]
    public void OnSelectGrow() => OnSelectGrowDecideEvent?.Invoke();

    /// <summary>
    /// PageNum and Materials stay as they are; the page turns only through what the handler does.
    /// </summary>
    [EventMethod]
    public void OnSelectPrev() => OnSelectPrevEvent?.Invoke();

    [EventMethod]
    public void OnSelectNext() => OnSelectNextEvent?.Invoke();

    [EventMethod]
    public void OnSelectBack() => OnSelectBackEvent?.Invoke();

    [EventMethod]
    public void OnSelectSort() => OnSelectSortEvent?.Invoke();

    /// <summary>The chosen materials in the order chosen.</summary>
    public List<SelectedData> SelectedDatas { get; } = new();

    /// <summary>
    /// Builds a new array on each call, in the same order as GetSelectedMonsterIds, so equal
    /// indexes describe the same pick.
    /// </summary>
    public long[] GetSelectedUserMonsterIds() => SelectedDatas.Select(d => d.userMonster.id).ToArray();

    /// <summary>
    /// Ids can repeat here when two owned monsters are of the same kind.
    /// </summary>
    public int[] GetSelectedMonsterIds() => SelectedDatas.Select(d => d.monster.id).ToArray();

    public bool IsSelected(long userMonsterId) => SelectedDatas.Exists(d => d.userMonster.id == userMonsterId);
}
