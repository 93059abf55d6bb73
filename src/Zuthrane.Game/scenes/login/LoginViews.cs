/*
 * Describes the login screens and document dialogs as trees of named children, built by chained
 * calls that return a ViewBuilder. No state is kept here: labels, fields, ActiveWhen conditions
 * and buttons refer to the bound view model by name, so renaming a property or event there needs
 * the same change in these strings. Child positions count from the parent's corner, as in the 640
 * wide cards whose 576 wide content starts at 32. Where a button can be disabled, two children
 * share one rectangle under opposite conditions, so exactly one of them is active at a time.
 */
using Zuthrane.Engine.UI;
using Zuthrane.Game.App.Dialogs;
using static Zuthrane.Game.App.Dialogs.DialogViews;
using Zuthrane.Game.Framework.Kit.Binders;
using Zuthrane.Game.Framework.Views;

namespace Zuthrane.Game.Scenes.Login;

/// <summary>
/// The login scene's screens and dialogs on the 750 x 1334 reference canvas (y up), each a panel opened and closed
/// by its view model's "Open" and "Close". They draw below the system manager's dialogs and fade.
/// </summary>
public static class LoginViews
{
    /// <summary>
    /// The login, new-account, import, confirmation and welcome screens share this order through
    /// Screen. The number therefore does not decide which of them is in front; that rests on each
    /// state closing its view model when it leaves, before the next one is opened. The agreement
    /// panel is a child of the login screen, not a panel of its own, so it is drawn at this order
    /// too.
    /// </summary>
    public const int ScreenSortOrder = -20;
    /// <summary>
    /// Must stay greater than ScreenSortOrder: the terms and privacy dialogs are opened from the
    /// agreement panel inside the login screen, and at -10 against -20 they cover it while the
    /// player reads. It must also stay below the system manager's order, so that an error notice or
    /// a fade still appears over an open document.
    /// </summary>
    public const int DialogSortOrder = -10;

