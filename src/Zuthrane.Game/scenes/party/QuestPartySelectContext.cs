/*
 * Carries the party shown on the select screen, together with the values of a quest, and hands the
 * player's choices to whoever runs the screen. Each event method only invokes a delegate, so
 * choosing a party or starting changes nothing here by itself. The handler is expected to write
 * the new party number, totals, formation texts and monsters back into the properties.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>The party select screen: three pages of quest parties and the quest about to start.</summary>
public class QuestPartySelectContext : Context
{
    /// <summary>
    /// Starts false and is independent of Monsters: adding entries does not set it.
    /// </summary>
    [PropertyName] public Property<bool> PartyExist { get; } = new();
    /// <summary>
    /// The start value is given explicitly, so the first page does not depend on which enum member
    /// has the value 0.
    /// </summary>
    [PropertyName] public Property<PartyNumber> CurrentPartyNumber { get; } = new(PartyNumber.One);
    [PropertyName] public Property<int> TotalBP { get; } = new();
    [PropertyName] public Property<string> FormationName { get; } = new("");
    [PropertyName] public Property<int> FormationLevel { get; } = new();
    [PropertyName] public Property<string> VanguardEffect { get; } = new("");
    [PropertyName] public Property<string> RearguardEffect { get; } = new("");
    [PropertyName] public Property<string> VanguardEffectText { get; } = new("");
    [PropertyName] public Property<string> RearguardEffectText { get; } = new("");
    [PropertyName] public Property<bool> IsPartyEditActive { get; } = new();
    [PropertyName] public Property<bool> FromQuest { get; } = new();
    [PropertyName] public Property<string> Name { get; } = new("");
    [PropertyName] public Property<int> DifficultyLevel { get; } = new();
    [PropertyName] public Property<string> AssetPath { get; } = new("");
    [PropertyName] public Property<int> NeedEnergy { get; } = new();
    [PropertyName] public Property<bool> IsLimitedTime { get; } = new();
    [PropertyName] public Property<string> QUEST_TEXT3 { get; } = new("");
    [PropertyName] public Property<string> QUEST_TEXT4 { get; } = new("");
    [PropertyName] public Property<string> QUEST_TEXT5 { get; } = new("");
    [PropertyName] public Property<int> Exp { get; } = new();
    [PropertyName] public Property<string> PARTY_TEXT1 { get; } = new("");
    [PropertyName] public Property<string> PARTY_TEXT2 { get; } = new("");
    [PropertyName] public Property<string> PARTY_TEXT3 { get; } = new("");
    [PropertyName] public Property<string> PARTY_TEXT4 { get; } = new("");
    [PropertyName] public Property<string> PARTY_TEXT5 { get; } = new("");
    [PropertyName] public Property<string> PARTY_TEXT11 { get; } = new("");
    [PropertyName] public Property<string> FORMATION_TYPE_VANGUARD { get; } = new("");
    [PropertyName] public Property<string> FORMATION_TYPE_REARGUARD { get; } = new("");
    /// <summary>
    /// This context has no handler for a tap on a place. Such a tap ends at the entry's own
    /// Selected delegate, which has to be set on each entry that should react.
    /// </summary>
    [PropertyName] public Collection<QuestMonsterPlaceContext> Monsters { get; } = new();

    public Action? SelectBack;
    public Action? SelectEdit;
    /// <summary>
    /// One delegate per party page, without an argument; the handler knows the page from which
    /// delegate was called, and has to update CurrentPartyNumber itself.
    /// </summary>
    public Action? SelectPartyOne;
    public Action? SelectPartyTwo;
    public Action? SelectPartyThree;
    public Action? SelectMainMenu;
    public Action? SelectFormation;
    public Action? SelectMonsterBox;

    [EventMethod] public void OnSelectBack() => SelectBack?.Invoke();

    [EventMethod] public void OnSelectEdit() => SelectEdit?.Invoke();

    [EventMethod] public void OnSelectPartyOne() => SelectPartyOne?.Invoke();

    [EventMethod] public void OnSelectPartyTwo() => SelectPartyTwo?.Invoke();

    [EventMethod] public void OnSelectPartyThree() => SelectPartyThree?.Invoke();

    [EventMethod] public void OnSelectMainMenu() => SelectMainMenu?.Invoke();

    [EventMethod] public void OnSelectFormation() => SelectFormation?.Invoke();

    [EventMethod] public void OnSelectMonsterBox() => SelectMonsterBox?.Invoke();

    /// <summary>The start button.</summary>
    public Action? SelectNext;

    /// <summary>
    /// The names differ here: the view raises OnSelectOK, but the handler has to be attached to
    /// SelectNext.
    /// </summary>
    [EventMethod] public void OnSelectOK() => SelectNext?.Invoke();
}
