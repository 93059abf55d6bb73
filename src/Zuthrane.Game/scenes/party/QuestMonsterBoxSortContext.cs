/*
 * Turns the sort dialog's buttons into a SortType value. Each order has its own handler because
 * the buttons send commands without an argument, and these handlers all go through Decide, which
 * stores the order and then reports it. Sorting itself does not happen here.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>The sort dialog of the party edit: six orders the server sorts the box pages by.</summary>
public class QuestMonsterBoxSortContext : Context
{
    /// <summary>
    /// The enum needs its full name in this class, because the plain name SortType finds this
    /// property first. Get is the order held before any choice.
    /// </summary>
    [PropertyName] public Property<SortType> SortType { get; } = new(Zuthrane.Protocol.Models.SortType.Get);
    [PropertyName] public Property<string> SORT { get; } = new("");
    [PropertyName] public Property<string> SORT_NEW { get; } = new("");
    [PropertyName] public Property<string> SORT_BP_DESCEND { get; } = new("");
    [PropertyName] public Property<string> SORT_LEVEL_DESCEND { get; } = new("");
    [PropertyName] public Property<string> SORT_NAME { get; } = new("");
    [PropertyName] public Property<string> SORT_ELEMENT { get; } = new("");
    [PropertyName] public Property<string> SORT_RARITY_DESCEND { get; } = new("");

    public Action<SortType>? SelectDecide;
    public Action? SelectBack;

    [EventMethod] public void OnSelectGet() => Decide(Zuthrane.Protocol.Models.SortType.Get);

    [EventMethod] public void OnSelectBP() => Decide(Zuthrane.Protocol.Models.SortType.BP);

    [EventMethod] public void OnSelectLevel() => Decide(Zuthrane.Protocol.Models.SortType.Level);

    [EventMethod] public void OnSelectName() => Decide(Zuthrane.Protocol.Models.SortType.Name);

    [EventMethod] public void OnSelectElement() => Decide(Zuthrane.Protocol.Models.SortType.Element);

    [EventMethod] public void OnSelectRarity() => Decide(Zuthrane.Protocol.Models.SortType.Rarity);

    /// <summary>
    /// Leaves SortType as it was, so backing out keeps the last chosen order.
    /// </summary>
    [EventMethod] public void OnSelectBack() => SelectBack?.Invoke();

    /// <summary>The dialog shows the choice even when nobody listens.</summary>
    private void Decide(SortType type)
    {
        // Set before the callback, so a handler that reads the property already sees the new
        // order: after a tap on BP, both it and the argument are BP.
        SortType.Value = type;
        SelectDecide?.Invoke(type);
    }
}
