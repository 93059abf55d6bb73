/*
 * Builds the party scene's screens and dialogs as trees of named children, each placed by x, y,
 * width and height. The layouts hold no game data or logic: strings such as "TotalBP" or
 * "FromQuest" name context properties, and command names such as "SelectCancel" reach the
 * context's OnSelectCancel, so renaming one side alone breaks the link. Select and Edit both draw
 * party places through Place, while the dialogs start from Dialog instead of Screen. y grows
 * upward, with titles at the largest values and back buttons near 24.
 */
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Binders;
using Zuthrane.Game.Framework.Kit.Scroll;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Quest;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.Scenes.Quest.ScreenLook;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>The party scene's screens on the 750 x 1334 canvas.</summary>
public static class PartyViews
{
    /// <summary>
    /// Shows the chosen party. The three page buttons send separate commands, and the strip in a
    /// button appears when the converter finds CurrentPartyNumber equal to its own CompareValue, so
    /// party Two lights just the middle one. Their x values 24, 263 and 502 with width 224 leave
    /// gaps of 15 and end at 726, the right edge of the other blocks. Start and Matching fill the
    /// same rectangle and both send SelectOK, so the context should raise at most one of FromQuest
    /// and IsPvpMatching, and its handler must tell the two cases apart.
    /// </summary>
    public static ViewBuilder Select() => Screen("PartySelectMenu")
        .Child("Quest", q => q.At(24, 1090, 702, 110).ActiveWhen("FromQuest").Card(PanelColor)
            .Child("Name", n => n.At(16, 56, 670, 48).Caption("Name", 32, Highlight))
            .Child("Cost", c => c.At(16, 8, 670, 44).Caption("QUEST_TEXT4", 26)))
        .Child("Pages", p => p.Fill()
            .Child("One", b => b.At(24, 990, 224, 80).FixedAction("SelectPartyOne", "1", SecondAction)
                .Child("On", o => o.At(0, 0, 224, 8).Card(Highlight).Convert<UIPartyNumberConditionConverter>(c => c.CompareValue = PartyNumber.One).ActiveWhen("CurrentPartyNumber")))
            .Child("Two", b => b.At(263, 990, 224, 80).FixedAction("SelectPartyTwo", "2", SecondAction)
                .Child("On", o => o.At(0, 0, 224, 8).Card(Highlight).Convert<UIPartyNumberConditionConverter>(c => c.CompareValue = PartyNumber.Two).ActiveWhen("CurrentPartyNumber")))
            .Child("Three", b => b.At(502, 990, 224, 80).FixedAction("SelectPartyThree", "3", SecondAction)
                .Child("On", o => o.At(0, 0, 224, 8).Card(Highlight).Convert<UIPartyNumberConditionConverter>(c => c.CompareValue = PartyNumber.Three).ActiveWhen("CurrentPartyNumber"))))
        .Child("Formation", f => f.At(24, 900, 702, 70).Caption("FormationName", 34, Highlight))
        .Child("Vanguard", f => f.At(24, 850, 702, 44).Caption("VanguardEffectText", 26, Secondary))
        .Child("Rearguard", f => f.At(24, 800, 702, 44).Caption("RearguardEffectText", 26, Secondary))
        .Child("Places", l => l.At(24, 560, 702, 220).Add<StackLayout>(s => { s.Columns = 5; s.ColumnWidth = 140; s.RowHeight = 210; })
            .Collection("Monsters", Place))
        .Child("Total", t => t.At(24, 490, 702, 56).Caption("TotalBP", 34, Highlight, "BP {0}"))
        .Child("Edit", e => e.At(24, 380, 340, 90).Action("SelectEdit", "PARTY_TEXT2", SecondAction))
        .Child("ToFormation", e => e.At(386, 380, 340, 90).Action("SelectFormation", "PARTY_TEXT3", SecondAction))
        .Child("Back", b => b.At(24, 24, 200, 96).FixedAction("SelectBack", "◀", SecondAction).BackKey())
        .Child("Start", n => n.At(244, 24, 482, 96).ActiveWhen("FromQuest").Action("SelectOK", "PARTY_TEXT1", MainAction))
        .Child("Matching", n => n.At(244, 24, 482, 96).ActiveWhen("IsPvpMatching").Action("SelectOK", "PvpMatchingText", MainAction));

