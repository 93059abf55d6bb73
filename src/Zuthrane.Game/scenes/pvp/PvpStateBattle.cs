using System.Globalization;
using Zuthrane.Game.Api;
using Zuthrane.Game.Framework.States;
using static Zuthrane.Game.Scenes.Quest.QuestTexts;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>
/// Plays the relay a few steps a frame and keeps the menu up to date: panels, wins, team turns left, beaten parties.
/// The player's switch is recorded and enters at the next start of a team turn. The battle presentation is skipped:
/// each step's results are drained as soon as the step has run.
/// </summary>
public class PvpStateBattle(PvpStateManager owner) : StateBase<PvpStateManager>(owner)
{
    private int _eventsShown;

    public override void OnEnter(object? argument)
    {
        _eventsShown = 0;
        var menu = Owner.PvpMenuContext;
        menu.SelectParty = OnSelectParty;
        menu.LogContents.Insert(0, "BATTLE START");
        Refresh();
    }

    public override void OnExit() => Owner.PvpMenuContext.SelectParty = null;

    private void OnSelectParty(int number)
    {
        var menu = Owner.PvpMenuContext;
        menu.IsChangeParty.Value = true;
        menu.ChangePartyNumber.Value = number;
        Owner.Relay?.RequestSwitch(number);
        menu.LogContents.Insert(0, string.Format(CultureInfo.InvariantCulture, Text("PVP_INGAME_TEXT2"), number));
    }

    public override void OnUpdate()
    {
        var relay = Owner.Relay;
        if (relay is null)
        {
            return;
        }

        for (var i = 0; i < Owner.StepsPerFrame && relay.Step(); i++)
        {
        }

        Refresh();
        if (relay.IsOver)
        {
            Owner.PvpMenuContext.LogContents.Insert(0, "BATTLE END");
            Owner.PvpResultContext.IsWin.Value = relay.IsWin;
            Owner.ChangeState(PvpStateType.Result, null);
        }
    }

    private void Refresh()
    {
        var relay = Owner.Relay!;
        var menu = Owner.PvpMenuContext;
        for (; _eventsShown < relay.Events.Count; _eventsShown++)
        {
            var e = relay.Events[_eventsShown];
            if (e.StartsWith("switch:", StringComparison.Ordinal) || e.StartsWith("refused:", StringComparison.Ordinal))
            {
                menu.IsChangeParty.Value = false;
            }
            else if (e.StartsWith("beaten:", StringComparison.Ordinal))
            {
                var winner = e.StartsWith("beaten:player:", StringComparison.Ordinal) ? menu.OpponentPlayer : menu.MyPlayer;
                menu.LogContents.Insert(0, string.Format(CultureInfo.InvariantCulture, Text("PVP_INGAME_TEXT3"), winner.Name.Value, winner.WinCount.Value + 1));
            }
        }

        menu.LastEvent.Value = menu.LogContents.FirstOrDefault() ?? "";
        menu.MyPlayer.WinCount.Value = relay.MyWins;
        menu.OpponentPlayer.WinCount.Value = relay.TheirWins;
        menu.MyPlayer.PartyNumber.Value = relay.MyPartyNumber;
        menu.OpponentPlayer.PartyNumber.Value = relay.TheirPartyNumber;
        menu.MyWinCount.Value = relay.MyWins;
        menu.OpponentWinCount.Value = relay.TheirWins;
        menu.MyPartyNumber.Value = relay.MyPartyNumber;
        menu.OpponentPartyNumber.Value = relay.TheirPartyNumber;
        menu.RemainingTurn.Value = Math.Max(0, menu.LimitTurn.Value - relay.Context.TeamTurn);
        menu.IsPartyOneAllDead.Value = relay.IsMyPartyBeaten(1);
        menu.IsPartyTwoAllDead.Value = relay.IsMyPartyBeaten(2);
        menu.IsPartyThreeAllDead.Value = relay.IsMyPartyBeaten(3);
        var master = ApiDataCache.Instance.Master;
        string Field(Zuthrane.Battle.Context.BattleSide side) => string.Join("  ", relay.Context.GetCharacters()
            .Where(c => c.BattleSide == side)
            .Select(c => (c.MonsterModel.name ?? "?") + " " + Math.Max(0, c.CurrentParameter.Hp).ToString(CultureInfo.InvariantCulture)));
        menu.MyField.Value = Field(Zuthrane.Battle.Context.BattleSide.Player);
        menu.OpponentField.Value = Field(Zuthrane.Battle.Context.BattleSide.Enemy);
    }
}
