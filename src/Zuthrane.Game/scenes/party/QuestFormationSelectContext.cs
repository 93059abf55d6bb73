/*
 * Backs the formation dialog with its texts and rows, and forwards its commands to delegates that
 * the owner sets. A command whose delegate is null does nothing.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>The formation choice of the party edit: every formation of the game.</summary>
public class QuestFormationSelectContext : Context
{
    [PropertyName] public Property<string> PARTY_TEXT10 { get; } = new("");
    [PropertyName] public Property<string> FORMATION_TYPE_VANGUARD { get; } = new("");
    [PropertyName] public Property<string> FORMATION_TYPE_REARGUARD { get; } = new("");
    [PropertyName] public Collection<QuestFormationSelectFormationContext> Formations { get; } = new();

    public Action? SelectClose;
    public Action? SelectNext;
    public Action? SelectEdit;
    public Action? SelectBack;
    public Action<QuestFormationSelectFormationContext>? SelectFormation;

    [EventMethod] public void OnSelectClose() => SelectClose?.Invoke();

    [EventMethod] public void OnSelectNext() => SelectNext?.Invoke();

    [EventMethod] public void OnSelectEdit() => SelectEdit?.Invoke();

    [EventMethod] public void OnSelectBack() => SelectBack?.Invoke();

    /// <summary>
    /// Passes the row on without touching SelectedFormation or the row's IsSelected.
    /// </summary>
    [EventMethod] public void OnSelectFormation(QuestFormationSelectFormationContext item) => SelectFormation?.Invoke(item);

    /// <summary>
    /// A plain property that the view cannot bind to, so whoever handles the choice has to keep it
    /// in step with the rows' IsSelected flags.
    /// </summary>
    public QuestFormationSelectFormationContext? SelectedFormation { get; set; }
}
