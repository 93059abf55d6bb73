/*
 * Carries the state of the party edit screen between a view and the code that runs it. Values go
 * out through the properties and the two collections, and input comes back through the event
 * methods, which pass each tap to the delegate of the same name without the On prefix. A delegate
 * that nobody assigned makes its tap do nothing. The context decides nothing about parties,
 * sorting or paging; the one rule it enforces is the lower limit of the page count. Whoever
 * creates it has to fill the values and assign the delegates.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>The party edit screen: five places on a formation and one page of the monster box.</summary>
public class QuestPartyEditContext : Context
{
    /// <summary>
    /// Starts at 0 like any int, and is not checked against the number of entries in PartyMonsters.
    /// </summary>
    [PropertyName] public Property<int> SelectedMonsterViewIndex { get; } = new();
    [PropertyName] public Property<int> TotalBP { get; } = new();
    [PropertyName] public Property<ulong> SelectedFormationId { get; } = new();
    [PropertyName] public Property<string> FormationName { get; } = new("");
    [PropertyName] public Property<int> FormationLevel { get; } = new();
    [PropertyName] public Property<string> VanguardEffect { get; } = new("");
    [PropertyName] public Property<string> RearguardEffect { get; } = new("");
    [PropertyName] public Property<string> VanguardEffectText { get; } = new("");
    [PropertyName] public Property<string> RearguardEffectText { get; } = new("");
    /// <summary>
    /// The start value needs the full namespace, because inside this class the plain name SortType
    /// in an expression means this property and not the enum.
    /// </summary>
    [PropertyName] public Property<SortType> SortType { get; } = new(Zuthrane.Protocol.Models.SortType.Get);
    /// <summary>
    /// Starts at 0 while the page count starts at 1, and has no limits of its own; the code that
    /// turns pages must keep it in range.
    /// </summary>
    [PropertyName] public Property<int> PageNum { get; } = new();
    /// <summary>
    /// A plain int here, while the party select screen holds a PartyNumber, so a value passed
    /// between the two has to be converted.
    /// </summary>
    [PropertyName] public Property<int> CurrentPartyNumber { get; } = new();
    [PropertyName] public Property<bool> IsReady { get; } = new();
    [PropertyName] public Property<bool> IsMonsterFilled { get; } = new();
    [PropertyName] public Property<bool> FromPvp { get; } = new();
    /// <summary>
    /// This and the other upper-case properties are labels; they stay empty until the creator fills
    /// them, since no text is looked up here.
    /// </summary>
    [PropertyName] public Property<string> PARTY_TEXT2 { get; } = new("");
    [PropertyName] public Property<string> PARTY_TEXT7 { get; } = new("");
    [PropertyName] public Property<string> PARTY_TEXT8 { get; } = new("");
    [PropertyName] public Property<string> PARTY_TEXT9 { get; } = new("");
    [PropertyName] public Property<string> FORMATION_TYPE_VANGUARD { get; } = new("");
    [PropertyName] public Property<string> FORMATION_TYPE_REARGUARD { get; } = new("");
    [PropertyName] public Property<string> SORT { get; } = new("");
    [PropertyName] public Property<string> SORT_NEW { get; } = new("");
    [PropertyName] public Property<string> SORT_BP_DESCEND { get; } = new("");
    [PropertyName] public Property<string> SORT_LEVEL_DESCEND { get; } = new("");
    [PropertyName] public Property<string> SORT_NAME { get; } = new("");
    [PropertyName] public Property<string> SORT_ELEMENT { get; } = new("");
    [PropertyName] public Property<string> SORT_RARITY_DESCEND { get; } = new("");
    /// <summary>
    /// The property has no setter, so a new party is shown by changing the entries of this one
    /// collection, not by replacing it.
    /// </summary>
    [PropertyName] public Collection<QuestMonsterPlaceContext> PartyMonsters { get; } = new();
    [PropertyName] public Collection<QuestMonsterBoxListContentContext> Monsters { get; } = new();

    /// <summary>
    /// These are delegate fields, not events: outside code can assign them with =, which drops
    /// handlers added earlier, so use += and -= where several handlers share one.
    /// </summary>
    public Action? SelectBack;
    public Action? SelectSave;
    public Action? SelectEdit;
    public Action? SelectFormationChange;
    public Action? SelectNext;
    public Action? SelectPrev;
    public Action? SelectSort;
    public Action? SelectUpgrade;
    public Action? SelectRecommend;
    public Action? SelectRemoveTarget;
    public Action<QuestMonsterBoxListContentContext>? SelectMonster;
    public Action<QuestMonsterBoxListContentContext>? SelectMonsterDetail;
    /// <summary>
    /// Called only through this context's OnSelectMonsterView. An entry's own OnSelectMonsterView
    /// calls the entry's Selected instead, which reaches this delegate only if it is wired to do
    /// so.
    /// </summary>
    public Action<QuestMonsterPlaceContext>? SelectMonsterView;
    public Action<QuestMonsterPlaceContext>? SelectMonsterViewDetail;

    [EventMethod] public void OnSelectBack() => SelectBack?.Invoke();

    [EventMethod] public void OnSelectSave() => SelectSave?.Invoke();

    [EventMethod] public void OnSelectEdit() => SelectEdit?.Invoke();

    [EventMethod] public void OnSelectFormationChange() => SelectFormationChange?.Invoke();

    [EventMethod] public void OnSelectNext() => SelectNext?.Invoke();

    [EventMethod] public void OnSelectPrev() => SelectPrev?.Invoke();

    [EventMethod] public void OnSelectSort() => SelectSort?.Invoke();

    [EventMethod] public void OnSelectUpgrade() => SelectUpgrade?.Invoke();

    [EventMethod] public void OnSelectRecommend() => SelectRecommend?.Invoke();

    [EventMethod] public void OnSelectRemoveTarget() => SelectRemoveTarget?.Invoke();

    [EventMethod] public void OnSelectMonster(QuestMonsterBoxListContentContext item) => SelectMonster?.Invoke(item);

    [EventMethod] public void OnSelectMonsterDetail(QuestMonsterBoxListContentContext item) => SelectMonsterDetail?.Invoke(item);

    [EventMethod] public void OnSelectMonsterView(QuestMonsterPlaceContext item) => SelectMonsterView?.Invoke(item);

    [EventMethod] public void OnSelectMonsterViewDetail(QuestMonsterPlaceContext item) => SelectMonsterViewDetail?.Invoke(item);

    /// <summary>
    /// Private so that code goes through MaxPageNum, whose setter raises low values: 0 or -3
    /// becomes 1, and 7 stays 7. The start value of 1 keeps the same rule before the first set.
    /// </summary>
    [PropertyName("MaxPageNum")] private readonly Property<int> _maxPageNum = new(1);

    /// <summary>The last page; never below 1 on the screen.</summary>
    public int MaxPageNum { get => _maxPageNum.Value; set => _maxPageNum.Value = Math.Max(1, value); }
}
