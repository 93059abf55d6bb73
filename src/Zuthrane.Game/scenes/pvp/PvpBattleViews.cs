using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Quest;
using static Zuthrane.Game.Scenes.Quest.ScreenLook;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>The PvP battle's screens on the 750 x 1334 canvas: the battle menu, the result and the rewards.</summary>
public static class PvpBattleViews
{
    public static ViewBuilder Menu() => Screen("PvpMenu")
        .Child("Opponent", o => o.At(24, 1150, 702, 150).Card(Hex(0x5A2B3F))
            .Child("Name", n => n.At(16, 90, 450, 50).Caption("OpponentName", 34, Highlight))
            .Child("Wins", n => n.At(480, 90, 210, 50).Caption("OpponentWinCount", 30, format: "Wins {0}"))
            .Child("Party", n => n.At(16, 50, 670, 36).Caption("OpponentPartyNumber", 24, Secondary, "Party {0}"))
            .Child("Field", n => n.At(16, 8, 670, 40).Caption("OpponentField", 18, Secondary)))
        .Child("Turns", t => t.At(24, 1060, 702, 70).Caption("RemainingTurn", 34, Good, "Turns left {0}").Style(34, Good, TextAlignment.Center))
        .Child("Event", t => t.At(24, 980, 702, 60).Caption("LastEvent", 24, Secondary).Style(24, Secondary, TextAlignment.Center))
        .Child("Mine", o => o.At(24, 380, 702, 150).Card(Hex(0x2B3F5A))
            .Child("Name", n => n.At(16, 90, 450, 50).Caption("MyName", 34, Highlight))
            .Child("Wins", n => n.At(480, 90, 210, 50).Caption("MyWinCount", 30, format: "Wins {0}"))
            .Child("Party", n => n.At(16, 50, 670, 36).Caption("MyPartyNumber", 24, Secondary, "Party {0}"))
            .Child("Field", n => n.At(16, 8, 670, 40).Caption("MyField", 18, Secondary)))
        .Child("One", b => b.At(24, 200, 224, 120).FixedAction("SelectPartyOne", "1", SecondAction)
            .Child("Dead", d => d.Fill().ActiveWhen("IsPartyOneAllDead").Card(new Color(0, 0, 0, 0.6f))))
        .Child("Two", b => b.At(263, 200, 224, 120).FixedAction("SelectPartyTwo", "2", SecondAction)
            .Child("Dead", d => d.Fill().ActiveWhen("IsPartyTwoAllDead").Card(new Color(0, 0, 0, 0.6f))))
        .Child("Three", b => b.At(502, 200, 224, 120).FixedAction("SelectPartyThree", "3", SecondAction)
            .Child("Dead", d => d.Fill().ActiveWhen("IsPartyThreeAllDead").Card(new Color(0, 0, 0, 0.6f))))
        .Child("Switch", s => s.At(24, 330, 702, 40).ActiveWhen("IsChangeParty").Caption("ChangePartyNumber", 24, Highlight, "▶ {0}"))
        .Child("Failed", f => f.At(55, 560, 640, 360).ActiveWhen("IsStartFailed").Card(PanelColor)
            .Child("Text", t => t.At(24, 240, 592, 100).Caption("StartFailedText", 28))
            .Child("Retry", b => b.At(24, 130, 592, 90).Action("SelectRetry", "RetryText", MainAction))
            .Child("Lobby", b => b.At(24, 24, 592, 90).Action("SelectToLobby", "ToLobbyText", SecondAction)));

    public static ViewBuilder Result() => Screen("PvpResult")
        .Child("Outcome", o => o.At(24, 1000, 702, 140).Caption("ResultText", 72, Highlight).Style(72, Highlight, TextAlignment.Center))
        .Child("Score", s => s.At(24, 860, 702, 120).Card(PanelColor)
            .Child("Mine", n => n.At(16, 64, 420, 44).Caption("MyName", 30))
            .Child("MyWins", n => n.At(500, 64, 190, 44).Caption("MyWinCount", 30, Highlight, "Wins {0}"))
            .Child("Theirs", n => n.At(16, 12, 420, 44).Caption("OpponentName", 30, Secondary))
            .Child("TheirWins", n => n.At(500, 12, 190, 44).Caption("OpponentWinCount", 30, Secondary, "Wins {0}")))
        .Child("Rate", r => r.At(24, 700, 702, 120).Card(PanelColor)
            .Child("Value", n => n.At(16, 40, 400, 60).Caption(nameof(PvPMainMenuContext.PLAYER_RATE_TEXT), 44, Highlight, "Rate {0}"))
            .Child("Diff", n => n.At(440, 40, 250, 60).Caption("RateDiff", 40, Good, "{0:+0;-0;±0}")))
        .Child("Next", b => b.At(125, 300, 500, 110).Action("SelectClick", "ReturnResultText", MainAction));

    public static ViewBuilder Reward() => Screen("PvpReward")
        .Child("Title", t => t.At(24, 1150, 702, 80).Caption("RewardTitleText", 44, Highlight).Style(44, Highlight, TextAlignment.Center))
        .Child("Rate", r => r.At(24, 1020, 702, 110).Card(PanelColor)
            .Child("Value", n => n.At(16, 30, 400, 60).Caption(nameof(PvPMainMenuContext.PLAYER_RATE_TEXT), 40, Highlight, "Rate {0}"))
            .Child("Diff", n => n.At(440, 30, 250, 60).Caption("RateDiff", 36, Good, "{0:+0;-0;±0}")))
        .Child("List", l => l.At(24, 480, 702, 500).Add<StackLayout>(s => s.RowHeight = 100).Collection("Rewards", item => item
            .At(0, 0, 702, 90).Card(Row)
            .Child("Name", n => n.At(16, 24, 480, 44).Caption("Name", 30))
            .Child("Value", n => n.At(500, 24, 190, 44).Caption("Value", 30, Highlight, "× {0}"))))
        .Child("Lobby", b => b.At(125, 300, 500, 110).Action("SelectClick", "ToPvpMainMenuText", MainAction));
}
