/*
 * Builds the view trees of the monster box, its growth and result screens, the rank-up dialog, the
 * egg reveal and a monster standing in the world. Each public method returns a newly built tree
 * and keeps nothing between calls. Except for Frame and Monster, the trees start from the view
 * kit's Panel, which brings the canvas, the open and close triggers and the backdrop. Data comes
 * in through property paths and taps go out as event names, both plain strings that the view's
 * context has to match. Private helpers build the pieces that several screens share, and
 * ActiveWhen conditions choose between children laid over one another.
 */
using System.Numerics;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Images;
using Zuthrane.Game.Framework.Kit.Binders;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.Scenes.MonsterBox.MonsterBoxViewKit;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>
/// The monster box's views on the 750 × 1334 canvas, under the 120-tall global header. Each is a panel opened and
/// closed by its view model; the names of their parts are the paths the screen tests tap.
/// </summary>
public static class MonsterBoxViews
{
    /// <summary>The frame: back, title and the sort button showing the order in force (hidden on the growth screen).</summary>
    public static ViewBuilder Frame()
    {
        // Built with Create and not Panel, so the frame has no open or close triggers and no
        // backdrop. Y counts up from the bottom: the bar spans 1118 to 1214, which is 1334 less
        // the 120 of the global header, so it sits right under the header. Back and Sort share one
        // group that IsGrowUI hides, while Bar and Title stand outside that group and stay in
        // place on the growth screen.
        var view = ViewBuilder.Create("MonsterBoxMenu").Fill().Add<Canvas>()
            .Child("Bar", b => b.At(0, 1118, 750, 96).Box(PanelColor))
            .Child("Title", t => t.At(190, 1118, 370, 96).Value("TitleText", HeadingSize, Highlight, bold: true))
            .Child("Buttons", g => g.Fill().ActiveWhen("IsGrowUI", inverse: true)
                .Child("Back", b => b.At(24, 1126, 150, 80).Press("SelectBack", SecondAction).BackKey().Child("Label", l => l.Fill().Sign("◀", BodySize, Color.White)))
                .Child("Sort", s =>
                {
                    // Sort ends at 576 + 150 = 726, leaving the same margin of 24 on the right
                    // that Back has on the left. The title, from 190 to 560, fits between the two
                    // buttons, so widening either button means narrowing the title.
                    s.At(576, 1126, 150, 80).Press("SelectSort", SecondAction);
                    // One label per sort order is built up front, all filling the same button, and
                    // the context's SortType decides which is visible. Changing the order
                    // therefore only switches children on and off; the tree is not rebuilt.
                    foreach (var (type, key) in SortLabels)
                    {
                        // The converter turns SortType into a yes or no by comparing it with this
                        // label's own type, and ActiveWhen acts on that answer. A SortType missing
                        // from SortLabels leaves the button without a label. The key goes to Value
                        // and not to Term, so it is a property path: the context must offer a
                        // property called SORT_NEW and so on.
                        s.Child(key, l => l.Fill().Convert<UISortTypeConditionConverter>(c => c.CompareValue = type).ActiveWhen("SortType")
                            .Child("Text", t => t.Fill().Value(key, SmallSize)));
                    }
                }));
        return view;
    }

    /// <summary>
    /// The sort orders with the property path that supplies each one's label; the key also names
    /// the child built for it. Frame and Grow use the table to label their sort buttons, and Sort
    /// uses it to lay out its dialog. The sequence matters there, because Sort pairs each entry by
    /// index with its own list of event names.
    /// </summary>
    public static readonly (SortType Type, string Key)[] SortLabels =
    [
        (SortType.Get, "SORT_NEW"), (SortType.BP, "SORT_BP_DESCEND"), (SortType.Level, "SORT_LEVEL_DESCEND"),
        (SortType.Name, "SORT_NAME"), (SortType.Element, "SORT_ELEMENT"), (SortType.Rarity, "SORT_RARITY_DESCEND"),
    ];

    /// <summary>One page of the box: a grid of five columns, the page arrows and the empty notice.</summary>
    public static ViewBuilder List() => Panel("MonsterBoxListMenu")
        .Child("Grid", g => g.At(19, 206, 712, 900).Add<GridLayoutGroup>(grid =>
            {
                // Five cells and four gaps take 5 × 136 + 4 × 8 = 712, exactly the width of the
                // grid. The offsets of the cell's children assume this size: the icon spans 8 to
                // 128 across and 30 to 140 up, above the 30-high level line, so a new cell size
                // means new offsets too.
                grid.CellSize = new Vector2(136, 144);
                grid.CellSpacing = new Vector2(8, 8);
                // Only the number of columns is fixed here; the rows follow from how many items
                // the context puts in Monsters. Paging is likewise the context's work: the arrows
                // just raise SelectPrev and SelectNext, and the numbers between them are read from
                // PageNum and PageMax.
                grid.Columns = 5;
            })
            .Collection("Monsters", cell => cell.Box(PanelColor)
                .Child("Icon", i => i.At(8, 30, 120, 110).MonsterIcon())
                .Child("Level", l => l.At(0, 0, 136, 30).Value("Level", SmallSize, format: "Lv.{0}"))
                .Child("New", n => n.At(112, 118, 20, 20).Box(Bad).ActiveWhen("IsNew"))
                .Child("Lock", l => l.At(96, 34, 36, 36).Box(Highlight).ActiveWhen("IsLocked").Child("Mark", m => m.Fill().Sign("L", SmallSize, Background)))
                .Child("Party", p => p.At(96, 34, 36, 36).Box(Good).ActiveWhen("IsInQuestParty").Child("Mark", m => m.Fill().Sign("P", SmallSize, Background)))
                .Child("Pvp1", p => p.At(96, 34, 36, 36).Box(Bad).ActiveWhen("IsInPvpPartyOne").Child("Mark", m => m.Fill().Sign("1", SmallSize)))
                .Child("Pvp2", p => p.At(96, 34, 36, 36).Box(Bad).ActiveWhen("IsInPvpPartyTwo").Child("Mark", m => m.Fill().Sign("2", SmallSize)))
                .Child("Pvp3", p => p.At(96, 34, 36, 36).Box(Bad).ActiveWhen("IsInPvpPartyThree").Child("Mark", m => m.Fill().Sign("3", SmallSize)))
                .Child("Tap", t => t.Fill().PressItem("SelectMosnter", Color.Clear))))
        .Child("Empty", e => e.At(24, 600, 702, 120).ActiveWhen("IsEmpty").Value("MONSTERBOX_TEXT1", BodySize, Secondary))
        .Child("Paging", p => p.At(0, 110, 750, 88)
            .Child("Prev", b => b.At(24, 0, 160, 88).Press("SelectPrev", SecondAction).Child("Label", l => l.Fill().Sign("◀", BodySize, Color.White)))
            .Child("Page", n => n.At(200, 0, 170, 88).Value("PageNum", BodySize, alignment: TextAlignment.Right))
            .Child("Max", n => n.At(380, 0, 170, 88).Value("PageMax", BodySize, Secondary, "/ {0}", TextAlignment.Left))
            .Child("Next", b => b.At(566, 0, 160, 88).Press("SelectNext", SecondAction).Child("Label", l => l.Fill().Sign("▶", BodySize, Color.White))));

