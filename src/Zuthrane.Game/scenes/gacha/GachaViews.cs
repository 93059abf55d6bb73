/*
 * Builds the view trees of the five gacha screens in code, one method per screen, each starting
 * from Screen for the common panel. At takes x, y, width and height relative to the parent, with y
 * counted from the bottom. Strings given to Label, Button, ActiveWhen and Collection name members
 * of the bound context, so a state fills the context and the view follows it; renaming a member
 * breaks plain strings without a compile error, while the nameof uses are checked. Collection
 * repeats its template for each element, and that element supplies the names used inside.
 */
using Zuthrane.Engine.UI;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.Framework.Kit.Images;
using Zuthrane.Game.Framework.Kit.Text;
using Zuthrane.Game.Framework.Views;

namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>The gacha screens, laid out on the 750 x 1334 reference canvas (y up) below the global header.</summary>
public static class GachaViews
{
    /// <summary>
    /// Ground of the banners in List and Info. The picture fills the same area, so this colour
    /// shows where no picture covers it.
    /// </summary>
    private static readonly Color Banner = Color.FromBytes(0x5A, 0x3E, 0x8C);
    /// <summary>
    /// Ground of each egg cell in Production; it stays behind the cell after hatching too.
    /// </summary>
    private static readonly Color Egg = Color.FromBytes(0xF2, 0xE6, 0xC9);

    /// <summary>
    /// List, Info and ProvidingRatio keep the default sort order of 10, while Production and Result
    /// pass 20. Change the default and only the first three move, which alters their order against
    /// the other two.
    /// </summary>
    private static ViewBuilder Screen(string name, int sortOrder = 10) => DialogViews.Panel(name, sortOrder, DialogViews.Background);

    /// <summary>
    /// Places and styles the view it is given instead of adding a child, so callers pass an empty
    /// child made for it. The box runs from x 30 to 720, leaving 30 on both sides of the 750
    /// canvas. The path names a context property, not a text table key.
    /// </summary>
    private static ViewBuilder Heading(ViewBuilder view, string path) =>
        view.At(30, 1110, 690, 80).Label(path).Style(40, DialogViews.Highlight, bold: true);

    /// <summary>
    /// Each banner is 300 high with a gap of 24. Its two buttons span x 24 to 324 and 366 to 666,
    /// which leaves a margin of 24 at both edges of the 690 width. Picture has to stay the first
    /// child, since it fills the banner and would cover the title and buttons if drawn after them.
    /// The end time appears only when IsExistEndAt is set. The badge sits in the top right corner
    /// of the presents button, at 170 to 200 by 60 to 90, while unreceived presents exist.
    /// </summary>
    public static ViewBuilder List() => Screen("UIGachaList")
        .Child("Gachas", list => list.At(30, 160, 690, 930).Add<VerticalLayoutGroup>(g => g.Spacing = 24)
            .Collection("Gachas", banner => banner.At(0, 0, 690, 300).Add<Image>(i => i.Color = Banner)
                .Child("Picture", p => p.Fill().Add<RawImage>().Bind<UIGachaBannerImageBinder>("BannerAssetName"))
                .Child("Title", t => t.At(24, 200, 642, 80).Label("Title").Style(40, Color.White, bold: true, align: TextAlignment.Left))
                .Child("EndAt", e => e.At(24, 140, 642, 50).ActiveWhen("IsExistEndAt").Label(nameof(GachaContext.END_AT_TEXT)).Style(24, DialogViews.Highlight, align: TextAlignment.Left))
                .Child("Ratio", b => b.At(24, 24, 300, 90).ItemButton("SelectGachaProvisionRatio").Tint(DialogViews.SecondAction)
                    .Child("Label", l => l.Fill().Label(nameof(GachaContext.PROVISION_RATIO)).Style(26, Color.White)))
                .Child("Detail", b => b.At(366, 24, 300, 90).ItemButton("SelectGachaInfo").Tint(DialogViews.MainAction)
                    .Child("Label", l => l.Fill().Label(nameof(GachaContext.DETAIL)).Style(28, Color.White, bold: true)))))
        .Child("Return", b => b.At(30, 40, 200, 90).Button("SelectBack").Tint(DialogViews.SecondAction)
            .Child("Label", l => l.Fill().Text("<", 40, Color.White, bold: true)))
        .Child("Presents", b => b.At(520, 40, 200, 90).Button("SelectPresentList").Tint(DialogViews.SecondAction)
            .Child("Label", l => l.Fill().Label("GACHA_TEXT1").Style(26, Color.White))
            .Child("Badge", x => x.At(170, 60, 30, 30).ActiveWhen("IsNotReceivedPresentsExist").Add<Image>(i => i.Color = DialogViews.Warning)));

