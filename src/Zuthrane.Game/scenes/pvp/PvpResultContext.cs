using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>The result screen: won or lost, and the rate before and after with its change.</summary>
public class PvpResultContext : Context
{
    [PropertyName] public Property<bool> IsWin { get; } = new();
    [PropertyName] public Property<string> ResultText { get; } = new("");
    [PropertyName] public Property<string> PLAYER_RATE_TEXT { get; } = new("");
    [PropertyName] public Property<int> CrownColor { get; } = new();
    [PropertyName] public Property<int> RateDiff { get; } = new();
    [PropertyName] public Property<bool> IsRateDiffAnimationFinished { get; } = new();
    [PropertyName] public Property<string> MyName { get; } = new("");
    [PropertyName] public Property<string> OpponentName { get; } = new("");
    [PropertyName] public Property<int> MyWinCount { get; } = new();
    [PropertyName] public Property<int> OpponentWinCount { get; } = new();
    [PropertyName] public Property<string> ReturnResultText { get; } = new("");
    [PropertyName] public Property<bool> IsEnded { get; } = new();

    public Action? SelectClick;

    [EventMethod] public void OnSelectClick() => SelectClick?.Invoke();
}