    /// <summary>The sort dialog: one button per order, the one in force marked.</summary>
    public static ViewBuilder Sort()
    {
        // The dimmed backdrop takes taps, so the list underneath cannot be used while the dialog
        // is open. The tree is held in a local because the buttons are added in a loop, and Close
        // is chained on after it.
        var view = Panel("MonsterSortMenu", backdrop: true)
            .Child("Card", c => c.At(55, 330, 640, 720).Box(PanelColor))
            .Child("Title", t => t.At(55, 960, 640, 80).Value("SORT", HeadingSize, Highlight, bold: true));
        // Runs parallel to SortLabels: the event at index i belongs to the label at index i, for
        // example SelectBP with SORT_BP_DESCEND at index 1. Reordering one list alone would put a
        // label on a button that raises another order's event, and a seventh label without a
        // seventh event would throw an IndexOutOfRangeException while the dialog is being built.
        string[] events = ["SelectGet", "SelectBP", "SelectLevel", "SelectName", "SelectElement", "SelectRarity"];
        for (var i = 0; i < SortLabels.Length; i++)
        {
            // These locals are new in each pass, so the nested lambdas keep this button's values
            // whenever they run. The loop variable i is shared by all passes, and the placing
            // lambda below reads it directly, so the row position relies on Child running that
            // lambda before the loop moves on.
            var (type, key) = SortLabels[i];
            var eventName = events[i];
            // Rows go downwards in steps of 92, an 80-high button and a gap of 12: the first sits
            // at y 860, the second at 768. The event name doubles as the child's name and so
            // becomes part of its path. The strip 12 wide on the left edge appears on the button
            // whose type equals the context's SortType.
            view.Child(eventName, b => b.At(95, 860 - (i * 92), 560, 80).Press(eventName, Row)
                .Child("Marked", m => m.At(0, 0, 12, 80).Box(Highlight)
                    .Convert<UISortTypeConditionConverter>(c => c.CompareValue = type).ActiveWhen("SortType"))
                .Child("Label", l => l.Fill().Value(key, BodySize)));
        }

        // Closing raises SelectBack, the same event name as the frame's Back button, but on this
        // dialog's own context, and no sort event goes with it. BackKey ties the back key to the
        // same button. An x of 275 centres the 200-wide button on the 750-wide canvas.
        return view.Child("Close", b => b.At(275, 350, 200, 80).Press("SelectBack", SecondAction).BackKey().Child("Label", l => l.Fill().Sign("×", BodySize, Color.White)));
    }

    /// <summary>The sale-permission notice.</summary>
    public static ViewBuilder Lock() => Panel("MonsterLockMenu", backdrop: true)
        .Child("Card", c => c.At(55, 500, 640, 340).Box(PanelColor))
        .Child("Permitted", t => t.At(95, 700, 560, 90).ActiveWhen("IsLock", inverse: true).Sign("¥ ◎", HeadingSize, Good))
        .Child("Refused", t => t.At(95, 700, 560, 90).ActiveWhen("IsLock").Sign("¥ ×", HeadingSize, Bad))
        .Child("Ok", b => b.At(215, 530, 320, 96).Press("SelectOK", MainAction).ConfirmKey().Child("Label", l => l.Fill().Sign("OK", BodySize, Color.White)));

    /// <summary>A monster's parameters, each with its bond bonus beside it while there is one.</summary>
    private static ViewBuilder Parameters(this ViewBuilder view, bool withKizuna, bool withAfter, float step = 48, float top = 250)
    {
        (string Sign, string Path)[] rows = [("HP", "Hp"), ("ATK", "Attack"), ("DEF", "Defense"), ("MAT", "MagicAttack"), ("MDF", "MagicDefense"), ("SPD", "Speed")];
        // Three screens use these six rows: the detail with bond bonuses, the growth preview with
        // after values and tighter rows, and the growth result with neither. The defaults suit a
        // box 300 high, where the rows start at 250 and end at 250 - 5 × 48 = 10. The preview
        // passes step 32 and top 164 for its box of 196, ending at 164 - 5 × 32 = 4.
        for (var i = 0; i < rows.Length; i++)
        {
            // The sign is the fixed text at the left, while the path is both the bound property
            // and the stem of the others. For Hp the context needs Hp, with bonuses also KizunaHp
            // and IsExistKizunaHp, and with after values AfterHp. Renaming a path here changes all
            // of these names together.
            var (sign, path) = rows[i];
            // Y is the bottom edge of the row, so the first row is the highest. With the defaults,
            // row 2 (DEF) lies at 250 - 2 × 48 = 154.
            var y = top - (i * step);
            // Four units of each step are left as the gap between rows, so the default step of 48
            // gives rows 44 high and the preview's step of 32 gives rows 28 high. A step of 4 or
            // less would leave no height at all.
            var height = step - 4;
            // The stripe has to reach under the extra column: bonuses end at 230 + 180 = 410
            // inside 420, and after values end at 215 + 130 = 345 inside 350. Even rows, counted
            // from zero, take the lighter colour. The value is right-aligned and ends at 200, just
            // before either extra column.
            view.Child(path, r => r.At(0, y, withAfter ? 350 : 420, height).Box(i % 2 == 0 ? Row : RowAlternate)
                .Child("Sign", s => s.At(8, 0, 90, height).Sign(sign, SmallSize, Secondary, TextAlignment.Left))
                .Child("Value", v => v.At(100, 0, 100, height).Value(path, SmallSize, alignment: TextAlignment.Right)));
            // Bonuses and after values cover overlapping ranges, 230 to 410 and 215 to 345, so a
            // caller should ask for one of them at most, as the three callers here do.
            if (withKizuna)
            {
                // The bonus is a sibling of the row and not a child, so its x and y are measured
                // in the whole parameter box. Its own IsExistKizuna flag hides it without touching
                // the row's value. A bonus of 12 reads "+12".
                view.Child("Kizuna" + path, k => k.At(230, y, 180, height).ActiveWhen("IsExistKizuna" + path)
                    .Value("Kizuna" + path, SmallSize, Good, "+{0}", TextAlignment.Left));
            }

            if (withAfter)
            {
                // Unlike the bonus, this column has no condition, so it stays visible even when
                // the growth would leave the parameter unchanged. A value of 120 reads "▶ 120".
                view.Child("After" + path, a => a.At(215, y, 130, height).Value("After" + path, SmallSize, Highlight, "▶ {0}", TextAlignment.Left));
            }
        }

        return view;
    }

