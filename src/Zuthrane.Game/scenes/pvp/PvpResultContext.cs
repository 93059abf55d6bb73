/*
 * Holds the bindable values of the match's result screen and turns its taps into changes. The
 * battle log shares the screen with the result: two of the taps only flip IsLogMode, while the
 * general click goes out through SelectClick to whoever set it. PvpStateBattle fills in IsWin
 * before it changes to the result state.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>The result screen: won or lost, both panels, the rate change, and the battle log on a page of its own.</summary>
public class PvpResultContext : Context
{
    [PropertyName] public Property<bool> IsWin { get; } = new();
    [PropertyName] public Property<string> ResultText { get; } = new("");
    [PropertyName] public Property<PvpPlayerContext> MyPlayer { get; } = new(new PvpPlayerContext());
    [PropertyName] public Property<PvpPlayerContext> OpponentPlayer { get; } = new(new PvpPlayerContext());
    [PropertyName] public Property<bool> IsMyPlayer { get; } = new();
    [PropertyName] public Property<int> RatingAmount { get; } = new();
    [PropertyName] public Property<int> Rating { get; } = new();
    [PropertyName] public Property<int> NextRating { get; } = new();
    [PropertyName] public Property<float> RatingRate { get; } = new();
    [PropertyName] public Property<string> PLAYER_RATE_TEXT { get; } = new("");
    [PropertyName] public Property<int> CrownColor { get; } = new();
    /// <summary>
    /// The number shown on screen, not the real change: PvpRateAnimation.Play overwrites such a
    /// property at each tween step and leaves it at zero, so read RateChange for the amount.
    /// </summary>
    [PropertyName] public Property<int> RateDiff { get; } = new();
    /// <summary>
    /// Play sets this kind of flag false at the start and true at the end; with an unchanged rate
    /// it is true at once.
    /// </summary>
    [PropertyName] public Property<bool> IsRateDiffAnimationFinished { get; } = new();
    [PropertyName] public Property<bool> IsLogMode { get; } = new();
    [PropertyName] public Collection<IContext> LogContents { get; } = new();
    [PropertyName] public Property<string> MyName { get; } = new("");
    [PropertyName] public Property<string> OpponentName { get; } = new("");
    [PropertyName] public Property<int> MyWinCount { get; } = new();
    [PropertyName] public Property<int> OpponentWinCount { get; } = new();
    [PropertyName] public Property<string> ShowLogText { get; } = new("");
    [PropertyName] public Property<string> ReturnResultText { get; } = new("");
    [PropertyName] public Property<string> ToPvpMainMenuText { get; } = new("");
    [PropertyName] public Property<bool> IsEnded { get; } = new();

    /// <summary>The rate change the server answered, kept while the shown one counts down.</summary>
    public int RateChange { get; set; }

    /// <summary>
    /// May stay null, in which case a click does nothing.
    /// </summary>
    public Action? SelectClick;

    [EventMethod] public void OnSelectClick() => SelectClick?.Invoke();

    [EventMethod] public void OnSelectLog() => IsLogMode.Value = true;

    [EventMethod] public void OnSelectResult() => IsLogMode.Value = false;
}