    /// <summary>
    /// Three pick-up entries fit side by side: 3 x 220 plus 2 x 14 is 688 of 690. Each entry holds
    /// a Monster and an Item layout over the same area, and the converter compares ContentType with
    /// its CompareValue so that the matching one shows. Abilities and Skills also share one
    /// rectangle and need opposite IsAbility conditions, or they would overlap. An item's amount is
    /// hidden when IsOne is set. The tip uses the narrow band from y 215 to 239, between the draw
    /// buttons ending at 210 and the small buttons starting at 240.
    /// </summary>
    public static ViewBuilder Info() => Screen("UIGachaInfo")
        .Child("Banner", b => b.At(30, 930, 690, 260).Add<Image>(i => i.Color = Banner)
            .Child("Picture", p => p.Fill().Add<RawImage>().Bind<UIGachaBannerImageBinder>("BannerAssetName"))
            .Child("Title", t => t.At(24, 150, 642, 90).Label(nameof(GachaInfoContext.TITLE_TEXT)).Style(42, Color.White, bold: true, align: TextAlignment.Left))
            .Child("Description", t => t.At(24, 20, 642, 120).Label(nameof(GachaInfoContext.DESCRIPTION_TEXT)).Style(26, Color.White, align: TextAlignment.Left)))
        .Child("Period", p => p.At(30, 860, 690, 60)
            .Child("Title", t => t.At(0, 0, 150, 60).Label(nameof(GachaInfoContext.PERIOD_TITLE_TEXT)).Style(24, DialogViews.Secondary, align: TextAlignment.Left))
            .Child("Text", t => t.At(150, 0, 540, 60).Label(nameof(GachaInfoContext.PERIOD_TEXT)).Style(24, Color.White, align: TextAlignment.Left)))
        .Child("PickUpTitle", t => t.At(30, 800, 690, 50).Label(nameof(GachaInfoContext.PICKUP_TEXT)).Style(30, DialogViews.Highlight, bold: true, align: TextAlignment.Left))
        .Child("PickUps", list => list.At(30, 440, 690, 350).Add<HorizontalLayoutGroup>(g => g.Spacing = 14)
            .Collection("PickUpContents", entry => entry.At(0, 0, 220, 350).Add<Image>(i => i.Color = DialogViews.PanelColor)
                .Child("Monster", m => m.Fill().Convert<UIPickUpContentTypeConditionConverter>(c => c.CompareValue = PickUpContentType.Monster).ActiveWhen("ContentType")
                    .Child("Icon", i => i.At(50, 220, 120, 120).Add<RawImage>().Bind<UIMonsterIconBinder>("MonsterAssetName"))
                    .Child("Name", n => n.At(8, 180, 204, 40).Label("MontserName").Style(24, Color.White, bold: true))
                    .Child("Rarity", n => n.At(8, 148, 204, 32).TableLabel("Rarity", "RARITY_FORMAT").Style(20, DialogViews.Highlight))
                    .Child("Abilities", a => a.At(8, 60, 204, 88).ActiveWhen("IsAbility")
                        .Child("Hp", l => l.At(0, 44, 204, 44).Label("HpAbility", "HP {0}").Style(20, Color.White))
                        .Child("Attack", l => l.At(0, 0, 204, 44).Label("AttackAbility", "ATK {0}").Style(20, Color.White)))
                    .Child("Skills", a => a.At(8, 60, 204, 88).ActiveWhen("IsAbility", inverse: true)
                        .Child("Active", l => l.At(0, 44, 204, 44).Label("ActiveSkill_1_Name").Style(20, Color.White))
                        .Child("Passive", l => l.At(0, 0, 204, 44).Label("PassiveSkillName").Style(20, DialogViews.Secondary)))
                    .Child("Left", b => b.At(8, 8, 96, 48).Button("SelectLeft").Tint(DialogViews.SecondAction)
                        .Child("Label", l => l.Fill().Text("<", 28, Color.White)))
                    .Child("Right", b => b.At(116, 8, 96, 48).Button("SelectRight").Tint(DialogViews.SecondAction)
                        .Child("Label", l => l.Fill().Text(">", 28, Color.White))))
                .Child("Item", m => m.Fill().Convert<UIPickUpContentTypeConditionConverter>(c => c.CompareValue = PickUpContentType.Item).ActiveWhen("ContentType")
                    .Child("Icon", i => i.At(50, 220, 120, 120).Add<RawImage>().Bind<UIItemBinder>("ItemAssetName"))
                    .Child("Name", n => n.At(8, 170, 204, 40).Label("ItemName").Style(24, Color.White, bold: true))
                    .Child("Amount", n => n.At(8, 130, 204, 36).ActiveWhen("IsOne", inverse: true).Label("Amount", "x{0}").Style(22, DialogViews.Highlight))
                    .Child("Description", n => n.At(8, 8, 204, 120).Label("ItemDescription").Style(18, DialogViews.Secondary)))))
        .Child("Caution", c => c.At(30, 300, 690, 130)
            .Child("Title", t => t.At(0, 90, 690, 40).Label(nameof(GachaInfoContext.CAUTION_TITLE_TEXT)).Style(22, DialogViews.Warning, bold: true, align: TextAlignment.Left))
            .Child("Text", t => t.At(0, 0, 690, 90).Label(nameof(GachaInfoContext.CAUTION_TEXT)).Style(20, DialogViews.Secondary, align: TextAlignment.Left)))
        .Child("Ratio", b => DialogViews.SecondButton(b.At(30, 240, 220, 56), "SelectProvidingRatio", nameof(GachaInfoContext.PROVIDING_RATIO_TEXT), 20))
        .Child("Fund", b => DialogViews.SecondButton(b.At(265, 240, 220, 56), "SelectFundSettlementAct", nameof(GachaInfoContext.FUND_SETTLEMENT_ACT_TEXT), 18))
        .Child("Commerce", b => DialogViews.SecondButton(b.At(500, 240, 220, 56), "SelectSpecifiedCommercialTransactions", nameof(GachaInfoContext.SPECIFIED_COMMERCIAL_TRANSACTIONS_TEXT), 18))
        .Child("Tip", t => t.At(400, 215, 320, 24).ActiveWhen("IsShowTips").Label(nameof(GachaInfoContext.TOOLTIP_TEXT)).Style(18, DialogViews.Highlight))
        .Child("One", b => DialogViews.MainButton(b.At(250, 120, 225, 90), "SelectOneTimeGacha", nameof(GachaInfoContext.ONE_TIME_TEXT), 28).ActiveWhen("IsShowOneTimeGacha"))
        .Child("Ten", b => DialogViews.MainButton(b.At(495, 120, 225, 90), "SelectTenTimesGacha", nameof(GachaInfoContext.TEN_TIMES_TEXT), 28).ActiveWhen("IsShowTenTimeGacha"))
        .Child("Return", b => b.At(30, 120, 200, 90).Button("SelectBack").Tint(DialogViews.SecondAction)
            .Child("Label", l => l.Fill().Text("<", 40, Color.White, bold: true)));