    /// <summary>
    /// Lays out the limit-over medals in a row, one for each item of LimitOverCountMedalList; four
    /// of them take 4 × 40 + 3 × 8 = 184 across. Each medal is a grey square with layers over it
    /// that the item's own flags switch on: IsLimitOver shows the mark in the element's colour,
    /// while IsAnimation shows that mark as well as a white dot, centred by 12 + 16 + 12 = 40. The
    /// item must also offer ElementType, the default path of ElementMark.
    /// </summary>
    private static ViewBuilder Medals(this ViewBuilder view) => view.Add<HorizontalLayoutGroup>(row => row.Spacing = 8)
        .Collection("LimitOverCountMedalList", medal => medal.Layout(box => box.SizeDelta = new Vector2(40, 40))
            .Child("Empty", e => e.Fill().Box(Disabled))
            .Child("Earned", e => e.Fill().ActiveWhen("IsLimitOver").ElementMark())
            .Child("Filling", e => e.Fill().ActiveWhen("IsAnimation").ElementMark())
            .Child("New", n => n.At(12, 12, 16, 16).Box(Color.White).ActiveWhen("IsAnimation")));

    /// <summary>The detail: identity, level and experience, parameters with the radar, skills, medals and the buttons.</summary>
    public static ViewBuilder Detail() => Panel("MonsterDetailMenu")
        .Child("Card", c => c.At(24, 110, 702, 1100).Box(PanelColor))
        .Child("Icon", i => i.At(48, 930, 240, 240).MonsterIcon())
        .Child("Element", e => e.At(48, 1146, 28, 28).ElementMark())
        .Child("Name", n => n.At(310, 1110, 400, 60).Value("Name", HeadingSize, Highlight, alignment: TextAlignment.Left, bold: true))
        .Child("Level", l => l.At(310, 1050, 180, 50).Value("Level", BodySize, format: "Lv.{0}", alignment: TextAlignment.Left))
        .Child("MaxLevel", l => l.At(490, 1050, 200, 50).Value("MaxLevel", SmallSize, Secondary, "/ {0}", TextAlignment.Left))
        .Child("Exp", e => e.At(310, 1030, 390, 16).Bar("ExpRate", Highlight))
        .Child("BP", b => b.At(310, 970, 390, 50).Value("BP", BodySize, format: "BP {0}", alignment: TextAlignment.Left))
        .Child("Lock", l => l.At(630, 930, 72, 72).Press("SelectLock", SecondAction)
            .Child("On", o => o.Fill().ActiveWhen("IsLocked").Box(Highlight).Child("Mark", m => m.Fill().Sign("L", HeadingSize, Background)))
            .Child("Off", o => o.Fill().ActiveWhen("IsLocked", inverse: true).Sign("L", HeadingSize, Disabled)))
        .Child("LockMessage", m => m.At(310, 930, 310, 40).ActiveWhen("ShowDialog").Value("DIALOG_MESSAGE", SmallSize, Good))
        .Child("Parameters", p => p.At(48, 600, 420, 300).Parameters(withKizuna: true, withAfter: false))
        .Child("Radar", r => r.At(480, 620, 220, 220).Add<RadarChart>(chart =>
            {
                // Gives the chart a defined starting shape, all six values at zero, before the
                // binder on KizunaRadarData has delivered anything.
                chart.SetValues(0, 0, 0, 0, 0, 0);
                chart.Color = Highlight;
            }).Bind<UIRadarBinder>("KizunaRadarData"))
        .Child("Skills", s => s.At(48, 330, 654, 250)
            .Child("ActiveTitle", t => t.At(0, 200, 300, 44).Value("ACTIVE_SKILL", SmallSize, Highlight, alignment: TextAlignment.Left))
            .Child("SkillLevel", t => t.At(320, 200, 334, 44).Value("SkillLevel", SmallSize, format: "SLv.{0}", alignment: TextAlignment.Right))
            .Child("Active1", a => a.At(0, 150, 500, 44).Value("ActiveSkill_1_Name", BodySize, alignment: TextAlignment.Left))
            .Child("Active1Cast", a => a.At(500, 150, 154, 44).Value("ActiveSkill_1_CastTime", SmallSize, Secondary, "CT {0}", TextAlignment.Right))
            .Child("Active2", a => a.At(0, 100, 500, 44).Value("ActiveSkill_2_Name", BodySize, alignment: TextAlignment.Left))
            .Child("Active2Cast", a => a.At(500, 100, 154, 44).Value("ActiveSkill_2_CastTime", SmallSize, Secondary, "CT {0}", TextAlignment.Right))
            .Child("PassiveTitle", t => t.At(0, 50, 300, 44).Value("PASSIVE_SKILL", SmallSize, Highlight, alignment: TextAlignment.Left))
            .Child("Passive", a => a.At(0, 0, 654, 44).ActiveWhen("HasPassiveSkill").Value("PassiveSkillName", BodySize, alignment: TextAlignment.Left)))
        .Child("LimitOver", l => l.At(48, 220, 654, 110)
            .Child("Title", t => t.At(0, 66, 300, 44).Value("LimitOverText1", SmallSize, Highlight, alignment: TextAlignment.Left))
            .Child("Medals", m => m.At(300, 66, 354, 44).Medals())
            .Child("Next", t => t.At(0, 22, 654, 40).ActiveWhen("IsLimitOverMax", inverse: true).Value("LimitOverText2", SmallSize, alignment: TextAlignment.Left))
            .Child("Progress", t => t.At(0, -18, 654, 40).ActiveWhen("IsLimitOverMax", inverse: true).Value("LimitOverText3", SmallSize, Secondary, alignment: TextAlignment.Left))
            .Child("Max", t => t.At(0, 22, 654, 40).ActiveWhen("IsLimitOverMax").Value("LimitOverMaxText", SmallSize, Good, alignment: TextAlignment.Left)))
        .Child("Kizuna", k => k.At(48, 180, 654, 40).ActiveWhen("IsToken")
            .Child("Level", t => t.At(0, 0, 200, 40).Value("KizunaLevel", SmallSize, format: "♥ {0}", alignment: TextAlignment.Left))
            .Child("Points", t => t.At(200, 0, 200, 40).Value("KizunaExperiencePoint", SmallSize, format: "{0} / 30", alignment: TextAlignment.Left))
            .Child("NotMax", t => t.At(400, 0, 254, 40).ActiveWhen("IsKizunaExperiencePointMax", inverse: true).Value("ATTENTION_MESSAGE_OF_NOT_MAX", SmallSize, Secondary))
            .Child("Max", t => t.At(400, 0, 254, 40).ActiveWhen("IsKizunaExperiencePointMax").Value("ATTENTION_MESSAGE_OF_MAX", SmallSize, Good)))
        .Child("Back", b => b.At(24, 20, 160, 96).Press("SelectBack", SecondAction).BackKey().Child("Label", l => l.Fill().Sign("◀", BodySize, Color.White)))
        .Child("ItemBox", b => b.At(200, 20, 230, 96).Press("SelectItemBox", SecondAction).Child("Label", l => l.Fill().Value("USE_ITEM_TEXT", SmallSize)))
        .Child("Grow", b => b.At(446, 20, 280, 96).Press("SelectOK", MainAction).Child("Label", l => l.Fill().Value("MONSTERBOX_TEXT2", BodySize, bold: true)));

