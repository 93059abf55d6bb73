/*
 * Holds the bindable values and button callbacks of the formation upgrade screen. The view finds
 * the properties by name, for example the Before and After pairs on its two cards, and its buttons
 * reach the OnSelect methods, which pass the tap on to the delegate of the matching name.
 * FormationStateUpgrade borrows the context after a successful try: it sets IsSuccess and
 * SelectDecide, waits for the tap and clears IsSuccess again.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>One formation's current and next level side by side, with the price and chance of the try.</summary>
public class FormationUpgradeContext : Context
{
    [PropertyName] public Property<FormationModel?> Formation { get; } = new(null);
    [PropertyName] public Property<string> Name { get; } = new("");
    [PropertyName] public Property<int> BeforeLevel { get; } = new();
    [PropertyName] public Property<int> AfterLevel { get; } = new();
    [PropertyName] public Property<int> BeforeVanguardEffect { get; } = new();
    [PropertyName] public Property<int> AfterVanguardEffect { get; } = new();
    [PropertyName] public Property<int> BeforeRearguardEffect { get; } = new();
    [PropertyName] public Property<int> AfterRearguardEffect { get; } = new();
    [PropertyName] public Property<int> Gold { get; } = new();
    /// <summary>
    /// A whole percent: the view prints 75 as "75%" without scaling it.
    /// </summary>
    [PropertyName] public Property<int> SuccessRate { get; } = new();
    /// <summary>
    /// While this is false the view shows the FORMATION_TEXT8 line.
    /// </summary>
    [PropertyName] public Property<bool> CanUpgrade { get; } = new();
    [PropertyName] public Property<bool> IsSuccess { get; } = new();
    [PropertyName] public Property<string> VanguardEffectText { get; } = new("");
    [PropertyName] public Property<string> RearguardEffectText { get; } = new("");
    [PropertyName] public Property<string> FORMATION_TEXT2 { get; } = new("");
    [PropertyName] public Property<string> FORMATION_TEXT3 { get; } = new("");
    [PropertyName] public Property<string> FORMATION_TEXT4 { get; } = new("");
    [PropertyName] public Property<string> FORMATION_TEXT5 { get; } = new("");
    [PropertyName] public Property<string> FORMATION_TEXT6 { get; } = new("");
    [PropertyName] public Property<string> FORMATION_TEXT7 { get; } = new("");
    [PropertyName] public Property<string> FORMATION_TEXT8 { get; } = new("");
    [PropertyName] public Property<string> FORMATION_TEXT11 { get; } = new("");

    /// <summary>
    /// These are plain delegate fields and not events, so an owner may replace a handler with =;
    /// with none set, a tap does nothing.
    /// </summary>
    public Action? SelectBack;
    public Action? SelectUpgrade;
    public Action? SelectDecide;

    [EventMethod] public void OnSelectBack() => SelectBack?.Invoke();

    [EventMethod] public void OnSelectUpgrade() => SelectUpgrade?.Invoke();

    [EventMethod] public void OnSelectDecide() => SelectDecide?.Invoke();

    public UserFormationModel? UserFormationModel { get; set; }
}
