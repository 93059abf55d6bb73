/*
 * Builds three PvP screens as trees of named nodes and returns them as builders, which the caller
 * still has to instantiate and bind. Text, visibility and taps are tied to a context by member
 * name. Names given through nameof are checked by the compiler, while those written as plain
 * strings must be kept in step with the context by hand. At takes x, y, width and height relative
 * to the parent, with y growing upwards: the ranking title at 1220 stands above the list that
 * spans 380 to 1200.
 */
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Kit.Binders;
using Zuthrane.Game.Framework.Kit.Images;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Quest;
using static Zuthrane.Game.Scenes.Quest.ScreenLook;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>The PvP lobby's screens on the 750 x 1334 canvas.</summary>
public static class PvpViews
{
    /// <summary>
    /// The Free card (y 640 to 840) and the NoSeason line (y 700 to 760) share the same area, so
    /// they hang on the same flag, one of them inverted, and exactly one shows. Both print
    /// FREE_GAUGE_TEXT. The recovery times appear while the energy is not full, under flags whose
    /// spelling differs: IsNotfullFreeBattleEnergy and IsNotFullEventBattleEnergy. Changing the
    /// case of either string breaks its binding. The Event card has its own switch and can show
    /// with or without the free battle.
    /// </summary>
    public static ViewBuilder Lobby() => Screen("PvPMainMenu")
        .Child("Banner", b => b.At(24, 980, 702, 150).Card(Hex(0x3B3F8F))
            .Child("Picture", p => p.Fill().Add<RawImage>().Bind<UIPvPBannerImageBinder>("BannerAssetPath"))
            .Child("Season", s => s.At(16, 80, 670, 56).Caption("SeasonName", 34, Highlight)))
        .Child("Standing", s => s.At(24, 860, 702, 100).Card(PanelColor)
            .Child("Crown", c => c.At(16, 20, 60, 60).Card(Highlight)
                .Child("Color", n => n.Fill().Caption("CrownColor", 30, Background).Style(30, Background, TextAlignment.Center)))
            .Child("Rate", r => r.At(96, 20, 590, 60).TermCaption(nameof(PvPMainMenuContext.PLAYER_RATE_TEXT), "PVP_RATE_FORMAT", 40, Highlight)))
        .Child("Free", f => f.At(24, 640, 702, 200).Card(PanelColor).ActiveWhen("IsActivateFreeBattle")
            .Child("Energy", e => e.At(16, 130, 400, 56).TermCaption("FreeBattleEnergyGauge", "PVP_ENERGY_FORMAT", 34, Good))
            .Child("Max", e => e.At(230, 130, 180, 56).Caption("FreeBattleMaxEnergy", 34, Secondary, "/ {0}"))
            .Child("Recovery", r => r.At(420, 130, 266, 56).ActiveWhen("IsNotfullFreeBattleEnergy").Caption(nameof(PvPMainMenuContext.FREE_BATTLE_RECOVERY_AT), 30, Secondary))
            .Child("Note", n => n.At(16, 96, 670, 36).Caption(nameof(PvPMainMenuContext.FREE_GAUGE_TEXT), 24, Warning))
            .Child("Battle", b => b.At(16, 12, 670, 80).Action("SelectFreeBattle", "FreeBattleText", MainAction)))
        .Child("NoSeason", n => n.At(24, 700, 702, 60).ActiveWhen("IsActivateFreeBattle", inverse: true).Caption(nameof(PvPMainMenuContext.FREE_GAUGE_TEXT), 30, Secondary))
        .Child("Party", p => p.At(24, 520, 340, 96).Action("SelectParty", "PartyText", SecondAction))
        .Child("Formation", p => p.At(386, 520, 340, 96).Action("SelectFormation", "FormationText", SecondAction))
        .Child("Ranking", p => p.At(24, 400, 340, 96).Action("SelectRanking", "RankingText", SecondAction))
        .Child("RewardInfo", p => p.At(386, 400, 340, 96).Action("SelectRewardInfo", "RewardInfoText", SecondAction))
        .Child("Event", f => f.At(24, 270, 702, 110).Card(PanelColor).ActiveWhen("IsActivateEventBattle")
            .Child("Title", t => t.At(16, 56, 300, 44).Caption("EventBattleText", 28, Highlight))
            .Child("Energy", e => e.At(16, 10, 300, 44).TermCaption("EventBattleEnergyGauge", "PVP_ENERGY_FORMAT", 28, Good))
            .Child("Recovery", r => r.At(330, 10, 356, 44).ActiveWhen("IsNotFullEventBattleEnergy").Caption(nameof(PvPMainMenuContext.EVENT_BATTLE_RECOVERY_AT), 26, Secondary))
            .Child("Note", n => n.At(330, 56, 356, 44).Caption(nameof(PvPMainMenuContext.EVENT_GAUGE_TEXT), 22, Warning)))
        .Child("Dictionary", p => p.At(24, 150, 226, 96).Action("SelectDictionary", "DictionaryText", SecondAction))
        .Child("Mission", p => p.At(262, 150, 226, 96).Action("SelectMission", "MissionText", SecondAction))
        .Child("Notification", p => p.At(500, 150, 226, 96).Action("SelectNotification", "NotificationText", SecondAction))
        .Child("Home", b => b.At(24, 24, 340, 96).Action("SelectHome", "HomeText", SecondAction))
        .Child("Beginner", b => b.At(386, 24, 340, 96).Action("SelectBeginner", "BeginnerText", SecondAction));