    /// <summary>
    /// The player's rank-up dialog, over whatever screen tells of the rank-up: the rank and the stamina before and
    /// after, and OK. <paramref name="sortOrder"/> lifts it over the screen's own panels.
    /// </summary>
    public static ViewBuilder RankUp(int sortOrder = 10) => Lifted(Panel("UIRankUp", backdrop: true), sortOrder)
        .Child("Card", c => c.At(55, 440, 640, 460).Box(PanelColor))
        .Child("Title", t => t.At(75, 820, 600, 64).Term("RANK_UP", HeadingSize, Highlight))
        .Child("Rank", r => r.At(75, 730, 600, 70)
            .Child("Label", l => l.At(0, 0, 200, 70).Value("RANK", BodySize, Secondary, alignment: TextAlignment.Left))
            .Child("Before", b => b.At(200, 0, 160, 70).Value("BeforeRank", HeadingSize))
            .Child("After", a => a.At(380, 0, 220, 70).Value("AfterRank", TitleSize, Highlight, "▶ {0}", bold: true)))
        .Child("Stamina", s => s.At(75, 640, 600, 70)
            .Child("Label", l => l.At(0, 0, 200, 70).Value("STAMINA_MAX", SmallSize, Secondary, alignment: TextAlignment.Left))
            .Child("Before", b => b.At(200, 0, 80, 70).Value("BeforeCurrentStamina", BodySize, alignment: TextAlignment.Right))
            .Child("BeforeMax", b => b.At(280, 0, 100, 70).Value("BeforeMaxStamina", BodySize, Secondary, "/{0}", TextAlignment.Left))
            .Child("After", a => a.At(380, 0, 110, 70).Value("AfterCurrentStamina", BodySize, Highlight, "▶ {0}", TextAlignment.Right))
            .Child("AfterMax", a => a.At(490, 0, 110, 70).Value("AfterMaxStamina", BodySize, Secondary, "/{0}", TextAlignment.Left)))
        .Child("Ok", o => o.At(215, 480, 320, 96).Press("SelectOK", MainAction).ConfirmKey().Child("Label", l => l.Fill().Sign("OK", BodySize, Color.White)));

    /// <summary>
    /// The reveal of what came out of an egg, on every screen that hatches one (home, quest result, PvP reward, gacha):
    /// the egg until the reveal has played, then the monster or item with its name, rarity and marks, the hatch
    /// message, the skip button and, at the end, OK and share. <paramref name="withGachaSkip"/> adds the gacha's
    /// skip of every remaining reveal; the battle screens leave out the share button (<paramref name="withShare"/>).
    /// "Play" runs the reveal at the view model's speed.
    /// </summary>
    public static ViewBuilder HatchedMonster(string name, int sortOrder = 20, bool withGachaSkip = false, bool withShare = true)
    {
        // The reveal hangs on IsAfterAnimation: while it is false the egg and the skip button
        // show, and once it is true the monster or item and the closing buttons take their place.
        // Name, rarity and hatch text have no condition, so what they show at each moment is up to
        // the context's values. IsItem chooses between the two pictures in the same spot. The
        // default order of 20 puts the reveal above a rank-up dialog at its default of 10. Using
        // nameof for HATCH_TEXT makes a rename of that property show up at compile time.
        var view = Lifted(Panel(name, backdrop: true), sortOrder)
            .Add<HatchedRevealPlayer>(p => p.Path = "Play")
            // Darker than a dialog's backdrop: the reveal stands alone over whichever screen it hatched on.
            .Child("Shade", s => s.Fill().Box(Backdrop))
            .Child("Egg", e => e.At(275, 700, 200, 250).ActiveWhen("IsAfterAnimation", inverse: true).Add<Image>()
                .Bind<EggColorBinder>("PerformanceEggRarity"))
            .Child("Monster", m => m.At(225, 640, 300, 300).ActiveWhen("IsAfterAnimation")
                .Child("Icon", i => i.Fill().ActiveWhen("IsItem", inverse: true).MonsterIcon("PerformanceMonsterRarity", "PerformanceMonsterAssetName"))
                .Child("ItemIcon", i => i.Fill().ActiveWhen("IsItem").Add<RawImage>().Bind<UIItemBinder>("PerformanceItemAssetName")))
            .Child("Name", n => n.At(75, 560, 600, 60).Value("PerformanceMonsterName", HeadingSize, bold: true))
            .Child("Rarity", r => r.At(75, 500, 600, 50).TermValue("PerformanceMonsterRarity", "RARITY_FORMAT", BodySize, Highlight))
            .Child("HatchText", t => t.At(75, 420, 600, 70).Value(nameof(HatchedMonsterContext.HATCH_TEXT), HeadingSize, Highlight, bold: true))
            .Child("New", n => n.At(540, 960, 140, 56).ActiveWhen("IsNew").Box(Bad).Child("Label", l => l.Fill().Sign("NEW", BodySize, Color.White)))
            .Child("Rare", r => r.At(70, 960, 140, 56).ActiveWhen("ShowRare").Box(Highlight).Child("Label", l => l.Fill().Term("HATCH_RARE_MARK", BodySize, Background)))
            .Child("Skip", s => s.At(520, 1080, 200, 80).ActiveWhen("IsAfterAnimation", inverse: true).Press("SelectSkip", SecondAction)
                .Child("Label", l => l.Fill().Value("SKIP", SmallSize)))
            .Child("After", a =>
            {
                // One flag on this container covers both closing buttons, so neither needs a
                // condition of its own. The lambda has a body, not a single chain, because the
                // share button is optional.
                a.Fill().ActiveWhen("IsAfterAnimation")
                    .Child("Ok", o => o.At(400, 200, 300, 100).Press("SelectOK", MainAction).ConfirmKey().Child("Label", l => l.Fill().Value("OK", BodySize, bold: true)));
                // Leaving out the share button does not move OK, which stays at 400 to 700 on the
                // right; the left side is simply empty.
                if (withShare)
                {
                    // Share has no ConfirmKey, so the confirm key belongs to OK alone and cannot
                    // start a share by accident.
                    a.Child("Share", s => s.At(50, 200, 300, 100).Press("SelectShare", SecondAction).Child("Label", l => l.Fill().Value("SHARE_TEXT", SmallSize)));
                }
            });

        // Added after the main chain so that the other screens never build this button; their
        // contexts then need no SelectGachaSkip event.
        if (withGachaSkip)
        {
            // Both skip buttons bind the same SKIP label and vanish together when the reveal is
            // over. They differ in side and event: this one starts 30 from the left edge and
            // raises SelectGachaSkip, while the single skip ends 30 from the right edge at 520 +
            // 200 = 720 and raises SelectSkip.
            view.Child("SkipAll", s => s.At(30, 1080, 200, 80).ActiveWhen("IsAfterAnimation", inverse: true).Press("SelectGachaSkip", SecondAction)
                .Child("Label", l => l.Fill().Value("SKIP", SmallSize)));
        }

        return view;
    }

