/*
 * Builds the gem shop and the draw confirmation as trees of nested ViewBuilder calls; it keeps no
 * state and handles no taps itself. Each element is tied to its view model by a string: Label and
 * ActiveWhen take a property path, Button and ItemButton an event name, and these must match what
 * the bound context exposes. "SelectNo", for instance, is answered by OnSelectNo. Panels, colours
 * and the standard buttons come from DialogViews, so a change there shows in both views. Boxes are
 * x, y, width and height within the parent, so a larger y stands higher on the card.
 */
using Zuthrane.Engine.UI;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.Framework.Views;

namespace Zuthrane.Game.App.Billing;

/// <summary>The gem shop and the draw confirmation, laid out on the 750 x 1334 reference canvas (y up).</summary>
public static class BillingViews
{
    /// <summary>
    /// Above the header and the screens where the system's views stand as canvases of their own; on the system's
    /// overlay canvas the shop lies where the system manager binds it, beneath the dialogs opened over it.
    /// </summary>
    public const int SortOrder = 40;

    /// <summary>
    /// The 670 wide card starts at x 40, which leaves 40 free on either side of the canvas. Inside
    /// the Items collection the callback describes a single row, and the paths Name, Description,
    /// Price and Purchase are those of BillingItemContext, not of the shop's own model; the buy
    /// button's SelectItem leads to its OnSelectItem, which receives the chosen item. Rows are 170
    /// high with 16 between them, so three take 3 x 170 + 2 x 16 = 542 of the list's 580, while
    /// four would need 728.
    /// </summary>
    public static ViewBuilder GemShop() => DialogViews.Panel("UIBillingDialog", SortOrder, DialogViews.Backdrop).Fill()
        .Child("Card", c => c.At(40, 160, 670, 1010).Add<Image>(i => i.Color = DialogViews.PanelColor)
            .Child("Title", t => t.At(24, 920, 560, 70).Label("GemPurchase").Style(38, DialogViews.Highlight, bold: true))
            .Child("Close", b => b.At(590, 925, 64, 64).Button("SelectClose").BackKey().Tint(DialogViews.SecondAction)
                .Child("Label", l => l.Fill().Text("X", 32, Color.White, bold: true)))
            .Child("Total", r => r.At(24, 840, 622, 60)
                .Child("Label", l => l.At(0, 0, 300, 60).Label("TotalGem").Style(30, Color.White, align: TextAlignment.Left))
                .Child("Count", l => l.At(300, 0, 322, 60).Label("TotalGemCount").Style(34, DialogViews.Highlight, bold: true, align: TextAlignment.Right)))
            .Child("Paid", r => r.At(24, 790, 622, 44)
                .Child("Label", l => l.At(0, 0, 300, 44).Label("PaidGem").Style(24, DialogViews.Secondary, align: TextAlignment.Left))
                .Child("Count", l => l.At(300, 0, 322, 44).Label("PaidGemCount").Style(26, Color.White, align: TextAlignment.Right)))
            .Child("Free", r => r.At(24, 746, 622, 44)
                .Child("Label", l => l.At(0, 0, 300, 44).Label("FreeGem").Style(24, DialogViews.Secondary, align: TextAlignment.Left))
                .Child("Count", l => l.At(300, 0, 322, 44).Label("FreeGemCount").Style(26, Color.White, align: TextAlignment.Right)))
            .Child("Items", list => list.At(24, 150, 622, 580)
                .Add<VerticalLayoutGroup>(g => g.Spacing = 16)
                .Collection("Items", item => item.At(0, 0, 622, 170).Add<Image>(i => i.Color = DialogViews.Background)
                    .Child("Name", n => n.At(20, 100, 380, 56).Label("Name").Style(32, Color.White, bold: true, align: TextAlignment.Left))
                    .Child("Description", d => d.At(20, 20, 380, 70).Label("Description").Style(22, DialogViews.Secondary, align: TextAlignment.Left))
                    .Child("Price", p => p.At(410, 110, 192, 44).Label("Price").Style(28, DialogViews.Highlight, align: TextAlignment.Right))
                    .Child("Buy", b => b.At(410, 20, 192, 80).ItemButton("SelectItem").Tint(DialogViews.MainAction)
                        .Child("Label", l => l.Fill().Label("Purchase").Style(28, Color.White, bold: true)))))
            .Child("FundSettlementAct", b => DialogViews.SecondButton(b.At(24, 40, 300, 80), "SelectFundSettlementAct", "FundSettlementActText", 22))
            .Child("SpecifiedCommercialTransactions", b => DialogViews.SecondButton(b.At(346, 40, 300, 80),
                "SelectSpecifiedCommercialTransactions", "SpecifiedCommercialTransactionsText", 22)));