    /// <summary>
    /// Draws one party place and is shared by Select and Edit, so a change here shows on both. The
    /// item is 128 by 200 inside a 140 by 210 layout cell, which leaves gaps of 12 and 10, and five
    /// columns take 700 of the 702 available. Side is a strip along the top edge, shown when
    /// FormationBuffType equals the Defense value. IsExist and IsEmpty are separate flags: the
    /// item's context must keep them opposite, or the monster and the plus sign appear together or
    /// not at all.
    /// </summary>
    private static void Place(ViewBuilder item) => item.At(0, 0, 128, 200).Card(Row)
        .Child("Side", s => s.At(0, 192, 128, 8).Convert<IntConditionConverter>(c => c.CompareValue = (int)SkillTypeIconType.Defense).ActiveWhen("FormationBuffType").Card(Hex(0xFF6534)))
        .Child("Monster", m => m.Fill().ActiveWhen("IsExist")
            .Child("Icon", i => i.At(14, 70, 100, 100).Card(PanelColor)
                .Child("Name", n => n.Fill().Caption("AssetPath", 18, Secondary)))
            .Child("Rarity", r => r.At(8, 40, 112, 28).Caption("Rarity", 22, Highlight, "R{0}"))
            .Child("BP", b => b.At(8, 8, 120, 30).Caption("BP", 20)))
        .Child("Empty", e => e.Fill().ActiveWhen("IsEmpty").Child("Plus", p => p.At(44, 80, 40, 40).Fixed("+", 36, Secondary)));

    /// <summary>
    /// Puts the party places above a page of the monster box. Here "PartyMonsters" feeds the places
    /// and "Monsters" the box, whereas on the Select screen "Monsters" means the places. Four box
    /// cells of 164 with three gaps of 12 make 692, inside the width of 702. Thirty monsters need
    /// eight rows, 8 x 156 + 7 x 8 = 1304 high against a window of 434, hence the scrolling.
    /// IsAvailable is bound inverted, so the dark cover appears when it is false. Page repeats its
    /// size and colour in Style because that call also sets the centring.
    /// </summary>
    public static ViewBuilder Edit() => Screen("PartyEditMenu")
        .Child("Formation", f => f.At(24, 1120, 460, 64).Caption("FormationName", 34, Highlight))
        .Child("Change", c => c.At(500, 1116, 226, 72).Action("SelectFormationChange", "PARTY_TEXT9", SecondAction))
        .Child("Vanguard", f => f.At(24, 1070, 702, 40).Caption("VanguardEffectText", 24, Secondary))
        .Child("Rearguard", f => f.At(24, 1030, 702, 40).Caption("RearguardEffectText", 24, Secondary))
        .Child("Places", l => l.At(24, 800, 702, 220).Add<StackLayout>(s => { s.Columns = 5; s.ColumnWidth = 140; s.RowHeight = 210; })
            .Collection("PartyMonsters", item =>
            {
                // Gives the item its size, card and shared contents first; the lines after it add
                // what only the edit screen needs.
                Place(item);
                // Makes the whole place tappable, which the Select screen does not do. The two
                // strips are stacked, Active at 0 to 6 and Tapped at 6 to 12, so a place that is
                // both active and selected shows both.
                item.Add<Button>().Command<ButtonClickEventCommand>("SelectMonsterView")
                    .Child("Active", a => a.At(0, 0, 128, 6).ActiveWhen("IsActive").Card(Highlight))
                    .Child("Tapped", a => a.At(0, 6, 128, 6).ActiveWhen("IsSelected").Card(Warning));
            }))
        .Child("Total", t => t.At(24, 740, 400, 50).Caption("TotalBP", 32, Highlight, "BP {0}"))
        .Child("Recommend", r => r.At(446, 734, 280, 64).Action("SelectRecommend", "PARTY_TEXT7", SecondAction))
        .Child("Sort", r => r.At(446, 664, 280, 56).Action("SelectSort", "SORT", SecondAction))
        // A page of the box holds up to thirty monsters: its rows scroll between the sort button and the page buttons.
        .Child("Box", l => l.At(24, 220, 702, 434).ScrollRows(r => r
            .Add<GridLayoutGroup>(g => { g.CellSize = new System.Numerics.Vector2(164, 156); g.CellSpacing = new System.Numerics.Vector2(12, 8); g.Columns = 4; })
            .Collection("Monsters", item => item.At(0, 0, 164, 156).Add<Image>(i => i.Color = Row).Add<Button>().Command<ButtonClickEventCommand>("SelectMonster")
                .Child("Name", n => n.At(8, 100, 150, 50).Caption("Name", 20))
                .Child("Level", n => n.At(8, 56, 150, 36).Caption("Level", 22, Secondary, "Lv {0}"))
                .Child("BP", n => n.At(8, 12, 150, 36).Caption("BP", 22, Highlight, "BP {0}"))
                .Child("Selected", s => s.At(124, 116, 36, 36).ActiveWhen("IsSelected").Card(Good))
                .Child("Info", s => s.At(116, 8, 44, 44).FixedAction("SelectMonsterDetail", "i", PanelColor))
                .Child("Unavailable", u => u.Fill().ActiveWhen("IsAvailable", inverse: true).Card(new Color(0, 0, 0, 0.6f))))))
        .Child("Prev", p => p.At(24, 140, 160, 72).FixedAction("SelectPrev", "◀", SecondAction))
        .Child("Page", p => p.At(200, 150, 350, 52).Caption("PageNum", 28, Secondary, "{0}").Style(28, Secondary, TextAlignment.Center))
        .Child("Next", p => p.At(566, 140, 160, 72).FixedAction("SelectNext", "▶", SecondAction))
        .Child("Back", b => b.At(24, 24, 200, 96).FixedAction("SelectBack", "◀", SecondAction).BackKey())
        .Child("Save", n => n.At(244, 24, 482, 96).Action("SelectSave", "PARTY_TEXT8", MainAction));