    /// <summary>
    /// Sets the sorting order of a panel's canvas and hands the same builder back, so the caller
    /// can go on chaining children. RankUp and HatchedMonster use it because they open over screens
    /// that have panels of their own. The higher number lies on top.
    /// </summary>
    private static ViewBuilder Lifted(ViewBuilder panel, int sortOrder)
    {
        // The canvas must already be on the root object, which holds because both callers pass the
        // result of Panel. The exclamation mark only quiets the compiler: a builder without a
        // Canvas would fail here with a NullReferenceException.
        panel.Object.GetComponent<Canvas>()!.SortOrder = sortOrder;
        return panel;
    }

    /// <summary>A monster standing in the world: its picture, tappable, with the place effects attach to and its animation trigger.</summary>
    public static ViewBuilder Monster() => ViewBuilder.Create("MonsterView").At(0, 0, 80, 80)
        .Add<Image>(i => i.Color = Highlight).Add<Button>().Command<ButtonClickEventCommand>("SelectMonster")
        .Add<Zuthrane.Engine.Animation.Animator>().Bind<Framework.Binders.AnimatorTriggerBinder>("AnimatorTrigger")
        .Child("Name", n => n.At(-20, -30, 120, 30).Value("AssetPath", SmallSize))
        .Child("Effect", e => e.At(40, 80, 0, 0).Set<RectTransformSetter>("EffectAnchor"));

    /// <summary>The growth preview: what the target is and what it would become with the chosen materials.</summary>
    public static ViewBuilder GrowDetail() => Panel("MonsterGrowDetailMenu")
        .Child("Card", c => c.At(24, 740, 702, 374).Box(PanelColor))
        .Child("Icon", i => i.At(40, 960, 140, 140).MonsterIcon())
        .Child("Name", n => n.At(196, 1060, 500, 44).Value("Name", BodySize, Highlight, alignment: TextAlignment.Left, bold: true))
        .Child("Level", l => l.At(196, 1014, 140, 44).Value("Level", BodySize, format: "Lv.{0}", alignment: TextAlignment.Left))
        .Child("AfterLevel", l => l.At(336, 1014, 200, 44).Value("AfterLevel", BodySize, Highlight, "▶ Lv.{0}", TextAlignment.Left))
        .Child("LevelUp", l => l.At(540, 1014, 160, 44).ActiveWhen("IsLevelUp").Sign("▲", BodySize, Good))
        .Child("Exp", e => e.At(196, 996, 500, 14).Bar("ExpRate", Highlight))
        .Child("BP", b => b.At(196, 950, 240, 40).Value("BP", SmallSize, format: "BP {0}", alignment: TextAlignment.Left))
        .Child("AfterBP", b => b.At(436, 950, 260, 40).Value("AfterBP", SmallSize, Highlight, "▶ {0}", TextAlignment.Left))
        .Child("Parameters", p => p.At(40, 752, 350, 196).Parameters(withKizuna: false, withAfter: true, step: 32, top: 164))
        .Child("SkillLevel", s => s.At(400, 860, 310, 90).ActiveWhen("IsExistSkillLevelContent")
            .Child("Rate", r => r.At(0, 46, 200, 40).Value("SUCCESS_RATE_TEXT", SmallSize, Secondary, alignment: TextAlignment.Left))
            .Child("Value", r => r.At(200, 46, 110, 40).Value("SkillLevelUpSuccessRate", SmallSize, Highlight, "{0:0}%"))
            .Child("Rates", r => r.At(0, 0, 310, 40).Press("SelectSuccessRate", SecondAction)
                .Child("Selected", l => l.At(0, 0, 200, 40).Value("SELECTED_TEXT", SmallSize, alignment: TextAlignment.Left))
                .Child("Count", l => l.At(200, 0, 110, 40).Value("SelectedCounts", SmallSize, format: "{0}"))))
        .Child("LimitOver", l => l.At(400, 756, 310, 100).ActiveWhen("IsExistLimitOverContent")
            .Child("Medals", m => m.At(0, 56, 310, 40).Medals())
            .Child("Next", t => t.At(0, 20, 310, 34).ActiveWhen("IsLimitOverMax", inverse: true).Value("LimitOverText2", SmallSize, alignment: TextAlignment.Left))
            .Child("Progress", t => t.At(0, -14, 310, 34).ActiveWhen("IsLimitOverMax", inverse: true).Value("LimitOverText3", SmallSize, Secondary, alignment: TextAlignment.Left))
            .Child("Max", t => t.At(0, 20, 310, 34).ActiveWhen("IsLimitOverMax").Value("LimitOverMaxText", SmallSize, Good, alignment: TextAlignment.Left)));

