/*
 * Carries one row of the formation list from FormationStateSelect to the bound view, and the row's
 * press back again. The bindable properties are for display, while the plain models let the state
 * decide what a press may open.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>One formation of the formation list, with the price and chance of its next level.</summary>
public class FormationSelectContentContext : Context
{
    [PropertyName] public Property<FormationModel?> FormationModel { get; } = new(null);
    [PropertyName] public Property<int> Level { get; } = new();
    [PropertyName] public Property<string> Name { get; } = new("");
    [PropertyName] public Property<string> VanguardEffect { get; } = new("");
    [PropertyName] public Property<string> RearguardEffect { get; } = new("");
    [PropertyName] public Property<int> Gold { get; } = new();
    [PropertyName] public Property<int> SuccessRate { get; } = new();
    [PropertyName] public Property<bool> IsLevelMax { get; } = new();

    /// <summary>
    /// FormationStateSelect points this at the list context's OnSelectFormation, so a press on a
    /// row reaches the state through the list.
    /// </summary>
    public Action<FormationSelectContentContext>? Selected;

    [EventMethod] public void OnSelectFormation() => Selected?.Invoke(this);

    /// <summary>
    /// Null when the player has no record of this formation; such a row is shown as level 1 but
    /// doesn't open.
    /// </summary>
    public UserFormationModel? UserFormationModel { get; set; }

    public FormationLevelModel? FormationLevelModel { get; set; }

    public FormationLevelModel? NextFormationLevelModel { get; set; }
}
