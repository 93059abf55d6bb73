/*
 * Builds the system manager's overlays as trees of named children, tied to a view model only
 * through strings: labels, ActiveWhen and collections read members by name, and buttons raise
 * events by name, so renaming a member means changing its string here too. Most views start from
 * Panel, or from Dialog, which adds a card to a Panel; Connecting and Header create their own
 * roots. The small button and caption helpers finish a part that the caller has usually placed
 * with At. Positions are x, y, width and height within the parent, with y growing upward. Nothing
 * is kept between calls except fixed colours and names.
 */
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Panels;
using Zuthrane.Game.Framework.Kit.Scroll;
using Zuthrane.Game.Framework.Kit.Text;
using Zuthrane.Engine;
using Zuthrane.Game.Framework.Kit.Binders;
using Zuthrane.Game.App.Header;
namespace Zuthrane.Game.App;

/// <summary>The system manager's overlay views on the 750 x 1334 reference canvas, each a panel opened and closed by
/// its view model's "Open" and "Close".</summary>
public static class SystemManagerViews
{
    /// <summary>A message dialog: title, text and one OK button labelled by <c>YES</c>.</summary>
    public static ViewBuilder CommonDialog(string name) => Dialog(name, 420, 520)
        .Child("Title", t => t.At(75, 820, 600, 70).Label("Title").Font(ScreenStyle.HeadingSize, ScreenStyle.Highlight, bold: true))
        .Child("Text", t => t.At(75, 560, 600, 240).Label("Text").Font(ScreenStyle.BodySize))
        .Child("Ok", ok => DialogButton(ok.At(215, 440, 320, 96), "SelectOK", "YES", ScreenStyle.MainAction).ConfirmKey());

    /// <summary>A question: title, text and the two buttons labelled by <c>YES</c> and <c>NO</c>.</summary>
    public static ViewBuilder YesNoDialog(string name) => Dialog(name, 420, 520)
        .Child("Title", t => t.At(75, 820, 600, 70).Label("Title").Font(ScreenStyle.HeadingSize, ScreenStyle.Highlight, bold: true))
        .Child("Text", t => t.At(75, 560, 600, 240).Label("Text").Font(ScreenStyle.BodySize))
        .Child("Ok", ok => DialogButton(ok.At(400, 440, 275, 96), "SelectOK", "YES", ScreenStyle.MainAction).ConfirmKey())
        .Child("Cancel", cancel => DialogButton(cancel.At(75, 440, 275, 96), "SelectCancel", "NO", ScreenStyle.SecondAction).BackKey());

    /// <summary>A long text over most of the screen with one OK button.</summary>
    public static ViewBuilder ScrollDialog(string name) => Dialog(name, 120, 1120)
        .Child("Title", t => t.At(75, 1150, 600, 70).Label("Title").Font(ScreenStyle.HeadingSize, ScreenStyle.Highlight, bold: true))
        .Child("Text", t => t.At(75, 260, 600, 870).Label("Text").Font(ScreenStyle.SmallSize, alignment: TextAlignment.TopLeft))
        .Child("Ok", ok => DialogButton(ok.At(215, 140, 320, 96), "SelectOK", "YES", ScreenStyle.MainAction).ConfirmKey());

    /// <summary>The connecting indicator: a veil that takes every tap while it is shown.</summary>
    public static ViewBuilder Connecting() => ViewBuilder.Create("UIConnecting").Add<Canvas>()
        .Child("Veil", v => v.Fill().ActiveWhen("IsActive").Add<Image>().Add<Button>()
            .Child("Spinner", s => s.At(335, 627, 80, 80).Add<Image>()));