    /// <summary>The material list: a page of cells (an unusable one cannot be picked), the arrows, sort, back and decide.</summary>
    public static ViewBuilder Grow()
    {
        // Fills the part of the screen below the growth preview, whose card starts at 740, exactly
        // where the hint ends (700 + 40). Without a dimmed backdrop, taps outside its controls
        // pass through. A cell whose IsInvalid is set gets a dark cover and loses its Pick button,
        // so it cannot raise SelectMaterial. Decide and Chosen share one place: CanGrow shows the
        // button that raises SelectGrow, and otherwise a grey box with no button stands there.
        var view = Panel("MonsterGrowMenu")
            .Child("Hint", h => h.At(24, 700, 702, 40).Value("MONSTERBOX_TEXT3", SmallSize, Secondary))
            .Child("Grid", g => g.At(27, 206, 696, 490).Add<GridLayoutGroup>(grid =>
                {
                    // With these sizes five rows fill the height exactly: 5 × 94 + 4 × 5 = 490. A
                    // page therefore has room for 30 cells, and a context that puts more into
                    // Materials would push a sixth row below the grid, towards the paging buttons.
                    grid.CellSize = new Vector2(110, 94);
                    grid.CellSpacing = new Vector2(7, 5);
                    // Six columns take 6 × 110 + 5 × 7 = 695 of the 696 available, so the width
                    // has no room for a larger cell or gap unless a column is given up.
                    grid.Columns = 6;
                })
                .Collection("Materials", cell => cell.Box(PanelColor)
                    .Child("Icon", i => i.At(4, 24, 70, 66).MonsterIcon())
                    .Child("Level", l => l.At(0, 0, 110, 24).Value("Level", SmallSize, format: "Lv.{0}"))
                    .Child("Up", u => u.At(80, 60, 26, 26).ActiveWhen("IsExpUp").Sign("▲", SmallSize, Good))
                    .Child("Down", u => u.At(80, 60, 26, 26).ActiveWhen("IsExpDown").Sign("▼", SmallSize, Bad))
                    .Child("Flag", f => f.At(80, 30, 26, 26).ActiveWhen("ShowFlag").Box(Good).Child("Mark", m => m.Fill().Sign("P", SmallSize, Background)))
                    .Child("Lock", f => f.At(80, 30, 26, 26).ActiveWhen("ShowLock").Box(Highlight).Child("Mark", m => m.Fill().Sign("L", SmallSize, Background)))
                    .Child("Invalid", f => f.Fill().ActiveWhen("IsInvalid").Box(new Color(0f, 0f, 0f, 0.55f)))
                    .Child("Check", f => f.At(80, 30, 26, 26).ActiveWhen("ShowInvalidCheck").Sign("×", SmallSize, Bad))
                    .Child("Selected", s => s.Fill().ActiveWhen("IsSelected").Box(new Color(1f, 0.86f, 0.35f, 0.35f))
                        .Child("Mark", m => m.At(4, 60, 30, 30).Sign("◎", BodySize, Highlight)))
                    .Child("Pick", p => p.Fill().ActiveWhen("IsInvalid", inverse: true).PressItem("SelectMaterial", Color.Clear))))
            .Child("Nothing", n => n.At(24, 420, 702, 60).ActiveWhen("IsNoting").Value("MONSTERBOX_TEXT1", BodySize, Secondary))
            .Child("Paging", p => p.At(0, 110, 750, 88)
                .Child("Prev", b => b.At(24, 0, 100, 88).Press("SelectPrev", SecondAction).Child("Label", l => l.Fill().Sign("◀", BodySize, Color.White)))
                .Child("Page", n => n.At(124, 0, 70, 88).Value("PageNum", SmallSize, alignment: TextAlignment.Right))
                .Child("Max", n => n.At(196, 0, 70, 88).Value("PageMax", SmallSize, Secondary, "/{0}", TextAlignment.Left))
                .Child("Next", b => b.At(266, 0, 100, 88).Press("SelectNext", SecondAction).Child("Label", l => l.Fill().Sign("▶", BodySize, Color.White))))
            .Child("Back", b => b.At(24, 20, 160, 88).Press("SelectBack", SecondAction).BackKey().Child("Label", l => l.Fill().Sign("◀", BodySize, Color.White)))
            .Child("Decide", d => d.At(380, 20, 346, 88).ActiveWhen("CanGrow").Press("SelectGrow", MainAction)
                .Child("Label", l => l.Fill().Value("MONSTERBOX_TEXT4", BodySize, bold: true)))
            .Child("Chosen", d => d.At(380, 20, 346, 88).ActiveWhen("CanGrow", inverse: true).Box(Disabled)
                .Child("Label", l => l.Fill().Value("MONSTERBOX_TEXT5", SmallSize, Secondary)));
        // Sort is added last and returned directly, because its labels need a loop and so a lambda
        // with a body. Its place is the free right half of the paging row, where the Next button
        // ends at 266 + 100 = 366 and this one begins at 390.
        return view.Child("Sort", s =>
        {
            // Takes over from the frame's sort button, which IsGrowUI hides on the growth screen.
            // It raises the same event name, but on this panel's own context, so that context has
            // to handle SelectSort as well.
            s.At(390, 110, 336, 88).Press("SelectSort", SecondAction);
            foreach (var (type, key) in SortLabels)
            {
                // As in the frame, all six labels lie on top of one another and SortType shows the
                // matching one. This panel's context must therefore offer SortType and the label
                // properties named in SortLabels too.
                s.Child(key, l => l.Fill().Convert<UISortTypeConditionConverter>(c => c.CompareValue = type).ActiveWhen("SortType")
                    .Child("Text", t => t.Fill().Value(key, SmallSize)));
            }
        });
    }

