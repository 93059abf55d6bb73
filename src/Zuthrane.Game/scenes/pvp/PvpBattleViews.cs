/*
 * Builds the PvP battle's views as trees of ViewBuilder calls and holds no match state itself.
 * Children are placed by x, y, width and height inside their parent, with y counting up from the
 * bottom. Content is tied to the view models by property and command names, mostly given as plain
 * strings, so renaming a member there means changing the name here as well. SubContext switches to
 * a nested view model, which lets Menu and Result share Panel for both sides and Menu use Footer
 * for three parties. Band is the common frame of the start, switch and progress banners.
 */
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Binders;
using Zuthrane.Game.Framework.Kit.Gauges;
using Zuthrane.Game.Framework.Kit.Images;
using Zuthrane.Game.Framework.Kit.Panels;
using Zuthrane.Game.Framework.Kit.Scroll;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Ingame;
using Zuthrane.Game.Scenes.Quest;
using static Zuthrane.Game.Scenes.Quest.ScreenLook;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>
/// The PvP battle's screens on the 750 x 1334 canvas: the battle screen over the field (both panels, the turns, the
/// party footer, the log), the start, switch and progress banners, the result with its log page, and the rewards.
/// </summary>
public static class PvpBattleViews
{
    /// <summary>
    /// Enemy marks the opponent's panel, name and progress strip, and Player does the same for the
    /// player's own side, so that each side keeps one color on every screen that tells them apart.
    /// </summary>
    private static readonly Color Enemy = Hex(0xE8475F);
    private static readonly Color Player = Hex(0x4C9BE8);

    /// <summary>
    /// The battle screen; the field with the monsters lies beneath it. It is always shown (the end screens cover it),
    /// so that its panels and footer bind as soon as it is bound.
    /// </summary>
    public static ViewBuilder Menu() => ViewBuilder.Create("PvpMenu").Add<Canvas>().Fill()
        .Child("Tap", t => t.At(0, 496, 750, 650).Add<Image>(i => i.Color = new Color(0, 0, 0, 0)).Add<Button>().Command<ButtonClickEventCommand>("SelectClick"))
        .Child("Opponent", o => o.At(0, 1210, 750, 124).SubContext("OpponentPlayer").Add<Image>(i => i.Color = Hex(0x5A2B3F, 0.85f)).With(Panel(Enemy)))
        .Child("Turns", t => t.At(0, 1160, 750, 50).Card(new Color(0, 0, 0, 0.55f))
            .Child("Label", l => l.At(200, 4, 240, 42).Caption("TurnLabel", 26, Secondary))
            .Child("Value", l => l.At(450, 4, 140, 42).Caption("RemainingTurn", 30, Good)))
        .Child("Mine", o => o.At(0, 376, 750, 118).SubContext("MyPlayer").Add<Image>(i => i.Color = Hex(0x2B3F5A, 0.85f)).With(Panel(Player)))
        .Child("Left", f => f.At(12, 128, 236, 240).SubContext("LeftParty").With(Footer))
        .Child("Center", f => f.At(257, 128, 236, 240).SubContext("CenterParty").With(Footer))
        .Child("Right", f => f.At(502, 128, 236, 240).SubContext("RightParty").With(Footer))
        .Child("Log", l => l.At(0, 128, 750, 1062).ActiveWhen("IsLogMode").Card(new Color(0, 0, 0, 0.85f))
            .Child("Rows", r => r.At(16, 8, 718, 1046).Add<Mask>(m => m.ShowMaskGraphic = false).Add<StackLayout>(s => s.RowHeight = 96).Collection("LogContents", IngameViews.LogRow)))
        .Child("Auto", b => b.At(24, 24, 220, 90).TermAction("SelectAuto", "INGAME_TEXT2", SecondAction)
            .Child("On", o => o.At(0, 0, 220, 8).ActiveWhen("IsAuto").Card(Good)))
        .Child("Skip", b => b.At(264, 24, 220, 90).TermAction("SelectSkip", "INGAME_TEXT3", SecondAction)
            .Child("On", o => o.At(0, 0, 220, 8).ActiveWhen("IsSkip").Card(Good)))
        .Child("LogButton", b => b.At(504, 24, 222, 90).TermAction("SelectLog", "PVP_INGAME_TEXT4", SecondAction)
            .Child("On", o => o.At(0, 0, 222, 8).ActiveWhen("IsLogMode").Card(Good)))
        .Child("Failed", f => f.At(55, 560, 640, 360).ActiveWhen("IsStartFailed").Card(PanelColor)
            .Child("Text", t => t.At(24, 240, 592, 100).Caption("StartFailedText", 28))
            .Child("Retry", b => b.At(24, 130, 592, 90).Action("SelectRetry", "RetryText", MainAction).ConfirmKey())
            .Child("Lobby", b => b.At(24, 24, 592, 90).Action("SelectToLobby", "ToLobbyText", SecondAction).BackKey()));