    /// <summary>
    /// The question about changing language, with text and two buttons but no title. Parts stand
    /// where YesNoDialog puts them, so the card is 100 shorter: it runs from 420 to 840, just over
    /// the text's top edge at 800, where YesNoDialog's reaches 940 to hold a title. The view model
    /// must supply Text, YES and NO and handle SelectOK and SelectCancel. The confirm key is tied
    /// to the right button and the back key to the left one.
    /// </summary>
    public static ViewBuilder LanguageSelection() => Dialog("UILanguageSelection", 420, 420)
        .Child("Text", t => t.At(75, 560, 600, 240).Label("Text").Font(ScreenStyle.BodySize))
        .Child("Ok", ok => DialogButton(ok.At(400, 440, 275, 96), "SelectOK", "YES", ScreenStyle.MainAction).ConfirmKey())
        .Child("Cancel", cancel => DialogButton(cancel.At(75, 440, 275, 96), "SelectCancel", "NO", ScreenStyle.SecondAction).BackKey());

    /// <summary>The download progress screen.</summary>
    public static ViewBuilder Downloading() => Panel("UIDownloading")
        .Child("Percent", p => p.At(75, 700, 600, 80).Label("Percent"))
        .Child("Size", s => s.At(75, 620, 300, 60).Label("Size"))
        .Child("TotalSize", t => t.At(375, 620, 300, 60).Label("TotalSize", "/{0}"));

    /// <summary>The download screen that shows tutorial pages meanwhile; its tap button appears when the download ends.</summary>
    public static ViewBuilder DownloadingWithTutorial() => Panel("UIDownloadingWithTutorial")
        .Child("Title", t => t.At(75, 1150, 600, 70).Label("Title"))
        .Child("Text", t => t.At(75, 300, 600, 200).Label("Text"))
        .Child("Next", n => n.At(225, 140, 300, 90).ActiveWhen("ShowTapButton").Button("SelectNext"));

    /// <summary>What a purchase brought, with its OK.</summary>
    public static ViewBuilder ConfirmationOfReceipt() => Dialog("UIConfirmationOfReceipt", 420, 480)
        .Child("Title", t => t.At(75, 810, 600, 64).Label("TITLE").Font(ScreenStyle.HeadingSize, ScreenStyle.Highlight, bold: true))
        .Child("Icon", i => i.At(311, 640, 128, 128).Add<RawImage>().Bind<Zuthrane.Game.Framework.Kit.Images.UIPresentBinder>("IconPathName"))
        .Child("Amount", a => a.At(75, 560, 600, 64).Label("Amount", "×{0}").Font(ScreenStyle.HeadingSize))
        .Child("Ok", ok => ok.At(225, 452, 300, 88).Button("SelectOK").ConfirmKey().Tint(ScreenStyle.MainAction)
            .Child("Label", l => l.Fill().Text("OK").Font(ScreenStyle.BodySize)));

    /// <summary>
    /// The root name that PresentList builds its view under. It is public so that callers can refer
    /// to the view without repeating the string, and a change here renames the built view with it.
    /// </summary>
    public const string PresentListName = "UIPresentList";