    /// <summary>The chance of each skill-level rise.</summary>
    public static ViewBuilder SuccessRates() => Panel("SkillLevelSuccessRatesMenu", backdrop: true)
        .Child("Card", c => c.At(55, 330, 640, 700).Box(PanelColor))
        .Child("Title", t => t.At(55, 950, 640, 70).Value("MONSTERBOX_TEXT18", HeadingSize, Highlight, bold: true))
        .Child("Rows", r => r.At(95, 470, 560, 460).Add<VerticalLayoutGroup>(v => v.Spacing = 8)
            .Collection("SuccessRates", row => row.Layout(box => box.SizeDelta = new Vector2(560, 64)).Box(Row)
                .Child("Before", b => b.At(16, 0, 150, 64).Value("BeforeLevel", BodySize, format: "SLv.{0}", alignment: TextAlignment.Left))
                .Child("After", b => b.At(170, 0, 190, 64).Value("AfterLevel", BodySize, Highlight, "▶ SLv.{0}", TextAlignment.Left))
                .Child("Rate", b => b.At(370, 0, 170, 64).Value("SuccessRate", BodySize, format: "{0:0}%", alignment: TextAlignment.Right))))
        .Child("Back", b => b.At(275, 360, 200, 80).Press("SelectBackGrow", SecondAction).BackKey().Child("Label", l => l.Fill().Sign("×", BodySize, Color.White)));

    /// <summary>The growth show: the monster and its materials; a tap skips.</summary>
    public static ViewBuilder Performance() => Panel("MonsterGrowPerformanceMenu", backdrop: true)
        .Add<MonsterGrowShowPlayer>()
        .Child("Icon", i => i.At(225, 640, 300, 300).MonsterIcon(rarityPath: null))
        .Child("Materials", m => m.At(24, 360, 702, 120).Add<HorizontalLayoutGroup>(row => row.Spacing = 8)
            .Collection("Materials", icon => icon.Layout(box => box.SizeDelta = new Vector2(100, 100)).Box(PanelColor)
                .Child("Picture", p => p.At(6, 6, 88, 88).Add<RawImage>().Bind<Framework.Kit.Images.UIMonsterIconBinder>("AssetName"))))
        .Child("Skip", s => s.Fill().Press("Skip", Color.Clear));

    /// <summary>The experience gauge of a result, answering its "PlayExp".</summary>
    private static ViewBuilder Gauge(this ViewBuilder view) => view.SubContext("MonsterExpGuage").Add<MonsterBoxExpTrigger>()
        .Child("Level", l => l.At(0, 24, 200, 44).Value("Level", BodySize, format: "Lv.{0}", alignment: TextAlignment.Left))
        .Child("Bar", b => b.At(0, 0, 400, 18).Bar("ExpRate", Highlight))
        .Child("Max", m => m.At(300, 24, 100, 44).ActiveWhen("IsLevelMax").Sign("MAX", SmallSize, Good));

    /// <summary>The growth result: the monster before, animated to after; OK once the animations are over.</summary>
    public static ViewBuilder Result() => Panel("MonsterResultMenu", backdrop: true)
        .Child("Card", c => c.At(24, 110, 702, 940).Box(PanelColor))
        .Child("Icon", i => i.At(48, 760, 240, 240).MonsterIcon())
        .Child("Name", n => n.At(310, 940, 400, 60).Value("Name", HeadingSize, Highlight, alignment: TextAlignment.Left, bold: true))
        .Child("Gauge", g => g.At(310, 840, 400, 80).Gauge())
        .Child("BP", b => b.At(310, 780, 390, 50).Value("BP", BodySize, format: "BP {0}", alignment: TextAlignment.Left))
        .Child("Parameters", p => p.At(48, 420, 420, 300).Parameters(withKizuna: false, withAfter: false))
        .Child("Radar", r => r.At(480, 450, 220, 220).Add<RadarChart>(chart =>
            {
                // The same zero start as on the detail screen, but this chart is then fed from
                // NowRadarData, so the two contexts need differently named radar properties.
                chart.SetValues(0, 0, 0, 0, 0, 0);
                chart.Color = Highlight;
            }).Bind<UIRadarBinder>("NowRadarData"))
        .Child("LimitOver", l => l.At(48, 260, 654, 110)
            .Child("Title", t => t.At(0, 66, 300, 44).Value("LimitOverText1", SmallSize, Highlight, alignment: TextAlignment.Left))
            .Child("Medals", m => m.At(300, 66, 354, 44).Medals())
            .Child("MaxLevel", t => t.At(0, 22, 654, 40).Value("MaxLevel", SmallSize, format: "MAX Lv.{0}", alignment: TextAlignment.Left))
            .Child("Progress", t => t.At(0, -18, 654, 40).ActiveWhen("IsLimitOverMax", inverse: true).Value("LimitOverText3", SmallSize, Secondary, alignment: TextAlignment.Left)))
        .Child("Ok", b => b.At(215, 130, 320, 96).ActiveWhen("IsResult").Press("SelectOK", MainAction).ConfirmKey().Child("Label", l => l.Fill().Value("CLOSE", BodySize, bold: true)));

    /// <summary>The success banner of the growth result.</summary>
    public static ViewBuilder ResultText() => Panel("MonsterGrowResultText")
        .Trigger<MonsterBoxPlayTrigger>("PlaySuccess").Trigger<MonsterBoxPlayTrigger>("PlaySpecialSuccess")
        .Child("Success", s => s.At(24, 1060, 702, 110).ActiveWhen("IsSuccess").Value("MONSTERBOX_TEXT7", TitleSize, Highlight, bold: true))
        .Child("Special", s => s.At(24, 1060, 702, 110).ActiveWhen("IsSpecialSuccess").Value("MONSTERBOX_TEXT8", TitleSize, MainAction, bold: true));