    /// <summary>
    /// Names inside the Collection callback belong to one entry of RankingContents, while those
    /// outside it belong to the screen's context. Rows are 96 high in steps of 104, which leaves a
    /// gap of 8; change both numbers together. The Unranked row lies below the list, from y 270 to
    /// 366, and shows the separate UnrankedName and UnrankedRate when HasUnranked is set. The arrow
    /// buttons carry fixed glyphs, so they need no text property, and Back also answers the back
    /// key.
    /// </summary>
    public static ViewBuilder Ranking() => Screen("PvpMainMenuRanking")
        .Child("Title", t => t.At(24, 1220, 702, 64).Caption("RankingTitleText", 40, Highlight))
        .Child("List", l => l.At(24, 380, 702, 820).Add<StackLayout>(s => s.RowHeight = 104).Collection("RankingContents", item => item
            .At(0, 0, 702, 96).Card(Row)
            .Child("Own", o => o.At(0, 0, 8, 96).ActiveWhen("IsOwn").Card(Highlight))
            .Child("Place", p => p.At(16, 24, 80, 50).Caption("Ranking", 34, Highlight, "{0}"))
            .Child("Name", n => n.At(104, 50, 400, 40).Caption("UserName", 26))
            .Child("Rate", n => n.At(520, 50, 170, 40).Caption("Rate", 26, Good, "{0}"))
            .Child("Monsters", n => n.At(104, 8, 590, 36).Caption("MonstersText", 16, Secondary))))
        .Child("Unranked", u => u.At(24, 270, 702, 96).ActiveWhen("HasUnranked").Card(Row)
            .Child("Name", n => n.At(16, 50, 480, 40).Caption("UnrankedName", 26))
            .Child("Rate", n => n.At(520, 50, 170, 40).Caption("UnrankedRate", 26, Good, "{0}")))
        .Child("Page", p => p.At(200, 170, 350, 60).Caption("PageNum", 30, Secondary, "{0}").Style(30, Secondary, TextAlignment.Center))
        .Child("Prev", p => p.At(24, 160, 160, 80).FixedAction("SelectPrev", "◀", SecondAction))
        .Child("Next", p => p.At(566, 160, 160, 80).FixedAction("SelectNext", "▶", SecondAction))
        .Child("Top", p => p.At(244, 24, 230, 96).Action("SelectTopRanking", "TopRankingText", SecondAction))
        .Child("Yours", p => p.At(496, 24, 230, 96).Action("SelectYourRanking", "YourRankingText", SecondAction))
        .Child("Back", b => b.At(24, 24, 200, 96).FixedAction("SelectBack", "◀", SecondAction).BackKey());

    /// <summary>
    /// The list is 440 high and its rows are 80 high in steps of 90, so five rows fit exactly: 4 ×
    /// 90 + 80 = 440. Value is printed through a format, so 50 reads "× 50". Close is the dialog's
    /// one action and takes both the back and the confirm key; either runs SelectBack.
    /// </summary>
    public static ViewBuilder RewardInfo() => Dialog("PvpMainMenuRewardInfo", 300, 760)
        .Child("Title", t => t.At(80, 980, 590, 60).Caption(nameof(PvPMainMenuRewardInfoContext.REWARD_INFO_TITLE_TEXT), 34, Highlight))
        .Child("Tips", t => t.At(80, 900, 590, 70).Caption(nameof(PvPMainMenuRewardInfoContext.REWARD_TIPS_TEXT), 22, Secondary))
        .Child("List", l => l.At(80, 440, 590, 440).Add<StackLayout>(s => s.RowHeight = 90).Collection("Rewards", item => item
            .At(0, 0, 590, 80).Card(Row)
            .Child("Name", n => n.At(16, 20, 400, 44).Caption("Name", 28))
            .Child("Value", n => n.At(420, 20, 160, 44).Caption("Value", 28, Highlight, "× {0}"))))
        .Child("Close", c => c.At(235, 320, 280, 80).FixedAction("SelectBack", "OK", SecondAction).BackKey().ConfirmKey());
}