    /// <summary>A side's panel: name, crown and rate, the party on the field with its BP, and the parties it has beaten.</summary>
    private static Action<ViewBuilder> Panel(Color side) => p => p
        .Child("Side", s => s.At(0, 0, 10, 118).Card(side))
        .Child("Crown", c => c.At(24, 66, 44, 44).Card(Highlight)
            .Child("Color", n => n.Fill().Caption("CrownColor", 24, Background).Style(24, Background, TextAlignment.Center)))
        .Child("Name", n => n.At(84, 62, 400, 50).Caption("Name", 32, Highlight))
        .Child("Rate", n => n.At(500, 62, 230, 50).TermCaption(nameof(PvpPlayerContext.PLAYER_RATE_TEXT), "PVP_RATE_FORMAT", 28, Secondary))
        .Child("Party", n => n.At(24, 10, 220, 48).TermCaption("PartyNumber", "PVP_PARTY_FORMAT", 28, Color.White))
        .Child("BP", n => n.At(250, 10, 250, 48).Caption("BP", 28, side, "BP {0}"))
        .Child("Wins", n => n.At(500, 10, 230, 48).TermCaption("WinCount", "PVP_WINS_FORMAT", 30, Highlight));

    /// <summary>
    /// Describes one party of the footer. Menu applies it to LeftParty, CenterParty and RightParty,
    /// so the names here are looked up in that party's view model. Tap lies outside Shown and
    /// therefore stays when HasParty is false, so the command behind SelectParty must cope with an
    /// empty slot. Three columns of 73 take 219 of the 220 available, which limits how wide an icon
    /// can become. The charge bar's MaxSize of 54 equals the width of the bar behind it, and the
    /// two have to change together.
    /// </summary>
    private static readonly Action<ViewBuilder> Footer = f => f
        .Child("Tap", c => c.Fill().Add<Image>(i => i.Color = new Color(0, 0, 0, 0)).Add<Button>().Command<ButtonClickEventCommand>("SelectParty"))
        .Child("Shown", s => s.Fill().ActiveWhen("HasParty")
            .Child("Card", c => c.Fill().Card(PanelColor))
            .Child("Active", a => a.At(0, 232, 236, 8).ActiveWhen("IsActive").Card(Good))
            .Child("Selected", a => a.At(0, 0, 236, 12).ActiveWhen("IsSelected").Card(Highlight))
            .Child("Mark", m => m.At(180, 176, 50, 50).ActiveWhen("IsSelected").Fixed("▶", 36, Highlight))
            .Child("Number", n => n.At(12, 180, 212, 44).TermCaption("PartyNumber", "PVP_PARTY_FORMAT", 28, Highlight))
            .Child("Monsters", m => m.At(8, 60, 220, 110).Add<StackLayout>(s => { s.Columns = 3; s.ColumnWidth = 73; s.RowHeight = 56; })
                .Collection("Monsters", icon => icon.At(0, 0, 70, 54)
                    .Child("Icon", i => i.At(8, 4, 54, 50).Add<RawImage>().Bind<UIMonsterIconBinder>("AssetName"))
                    .Child("Charge", c => c.At(8, 0, 54, 4).Card(Hex(0x111111))
                        .Child("Fill", x => x.At(0, 0, 54, 4).Card(Highlight).Bind<GuageBinder>("CastRate", g => { g.MinSize = 0; g.MaxSize = 54; })))
                    .Child("Dead", d => d.At(8, 0, 54, 54).ActiveWhen("IsDead").Card(new Color(0, 0, 0, 0.65f)))))
            .Child("Beaten", d => d.Fill().ActiveWhen("IsAllDead").Card(new Color(0, 0, 0, 0.6f))
                .Child("Text", t => t.At(0, 90, 236, 60).Fixed("×", 64, Warning).Style(64, Warning, TextAlignment.Center))));

