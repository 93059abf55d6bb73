using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Framework.Kit.Panels;
namespace Zuthrane.Game.App;

/// <summary>The system manager's overlay views on the 750 x 1334 reference canvas, each a panel opened and closed by
/// its view model's "Open" and "Close".</summary>
public static class SystemManagerViews
{
    /// <summary>A message dialog: title, text and one OK button labelled by <c>YES</c>.</summary>
    public static ViewBuilder CommonDialog(string name) => Dialog(name, 420, 520)
        .Child("Title", t => t.At(75, 820, 600, 70).Label("Title").Font(ScreenStyle.HeadingSize, ScreenStyle.Highlight, bold: true))
        .Child("Text", t => t.At(75, 560, 600, 240).Label("Text").Font(ScreenStyle.BodySize))
        .Child("Ok", ok => DialogButton(ok.At(215, 440, 320, 96), "SelectOK", "YES", ScreenStyle.MainAction));

    /// <summary>A question: title, text and the two buttons labelled by <c>YES</c> and <c>NO</c>.</summary>
    public static ViewBuilder YesNoDialog(string name) => Dialog(name, 420, 520)
        .Child("Title", t => t.At(75, 820, 600, 70).Label("Title").Font(ScreenStyle.HeadingSize, ScreenStyle.Highlight, bold: true))
        .Child("Text", t => t.At(75, 560, 600, 240).Label("Text").Font(ScreenStyle.BodySize))
        .Child("Ok", ok => DialogButton(ok.At(400, 440, 275, 96), "SelectOK", "YES", ScreenStyle.MainAction))
        .Child("Cancel", cancel => DialogButton(cancel.At(75, 440, 275, 96), "SelectCancel", "NO", ScreenStyle.SecondAction));

    /// <summary>A long text over most of the screen with one OK button.</summary>
    public static ViewBuilder ScrollDialog(string name) => Dialog(name, 120, 1120)
        .Child("Title", t => t.At(50, 1150, 650, 70).Label("Title").Font(ScreenStyle.HeadingSize, ScreenStyle.Highlight, bold: true))
        .Child("Text", t => t.At(50, 260, 650, 870).Label("Text").Font(ScreenStyle.SmallSize, alignment: TextAlignment.TopLeft))
        .Child("Ok", ok => DialogButton(ok.At(215, 140, 320, 96), "SelectOK", "YES", ScreenStyle.MainAction));

    /// <summary>The connecting indicator: a veil that takes every tap while it is shown.</summary>
    public static ViewBuilder Connecting() => ViewBuilder.Create("UIConnecting").Add<Canvas>()
        .Child("Veil", v => v.Fill().ActiveWhen("IsActive").Add<Image>().Add<Button>()
            .Child("Spinner", s => s.At(335, 627, 80, 80).Add<Image>()));

    public static ViewBuilder LanguageSelection() => Dialog("UILanguageSelection", 420, 420)
        .Child("Text", t => t.At(75, 560, 600, 240).Label("Text").Font(ScreenStyle.BodySize))
        .Child("Ok", ok => DialogButton(ok.At(400, 440, 275, 96), "SelectOK", "YES", ScreenStyle.MainAction))
        .Child("Cancel", cancel => DialogButton(cancel.At(75, 440, 275, 96), "SelectCancel", "NO", ScreenStyle.SecondAction));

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
    public static ViewBuilder ConfirmationOfReceipt() => Panel("UIConfirmationOfReceipt")
        .Child("Title", t => t.At(75, 820, 600, 70).Label("TITLE"))
        .Child("Amount", a => a.At(75, 620, 600, 80).Label("Amount"))
        .Child("Ok", ok => ok.At(225, 440, 300, 90).Button("SelectOK"));

    /// <summary>The frame around a web page, with its close button.</summary>
    public static ViewBuilder TermsFrame() => Panel("UITermsWebView")
        .Child("Close", c => c.At(650, 1150, 80, 80).Button("SelectClose"));

