/*
 * Builds the whole title scene in code as one tree of named objects, and only lays it out:
 * behaviour comes from code that finds the children by the path constants, or from contexts bound
 * to the three profile panels. Build places the title's own widgets first, then the notice, then
 * the panels, each of which starts as the shared Panel frame and adds a Card. Title buttons carry
 * no event name, while panel buttons name the context event they raise. Positions count up from
 * the bottom edge, so larger y values sit higher on the screen.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.Kit.Panels;
using Zuthrane.Game.Framework.Views;

namespace Zuthrane.Game.Scenes.Title;

/// <summary>
/// The title screen on the 750 x 1334 reference canvas: the game's name, the start button, the data deletion, the
/// language switch, the links, the notice over everything on the first visit, and the profile panels.
/// </summary>
public static class TitleView
{
    /// <summary>
    /// Build names the children with these same constants, so a lookup by constant follows a rename
    /// made here. The exceptions are the paths with a slash, whose inner names are written out
    /// again as literals where the child is built.
    /// </summary>
    public const string Start = "Start";
    public const string DeleteData = "DeleteData";
    public const string Japanese = "Japanese";
    public const string English = "English";
    public const string Contact = "Contact";
    public const string Social = "Social";
    public const string Blog = "Blog";
    public const string UserInfo = "UserInfo";
    public const string Version = "Version";
    public const string CopyrightPelmor = "CopyrightPelmor";
    public const string CopyrightVornhelm = "CopyrightVornhelm";
    public const string NoteFilter = "NoteFilter";
    /// <summary>
    /// A path from the scene root: the part before the slash must equal NoteFilter, and the rest
    /// must equal the literal child name given in Build.
    /// </summary>
    public const string JpNote = "NoteFilter/JpNote";
    public const string EnNote = "NoteFilter/EnNote";
    public const string Profile = "UIProfile";
    public const string PrivateKey = "UIProfilePrivateKey";
    public const string PrivateKeyConfirm = "UIProfilePrivateKeyConfirm";
    /// <summary>
    /// Three levels deep: the PrivateKey panel, its "Card" child and the "Copied" text inside it.
    /// Renaming any of them in PrivateKeyPanel or Build breaks this path without a compile error.
    /// </summary>
    public const string Copied = "UIProfilePrivateKey/Card/Copied";

    /// <summary>The game's name, drawn as the logo.</summary>
    public const string GameName = "Zuthrane";

    public static SceneObject Build()
    {
        return ViewBuilder.Plain("TitleScene").Add<Canvas>().Fill()
            .Child("Background", b => b.Fill().Tint(ScreenStyle.Background))
            .Child("Logo", l => l.At(24, 880, 702, 160).Text(GameName).Font(96f, ScreenStyle.Highlight, bold: true))
            .Child(Version, v => v.At(24, 820, 702, 48).Text("").Font(ScreenStyle.SmallSize, ScreenStyle.SecondaryText))
            .Child(Start, s => Button(s, 165, 360, 420, 110, ScreenStyle.MainAction, ScreenStyle.HeadingSize))
            .Child(Japanese, j => Button(j, 24, 1238, 180, 72, ScreenStyle.SecondAction, ScreenStyle.SmallSize, "日本語"))
            .Child(English, e => Button(e, 24, 1238, 180, 72, ScreenStyle.SecondAction, ScreenStyle.SmallSize, "English"))
            .Child(UserInfo, u => Button(u, 526, 1238, 200, 72, ScreenStyle.SecondAction, ScreenStyle.SmallSize))
            .Child(Social, s => Button(s, 24, 200, 220, 72, ScreenStyle.SecondAction, ScreenStyle.SmallSize))
            .Child(Blog, b => Button(b, 265, 200, 220, 72, ScreenStyle.SecondAction, ScreenStyle.SmallSize))
            .Child(Contact, c => Button(c, 506, 200, 220, 72, ScreenStyle.SecondAction, ScreenStyle.SmallSize))
            .Child(DeleteData, d => Button(d, 24, 110, 220, 72, ScreenStyle.Panel, ScreenStyle.SmallSize))
            .Child(CopyrightPelmor, c => c.At(24, 40, 340, 40).Text("").Font(ScreenStyle.SmallSize, ScreenStyle.SecondaryText))
            .Child(CopyrightVornhelm, c => c.At(386, 40, 340, 40).Text("").Font(ScreenStyle.SmallSize, ScreenStyle.SecondaryText))
            .Child(NoteFilter, n => n.Fill().Tint(new Color(0f, 0f, 0f, 0.85f)).Add<Button>()
                .Child("JpNote", t => t.At(48, 520, 654, 300).Text(NoteJa).Font(ScreenStyle.BodySize))
                .Child("EnNote", t => t.At(48, 520, 654, 300).Text(NoteEn).Font(ScreenStyle.BodySize)))
            .Child(Profile, p => ProfilePanel(p))
            .Child(PrivateKeyConfirm, p => ConfirmPanel(p))
            .Child(PrivateKey, p => PrivateKeyPanel(p))
            .InstantiateObject();
    }

    /// <summary>The notice shown over the title on the first visit of a run.</summary>
    public const string NoteJa = "このゲームは開発中の版です。\nデータは予告なく消えることがあります。";

    /// <summary>
    /// Sits in the same rectangle as the Japanese text, 654 wide and 300 high, so a longer wording
    /// has to fit there too.
    /// </summary>
    public const string NoteEn = "This is a development version of the game.\nData may be lost without notice.";

    /// <summary>
    /// Makes a title button whose click is left to be attached by the code that looks it up, since
    /// no event name is given. The caption lives in a "Label" child; without a text argument it
    /// starts empty and has to be filled later, as for Start or Contact. Japanese and English pass
    /// fixed captions, each in its own language.
    /// </summary>
    private static void Button(ViewBuilder b, float x, float y, float w, float h, Color color, float size, string text = "") =>
        b.At(x, y, w, h).Add<Image>().Tint(color).Add<Button>()
            .Child("Label", l => l.Fill().Text(text).Font(size));

    /// <summary>
    /// The frame shared by the three panels: a binding context, a UIBase that starts closed, and
    /// the open and close triggers. The full-size backdrop is added before the caller's card, so
    /// the card lies over it, and its Button has no event, so a tap there raises nothing in the
    /// context. Returns the panel's builder so the caller can chain the card.
    /// </summary>
    private static ViewBuilder Panel(ViewBuilder p) => p.Fill().Context()
        .Add<CanvasGroup>().Add<UIBase>(ui => ui.DefaultClose = true)
        .Trigger<UIOpenDataTrigger>("Open").Trigger<UICloseDataTrigger>("Close")
        .Child("Backdrop", b => b.Fill().Add<Image>().Tint(ScreenStyle.Backdrop).Add<Button>());

    /// <summary>
    /// Centres the card across the canvas: 55 + 640 + 55 = 750. Children are placed relative to the
    /// card, and a full-width row is 16 + 608 + 16 = 640.
    /// </summary>
    private static ViewBuilder Card(ViewBuilder c, float y, float h) => c.At(55, y, 640, h).Add<Image>().Tint(ScreenStyle.Panel);

    /// <summary>
    /// Unlike Button above, this names the event to raise in the panel's context and takes its
    /// caption from a context property, so textPath is a property name and not the words shown.
    /// Returns the button's builder, which lets ConfirmPanel add a key to it.
    /// </summary>
    private static ViewBuilder BoundButton(ViewBuilder b, float x, float y, float w, string eventName, string textPath, Color color) =>
        b.At(x, y, w, 88).Button(eventName).Tint(color).Child("Label", l => l.Fill().Label(textPath).Font(ScreenStyle.BodySize));

    /// <summary>
    /// Label arguments are property names the bound context must offer, while Text is a literal.
    /// The two buttons halve the row: 16 to 312 and 328 to 624, with a gap of 16.
    /// </summary>
    private static void ProfilePanel(ViewBuilder p) => Panel(p)
        .Child("Card", c => Card(c, 300, 760)
            .Child("Title", t => t.At(16, 680, 608, 64).Label("UserName").Font(ScreenStyle.HeadingSize, ScreenStyle.Highlight, bold: true))
            .Child("NameLabel", t => t.At(16, 620, 608, 40).Label("PROFILE_TEXT2").Font(ScreenStyle.SmallSize, ScreenStyle.SecondaryText, alignment: TextAlignment.Left))
            .Child("Name", t => t.At(16, 570, 608, 48).Label("PROFILE_TEXT3").Font(ScreenStyle.BodySize, alignment: TextAlignment.Left))
            .Child("MailLabel", t => t.At(16, 510, 608, 40).Label("PROFILE_TEXT4").Font(ScreenStyle.SmallSize, ScreenStyle.SecondaryText, alignment: TextAlignment.Left))
            .Child("Mail", t => t.At(16, 460, 608, 48).Label("MailAddress").Font(ScreenStyle.BodySize, alignment: TextAlignment.Left))
            .Child("WalletLabel", t => t.At(16, 400, 608, 40).Label("PROFILE_TEXT5").Font(ScreenStyle.SmallSize, ScreenStyle.SecondaryText, alignment: TextAlignment.Left))
            .Child("Wallet", t => t.At(16, 300, 608, 96).Label("WalletAddress").Font(ScreenStyle.SmallSize, alignment: TextAlignment.Left))
            .Child("Copy", b => BoundButton(b, 16, 200, 296, "SelectCopy", "PROFILE_TEXT18", ScreenStyle.SecondAction))
            .Child("PrivateKey", b => BoundButton(b, 328, 200, 296, "SelectPrivateKey", "PROFILE_TEXT1", ScreenStyle.SecondAction))
            .Child("Back", b => b.At(170, 40, 300, 88).Button("SelectBack").BackKey().Tint(ScreenStyle.SecondAction)
                .Child("Label", l => l.Fill().Text("×").Font(ScreenStyle.HeadingSize))));

    /// <summary>
    /// Cancel also answers the back key and Ok the confirm key, so both answers can be given
    /// without touching the buttons.
    /// </summary>
    private static void ConfirmPanel(ViewBuilder p) => Panel(p)
        .Child("Card", c => Card(c, 440, 460)
            .Child("Title", t => t.At(16, 380, 608, 64).Label("PROFILE_TEXT15").Font(ScreenStyle.HeadingSize, ScreenStyle.Highlight, bold: true))
            .Child("Text", t => t.At(16, 140, 608, 220).Label("PROFILE_TEXT16").Font(ScreenStyle.BodySize))
            .Child("Cancel", b => BoundButton(b, 16, 32, 296, "SelectCancel", "NO", ScreenStyle.SecondAction).BackKey())
            .Child("Ok", b => BoundButton(b, 328, 32, 296, "SelectOK", "YES", ScreenStyle.MainAction).ConfirmKey()));

    /// <summary>
    /// IsOnFilter drives two opposite parts: while true, Filter lies over the key text, and while
    /// false, the Hide button appears instead. Filter is a child of Key so that it fills exactly
    /// the key's rectangle. Copied and Hide share the row at y 300 without overlapping, as Copied
    /// ends at 16 + 440 = 456 and Hide begins at 470.
    /// </summary>
    private static void PrivateKeyPanel(ViewBuilder p) => Panel(p)
        .Child("Card", c => Card(c, 260, 840)
            .Child("Title", t => t.At(16, 760, 608, 64).Label("PROFILE_TEXT1").Font(ScreenStyle.HeadingSize, ScreenStyle.Highlight, bold: true))
            .Child("Name", t => t.At(16, 700, 608, 48).Label("UserName").Font(ScreenStyle.BodySize))
            .Child("AddressLabel", t => t.At(16, 650, 608, 40).Label("PROFILE_TEXT6").Font(ScreenStyle.SmallSize, ScreenStyle.SecondaryText, alignment: TextAlignment.Left))
            .Child("Address", t => t.At(16, 560, 608, 88).Label("Address").Font(ScreenStyle.SmallSize, alignment: TextAlignment.Left))
            .Child("KeyLabel", t => t.At(16, 510, 608, 40).Label("PROFILE_TEXT7").Font(ScreenStyle.SmallSize, ScreenStyle.SecondaryText, alignment: TextAlignment.Left))
            .Child("Key", t => t.At(16, 360, 608, 140).Label("PrivateKey").Font(ScreenStyle.SmallSize, alignment: TextAlignment.Left)
                .Child("Filter", f => f.Fill().ActiveWhen("IsOnFilter").Tint(ScreenStyle.SecondAction)
                    .Child("Label", l => l.Fill().Text("* * * * * * * *").Font(ScreenStyle.HeadingSize))))
            .Child("Hide", b => b.At(470, 300, 154, 56).ActiveWhen("IsOnFilter", inverse: true).Button("SelectHide").Tint(ScreenStyle.SecondAction)
                .Child("Label", l => l.Fill().Label("PROFILE_TEXT8").Font(ScreenStyle.SmallSize)))
            .Child("Warning", t => t.At(16, 240, 608, 56).Label("PROFILE_TEXT9").Font(ScreenStyle.SmallSize, ScreenStyle.Warning))
            .Child("Copy", b => b.At(170, 150, 300, 88).ActiveWhen("IsOnCopyButton").Button("SelectCopy").Tint(ScreenStyle.MainAction)
                .Child("Label", l => l.Fill().Label("PROFILE_TEXT10").Font(ScreenStyle.BodySize)))
            .Child("Copied", t => t.At(16, 300, 440, 56).ActiveWhen("ActiveCopyText", inverse: true).Text("").Font(ScreenStyle.BodySize, ScreenStyle.Highlight))
            .Child("Back", b => b.At(170, 40, 300, 88).Button("SelectBack").BackKey().Tint(ScreenStyle.SecondAction)
                .Child("Label", l => l.Fill().Text("×").Font(ScreenStyle.HeadingSize))));
}