    /// <summary>The present box: two tabs, a page of presents with their receive buttons, paging and receive-all.</summary>
    public static ViewBuilder PresentList() => Dialog(PresentListName, 100, 1140)
        .Child("Title", t => t.At(75, 1160, 600, 64).Label("TITLE").Font(ScreenStyle.HeadingSize, ScreenStyle.Highlight, bold: true))
        .Child("NotReceived", b => DialogButton(b.At(75, 1080, 290, 72), "SelectNotReceivedPresents", "NOT_RECEIVED_TEXT", ScreenStyle.SecondAction))
        .Child("Received", b => DialogButton(b.At(385, 1080, 290, 72), "SelectReceivedPresents", "RECEIVED_TEXT", ScreenStyle.SecondAction))
        .Child("Empty", e => e.At(75, 700, 600, 80).ActiveWhen("IsPresentsEmpty").Label("NO_PRESENTS_TEXT").Font(ScreenStyle.BodySize, ScreenStyle.SecondaryText))
        .Child("ReceivedEmpty", e => e.At(75, 700, 600, 80).ActiveWhen("IsReceivedPresentsEmpty").Label("NO_RECEIVED_PRESENTS_TEXT").Font(ScreenStyle.BodySize, ScreenStyle.SecondaryText))
        .Child("List", l => l.At(75, 330, 600, 730).ScrollRows(r => r
            .Add<VerticalLayoutGroup>(v => { v.Spacing = 6; v.ChildAlignment = TextAlignment.TopLeft; })
            .Collection("Presents", row => row.At(0, 0, 600, 100).Add<Image>().Tint(ScreenStyle.Background)
                .Child("Icon", i => i.At(8, 18, 64, 64).Add<RawImage>().Bind<Zuthrane.Game.Framework.Kit.Images.UIPresentBinder>("IconPathName"))
                .Child("Amount", a => a.At(80, 52, 120, 40).Label("Amount", "×{0}").Font(ScreenStyle.BodySize, ScreenStyle.Highlight, alignment: TextAlignment.Left))
                .Child("Message", m => m.At(200, 52, 240, 40).Label("Message").Font(ScreenStyle.SmallSize, alignment: TextAlignment.Left))
                .Child("Expire", e => e.At(80, 8, 360, 36).ActiveWhen("IsExistExpiredAt").Label("ExpiredAt").Font(18f, ScreenStyle.SecondaryText, alignment: TextAlignment.Left))
                .Child("Receive", b => b.At(450, 20, 140, 60).ActiveWhen("IsNotReceived").Button("SelectReceive").Tint(ScreenStyle.MainAction)
                    .Child("Label", l => l.Fill().Label("NOT_RECEIVED").Font(ScreenStyle.BodySize))))))
        .Child("Previous", b => FixedButton(b.At(75, 240, 120, 72), "SelectPreviousPage", "<"))
        .Child("Page", p => p.At(215, 240, 150, 72).Label("PageNumber", "{0}").Font(ScreenStyle.BodySize, alignment: TextAlignment.Right)
            .Child("Max", x => x.At(160, 0, 150, 72).Label("MaxPageNumber", "/ {0}").Font(ScreenStyle.BodySize, alignment: TextAlignment.Left)))
        .Child("Next", b => FixedButton(b.At(555, 240, 120, 72), "SelectNextPage", ">"))
        .Child("BulkReceive", b => DialogButton(b.At(75, 130, 360, 88), "SelectBulkReceive", "BULK_RECEIVE_TEXT", ScreenStyle.MainAction))
        .Child("Close", b => FixedButton(b.At(455, 130, 220, 88), "SelectClose", "×").BackKey());

    /// <summary>
    /// The root name NewsDialog gives its view; the method reads this constant itself, so the two
    /// cannot drift apart.
    /// </summary>
    public const string NewsDialogName = "UINewsDialog";
    /// <summary>
    /// A name for the opened news view. Unlike NewsDialog, NewsDetail does not read its constant:
    /// it builds under whatever name the caller passes, so a caller that wants this name has to
    /// hand it over, and changing the constant alone does not alter the method.
    /// </summary>
    public const string NewsDetailName = "UINewsDialogDetail";

    /// <summary>The unread news at the main menu's start: one row per news, and the close button.</summary>
    public static ViewBuilder NewsDialog() => Dialog(NewsDialogName, 160, 1020)
        .Child("Title", t => t.At(75, 1090, 600, 64).Label("NoticeText").Font(ScreenStyle.HeadingSize, ScreenStyle.Highlight, bold: true))
        .Child("List", l => l.At(75, 300, 600, 770).ScrollRows(r => r
            .Add<VerticalLayoutGroup>(v => { v.Spacing = 8; v.ChildAlignment = TextAlignment.TopLeft; })
            .Collection("NewsList", NewsRow)))
        .Child("Close", b => FixedButton(b.At(265, 190, 220, 88), "SelectClose", "×").BackKey());