    /// <summary>The login screen: title, the two ways in, the language switch, the links and the agreement panel.</summary>
    public static ViewBuilder LoginMenu() => Screen("LoginMenu")
        .Child("Title", t => t.At(40, 1000, 670, 160).Text("ZUTHRANE", 84, Highlight, bold: true))
        .Child("Lead", t => t.At(40, 900, 670, 90).Label("LOGIN_TEXT1").Style(30, Color.White))
        .Child("NewAccount", b => MainButton(b.At(175, 640, 400, 96), LoginContext.SelectNewAccountEventName, "LOGIN_TEXT2"))
        .Child("Import", b => SecondButton(b.At(175, 520, 400, 96), LoginContext.SelectImportEventName, "LOGIN_TEXT3"))
        .Child("Language", l => l.At(175, 400, 400, 88)
            .Child("Japanese", b => b.At(0, 0, 192, 88).Button(LoginContext.SelectChangeToJapaneseEventName).Tint(SecondAction)
                .Child("On", o => o.Fill().ActiveWhen("IsInJapanese").Add<Image>(i => i.Color = Highlight))
                .Child("Label", x => x.Fill().Text("日本語", 30, Color.White).Bind<TextLabelColorToggleBinder>("IsInJapanese", c =>
                {
                    // Used while IsInJapanese is true. The "On" image then fills this button with
                    // the highlight colour, so the label takes the screen's background colour to
                    // stand out against it. The image and the label read the same flag and have to
                    // switch together; changing the condition of one alone would break the
                    // pairing.
                    c.ActivateColor = Background;
                    // Used while the flag is false: the "On" image is hidden and the button shows
                    // its plain SecondAction tint, on which the label is white like that of an
                    // unselected choice.
                    c.DeactivateColor = Color.White;
                })))
            .Child("English", b => b.At(208, 0, 192, 88).Button(LoginContext.SelectChangeToEnglishEventName).Tint(SecondAction)
                .Child("On", o => o.Fill().ActiveWhen("IsInJapanese", inverse: true).Add<Image>(i => i.Color = Highlight))
                .Child("Label", x => x.Fill().Text("English", 30, Color.White).Bind<TextLabelColorToggleBinder>("IsInJapanese", c =>
                {
                    // The English button reads the same flag as the Japanese one, so its two
                    // colours are swapped. True means that Japanese is selected, which leaves this
                    // button without its highlight fill and its label white.
                    c.ActivateColor = Color.White;
                    // False means that English is selected; the inverse condition above then shows
                    // the highlight fill, and the label changes to the background colour. After a
                    // switch to English, for example, this label has the background colour and the
                    // Japanese one is white. The two buttons fill their 400 wide row as 192, a gap
                    // of 16, and 192, which is why this one starts at 208.
                    c.DeactivateColor = Background;
                }))))
        .Child("Links", l => l.At(40, 250, 670, 88)
            .Child("Contact", b => SecondButton(b.At(0, 0, 210, 88), LoginContext.SelectContactEventName, "CONTACT", 26))
            .Child("Twitter", b => SecondButton(b.At(230, 0, 210, 88), LoginContext.SelectTwitterEventName, "TITLE_SOCIAL", 26))
            .Child("Medium", b => SecondButton(b.At(460, 0, 210, 88), LoginContext.SelectMediumEventName, "TITLE_BLOG", 26)))
        .Child("CopyrightPelmor", c => c.At(40, 110, 670, 40).Label("COPYRIGHT_PELMOR").Style(22, Secondary))
        .Child("CopyrightVornhelm", c => c.At(40, 70, 670, 40).Label("COPYRIGHT_VORNHELM").Style(22, Secondary))
        .Child("Version", v => v.At(40, 24, 670, 40).Label("AppVersion").Style(22, Secondary))
        .Child("Agreement", a => a.Fill().ActiveWhen("ShowPrivacyPolicy")
            .Child("Backdrop", d => d.Fill().Add<Image>(i => i.Color = Backdrop).Add<Button>())
            .Child("Card", c => c.At(55, 360, 640, 620).Add<Image>(i => i.Color = PanelColor)
                .Child("Text", t => t.At(32, 470, 576, 130).Label("LOGIN_TEXT18").Style(28, Color.White))
                .Child("Terms", r => DocumentRow(r.At(32, 360, 576, 96), LoginContext.SelectTermsOfServiceEventName,
                    LoginContext.ConfirmTermsOfServiceEventName, "IsReadTermsOfService", "LOGIN_TEXT4"))
                .Child("Privacy", r => DocumentRow(r.At(32, 248, 576, 96), LoginContext.SelectPrivacyPolicyEventName,
                    LoginContext.ConfirmPrivacyPolicyEventName, "IsReadPrivacyPolicy", "LOGIN_TEXT5"))
                .Child("Caution", t => t.At(32, 190, 576, 48).ActiveWhen("IsCaution").Label("LOGIN_TEXT18").Style(24, Warning))
                .Child("Disagree", b => SecondButton(b.At(32, 40, 272, 96), LoginContext.SelectNoEventName, "DISAGREE").BackKey())
                .Child("Agree", b => MainButton(b.At(336, 40, 272, 96), LoginContext.SelectYesEventName, "AGREE").ActiveWhen("IsAgree").ConfirmKey())
                .Child("AgreeDisabled", b => b.At(336, 40, 272, 96).ActiveWhen("IsAgree", inverse: true)
                    .Button(LoginContext.SelectDisabledEventName).Tint(Disabled)
                    .Child("Label", x => x.Fill().Label("AGREE").Style(32, Secondary)))));

    /// <summary>The new-account screen: the step, the name field (coloured by the name check), Next and Back.</summary>
    public static ViewBuilder NewAccountMenu() => Screen("LoginNewAccountMenu")
        .Child("Back", b => SecondButton(b.At(24, 1190, 160, 88), LoginNewAccountContext.SelectBackEventName, "SYSTEM_MESSAGE1", 28).BackKey())
        .Child("Step", s => Step(s.At(295, 1050, 160, 100)))
        .Child("Title", t => t.At(40, 900, 670, 120).Label("LOGIN_TEXT7").Style(40, Highlight, bold: true))
        .Child("Caption", t => t.At(40, 780, 670, 100).Label("LOGIN_TEXT8").Style(28, Color.White))
        .Child("Name", f => Field(f.At(75, 660, 600, 96), "UserName", colourPath: "UserNameColor"))
        .Child("Hint", t => t.At(40, 560, 670, 80).Label("LOGIN_TEXT9").Style(24, Secondary))
        .Child("Next", b => MainButton(b.At(175, 200, 400, 96), LoginNewAccountContext.SelectNextEventName, "NEXT").ActiveWhen("IsSuitableName"))
        .Child("NextDisabled", b => b.At(175, 200, 400, 96).ActiveWhen("IsSuitableName", inverse: true).Add<Image>(i => i.Color = Disabled)
            .Child("Label", x => x.Fill().Label("NEXT").Style(32, Secondary)))
        .Child("Connecting", c => Connecting(c));