    /// <summary>
    /// The rarity rows of the normal table stay visible, and its button toggles only the contents
    /// grid below. With 34 per row and gaps of 4, five rarity rows take 186 of the 205 height. The
    /// grid has two columns, 340 + 10 + 340 = 690, and 17 lines of 25 fill its 425 height, so it
    /// holds 34 entries. The Guaranteed group has the size of the whole canvas, which makes its
    /// children's coordinates screen coordinates; it is hidden until IsShowGuaranteed is set, and
    /// its rows also need IsGuaranteedOpen.
    /// </summary>
    public static ViewBuilder ProvidingRatio() => Screen("UIGachaProvidingRatio")
        .Child("Heading", h => Heading(h, nameof(GachaProvidingRatioContext.GACHA_TITLE_TEXT)))
        .Child("About", t => t.At(30, 1050, 690, 50).Label(nameof(GachaProvidingRatioContext.ABOUT_PROVIDING_RATIO_TITLE_TEXT)).Style(28, Color.White, bold: true, align: TextAlignment.Left))
        .Child("AboutText", t => t.At(30, 980, 690, 70).Label(nameof(GachaProvidingRatioContext.ABOUT_PROVIDING_RATIO_TEXT)).Style(20, DialogViews.Secondary, align: TextAlignment.Left))
        .Child("NotGuaranteed", b => DialogViews.SecondButton(b.At(30, 900, 690, 70), "SelectNotGuaranteed", nameof(GachaProvidingRatioContext.NOT_GUARANTEED_BUTTON_TEXT), 26))
        .Child("Rarities", s => s.At(30, 640, 690, 250)
            .Child("Title", t => t.At(0, 210, 690, 40).Label(nameof(GachaProvidingRatioContext.RARITY_PROVIDING_RATIO_TEXT)).Style(24, DialogViews.Highlight, align: TextAlignment.Left))
            .Child("Rows", r => r.At(0, 0, 690, 205).Add<VerticalLayoutGroup>(g => g.Spacing = 4).Collection("NotGuaranteedRarityContents", Row)))
        .Child("Contents", s => s.At(30, 160, 690, 470)
            .Child("Title", t => t.At(0, 430, 690, 40).Label(nameof(GachaProvidingRatioContext.MONSTER_ITEM_PROVIDING_RATIO_TEXT)).Style(24, DialogViews.Highlight, align: TextAlignment.Left))
            .Child("Rows", r => r.At(0, 0, 690, 425).ActiveWhen(nameof(GachaProvidingRatioContext.IsNotGuaranteedOpen))
                .Add<GridLayoutGroup>(g => { g.CellSize = new(340, 25); g.CellSpacing = new(10, 0); g.Columns = 2; })
                .Collection("NotGuaranteedMonsterItemContents", item => item.At(0, 0, 340, 25)
                    .Child("Left", l => l.At(0, 0, 250, 25).Label("LeftText").Style(17, Color.White, align: TextAlignment.Left))
                    .Child("Right", x => x.At(250, 0, 90, 25).Label("RightText").Style(17, DialogViews.Highlight, align: TextAlignment.Right)))))
        .Child("Guaranteed", g => g.At(0, 0, 750, 1334).ActiveWhen("IsShowGuaranteed")
            .Child("Button", b => DialogViews.SecondButton(b.At(260, 40, 460, 90), "SelectGuaranteed", nameof(GachaProvidingRatioContext.GUARANTEED_BUTTON_TEXT), 24))
            .Child("Rows", r => r.At(30, 140, 690, 10).ActiveWhen("IsGuaranteedOpen")
                .Child("Rarities", x => x.Fill().Collection("GuaranteedRarityContents", Row))
                .Child("Contents", x => x.Fill().Collection("GuaranteedMonsterItemContents", Row))))
        .Child("Return", b => b.At(30, 40, 200, 90).Button("SelectBack").Tint(DialogViews.SecondAction)
            .Child("Label", l => l.Fill().Text("<", 40, Color.White, bold: true)));