    /// <summary>A news row: its date, title and new mark; a tap opens it.</summary>
    public static void NewsRow(ViewBuilder row) => row.At(0, 0, 600, 110).Button("SelectNewsListContent").Tint(ScreenStyle.Background)
        .Child("Time", t => t.At(12, 64, 300, 36).Label("Time").Font(ScreenStyle.SmallSize, ScreenStyle.SecondaryText, alignment: TextAlignment.Left))
        .Child("New", n => n.At(500, 64, 90, 36).ActiveWhen("IsNew").Text("NEW").Font(ScreenStyle.SmallSize, ScreenStyle.Warning, bold: true))
        .Child("Title", t => t.At(12, 12, 576, 48).Label("Title").Font(ScreenStyle.BodySize, alignment: TextAlignment.Left));

    /// <summary>An opened news: title, date and the blocks of its body, over everything.</summary>
    public static ViewBuilder NewsDetail(string name) => Panel(name)
        .Child("Card", c => c.At(30, 60, 690, 1214).Add<Image>().Tint(ScreenStyle.Panel))
        .Child("Title", t => t.At(60, 1170, 630, 72).Label("Title").Font(ScreenStyle.HeadingSize, ScreenStyle.Highlight, bold: true))
        .Child("Time", t => t.At(60, 1120, 630, 40).Label("Time").Font(ScreenStyle.SmallSize, ScreenStyle.SecondaryText, alignment: TextAlignment.Left))
        .Child("Body", l => l.At(60, 200, 630, 900).ScrollRows(r => r
            .Add<VerticalLayoutGroup>(v => { v.Spacing = 12; v.ChildAlignment = TextAlignment.TopLeft; })
            .Collection("BodyContentGroup", block => block.At(0, 0, 630, 220).Add<HeightFollowsText>(h => h.MinHeight = 220)
                .Child("Text", t => t.Fill().ActiveWhen("IsImage", inverse: true).Label("Text").Font(ScreenStyle.SmallSize, alignment: TextAlignment.TopLeft))
                .Child("Image", i => i.Fill().ActiveWhen("IsImage").Add<Image>().Tint(ScreenStyle.Background)
                    .Child("Address", a => a.At(0, 0, 630, 40).Label("ImageUrl").Font(18f, ScreenStyle.SecondaryText))))))
        .Child("Back", b => FixedButton(b.At(265, 90, 220, 88), "SelectBack", "<").BackKey());

    /// <summary>The frame around a web page, with its close button.</summary>
    public static ViewBuilder TermsFrame() => Panel("UITermsWebView")
        .Child("Close", c => c.At(650, 1150, 80, 80).Button("SelectClose").BackKey());

