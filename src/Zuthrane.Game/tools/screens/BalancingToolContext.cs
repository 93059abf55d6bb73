/*
 * Holds the bindable state of the balancing screens and passes their button events on to actions
 * that a screen assigns. A screen such as BPSimulationScreen fills the drop-downs it shows and
 * sets the actions it supports; the OnSelect methods then invoke them. SetProgress updates the bar
 * and its text together.
 */
using Zuthrane.Game.Framework.Utilities;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Tools.Screens;

/// <summary>
/// The view model of the balancing tools' screens: the typed battle count, the drop-downs, the buttons, the progress
/// window and what the last run wrote. Each screen binds the part it shows.
/// </summary>
public sealed class BalancingToolContext : Context
{
    [PropertyName] public Property<string> Heading { get; } = new("");

    /// <summary>
    /// Kept as the typed text; BPSimulationScreen hands it to its tool unparsed.
    /// </summary>
    [PropertyName] public Property<string> BattleCount { get; } = new("100");

    [PropertyName] public Property<string> Status { get; } = new("");

    [PropertyName] public Property<string> LogPath { get; } = new("");

    [PropertyName] public Property<float> Progress { get; } = new(0f);

    [PropertyName] public Property<string> ProgressText { get; } = new("");

    [PropertyName] public Property<bool> IsProgressShown { get; } = new(false);

    [PropertyName] public Property<bool> IsRunningShown { get; } = new(false);

    [PropertyName] public Property<ToolDropdownContext> BpType { get; } = new(new ToolDropdownContext());

    [PropertyName] public Property<ToolDropdownContext> MonsterCount { get; } = new(new ToolDropdownContext());

    [PropertyName] public Property<ToolDropdownContext> WaveCount { get; } = new(new ToolDropdownContext());

    public Action? Simulate { get; set; }

    public Action? SimulateSequence { get; set; }

    public Action? Adjust { get; set; }

    public Action? AdjustAll { get; set; }

    /// <summary>
    /// Receives a step, 1 for next and -1 for previous, not an index.
    /// </summary>
    public Action<int>? MoveDungeon { get; set; }

    public Action<int>? MoveQuest { get; set; }

    /// <summary>
    /// The view of BPSimulationScreen refers to this event by the text "SelectSimulate", so a
    /// rename here must be matched there.
    /// </summary>
    [EventMethod] public void OnSelectSimulate() => Simulate.SafeInvoke();

    [EventMethod] public void OnSelectSimulateSequence() => SimulateSequence.SafeInvoke();

    [EventMethod] public void OnSelectAdjust() => Adjust.SafeInvoke();

    [EventMethod] public void OnSelectAdjustAll() => AdjustAll.SafeInvoke();

    [EventMethod] public void OnSelectNextDungeon() => MoveDungeon.SafeInvoke(1);

    [EventMethod] public void OnSelectPreviousDungeon() => MoveDungeon.SafeInvoke(-1);

    [EventMethod] public void OnSelectNextQuest() => MoveQuest.SafeInvoke(1);

    [EventMethod] public void OnSelectPreviousQuest() => MoveQuest.SafeInvoke(-1);

    /// <summary>Shows <paramref name="percent"/> on the bar and its line ("45.00 %").</summary>
    public void SetProgress(float percent)
    {
        // Turns a percentage into a fraction: 45 gives 0.45. Only the bar is clamped, so 150 fills
        // it to 1 while the text reads "150.00 %".
        Progress.Value = Math.Clamp(percent / 100f, 0f, 1f);
        ProgressText.Value = percent.ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + " %";
    }
}