    /// <summary>A band across the field, opened by its view model and closed again when its time is up.</summary>
    private static ViewBuilder Band(string name, Color color, Action<ViewBuilder> content) => ViewBuilder.Create(name)
        .Add<Canvas>().Add<CanvasGroup>().Add<UIBase>(ui => ui.DefaultClose = true)
        .Trigger<UIOpenDataTrigger>("Open").Trigger<UICloseDataTrigger>("Close")
        .Child("Band", b => b.At(0, 600, 750, 240).Card(color).With(content));

    /// <summary>
    /// Expects a view model with PlayerName and OpponentName, as PvpStartContext has. The three
    /// texts are stacked in the band's height of 240: the player at 150, VS at 85 and the opponent
    /// at 20. Style takes size and color a second time along with the alignment, so a change to
    /// either has to be made in both calls; the same holds for the other centered texts below.
    /// </summary>
    public static ViewBuilder Start() => Band("PvpStart", new Color(0, 0, 0, 0.75f), b => b
        .Child("Player", t => t.At(24, 150, 702, 70).Caption("PlayerName", 48, Player).Style(48, Player, TextAlignment.Center))
        .Child("Versus", t => t.At(24, 85, 702, 60).Fixed("VS", 52, Highlight).Style(52, Highlight, TextAlignment.Center))
        .Child("Opponent", t => t.At(24, 20, 702, 70).Caption("OpponentName", 48, Enemy).Style(48, Enemy, TextAlignment.Center)));

    /// <summary>
    /// Shows only Name and SwitchText. PvpSwitchContext also has a PartyNumber, but nothing here is
    /// bound to it, so the number appears only if SwitchText contains it. The background is the
    /// blue of the player's own panel in Menu.
    /// </summary>
    public static ViewBuilder Switch() => Band("PvpSwitch", Hex(0x2B3F5A, 0.85f), b => b
        .Child("Name", t => t.At(24, 140, 702, 60).Caption("Name", 36, Secondary).Style(36, Secondary, TextAlignment.Center))
        .Child("Text", t => t.At(24, 40, 702, 90).Caption("SwitchText", 52, Highlight).Style(52, Highlight, TextAlignment.Center)));

    /// <summary>
    /// The two strips lie on the same spot and depend on the same flag, one of them inverted, so
    /// exactly one shows, in the color of the side that scored. ProgressText is shown as the view
    /// model gives it, while WinCount is put through the PVP_WINS_FORMAT term.
    /// </summary>
    public static ViewBuilder Progress() => Band("PvpProgress", new Color(0, 0, 0, 0.75f), b => b
        .Child("Mine", s => s.At(0, 0, 750, 12).ActiveWhen("IsMyPlayer").Card(Player))
        .Child("Theirs", s => s.At(0, 0, 750, 12).ActiveWhen("IsMyPlayer", inverse: true).Card(Enemy))
        .Child("Text", t => t.At(24, 90, 702, 80).Caption("ProgressText", 48, Highlight).Style(48, Highlight, TextAlignment.Center))
        .Child("Wins", t => t.At(24, 30, 702, 50).TermCaption("WinCount", "PVP_WINS_FORMAT", 32, Secondary).Style(32, Secondary, TextAlignment.Center)));