    /// <summary>
    /// Template for one full-width line, passed to Collection for both rarity lists and the
    /// guaranteed contents; the normal contents grid has its own half-width template. The columns
    /// of 480 and 210 add up to the 690 width. LeftText and RightText are the name and percentage
    /// set by GachaStateProvidingRatio, so a renamed property must be changed here and in the grid
    /// template.
    /// </summary>
    private static void Row(ViewBuilder row) => row.At(0, 0, 690, 34)
        .Child("Left", l => l.At(0, 0, 480, 34).Label("LeftText").Style(22, Color.White, align: TextAlignment.Left))
        .Child("Right", r => r.At(480, 0, 210, 34).Label("RightText").Style(22, DialogViews.Highlight, align: TextAlignment.Right));

    /// <summary>
    /// Four columns of 150 with three gaps of 20 fill the 660 width exactly, and four rows would
    /// take 740 of the 760 height. In a cell, IsHatched swaps the egg label for the icon, and
    /// IsItem then picks the binder; both binders read the same AssetName. Start covers the whole
    /// screen, so a tap anywhere begins the show, and it comes after the eggs so that its
    /// half-transparent black dims them. Once IsStarted is set it gives way to Skip, so the two are
    /// not shown together.
    /// </summary>
    public static ViewBuilder Production() => Screen("UIGachaProduction", 20)
        .Add<GachaProductionPlayer>(p => p.Path = "Resume")
        .Child("Performance", p => p.At(30, 1100, 690, 80).TableLabel("PerformanceId", "GACHA_PERFORMANCE_FORMAT").Style(30, DialogViews.Highlight, bold: true))
        .Child("Eggs", e => e.At(45, 300, 660, 760).Add<GridLayoutGroup>(g => { g.CellSize = new(150, 170); g.CellSpacing = new(20, 20); g.Columns = 4; })
            .Collection("Contents", egg => egg.At(0, 0, 150, 170).Add<Image>(i => i.Color = Egg)
                .Child("Rarity", r => r.At(0, 130, 150, 40).TableLabel("Rarity", "RARITY_FORMAT").Style(20, DialogViews.Background, bold: true))
                .Child("Egg", x => x.At(10, 10, 130, 120).ActiveWhen("IsHatched", inverse: true).Label("EggAssetName").Style(18, DialogViews.Background))
                .Child("Hatched", x => x.At(15, 10, 120, 120).ActiveWhen("IsHatched")
                    .Child("Monster", m => m.Fill().ActiveWhen("IsItem", inverse: true).Child("Icon", i => i.Fill().Add<RawImage>().Bind<UIMonsterIconBinder>("AssetName")))
                    .Child("Item", m => m.Fill().ActiveWhen("IsItem").Child("Icon", i => i.Fill().Add<RawImage>().Bind<UIItemBinder>("AssetName"))))
                .Child("Shake", x => x.At(0, 0, 150, 10).ActiveWhen("IsShaking").Add<Image>(i => i.Color = DialogViews.Warning))
                .Child("New", x => x.At(90, 130, 60, 40).ActiveWhen("IsNew").Text("NEW", 20, DialogViews.Warning, bold: true))))
        .Child("Start", b => b.Fill().ActiveWhen("IsStarted", inverse: true).Button("Start").Tint(new Color(0f, 0f, 0f, 0.5f))
            .Child("Label", l => l.At(175, 600, 400, 120).TableText("GACHA_START").Style(56, DialogViews.Highlight, bold: true)))
        .Child("Skip", b => b.At(520, 40, 200, 90).ActiveWhen("IsStarted").Button("Skip").Tint(DialogViews.SecondAction)
            .Child("Label", l => l.Fill().TableText("SKIP").Style(30, Color.White, bold: true)));