    /// <summary>The header bar; its parts are named as the header effects find them.</summary>
    public static ViewBuilder Header() => ViewBuilder.Create("UIGlobalHeader").Fill()
        .Add<CanvasGroup>().Add<UIBase>(ui => ui.DefaultClose = true)
        .Trigger<UIOpenDataTrigger>("Open").Trigger<UICloseDataTrigger>("Close")
        .Child("Base", b => b.At(0, 1214, 750, 120).Add<Image>(i => i.Color = Panel2)
            // Top row: the screen's icon and title, gold, points and gems; the menu button spans both rows.
            .Child("Icon", i => i.At(16, 66, 44, 44).Add<Image>(img => img.Enabled = false).Bind<UIHeaderIconBinder>("IconAssetName"))
            .Child("Title", t => t.At(68, 66, 220, 48).ActiveWhen("IsTitle").Label("Title"))
            .Child("Gold", g => g.At(336, 66, 110, 48).Label("Gold")
                .Child("icon", i => i.At(-36, 8, 30, 30).Add<Image>(img => img.Color = Gold)))
            .Child("Point", p => p.At(450, 66, 110, 48).Label("Point", "pt {0}"))
            .Child("Gem", g => g.At(564, 66, 108, 48).Add<Image>(i => i.Color = ButtonColor).Add<Button>().Command<ButtonClickEventCommand>("SelectBilling")
                .Child("Value", v => v.Fill().Label("Gem", "G {0}")))
            // Bottom row: rank, eggs and experience, stamina with its gauge and countdown, the notification button.
            .Child("Rank", r => r.At(16, 8, 60, 50).Label("Rank", "R{0}"))
            .Child("Eggs", e => e.At(76, 8, 60, 50).Label("EggCount", "x{0}"))
            .Child("Exp", e => e.At(136, 8, 120, 50)
                .Child("Value", v => v.Fill()
                    .Child("Current", c => c.At(0, 0, 55, 50).Label("CurrentExp"))
                    .Child("Next", n => n.At(55, 0, 65, 50).Label("NextExp", "/{0}"))))
            .Child("Stamina", s => s.At(262, 8, 330, 50).ActiveWhen("IsStamina")
                .Child("Label", l => l.At(0, 0, 120, 50).Label(nameof(GlobalHeaderContext.HEADER_TEXT_STAMINA)))
                .Child("Gauge", gauge => gauge.At(124, 2, 200, 10).Add<Image>(i => i.Color = Track)
                    .Child("Fill", f => f.Fill().Add<Image>(i => { i.Color = Green; i.Type = ImageType.Filled; })
                        .Bind<FilledGuageBinder>("StaminaRate")))
                .Child("Current", c => c.At(124, 14, 50, 36).Label("CurrentStamina"))
                .Child("Max", m => m.At(174, 14, 60, 36).Label("MaxStamina", "/{0}"))
                .Child("Recovery", r => r.At(238, 14, 90, 36).Label("RecoveryTime"))
                .Child("Full", f => f.At(238, 14, 90, 36).ActiveWhen("IsFull")))
            .Child("Notification", n => n.At(600, 8, 72, 50).Add<Image>(i => i.Color = ButtonColor).Add<Button>().Command<ButtonClickEventCommand>("SelectNotification")
                .Child("Label", l => CaptionText(l, "!")))
            .Child("Menu", m => m.At(680, 8, 60, 104).Add<Image>(i => i.Color = ButtonColor).Add<Button>().Command<ButtonClickEventCommand>("SelectHumberger")
                .Child("Label", l => CaptionText(l, "="))
                .Child("Open", o => o.At(0, 0, 60, 8).ActiveWhen("IsHumberger").Add<Image>(i => i.Color = Gold))));

    /// <summary>
    /// The root name Tutorial builds its view under, public so that other code can name the view
    /// through the constant instead of a second copy of the string.
    /// </summary>
    public const string TutorialName = "UITutorial";

    /// <summary>The paged tutorial: the page's picture, its text and the button that pages on and, last, closes.</summary>
    public static ViewBuilder Tutorial() => Dialog(TutorialName, 150, 1060)
        .Child("Picture", p => p.At(95, 640, 560, 420).Add<Image>().Tint(ScreenStyle.Background)
            .Child("Image", i => i.Fill().Add<RawImage>().Bind<Zuthrane.Game.Framework.Kit.Images.UITutorialImageBinder>("AssetPath")))
        .Child("Text", t => t.At(85, 320, 580, 300).Label("Text").Font(ScreenStyle.BodySize, alignment: TextAlignment.TopLeft))
        .Child("Next", n => DialogButton(n.At(225, 180, 300, 96), "SelectNext", "ButtonText", ScreenStyle.MainAction).ConfirmKey());