    /// <summary>
    /// Next and Lobby share one place and both raise SelectClick; IsWin only chooses the label, so
    /// the handler has to decide where the press leads. The format of RateDiff has parts for
    /// positive, negative and zero: 12 reads +12, -8 reads -8 and 0 reads ±0. The panels are 118
    /// high to match the side strip inside Panel. While IsLogMode is set, LogPage fills the screen,
    /// and its back button raises SelectResult where the other two raise SelectClick.
    /// </summary>
    public static ViewBuilder Result() => Screen("PvpResult")
        .Child("Outcome", o => o.At(24, 1130, 702, 140).Caption("ResultText", 72, Highlight).Style(72, Highlight, TextAlignment.Center))
        .Child("Theirs", o => o.At(24, 980, 702, 118).SubContext("OpponentPlayer").Card(Hex(0x5A2B3F)).With(Panel(Enemy)))
        .Child("Mine", o => o.At(24, 840, 702, 118).SubContext("MyPlayer").Card(Hex(0x2B3F5A)).With(Panel(Player)))
        .Child("Rate", r => r.At(24, 620, 702, 140).Card(PanelColor)
            .Child("Crown", c => c.At(24, 40, 60, 60).Card(Highlight)
                .Child("Color", n => n.Fill().Caption("CrownColor", 30, Background).Style(30, Background, TextAlignment.Center)))
            .Child("Value", n => n.At(100, 40, 360, 60).TermCaption(nameof(PvpResultContext.PLAYER_RATE_TEXT), "PVP_RATE_FORMAT", 44, Highlight))
            .Child("Diff", n => n.At(470, 40, 220, 60).Caption("RateDiff", 40, Good, "{0:+0;-0;±0}")))
        .Child("ShowLog", b => b.At(125, 420, 500, 100).Action("SelectLog", "ShowLogText", SecondAction))
        .Child("Next", b => b.At(125, 290, 500, 110).ActiveWhen("IsWin").Action("SelectClick", "ReturnResultText", MainAction))
        .Child("Lobby", b => b.At(125, 290, 500, 110).ActiveWhen("IsWin", inverse: true).Action("SelectClick", "ToPvpMainMenuText", MainAction))
        .Child("LogPage", l => l.Fill().ActiveWhen("IsLogMode").Card(Background)
            .Child("Page", v => v.At(16, 150, 718, 1160).ScrollRows(rows => IngameViews.LogRows(rows)))
            .Child("Back", b => b.At(125, 24, 500, 100).Action("SelectResult", "ReturnResultText", MainAction)));

    /// <summary>
    /// The list area of 200 with rows of 100 has room for two rewards, and the egg area of 702 by
    /// 380 for two rows of three, since three columns of 234 make 702 and two rows of 190 make 380.
    /// An egg shows a blank card until IsAfterHatched is set. After that IsMonster chooses between
    /// the monster's icon with its name and the item's asset name, while the NEW mark depends on
    /// IsNew alone. Reward amounts get a prefix, so 3 reads × 3.
    /// </summary>
    public static ViewBuilder Reward() => Screen("PvpReward")
        .Child("Title", t => t.At(24, 1200, 702, 80).Caption("RewardTitleText", 44, Highlight).Style(44, Highlight, TextAlignment.Center))
        .Child("Rate", r => r.At(24, 1060, 702, 120).Card(PanelColor)
            .Child("Crown", c => c.At(24, 30, 60, 60).Card(Highlight)
                .Child("Color", n => n.Fill().Caption("CrownColor", 30, Background).Style(30, Background, TextAlignment.Center)))
            .Child("Value", n => n.At(100, 30, 360, 60).TermCaption(nameof(PvpRewardContext.PLAYER_RATE_TEXT), "PVP_RATE_FORMAT", 40, Highlight))
            .Child("Diff", n => n.At(470, 30, 220, 60).Caption("RateDiff", 36, Good, "{0:+0;-0;±0}")))
        .Child("List", l => l.At(24, 840, 702, 200).Add<StackLayout>(s => s.RowHeight = 100).Collection("Rewards", item => item
            .At(0, 0, 702, 90).Card(Row)
            .Child("Name", n => n.At(16, 24, 480, 44).Caption("Name", 30))
            .Child("Value", n => n.At(500, 24, 190, 44).Caption("Value", 30, Highlight, "× {0}"))))
        .Child("Eggs", r => r.At(24, 440, 702, 380).Add<StackLayout>(s => { s.Columns = 3; s.ColumnWidth = 234; s.RowHeight = 190; })
            .Collection("RewardEggMonsters", item => item.At(0, 0, 222, 180).Card(Row)
                .Child("Hidden", e => e.At(51, 40, 120, 110).ActiveWhen("IsAfterHatched", inverse: true).Card(PanelColor))
                .Child("Shown", e => e.Fill().ActiveWhen("IsAfterHatched")
                    .Child("Icon", i => i.At(51, 50, 120, 120).ActiveWhen("IsMonster").Add<RawImage>().Bind<UIMonsterIconBinder>("MonsterAssetName"))
                    .Child("Monster", m => m.At(8, 8, 206, 40).ActiveWhen("IsMonster").Caption("MonsterName", 22))
                    .Child("New", m => m.At(140, 136, 76, 40).ActiveWhen("IsNew").Card(Warning).Child("T", t => t.Fill().Fixed("NEW", 22)))
                    .Child("Item", m => m.At(8, 8, 206, 40).ActiveWhen("IsMonster", inverse: true).Caption("ItemAssetName", 20)))))
        .Child("Lobby", b => b.At(125, 300, 500, 110).Action("SelectClick", "ToPvpMainMenuText", MainAction));
}
