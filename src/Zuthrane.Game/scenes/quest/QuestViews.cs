/*
 * Describes the layout of the quest scene's screens as trees of named elements, each placed by x,
 * y, width and height with y counted up from the bottom edge. Values, visibility and commands are
 * tied to the contexts by name in strings, so renaming a context member means changing the string
 * here too, and the compiler does not notice a mismatch. The states bind their context to the
 * matching menu, and the bindings then show whatever the state fills in. Lists repeat one item
 * template per entry of the bound collection.
 */
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Binders;
using Zuthrane.Game.Framework.Kit.Images;
using Zuthrane.Game.Framework.Kit.Text;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.Scenes.Quest.ScreenLook;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>The quest scene's three screens and the story window on the 750 x 1334 canvas; the header takes the top 120.</summary>
public static class QuestViews
{
    /// <summary>
    /// Each tab carries a strip that is active only while CurrentDungeonType equals its
    /// CompareValue. Rows are 160 high in steps of 176, which leaves gaps of 16. Hours and Closed
    /// share one place, and IsOpen picks which of them shows: today's OpenTime or the NextOpenTime
    /// text. Lock comes last in the row so that its dark sheet covers the icon and texts.
    /// </summary>
    public static ViewBuilder DungeonList() => Screen("QuestDungeonListMenu")
        .Child("Main", m => m.At(24, 1020, 340, 80).Action("SelectMain", "QUEST_TEXT1", SecondAction)
            .Child("On", o => o.At(0, 0, 340, 8).Card(Highlight).Convert<UIDungeonTypeConditionConverter>(c => c.CompareValue = DungeonType.Main).ActiveWhen("CurrentDungeonType")))
        .Child("Event", e => e.At(386, 1020, 340, 80).Action("SelectEvent", "QUEST_TEXT2", SecondAction)
            .Child("On", o => o.At(0, 0, 340, 8).Card(Highlight).Convert<UIDungeonTypeConditionConverter>(c => c.CompareValue = DungeonType.Event).ActiveWhen("CurrentDungeonType")))
        .Child("List", l => l.At(24, 140, 702, 860).Add<StackLayout>(s => s.RowHeight = 176).Collection("Dungeons", item => item
            .At(0, 0, 702, 160).Add<Image>(i => i.Color = Row).Add<Button>().Command<ButtonClickEventCommand>("SelectDungeon")
            .Child("Icon", i => i.At(16, 16, 128, 128).Card(PanelColor))
            .Child("Title", t => t.At(160, 90, 520, 56).Caption("Title", 34))
            .Child("Done", d => d.At(160, 40, 300, 40).ActiveWhen("IsComplete").Term("QUEST_CLEAR_MARK", 24, Good))
            .Child("Event", e => e.At(160, 8, 530, 80).ActiveWhen("IsEvent")
                .Child("Period", p => p.At(0, 40, 530, 36).Caption("EventTime", 24, Secondary))
                .Child("Hours", h => h.At(0, 4, 530, 36).ActiveWhen("IsOpen").Caption("OpenTime", 24, Good))
                .Child("Closed", h => h.At(0, 4, 530, 36).ActiveWhen("IsOpen", inverse: true).Caption("NextOpenTime", 24, Warning)))
            .Child("Lock", k => k.Fill().ActiveWhen("IsLock").Card(new Color(0, 0, 0, 0.55f))
                .Child("Mark", m => m.At(600, 50, 80, 60).Term("QUEST_LOCK_MARK", 28, Secondary)))))
        .Child("Back", b => b.At(24, 24, 220, 96).FixedAction("SelectBack", "◀", SecondAction));