    /// <summary>The header bar; its parts are named as the header effects find them.</summary>
    public static ViewBuilder Header() => ViewBuilder.Create("UIGlobalHeader").Fill()
        .Add<CanvasGroup>().Add<UIBase>(ui => ui.DefaultClose = true)
        .Trigger<UIOpenDataTrigger>("Open").Trigger<UICloseDataTrigger>("Close")
        .Child("Base", b => b.At(0, 1214, 750, 120).Add<Image>(i => i.Color = Color.FromBytes(0x2B, 0x2F, 0x3F))
            .Child("Gold", g => g.At(10, 60, 180, 50).Label("Gold")
                .Child("icon", i => i.At(0, 0, 50, 50).Add<Image>(c => c.Color = Dialogs.DialogViews.Highlight)))
            .Child("Gem", g => g.At(200, 60, 180, 50).Button("SelectBilling").Tint(Dialogs.DialogViews.SecondAction)
                .Child("Count", c => c.Fill().Label("Gem")))
            .Child("Stamina", s => s.At(390, 60, 200, 50).Label("CurrentStamina")
                .Child("Max", m => m.At(100, 0, 100, 50).Label("MaxStamina", "/{0}"))
                .Child("Recovery", r => r.At(0, -30, 200, 30).Label("RecoveryTime"))
                .Child("Full", f => f.At(0, -30, 200, 30).ActiveWhen("IsFull")))
            .Child("Rank", r => r.At(10, 10, 100, 40).Label("Rank"))
            .Child("Exp", e => e.At(120, 10, 300, 40)
                .Child("Value", v => v.Fill()
                    .Child("Current", c => c.At(0, 0, 150, 40).Label("CurrentExp"))
                    .Child("Next", n => n.At(150, 0, 150, 40).Label("NextExp", "/{0}"))))
            .Child("Notification", n => n.At(600, 10, 60, 60).Button("SelectNotification").Tint(Dialogs.DialogViews.SecondAction))
            .Child("Menu", m => m.At(680, 10, 60, 60).Button("SelectHumberger").Tint(Dialogs.DialogViews.SecondAction)
                .Child("Open", o => o.Fill().ActiveWhen("IsHumberger"))));

    /// <summary>The menu drawer: one button per entry, each labelled by its text key.</summary>
    public static ViewBuilder Humberger()
    {
        var view = Panel("UIHumberger");
        (string Event, string Text)[] entries =
        [
            ("SelectUser", "HUMBERGER_TEXT1"), ("SelectWallet", "HUMBERGER_TEXT2"), ("SelectItemBox", "HUMBERGER_TEXT12"),
            ("SelectTutorial", "HUMBERGER_TEXT11"), ("SelectFAQ", "HUMBERGER_TEXT4"), ("SelectContact", "HUMBERGER_TEXT3"),
            ("SelectEula", "HUMBERGER_TEXT7"), ("SelectPrivacyPolicy", "HUMBERGER_TEXT8"), ("SelectLicense", "HUMBERGER_TEXT9"),
            ("SelectCredit", "HUMBERGER_TEXT10"), ("SelectLanguage_En", "HUMBERGER_TEXT13"), ("SelectLanguage_Ja", "HUMBERGER_TEXT14"),
        ];
        for (var i = 0; i < entries.Length; i++)
        {
            var (eventName, text) = entries[i];
            var y = 1100 - (i * 80);
            view.Child(eventName, b => b.At(375, y, 350, 70).Button(eventName)
                .Child("Label", l => l.Fill().Label(text)));
        }
        return view
            .Child("BGM", b => b.At(375, 100, 350, 40).Label("BGM_VALUE"))
            .Child("SE", s => s.At(375, 50, 350, 40).Label("SE_VALUE"))
            .Child("Close", c => c.At(675, 1214, 60, 60).Button("SelectHumberger"));
    }

    private static ViewBuilder Panel(string name) => ViewBuilder.Create(name).Fill()
        .Add<Canvas>().Add<CanvasGroup>().Add<UIBase>(ui => ui.DefaultClose = true)
        .Trigger<UIOpenDataTrigger>("Open").Trigger<UICloseDataTrigger>("Close")
        .Child("Back", b => b.Fill().Add<Image>().Tint(ScreenStyle.Backdrop));

    /// <summary>A panel whose parts sit on a card in the middle of the dimmed screen (card from y, of its height).</summary>
    private static ViewBuilder Dialog(string name, float y, float height) => Panel(name)
        .Child("Card", c => c.At(55, y, 640, height).Add<Image>().Tint(ScreenStyle.Panel));

    private static ViewBuilder DialogButton(ViewBuilder button, string eventName, string textPath, Color color) =>
        button.Button(eventName).Tint(color).Child("Label", l => l.Fill().Label(textPath).Font(ScreenStyle.BodySize));
}