    /// <summary>The menu drawer: one button per entry, each labelled by its text key.</summary>
    public static ViewBuilder Humberger()
    {
        // A tap beside the drawer closes it as its close button does.
        var view = Panel("UIHumberger", outsideEvent: "SelectHumberger")
            .Child("Card", c => c.At(355, 0, 395, 1214).Add<Image>(i => i.Color = Panel2))
            .Child("Title", t => t.At(375, 1130, 350, 60).Label("HUMBERGER_TITLE"))
            .Child("Name", n => n.At(375, 1080, 350, 44).Label("Name"))
            .Child("Wallet", w => w.At(375, 1040, 350, 36).Label("WalletAddress"));
        (string Event, string Text)[] entries =
        [
            ("SelectUser", "HUMBERGER_TEXT1"), ("SelectWallet", "HUMBERGER_TEXT2"), ("SelectItemBox", "HUMBERGER_TEXT12"),
            ("SelectTutorial", "HUMBERGER_TEXT11"), ("SelectFAQ", "HUMBERGER_TEXT4"), ("SelectContact", "HUMBERGER_TEXT3"),
            ("SelectEula", "HUMBERGER_TEXT7"), ("SelectPrivacyPolicy", "HUMBERGER_TEXT8"), ("SelectLicense", "HUMBERGER_TEXT9"),
            ("SelectCredit", "HUMBERGER_TEXT10"), ("SelectLanguage_En", "HUMBERGER_TEXT13"), ("SelectLanguage_Ja", "HUMBERGER_TEXT14"),
        ];
        // Array order is screen order, from top to bottom. The twelve entries fill the column
        // between the wallet line, which starts at 1040, and the sound caption, which ends at 160:
        // the first button covers 960 to 1022 and the last starts at 190. A thirteenth entry would
        // start at 120, right on the sound caption, so adding one means changing the step or
        // moving the lines below.
        for (var i = 0; i < entries.Length; i++)
        {
            // The event name does double duty, as the name of the child and as the event its
            // button raises, so each entry needs its own. The second value is a view model path
            // that Caption binds, not the words shown.
            var (eventName, text) = entries[i];
            // Each step down is 70 for a button 62 high, which leaves a gap of 8. For example,
            // entry 0 sits at 960, entry 1 at 890 and entry 11 at 960 - 770 = 190. Being declared
            // inside the loop, y is a fresh variable for each entry, so the lambda below holds its
            // own value whenever it runs.
            var y = 960 - (i * 70);
            // The result of Child is dropped, so the loop relies on Child changing the builder in
            // place; the same view is carried on after the loop. Inside the Image lambda, i is the
            // image being set up and hides the loop index, which is why the position is worked out
            // beforehand in y.
            view.Child(eventName, b => b.At(375, y, 350, 62).Add<Image>(i => i.Color = ButtonColor).Add<Button>().Command<ButtonClickEventCommand>(eventName)
                .Child("Label", l => Caption(l, text)));
        }
        // The sound lines take the space left under the entries, at 120, 80 and 40. They are bound
        // labels without buttons, so they show the volume values but raise no events. The close
        // button starts at 1214, where the card ends and the header bar begins, and so lies in the
        // header's band near its menu button. It raises the same SelectHumberger event as a tap
        // beside the drawer, so one handler serves both, and it also takes the back key.
        return view
            .Child("Sound", s => s.At(375, 120, 350, 40).Label("HUMBERGER_TEXT15"))
            .Child("BGM", b => b.At(375, 80, 350, 40).Label("BGM_VALUE", "BGM {0}"))
            .Child("SE", s => s.At(375, 40, 350, 40).Label("SE_VALUE", "SE {0}"))
            .Child("Close", c => c.At(675, 1214, 60, 60).Add<Image>(i => i.Color = ButtonColor).Add<Button>().Command<ButtonClickEventCommand>("SelectHumberger").BackKey());
    }