    /// <summary>
    /// The grid holds four columns and four rows exactly: 4 x 150 + 3 x 20 = 660 and 4 x 180 + 3 x
    /// 20 = 780. A cell with IsEmpty set hides only its Filled child, so the cell itself still
    /// takes its grid place and leaves the gap GachaStateResult asks for. The converters show the
    /// monster or the item icon by ResultContentType. NEW and the pick-up mark sit side by side, 70
    /// and 80 wide, so both can appear. Retry hides both draw buttons at once, while Return lies
    /// outside it and stays available.
    /// </summary>
    public static ViewBuilder Result() => Screen("UIGachaResult", 20)
        .Child("Heading", h => Heading(h, "GACHA_TEXT22"))
        .Child("Cells", e => e.At(45, 300, 660, 780).Add<GridLayoutGroup>(g => { g.CellSize = new(150, 180); g.CellSpacing = new(20, 20); g.Columns = 4; })
            .Collection("ResultContents", cell => cell.At(0, 0, 150, 180)
                .Child("Filled", f => f.Fill().ActiveWhen("IsEmpty", inverse: true).Add<Image>(i => i.Color = DialogViews.PanelColor)
                    .Child("Monster", m => m.At(15, 40, 120, 120).Convert<UIResultContentTypeConditionConverter>(c => c.CompareValue = ResultContentType.Monster)
                        .ActiveWhen("ResultContentType").Child("Icon", i => i.Fill().Add<RawImage>().Bind<UIMonsterIconBinder>("MonsterAssetName")))
                    .Child("Item", m => m.At(15, 40, 120, 120).Convert<UIResultContentTypeConditionConverter>(c => c.CompareValue = ResultContentType.Item)
                        .ActiveWhen("ResultContentType").Child("Icon", i => i.Fill().Add<RawImage>().Bind<UIItemBinder>("ItemAssetName")))
                    .Child("Rarity", r => r.At(0, 0, 150, 36).TableLabel("Rarity", "RARITY_FORMAT").Style(20, DialogViews.Highlight))
                    .Child("Amount", r => r.At(90, 40, 60, 36).ActiveWhen("IsItem").Label("Amount", "x{0}").Style(20, Color.White))
                    .Child("New", x => x.At(0, 144, 70, 36).ActiveWhen("IsNew").Text("NEW", 20, DialogViews.Warning, bold: true))
                    .Child("PickUp", x => x.At(70, 144, 80, 36).ActiveWhen("IsPickedUp").TableText("GACHA_PICKUP_MARK").Style(18, DialogViews.Highlight, bold: true)))))
        .Child("Retry", r => r.Fill().ActiveWhen("IsShowRetry")
            .Child("One", b => DialogViews.MainButton(b.At(250, 140, 225, 90), "SelectOneTimeGacha", "GACHA_TEXT14", 28))
            .Child("Ten", b => DialogViews.MainButton(b.At(495, 140, 225, 90), "SelectTenTimesGacha", "GACHA_TEXT15", 28)))
        .Child("Return", b => b.At(30, 140, 200, 90).Button("SelectBack").Tint(DialogViews.SecondAction)
            .Child("Label", l => l.Fill().Text("<", 40, Color.White, bold: true)));
}
