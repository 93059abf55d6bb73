/*
 * Carries the two texts of the failure dialog and passes its OK button to SelectDecide, for which
 * FormationStateUpgrade waits.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>What a failed try shows.</summary>
public class FormationUpgradeFailedDialogContext : Context
{
    [PropertyName] public Property<string> FORMATION_TEXT10 { get; } = new("");
    [PropertyName] public Property<string> FORMATION_TEXT12 { get; } = new("");

    public Action? SelectDecide;

    [EventMethod] public void OnDecide() => SelectDecide?.Invoke();
}
