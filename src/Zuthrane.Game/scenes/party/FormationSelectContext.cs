/*
 * Joins the list view to FormationStateSelect: the state fills the rows and title, and subscribes
 * to the two actions. Presses on Back or a row are passed on, and do nothing while no handler is
 * attached.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>The formation list: every formation with the player's level of it.</summary>
public class FormationSelectContext : Context
{
    [PropertyName] public Property<string> FORMATION_TEXT1 { get; } = new("");
    [PropertyName] public Collection<FormationSelectContentContext> Formations { get; } = new();

    public Action? SelectBack;
    public Action<FormationSelectContentContext>? SelectFormation;

    [EventMethod] public void OnSelectBack() => SelectBack?.Invoke();

    [EventMethod] public void OnSelectFormation(FormationSelectContentContext item) => SelectFormation?.Invoke(item);
}