    /// <summary>
    /// The item box: one row per item with its count and use button (greyed where the item cannot be used now), the
    /// amount controls where the opening screen lets several be used at once, or the empty text.
    /// </summary>
    public static ViewBuilder ItemBox() => Panel("UIItemBoxDialog")
        .Child("Card", c => c.At(24, 160, 702, 1000).Add<Image>(i => i.Color = Panel2))
        .Child("Title", t => t.At(24, 1080, 702, 70).Label("Title").Font(ScreenStyle.HeadingSize, ScreenStyle.Highlight, bold: true))
        .Child("Empty", e => e.At(24, 600, 702, 100).ActiveWhen("IsEmpty").Label("EmptyText").Font(ScreenStyle.BodySize, ScreenStyle.SecondaryText))
        .Child("Items", list => list.At(48, 280, 654, 780).Add<VerticalLayoutGroup>(g => g.Spacing = 16f).Collection("Items", row => row
            .At(0, 0, 654, 150).Add<Image>(i => i.Color = ButtonColor)
            .Child("Name", n => n.At(16, 100, 420, 44).Label("Name").Font(ScreenStyle.BodySize, bold: true, alignment: TextAlignment.Left))
            .Child("Count", c => c.At(440, 100, 200, 44).Label("CountText", "× {0}").Font(ScreenStyle.BodySize, ScreenStyle.Highlight, alignment: TextAlignment.Right))
            .Child("Description", d => d.At(16, 56, 620, 40).Label("Description").Font(ScreenStyle.SmallSize, ScreenStyle.SecondaryText, alignment: TextAlignment.Left))
            .Child("Amount", a => a.At(16, 8, 300, 44).ActiveWhen("IsSelectableAmount")
                .Child("Minus", m => m.At(0, 0, 80, 44).Add<Image>(i => i.Color = Track).Add<Button>().Command<ButtonClickEventCommand>("SelectDecrease")
                    .Child("Label", l => CaptionText(l, "-"))
                    .Child("Off", o => o.Fill().ActiveWhen("IsActiveMinus", inverse: true).Add<Image>(i => i.Color = Disabled)))
                .Child("Value", v => v.At(90, 0, 100, 44).Label("UseAmount").Font(ScreenStyle.BodySize))
                .Child("Plus", p => p.At(200, 0, 80, 44).Add<Image>(i => i.Color = Track).Add<Button>().Command<ButtonClickEventCommand>("SelectIncrease")
                    .Child("Label", l => CaptionText(l, "+"))
                    .Child("Off", o => o.Fill().ActiveWhen("IsActivePlus", inverse: true).Add<Image>(i => i.Color = Disabled))))
            .Child("Use", u => u.At(456, 8, 180, 44).ActiveWhen("IsAvailable").Add<Image>(i => i.Color = ActionColor).Add<Button>().Command<ButtonClickEventCommand>("SelectUseItem")
                .Child("Label", l => Caption(l, "UseButtonText")))
            .Child("Unavailable", u => u.At(456, 8, 180, 44).ActiveWhen("IsAvailable", inverse: true).Add<Image>(i => i.Color = Disabled)
                .Child("Label", l => l.Fill().Label("UseButtonText").Font(ScreenStyle.SmallSize, ScreenStyle.SecondaryText)))))
        .Child("Close", c => c.At(275, 180, 200, 80).Add<Image>(i => i.Color = ButtonColor).Add<Button>().Command<ButtonClickEventCommand>("SelectClose").BackKey()
            .Child("Label", l => CaptionText(l, "×")));

    /// <summary>
    /// Fill of the ordinary buttons in the header, the drawer and the item box. Item box rows use
    /// it as their background too, so a change here recolours whole rows and not just buttons.
    /// </summary>
    private static readonly Color ButtonColor = new(0x4D / 255f, 0x47 / 255f, 0x73 / 255f, 1f);
    /// <summary>
    /// Fill of the item box's use button, shown while IsAvailable holds; the box that replaces it
    /// otherwise uses Disabled.
    /// </summary>
    private static readonly Color ActionColor = new(0xE8 / 255f, 0x54 / 255f, 0x2E / 255f, 1f);
    /// <summary>
    /// Background of the header bar and of the drawer and item box cards. Views made by Dialog take
    /// ScreenStyle.Panel for their cards instead, so changing this one leaves them alone. The name
    /// Panel itself is taken by the method below, and a class cannot have a field and a method of
    /// one name.
    /// </summary>
    private static readonly Color Panel2 = new(0x2B / 255f, 0x2F / 255f, 0x3F / 255f, 1f);
    /// <summary>
    /// The dark ground under the header's stamina gauge, and also the fill of the item box's minus
    /// and plus buttons, so both change together.
    /// </summary>
    private static readonly Color Track = new(0x1F / 255f, 0x1C / 255f, 0x33 / 255f, 1f);
    /// <summary>
    /// The filled part of the stamina gauge, drawn inside the Track bar; how much of it shows is
    /// driven by StaminaRate.
    /// </summary>
    private static readonly Color Green = new(0x4C / 255f, 0xB4 / 255f, 0x50 / 255f, 1f);
    /// <summary>
    /// Used for the small square beside the gold amount and for the strip on the menu button that
    /// appears while IsHumberger holds. Red is written as 1f, the same as 0xFF / 255f.
    /// </summary>
    private static readonly Color Gold = new(1f, 0xDB / 255f, 0x59 / 255f, 1f);
    /// <summary>
    /// Marks what cannot be used now: the covers over the minus and plus buttons and the box in
    /// place of the use button. Alpha is 1, so a cover is opaque and does not merely tint what it
    /// overlays.
    /// </summary>
    private static readonly Color Disabled = new(0x6E / 255f, 0x6E / 255f, 0x80 / 255f, 1f);