    /// <summary>The import form: the key and the name, Next once both are typed.</summary>
    public static ViewBuilder ImportMenu() => Screen("LoginImportMenu")
        .Child("Back", b => SecondButton(b.At(24, 1190, 160, 88), LoginAccountImportContext.SelectBackEventName, "SYSTEM_MESSAGE1", 28).BackKey())
        .Child("Step", s => Step(s.At(295, 1050, 160, 100)))
        .Child("Title", t => t.At(40, 900, 670, 120).Label("LOGIN_TEXT6").Style(40, Highlight, bold: true))
        .Child("KeyCaption", t => t.At(75, 820, 600, 56).Label("LOGIN_TEXT20").Style(28, Color.White))
        .Child("Key", f => Field(f.At(75, 700, 600, 110), "PrivateKey", size: 22))
        .Child("NameCaption", t => t.At(75, 600, 600, 56).Label("LOGIN_TEXT21").Style(28, Color.White))
        .Child("Name", f => Field(f.At(75, 500, 600, 96), "EnteredUserName"))
        .Child("Hint", t => t.At(40, 380, 670, 100).Label("LOGIN_TEXT22").Style(24, Secondary))
        .Child("Next", b => MainButton(b.At(175, 200, 400, 96), LoginAccountImportContext.SelectNextEventName, "NEXT").ActiveWhen("IsSuitableInput"))
        .Child("NextDisabled", b => b.At(175, 200, 400, 96).ActiveWhen("IsSuitableInput", inverse: true).Add<Image>(i => i.Color = Disabled)
            .Child("Label", x => x.Fill().Label("NEXT").Style(32, Secondary)))
        .Child("Connecting", c => Connecting(c));

    /// <summary>The confirmation: the sentence around the account's name, Yes and Back.</summary>
    public static ViewBuilder ConfirmImportMenu() => Screen("LoginConfirmImportMenu")
        .Child("Back", b => SecondButton(b.At(24, 1190, 160, 88), LoginConfirmAccountImportContext.SelectBackEventName, "SYSTEM_MESSAGE1", 28).BackKey())
        .Child("Step", s => Step(s.At(295, 1050, 160, 100)))
        .Child("Card", c => c.At(55, 560, 640, 400).Add<Image>(i => i.Color = PanelColor)
            .Child("Message1", t => t.At(32, 270, 576, 100).Label("LOGIN_MESSAGE1").Style(30, Color.White))
            .Child("Name", t => t.At(32, 170, 576, 90).Label("LOGIN_MESSAGE_NAME").Style(44, Highlight, bold: true))
            .Child("Message2", t => t.At(32, 40, 576, 120).Label("LOGIN_MESSAGE2").Style(30, Color.White)))
        .Child("Yes", b => MainButton(b.At(175, 200, 400, 96), LoginConfirmAccountImportContext.SelectYesEventName, "YES"))
        .Child("Connecting", c => Connecting(c));

    /// <summary>The welcome screen: the step, the message and Done.</summary>
    public static ViewBuilder WelcomeMenu() => Screen("LoginWelcomeMenu")
        .Child("Step", s => Step(s.At(295, 1050, 160, 100)))
        .Child("Card", c => c.At(55, 520, 640, 440).Add<Image>(i => i.Color = PanelColor)
            .Child("Message", t => t.At(32, 32, 576, 376).Label("Message").Style(32, Color.White)))
        .Child("Done", b => MainButton(b.At(175, 200, 400, 96), LoginWelcomeContext.SelectNextEventName, "DONE"));

    /// <summary>A document dialog (terms of service, privacy policy): the whole text and one OK.</summary>
    public static ViewBuilder DocumentDialog(string name) => Panel(name, DialogSortOrder, Backdrop)
        .Child("Card", c => c.At(55, 120, 640, 1094).Add<Image>(i => i.Color = PanelColor)
            .Child("Text", t => t.At(32, 150, 576, 912).Label("Text").Style(24, Color.White, align: TextAlignment.TopLeft))
            .Child("Ok", b => MainButton(b.At(170, 32, 300, 96), "SelectOK", "YES").ConfirmKey()));

    /// <summary>
    /// Gives the full screens their common order and background. DocumentDialog calls Panel
    /// directly instead, because it needs the higher order and the Backdrop colour behind its card.
    /// </summary>
    private static ViewBuilder Screen(string name) => Panel(name, ScreenSortOrder, Background);

}
