using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>
/// The battle menu: both panels, the team turns left, the footer's three parties with the switch buttons, and the
/// start's failure with its retry and its way back to the lobby.
/// </summary>
public class PvpMenuContext : Context
{
    public PvpPlayerContext MyPlayer { get; } = new() { };
    public PvpPlayerContext OpponentPlayer { get; } = new();

    [PropertyName] public Property<string> MyName { get; } = new("");
    [PropertyName] public Property<int> MyWinCount { get; } = new();
    [PropertyName] public Property<int> MyPartyNumber { get; } = new();
    [PropertyName] public Property<string> OpponentName { get; } = new("");
    [PropertyName] public Property<int> OpponentWinCount { get; } = new();
    [PropertyName] public Property<int> OpponentPartyNumber { get; } = new();
    [PropertyName] public Property<int> LimitTurn { get; } = new();
    [PropertyName] public Property<int> RemainingTurn { get; } = new();
    [PropertyName] public Property<string> MyField { get; } = new("");
    [PropertyName] public Property<string> OpponentField { get; } = new("");
    [PropertyName] public Property<bool> IsChangeParty { get; } = new();
    [PropertyName] public Property<int> ChangePartyNumber { get; } = new();
    [PropertyName] public Property<bool> IsPartyOneAllDead { get; } = new();
    [PropertyName] public Property<bool> IsPartyTwoAllDead { get; } = new();
    [PropertyName] public Property<bool> IsPartyThreeAllDead { get; } = new();
    [PropertyName] public Property<string> LastEvent { get; } = new("");
    [PropertyName] public Property<bool> IsStartFailed { get; } = new();
    [PropertyName] public Property<string> StartFailedText { get; } = new("");
    [PropertyName] public Property<string> RetryText { get; } = new("");
    [PropertyName] public Property<string> ToLobbyText { get; } = new("");

    /// <summary>The battle log, newest first.</summary>
    public List<string> LogContents { get; } = [];

    public Action<int>? SelectParty;
    public Action? SelectRetry;
    public Action? SelectToLobby;

    [EventMethod] public void OnSelectPartyOne() => SelectParty?.Invoke(1);

    [EventMethod] public void OnSelectPartyTwo() => SelectParty?.Invoke(2);

    [EventMethod] public void OnSelectPartyThree() => SelectParty?.Invoke(3);

    [EventMethod] public void OnSelectRetry() => SelectRetry?.Invoke();

    [EventMethod] public void OnSelectToLobby() => SelectToLobby?.Invoke();
}
