using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>
/// The battle screen over the field: both panels, the team turns left, the party footer with its switch choice,
/// the log panel, auto and manual advance, and the start's failure with its retry and its way back to the lobby.
/// </summary>
public class PvpMenuContext : Context
{
    public PvpPlayerContext MyPlayer => MyPlayerPanel.Value!;
    public PvpPlayerContext OpponentPlayer => OpponentPlayerPanel.Value!;

    [PropertyName("MyPlayer")] public Property<PvpPlayerContext> MyPlayerPanel { get; } = new(new PvpPlayerContext());
    [PropertyName("OpponentPlayer")] public Property<PvpPlayerContext> OpponentPlayerPanel { get; } = new(new PvpPlayerContext());
    [PropertyName] public Property<string> MyName { get; } = new("");
    [PropertyName] public Property<string> OpponentName { get; } = new("");
    [PropertyName] public Property<ulong> Timer { get; } = new();
    [PropertyName] public Property<string> TurnLabel { get; } = new("");
    [PropertyName] public Property<int> LimitTurn { get; } = new();
    [PropertyName] public Property<int> RemainingTurn { get; } = new();
    [PropertyName] public Property<bool> IsChangeParty { get; } = new();
    [PropertyName] public Property<int> ChangePartyNumber { get; } = new();
    [PropertyName] public Property<bool> IsLogMode { get; } = new();
    [PropertyName] public Property<bool> IsAuto { get; } = new(true);
    [PropertyName] public Property<bool> IsSkip { get; } = new();
    [PropertyName] public Property<bool> IsClick { get; } = new();
    [PropertyName] public Property<string> LastEvent { get; } = new("");
    [PropertyName] public Property<bool> IsStartFailed { get; } = new();
    [PropertyName] public Property<string> StartFailedText { get; } = new("");
    [PropertyName] public Property<string> RetryText { get; } = new("");
    [PropertyName] public Property<string> ToLobbyText { get; } = new("");

    /// <summary>The footer's three places; the party now fighting sits in the centre.</summary>
    [PropertyName] public Property<PvpPartyContext> LeftParty { get; } = new(new PvpPartyContext());
    [PropertyName] public Property<PvpPartyContext> CenterParty { get; } = new(new PvpPartyContext());
    [PropertyName] public Property<PvpPartyContext> RightParty { get; } = new(new PvpPartyContext());

    /// <summary>The player's parties in fighting order.</summary>
    [PropertyName] public Collection<PvpPartyContext> Partys { get; } = new();

    /// <summary>The battle log, newest first.</summary>
    [PropertyName] public Collection<IContext> LogContents { get; } = new();

    public Action? SelectAuto;
    public Action? SelectSkip;
    public Action? SelectLog;
    public Action<PvpPartyContext>? SelectParty;
    public Action? SelectRetry;
    public Action? SelectToLobby;

    /// <summary>Chooses a party for the next switch, or takes the choice back when it was chosen already.</summary>
    public void ChangeParty(PvpPartyContext party)
    {
        foreach (var other in Partys)
        {
            if (!ReferenceEquals(other, party))
            {
                other.IsSelected.Value = false;
            }
        }

        if (party.IsSelected.Value)
        {
            party.IsSelected.Value = false;
            IsChangeParty.Value = false;
            ChangePartyNumber.Value = 0;
        }
        else
        {
            party.IsSelected.Value = true;
            IsChangeParty.Value = true;
            ChangePartyNumber.Value = party.PartyNumber.Value;
        }

        SelectParty?.Invoke(party);
    }

    /// <summary>Puts each party in its footer place.</summary>
    public void PlaceFooter()
    {
        LeftParty.Value = At(PvpPartyContext.AnchorLeft);
        CenterParty.Value = At(PvpPartyContext.AnchorCenter);
        RightParty.Value = At(PvpPartyContext.AnchorRight);
    }

    // An empty place shows nothing; it is a context of its own so that its view always has one.
    private PvpPartyContext At(int anchor) => Partys.FirstOrDefault(p => p.Anchor.Value == anchor) ?? new PvpPartyContext();

    public PvpPartyContext? GetParty(int partyNumber) => Partys.FirstOrDefault(p => p.PartyNumber.Value == partyNumber);

    [EventMethod] public void OnSelectAuto() => SelectAuto?.Invoke();

    [EventMethod] public void OnSelectSkip() => SelectSkip?.Invoke();

    [EventMethod] public void OnSelectLog() => SelectLog?.Invoke();

    [EventMethod] public void OnSelectClick() => IsClick.Value = true;

    [EventMethod] public void OnSelectPartyOne() => Choose(1);

    [EventMethod] public void OnSelectPartyTwo() => Choose(2);

    [EventMethod] public void OnSelectPartyThree() => Choose(3);

    [EventMethod] public void OnSelectRetry() => SelectRetry?.Invoke();

    [EventMethod] public void OnSelectToLobby() => SelectToLobby?.Invoke();

    private void Choose(int partyNumber)
    {
        if (GetParty(partyNumber) is { } party)
        {
            ChangeParty(party);
        }
    }
}