    /// <summary>A panel over the dimmed screen; a tap on the dimmed part raises <paramref name="outsideEvent"/>, if named.</summary>
    private static ViewBuilder Panel(string name, string? outsideEvent = null) => ViewBuilder.Create(name).Fill()
        .Add<Canvas>().Add<CanvasGroup>().Add<UIBase>(ui => ui.DefaultClose = true)
        .Trigger<UIOpenDataTrigger>("Open").Trigger<UICloseDataTrigger>("Close")
        .Child("Back", b =>
        {
            // The backdrop fills the whole panel and is its first child; cards, texts and buttons
            // are added after it. It is added and tinted whether or not a tap on it should do
            // anything.
            b.Fill().Add<Image>().Tint(ScreenStyle.Backdrop);
            // Only the drawer passes an event. Dialog has no parameter for one, so its views, like
            // the other panels, get a backdrop without a button and have to be left through their
            // own controls. The test is for null alone: an empty string would still add a button.
            if (outsideEvent is not null)
            {
                // The button covers the full backdrop, so its transition is switched off;
                // otherwise the whole dimmed area could change its look with each press, as a
                // normal button does.
                b.Add<Button>(button => button.Transition = Transition.None).Command<ButtonClickEventCommand>(outsideEvent);
            }
        });

    /// <summary>A panel whose parts sit on a card in the middle of the dimmed screen (card from y, of its height).</summary>
    private static ViewBuilder Dialog(string name, float y, float height) => Panel(name)
        .Child("Card", c => c.At(55, y, 640, height).Add<Image>().Tint(ScreenStyle.Panel));

    /// <summary>
    /// A button whose label is the literal text given, such as "&lt;" or "×", in the heading size
    /// and always in the second action colour. A text key passed here would be shown as it stands;
    /// use DialogButton for words from the view model. The caller places the button first, and gets
    /// the button back rather than its label, so that BackKey can be chained onto it.
    /// </summary>
    private static ViewBuilder FixedButton(ViewBuilder button, string eventName, string text) =>
        button.Button(eventName).Tint(ScreenStyle.SecondAction).Child("Label", l => l.Fill().Text(text).Font(ScreenStyle.HeadingSize));

    /// <summary>
    /// A button whose label is bound to a view model path: "YES" here names the member to read, not
    /// the word to show. The caller picks the colour, MainAction for the leading choice and
    /// SecondAction for the others. As in FixedButton, the returned builder is the button, so
    /// ConfirmKey or BackKey lands on the button and not on the label inside it.
    /// </summary>
    private static ViewBuilder DialogButton(ViewBuilder button, string eventName, string textPath, Color color) =>
        button.Button(eventName).Tint(color).Child("Label", l => l.Fill().Label(textPath).Font(ScreenStyle.BodySize));

    /// <summary>A button's label: centred over the button, in the small size.</summary>
    private static ViewBuilder Caption(ViewBuilder label, string path) => label.Fill().Label(path).Font(ScreenStyle.SmallSize);

    /// <summary>
    /// The counterpart of Caption for fixed signs such as "!", "=" or "+": same fill and size, but
    /// the text is shown as given and never looked up in the view model.
    /// </summary>
    private static ViewBuilder CaptionText(ViewBuilder label, string text) => label.Fill().Text(text).Font(ScreenStyle.SmallSize);
}