    /// <summary>
    /// Rows are 136 high in steps of 152, again with gaps of 16, and the list ends at 140 + 1040 =
    /// 1180, below the header's lower edge at 1334 - 120 = 1214. New, Clear and Lock follow flags
    /// of which UpdateQuestList sets at most one per quest; a quest with a record but no clear
    /// shows none of them.
    /// </summary>
    public static ViewBuilder QuestList() => Screen("QuestMenu")
        .Child("List", l => l.At(24, 140, 702, 1040).Add<StackLayout>(s => s.RowHeight = 152).Collection("Quests", item => item
            .At(0, 0, 702, 136).Add<Image>(i => i.Color = Row).Add<Button>().Command<ButtonClickEventCommand>("SelectQuest")
            .Child("Icon", i => i.At(16, 12, 112, 112).Card(PanelColor))
            .Child("Title", t => t.At(144, 70, 480, 56).Caption("Title", 32))
            .Child("Cost", c => c.At(144, 16, 300, 44).Caption("NeedEnergy", 26, Secondary, "ST {0}"))
            .Child("Level", c => c.At(444, 16, 200, 44).Caption("DifficultyLevel", 26, Secondary, "Lv.{0}"))
            .Child("New", n => n.At(620, 80, 70, 40).ActiveWhen("IsNew").Card(Warning).Child("Text", t => t.Fill().Fixed("NEW", 22)))
            .Child("Clear", c => c.At(620, 20, 70, 40).ActiveWhen("IsClear").Term("QUEST_CLEAR_MARK", 24, Good))
            .Child("Lock", k => k.Fill().ActiveWhen("IsLock").Card(new Color(0, 0, 0, 0.55f))
                .Child("Mark", m => m.At(600, 40, 80, 60).Term("QUEST_LOCK_MARK", 28, Secondary)))))
        .Child("Back", b => b.At(24, 24, 220, 96).FixedAction("SelectBack", "◀", SecondAction));

    /// <summary>
    /// Stacked from the name at the top down to the buttons, with fixed heights, so a taller block
    /// needs the ones below it moved. The enemy grid fills its box exactly: 9 x 78 = 702 wide and 2
    /// x 78 = 156 high. The reward grids hold six cells: three columns of 234 make 702, and two
    /// rows need 60 + 52 = 112 of the 116 available. The "!" sits on the AfterStamina line and
    /// shows only while IsCanQuest is false.
    /// </summary>
    public static ViewBuilder Detail() => Screen("QuestDetailMenu")
        .Child("Name", n => n.At(24, 1110, 702, 64).Caption("Name", 40, Highlight))
        .Child("Level", n => n.At(24, 1060, 300, 44).Caption("DifficultyLevel", 28, Secondary, "Lv.{0}"))
        .Child("Cost", c => c.At(24, 1010, 702, 44).Caption("QUEST_TEXT4", 28))
        .Child("After", a => a.At(24, 960, 702, 44).Caption("AfterStamina", 28, Good, "> {0}"))
        .Child("Short", s => s.At(300, 960, 426, 44).ActiveWhen("IsCanQuest", inverse: true).Fixed("!", 32, Warning))
        .Child("Ends", e => e.At(24, 910, 702, 44).ActiveWhen("IsLimitedTime").Caption("QUEST_TEXT5", 26, Secondary))
        .Child("EnemiesTitle", t => t.At(24, 860, 702, 44).Caption("QUEST_TEXT6", 30, Highlight))
        // Two rows of nine between the headings: a quest's waves bring up to fourteen kinds of foe.
        .Child("Enemies", l => l.At(24, 704, 702, 156).Add<StackLayout>(s => { s.Columns = 9; s.ColumnWidth = 78; s.RowHeight = 78; })
            .Collection("Enemies", item => item.At(0, 0, 72, 72).Card(PanelColor)
                .Child("Icon", i => i.At(2, 2, 68, 68).Add<RawImage>().Bind<UIMonsterIconBinder>("AssetName"))
                .Child("Rarity", r => r.At(2, 2, 68, 24).Caption("Rarity", 20, Highlight, "R{0}"))))
        .Child("RewardsTitle", t => t.At(24, 660, 702, 44).Caption("QUEST_TEXT7", 30, Highlight))
        .Child("Rewards", l => l.At(24, 540, 702, 116).Add<StackLayout>(s => { s.Columns = 3; s.ColumnWidth = 234; s.RowHeight = 60; })
            .Collection("Rewards", Reward))
        .Child("FirstTitle", t => t.At(24, 480, 702, 44).ActiveWhen("HasFirstTimeLimitedRewards").Caption("QUEST_TEXT8", 30, Highlight))
        .Child("First", l => l.At(24, 360, 702, 116).Add<StackLayout>(s => { s.Columns = 3; s.ColumnWidth = 234; s.RowHeight = 60; })
            .Collection("FirstTimeLimitedRewards", Reward))
        .Child("Tokens", l => l.At(24, 240, 702, 110).ActiveWhen("IsNoRaremon", inverse: true).Collection("RewardTokenMonsters", item => item
            .At(0, 0, 702, 50).Caption("RemainingCount", 24, Secondary, "x{0}")))
        .Child("EventMonsters", l => l.At(24, 240, 702, 60).ActiveWhen("HasEventMonster").Collection("RewardEventMonsters", item => item
            .At(0, 0, 702, 50).Caption("Probability", 24, Secondary)))
        .Child("Back", b => b.At(24, 24, 200, 96).FixedAction("SelectBack", "◀", SecondAction))
        .Child("Next", n => n.At(244, 24, 482, 96).Action("SelectNext", "QUEST_TEXT_NEXT", MainAction));