    /// <summary>
    /// Switches between two states by flags alone. Searching spans y 760 to 840 and lies within
    /// Matched, which spans 700 to 1000, so IsSearching must be cleared when IsMatched is set or
    /// the texts overlap. Cancel has no condition and stays up in both states, and the back key
    /// triggers it too. The rate takes its format from the term PVP_RATE_FORMAT rather than from a
    /// literal such as "{0}".
    /// </summary>
    public static ViewBuilder PvpMatching() => Screen("PvpMatchingMenu")
        .Child("Searching", v => v.At(24, 760, 702, 80).ActiveWhen("IsSearching").Caption("SearchingText", 40, Highlight).Style(40, Highlight, TextAlignment.Center))
        .Child("Matched", v => v.At(24, 700, 702, 300).ActiveWhen("IsMatched").Card(PanelColor)
            .Child("Title", t => t.At(16, 220, 670, 60).Caption("MatchedText", 32, Secondary).Style(32, Secondary, TextAlignment.Center))
            .Child("Name", t => t.At(16, 120, 670, 80).Caption("OpponentName", 48, Highlight).Style(48, Highlight, TextAlignment.Center))
            .Child("Rate", t => t.At(16, 40, 670, 60).TermCaption("OpponentRate", "PVP_RATE_FORMAT", 34).Style(34, null, TextAlignment.Center)))
        .Child("Cancel", b => b.At(225, 300, 300, 96).Action("SelectCancel", "CancelText", SecondAction).BackKey());

    /// <summary>
    /// Lists the formations as tappable rows. A tap runs SelectFormation on the row's own context,
    /// which passes itself on, while IsSelected shows the bar at the row's left edge. Rows are 160
    /// high in steps of 176, so three of them take 528 of the list's 540. Close answers both the
    /// back and the confirm key, and sends SelectClose without naming a formation.
    /// </summary>
    public static ViewBuilder FormationSelect() => Dialog("PartyFormationSelectMenu", 300, 760)
        .Child("Title", t => t.At(80, 980, 590, 60).Caption("PARTY_TEXT10", 34, Highlight))
        .Child("List", l => l.At(80, 420, 590, 540).Add<StackLayout>(s => s.RowHeight = 176).Collection("Formations", item => item
            .At(0, 0, 590, 160).Add<Image>(i => i.Color = Row).Add<Button>().Command<ButtonClickEventCommand>("SelectFormation")
            .Child("Picked", p => p.At(0, 0, 8, 160).ActiveWhen("IsSelected").Card(Highlight))
            .Child("Name", n => n.At(24, 100, 540, 50).Caption("Name", 30))
            .Child("Vanguard", n => n.At(24, 56, 540, 40).Caption("VanguardEffectText", 22, Secondary))
            .Child("Rearguard", n => n.At(24, 14, 540, 40).Caption("RearguardEffectText", 22, Secondary))))
        .Child("Close", c => c.At(235, 320, 280, 80).FixedAction("SelectClose", "OK", SecondAction).BackKey().ConfirmKey());

