/*
 * Carries the texts of the yes/no question and passes its two buttons to the handlers that
 * FormationStateUpgrade adds before opening and removes before closing.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>The question before a level-up try.</summary>
public class FormationUpgradeDialogContext : Context
{
    [PropertyName] public Property<string> FORMATION_TEXT9 { get; } = new("");
    [PropertyName] public Property<string> YES { get; } = new("");
    [PropertyName] public Property<string> NO { get; } = new("");

    public Action? SelectDecide;
    public Action? SelectBack;

    [EventMethod] public void OnDecide() => SelectDecide?.Invoke();

    [EventMethod] public void OnBack() => SelectBack?.Invoke();
}
