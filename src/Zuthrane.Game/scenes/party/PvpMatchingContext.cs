/*
 * Holds the texts and flags that the PvP matching screen binds to, and forwards its cancel command
 * to whoever set SelectCancel.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>The matching screen: searching, then the opponent found; cancel until the battle loads.</summary>
public class PvpMatchingContext : Context
{
    /// <summary>
    /// Starts true while IsMatched starts false, so a new context opens in the searching state.
    /// Nothing here links the two; the code that sets one must clear the other.
    /// </summary>
    [PropertyName] public Property<bool> IsSearching { get; } = new(true);
    [PropertyName] public Property<bool> IsMatched { get; } = new();
    [PropertyName] public Property<string> OpponentName { get; } = new("");
    [PropertyName] public Property<int> OpponentRate { get; } = new();
    [PropertyName] public Property<int> OpponentCrownColor { get; } = new();
    [PropertyName] public Property<string> SearchingText { get; } = new("");
    [PropertyName] public Property<string> MatchedText { get; } = new("");
    [PropertyName] public Property<string> CancelText { get; } = new("");

    public Action? SelectCancel;

    [EventMethod] public void OnSelectCancel() => SelectCancel?.Invoke();
}