    /// <summary>
    /// Offers one button for each sort order, 90 high in steps of 100 from y 860 down to 360. That
    /// leaves only 310 to 350 for Back, so another order would need the dialog's bounds and these
    /// positions moved together. The command names match the handlers of
    /// QuestMonsterBoxSortContext.
    /// </summary>
    public static ViewBuilder Sort() => Dialog("PartyMonsterBoxSortMenu", 300, 760)
        .Child("Title", t => t.At(80, 980, 590, 60).Caption("SORT", 34, Highlight))
        .Child("Get", b => b.At(80, 860, 590, 90).Action("SelectGet", "SORT_NEW", SecondAction))
        .Child("BP", b => b.At(80, 760, 590, 90).Action("SelectBP", "SORT_BP_DESCEND", SecondAction))
        .Child("Level", b => b.At(80, 660, 590, 90).Action("SelectLevel", "SORT_LEVEL_DESCEND", SecondAction))
        .Child("Name", b => b.At(80, 560, 590, 90).Action("SelectName", "SORT_NAME", SecondAction))
        .Child("Element", b => b.At(80, 460, 590, 90).Action("SelectElement", "SORT_ELEMENT", SecondAction))
        .Child("Rarity", b => b.At(80, 360, 590, 90).Action("SelectRarity", "SORT_RARITY_DESCEND", SecondAction))
        .Child("Back", b => b.At(235, 310, 280, 40).FixedAction("SelectBack", "◀", SecondAction).BackKey());

    /// <summary>
    /// Shows one monster's figures in two columns, at x 80 and 380, then its skills. The active
    /// skill blocks have no condition, but the passive heading and its card both depend on
    /// HasPassiveSkill and so vanish together. Positions are fixed, so without a passive skill the
    /// space from y 350 to 544 stays blank and Close does not move up. The stat captions pass
    /// format by name to skip the colour argument and keep its default.
    /// </summary>
    public static ViewBuilder MonsterDetail() => Dialog("PartyEditMonsterDetail", 160, 1040)
        .Child("Name", n => n.At(80, 1130, 590, 56).Caption("Name", 36, Highlight))
        .Child("Level", n => n.At(80, 1080, 290, 44).Caption("Level", 28, Secondary, "Lv.{0}"))
        .Child("BP", n => n.At(380, 1080, 290, 44).Caption("BP", 28, Highlight, "BP {0}"))
        .Child("Hp", n => n.At(80, 1030, 290, 40).Caption("Hp", 24, format: "HP {0}"))
        .Child("Attack", n => n.At(380, 1030, 290, 40).Caption("Attack", 24, format: "ATK {0}"))
        .Child("Defense", n => n.At(80, 990, 290, 40).Caption("Defense", 24, format: "DEF {0}"))
        .Child("MagicAttack", n => n.At(380, 990, 290, 40).Caption("MagicAttack", 24, format: "MATK {0}"))
        .Child("MagicDefense", n => n.At(80, 950, 290, 40).Caption("MagicDefense", 24, format: "MDEF {0}"))
        .Child("Speed", n => n.At(380, 950, 290, 40).Caption("Speed", 24, format: "SPD {0}"))
        .Child("SkillLevel", n => n.At(80, 900, 590, 40).Caption("SkillLevel", 24, Secondary, "SLv.{0}"))
        .Child("Active", a => a.At(80, 850, 590, 44).Caption("ACTIVE_SKILL", 28, Highlight))
        .Child("Active1", a => a.At(80, 700, 590, 140).Card(Row)
            .Child("Name", n => n.At(16, 90, 440, 44).Caption("ActiveSkill_1_Name", 26))
            .Child("Cast", n => n.At(460, 90, 120, 44).Caption("ActiveSkill_1_CastTime", 24, Good, "CT {0}"))
            .Child("Detail", n => n.At(16, 8, 560, 80).Caption("ActiveSkill_1_Detail", 22, Secondary)))
        .Child("Active2", a => a.At(80, 550, 590, 140).Card(Row)
            .Child("Name", n => n.At(16, 90, 440, 44).Caption("ActiveSkill_2_Name", 26))
            .Child("Cast", n => n.At(460, 90, 120, 44).Caption("ActiveSkill_2_CastTime", 24, Good, "CT {0}"))
            .Child("Detail", n => n.At(16, 8, 560, 80).Caption("ActiveSkill_2_Detail", 22, Secondary)))
        .Child("Passive", a => a.At(80, 500, 590, 44).ActiveWhen("HasPassiveSkill").Caption("PASSIVE_SKILL", 28, Highlight))
        .Child("PassiveSkill", a => a.At(80, 350, 590, 140).ActiveWhen("HasPassiveSkill").Card(Row)
            .Child("Name", n => n.At(16, 90, 560, 44).Caption("PassiveSkillName", 26))
            .Child("Detail", n => n.At(16, 8, 560, 80).Caption("PassiveSkillDetail", 22, Secondary)))
        .Child("Close", c => c.At(235, 190, 280, 80).FixedAction("SelectClose", "OK", SecondAction).BackKey().ConfirmKey());
}