    /// <summary>
    /// Two flags choose among three forms. IsExpired is decided first and hides the whole Play
    /// branch, so IsGachaPlayAvailable only matters while it is false; then either Enough or Short
    /// shows. One and Ten share the same box, and IsOneTimeGacha keeps them from showing together.
    /// The expired form has no BackKey button, only the way back to the gacha top. Sort order 39
    /// puts this canvas just beneath the shop that Yes leads to. Texts named with nameof follow a
    /// rename of the property; the flags, gem counts and events are plain strings and must be
    /// changed by hand.
    /// </summary>
    public static ViewBuilder PlayDetail() => DialogViews.Panel("UIGachaPlayDetail", SortOrder - 1, DialogViews.Backdrop).Fill()
        .Child("Card", c => c.At(55, 380, 640, 600).Add<Image>(i => i.Color = DialogViews.PanelColor)
            .Child("Play", p => p.Fill().ActiveWhen("IsExpired", inverse: true)
                .Child("Question", t => t.At(32, 450, 576, 120).Label(nameof(GachaPlayDetailContext.GACHA_PLAY_CONFIRMATION)).Style(32, Color.White, bold: true))
                .Child("Own", r => r.At(32, 370, 576, 60)
                    .Child("Label", l => l.At(0, 0, 300, 60).Label(nameof(GachaPlayDetailContext.OWN_GEM_TEXT)).Style(28, DialogViews.Secondary, align: TextAlignment.Left))
                    .Child("Count", l => l.At(300, 0, 276, 60).Label("MyGem").Style(32, DialogViews.Highlight, bold: true, align: TextAlignment.Right)))
                .Child("Enough", e => e.Fill().ActiveWhen("IsGachaPlayAvailable")
                    .Child("After", l => l.At(32, 300, 576, 60).Label("AfterGem", "▶ {0}").Style(30, Color.White, align: TextAlignment.Right))
                    .Child("One", b => DialogViews.MainButton(b.At(340, 40, 268, 96), "SelectOneTimeGacha", nameof(GachaPlayDetailContext.ONE_TIME_GACHA_BUTTON)).ActiveWhen("IsOneTimeGacha").ConfirmKey())
                    .Child("Ten", b => DialogViews.MainButton(b.At(340, 40, 268, 96), "SelectTenTimesGacha", nameof(GachaPlayDetailContext.TEN_TIMES_GACHA_BUTTON)).ActiveWhen("IsOneTimeGacha", inverse: true).ConfirmKey())
                    .Child("No", b => DialogViews.SecondButton(b.At(32, 40, 268, 96), "SelectNo", "NO").BackKey()))
                .Child("Short", e => e.Fill().ActiveWhen("IsGachaPlayAvailable", inverse: true)
                    .Child("Shortage", l => l.At(32, 300, 576, 56).Label(nameof(GachaPlayDetailContext.SHORTAGE)).Style(28, DialogViews.Warning, bold: true))
                    .Child("Offer", l => l.At(32, 160, 576, 130).Label(nameof(GachaPlayDetailContext.GEM_PURCHASE_CONFIRMATION)).Style(28, Color.White))
                    .Child("Yes", b => DialogViews.MainButton(b.At(340, 40, 268, 96), "SelectBillingSystem", "YES").ConfirmKey())
                    .Child("No", b => DialogViews.SecondButton(b.At(32, 40, 268, 96), "SelectNo", "NO").BackKey())))
            .Child("Expired", p => p.Fill().ActiveWhen("IsExpired")
                .Child("Title", t => t.At(32, 450, 576, 80).Label(nameof(GachaPlayDetailContext.EXPIRED_TITLE)).Style(34, DialogViews.Warning, bold: true))
                .Child("Sentence", t => t.At(32, 220, 576, 200).Label(nameof(GachaPlayDetailContext.EXPIRED_SENTENCE)).Style(28, Color.White))
                .Child("Top", b => DialogViews.MainButton(b.At(170, 40, 300, 96), "SelectReturnToGachaTop", nameof(GachaPlayDetailContext.TO_GACHA_TOP_BUTTON)).ConfirmKey())));
}