    /// <summary>
    /// One reward cell, 226 x 52 inside a grid step of 234 x 60. The kinds lie on top of each other
    /// over the whole cell, and the entry's flags decide which is visible, so a new kind needs its
    /// own flag and child. For items, the icon ends at 48, the amount runs from 52 to 150 and the
    /// drop rate takes the last 76. The rate has its own flag, whatever the kind, and its format
    /// only appends the sign: a DropRate of 5 reads "5%".
    /// </summary>
    private static void Reward(ViewBuilder item) => item.At(0, 0, 226, 52).Card(Row)
        .Child("Gold", g => g.Fill().ActiveWhen("IsGold").Caption("Value", 24, Highlight, "G {0}"))
        .Child("UserExp", g => g.Fill().ActiveWhen("IsUserExp").Caption("Value", 24, Highlight, "EXP {0}"))
        .Child("MonsterExp", g => g.Fill().ActiveWhen("IsMonsterExp").Caption("Value", 24, Highlight, "MEXP {0}"))
        .Child("Egg", g => g.Fill().ActiveWhen("IsEgg").Caption("Name", 24))
        .Child("Item", g => g.Fill().ActiveWhen("IsItem")
            .Child("Icon", i => i.At(4, 4, 44, 44).Add<RawImage>().Bind<UIPresentBinder>("AssetName"))
            .Child("Amount", a => a.At(52, 0, 98, 52).Caption("Value", 22, Highlight, "x{0}")))
        .Child("Drop", g => g.At(150, 0, 76, 52).ActiveWhen("HasItemDropRate").Caption("DropRate", 22, Good, "{0}%"))
        .Child("Limited", g => g.Fill().ActiveWhen("IsLimitedMonster").Caption("SuppliedCount", 22, Good, "x{0}"));

    /// <summary>
    /// The pictures come first so that the panel, text and buttons lie over them; each has its own
    /// asset and alpha, so one can fade while another stays. The text spans 140 to 340 within the
    /// 360 high panel, which leaves the strip beneath it for Next, shown only while
    /// IsNextButtonActive is true. Skip sits at the top right and ends at 1314, 20 below the canvas
    /// edge.
    /// </summary>
    public static ViewBuilder Story() => Screen("StoryWindow")
        .Child("First", p => StoryPicture(p, "FirstAssetName", "FirstAlpha"))
        .Child("Second", p => StoryPicture(p, "SecondAssetName", "SecondAlpha"))
        .Child("Third", p => StoryPicture(p, "ThirdAssetName", "ThirdAlpha"))
        .Child("TextPanel", t => t.At(0, 0, 750, 360).Card(Hex(0x1F1C33, 0.85f)))
        .Child("Text", t => t.At(40, 140, 670, 200).Caption("StoryText", 30).Add<TextLabelStoryAnimator>())
        .Child("Skip", s => s.At(550, 1250, 176, 64).TermAction("SelectSkip", "STORY_SKIP", SecondAction))
        .Child("Next", n => n.At(470, 24, 256, 96).ActiveWhen("IsNextButtonActive").FixedAction("SelectNext", "▶", MainAction));

    /// <summary>One of the three stacked page pictures, over the whole screen; the page's text lies on a panel over its foot.</summary>
    private static ViewBuilder StoryPicture(ViewBuilder picture, string asset, string alpha) => picture.Fill()
        .Add<RawImage>().Bind<UIStoryBinder>(asset).Bind<UIImageAlphaBinder>(alpha);
}