    /// <summary>The skill-level result: the level and the first skill's cast time before and after, and the attempts.</summary>
    public static ViewBuilder SkillResult() => Panel("MonsterSkillResultMenu", backdrop: true)
        .Child("Card", c => c.At(24, 110, 702, 940).Box(PanelColor))
        .Child("Icon", i => i.At(48, 760, 240, 240).MonsterIcon())
        .Child("Name", n => n.At(310, 940, 400, 60).Value("Name", HeadingSize, Highlight, alignment: TextAlignment.Left, bold: true))
        .Child("Gauge", g => g.At(310, 840, 400, 80).Gauge())
        .Child("SkillLevel", s => s.At(48, 620, 654, 80)
            .Child("Before", b => b.At(0, 0, 300, 80).Value("BeforeSkillLevel", HeadingSize, format: "SLv.{0}", alignment: TextAlignment.Left))
            .Child("After", b => b.At(300, 0, 354, 80).Value("AfterSkillLevel", HeadingSize, Highlight, "▶ SLv.{0}", TextAlignment.Left)))
        .Child("Skill", s => s.At(48, 520, 654, 80).ActiveWhen("HasSkill")
            .Child("Name", b => b.At(0, 40, 654, 40).Value("ActiveSkill_1_Name", BodySize, alignment: TextAlignment.Left))
            .Child("Before", b => b.At(0, 0, 300, 40).Value("Before_ActiveSkill_1_CastTime", SmallSize, Secondary, "CT {0}", TextAlignment.Left))
            .Child("After", b => b.At(300, 0, 354, 40).Value("After_ActiveSkill_1_CastTime", SmallSize, Highlight, "▶ CT {0}", TextAlignment.Left)))
        .Child("Successes", s => s.At(48, 440, 654, 60)
            .Child("Label", l => l.At(0, 0, 480, 60).Value("NUMBER_OF_SUCCESSES_TEXT", BodySize, alignment: TextAlignment.Left))
            .Child("Value", l => l.At(480, 0, 174, 60).Value("SuccessTimes", BodySize, Highlight, alignment: TextAlignment.Right)))
        .Child("Uncombined", s => s.At(48, 370, 654, 60).ActiveWhen("IsAlreadyLevelMaxAndSkillLevelMax")
            .Child("Label", l => l.At(0, 0, 480, 60).Value("UNCOMBINED_NUMBER_TEXT", BodySize, Secondary, alignment: TextAlignment.Left))
            .Child("Value", l => l.At(480, 0, 174, 60).Value("NotCombinedMonstersCount", BodySize, alignment: TextAlignment.Right)))
        .Child("Ok", b => b.At(215, 130, 320, 96).ActiveWhen("IsResult").Press("SelectOK", MainAction).ConfirmKey().Child("Label", l => l.Fill().Value("CLOSE", BodySize, bold: true)));

    /// <summary>The verdict banner of the skill-level result.</summary>
    public static ViewBuilder SkillResultText() => VerdictText("MonsterGrowSkillResultText");

    /// <summary>A verdict banner: one grade shown, each with its own animation.</summary>
    private static ViewBuilder VerdictText(string name) => Panel(name)
        .Trigger<MonsterBoxPlayTrigger>("PlaySuccess").Trigger<MonsterBoxPlayTrigger>("PlayGreatSuccess")
        .Trigger<MonsterBoxPlayTrigger>("PlayUltraSuccess").Trigger<MonsterBoxPlayTrigger>("PlayFailure")
        .Child("Success", s => s.At(24, 1060, 702, 110).ActiveWhen("IsSuccess").Value("MONSTERBOX_TEXT7", TitleSize, Highlight, bold: true))
        .Child("Great", s => s.At(24, 1060, 702, 110).ActiveWhen("IsGreatSuccess").Value("MONSTERBOX_TEXT8", TitleSize, MainAction, bold: true))
        .Child("Ultra", s => s.At(24, 1060, 702, 110).ActiveWhen("IsUltraSuccess").Value("MONSTERBOX_TEXT9", TitleSize, Good, bold: true))
        .Child("Failure", s => s.At(24, 1060, 702, 110).ActiveWhen("IsFailure").Value("MONSTERBOX_TEXT10", TitleSize, Bad, bold: true));

    /// <summary>The cut-in before the skill-level verdict.</summary>
    public static ViewBuilder SkillCutIn() => Panel("MonsterSkillGrowCutInMenu", backdrop: true)
        .Child("Band", b => b.At(0, 560, 750, 220).ElementMark())
        .Child("Times", t => t.At(24, 600, 702, 140).TermValue("TotalTimes", "SKILL_TIMES_FORMAT", TitleSize, Color.White, bold: true));

    /// <summary>The limit-over result: the medals (the new ones marked), the cap before and after.</summary>
    public static ViewBuilder LimitOverResult() => Panel("MonsterLimitOverResultMenu", backdrop: true)
        .Trigger<MonsterBoxPlayTrigger>("PlayLimitOver")
        .Child("Card", c => c.At(24, 110, 702, 940).Box(PanelColor))
        .Child("Title", t => t.At(24, 960, 702, 80).Value("LimitOverResultText1", TitleSize, Highlight, bold: true))
        .Child("Icon", i => i.At(255, 640, 240, 240).MonsterIcon())
        .Child("Name", n => n.At(24, 580, 702, 50).Value("Name", HeadingSize, bold: true))
        .Child("Medals", m => m.At(195, 500, 360, 44).Medals())
        .Child("Caps", c => c.At(48, 400, 654, 70)
            .Child("Before", b => b.At(0, 0, 300, 70).Value("BeforeLevelMax", HeadingSize, format: "MAX Lv.{0}", alignment: TextAlignment.Left))
            .Child("After", b => b.At(300, 0, 354, 70).Value("AfterLevelMax", HeadingSize, Highlight, "▶ {0}", TextAlignment.Left)))
        .Child("Text", t => t.At(48, 320, 654, 60).Value("LimitOverResultText2", BodySize, Secondary))
        .Child("Gauge", g => g.At(135, 240, 480, 70).Gauge())
        .Child("Ok", b => b.At(215, 130, 320, 96).ActiveWhen("IsResult").Press("SelectOK", MainAction).ConfirmKey().Child("Label", l => l.Fill().Value("CLOSE", BodySize, bold: true)));

    /// <summary>The verdict banner of a limit over, above the result: one grade by the medals completed.</summary>
    public static ViewBuilder LimitOverResultText() => VerdictText("MonsterGrowLimitOverResultText");

    /// <summary>The cut-in before the limit-over verdict: how many levels the cap rose by.</summary>
    public static ViewBuilder LimitOverCutIn() => Panel("MonsterLimitOverGrowCutInMenu", backdrop: true)
        .Child("Band", b => b.At(0, 560, 750, 220).Box(MainAction))
        .Child("Title", t => t.At(24, 690, 702, 70).Term("MONSTERBOX_TEXT31", HeadingSize, Highlight))
        .Child("Levels", t => t.At(24, 580, 702, 110).Value("AdditionalLevel", TitleSize, Color.White, "MAX Lv. +{0}", bold: true));
}
