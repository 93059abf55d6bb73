/*
 * Builds the profile scene's view trees: each public method returns a ViewBuilder whose children
 * are placed as left, bottom, width and height and tied by string names to a view model. The
 * compiler does not check those strings, so a renamed context member must be renamed here too. In
 * the key view, SelectCopy clears IsOnFilter, which uncovers the key and shows Hide, while
 * ActiveCopyText turns false for three seconds to show the notice; then IsOnCopyButton hides Copy
 * until Hide is pressed. In the wallet list, one row template serves both kinds of entry, and
 * IsAdd picks the wallet card or the import button.
 */
using Zuthrane.Engine.UI;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.Framework.Kit.Text;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Quest;
using static Zuthrane.Game.App.Dialogs.DialogViews;

namespace Zuthrane.Game.Scenes.Profile;

/// <summary>The profile scene's five views on the 750 x 1334 canvas (y up), each opened and closed by its view model.</summary>
public static class ProfileViews
{
    /// <summary>
    /// Shared by the four views that go through Screen, so this number sets no order among them.
    /// What keeps two from showing together is the state machine: the private key and wallet list
    /// states, for instance, open their view model in OnEnter and close it in OnExit. It must stay
    /// below DialogSortOrder, and being negative it also sorts before anything placed at 0 or
    /// above.
    /// </summary>
    public const int ScreenSortOrder = -20;
    /// <summary>
    /// Used by the private key question alone, which calls Panel directly because it needs this
    /// order and the Backdrop colour instead of the screen Background. At -10 it sorts ten steps
    /// after the screens at -20, so the card and its two buttons rank after whichever profile
    /// screen is open. Raising the screens to -10 or more would lose that order; raising this to 0
    /// or more would put the question level with or after views that start at 0.
    /// </summary>
    public const int DialogSortOrder = -10;

    /// <summary>The name (typed over the stored one), the main wallet with its token count, copy, key and wallet list.</summary>
    public static ViewBuilder ProfileMenu() => Screen("ProfileMenu")
        .Child("Back", b => SecondButton(b.At(24, 1220, 160, 88), "SelectBack", "PROFILE_TEXT1", 0).BackKey().Child("Arrow", a => a.Fill().Text("◀", 36, Color.White)))
        .Child("Title", t => t.At(40, 1100, 670, 90).Label("UserName").Style(48, Highlight, bold: true))
        .Child("NameLabel", t => t.At(75, 1030, 600, 50).Label("PROFILE_TEXT2").Style(26, Secondary, align: TextAlignment.Left))
        .Child("OldName", t => t.At(75, 980, 600, 50).Label("PROFILE_TEXT3").Style(26, Color.White, align: TextAlignment.Left))
        .Child("Name", f => Field(f.At(75, 880, 600, 96), "NewUserName", colourPath: "UserNameColor"))
        .Child("MailLabel", t => t.At(75, 810, 600, 50).Label("PROFILE_TEXT4").Style(26, Secondary, align: TextAlignment.Left))
        .Child("Mail", t => t.At(75, 760, 600, 50).Label("MailAddress").Style(28, Color.White, align: TextAlignment.Left))
        .Child("WalletLabel", t => t.At(75, 690, 600, 50).Label("PROFILE_TEXT5").Style(26, Secondary, align: TextAlignment.Left))
        .Child("Wallet", t => t.At(75, 590, 600, 96).Label("WalletAddress").Style(26, Color.White, align: TextAlignment.Left))
        .Child("Tokens", t => t.At(75, 540, 600, 50).TableLabel("TokenCount", "PROFILE_TOKEN_FORMAT").Style(28, Highlight, align: TextAlignment.Left))
        .Child("Copy", b => SecondButton(b.At(75, 420, 290, 96), "SelectCopy", "PROFILE_TEXT18", 28))
        .Child("PrivateKey", b => SecondButton(b.At(385, 420, 290, 96), "SelectPrivateKey", "PROFILE_TEXT1", 28))
        .Child("WalletList", b => MainButton(b.At(175, 260, 400, 96), "SelectWalletList", "PROFILE_TEXT11", 30));

    /// <summary>The question before the key is shown.</summary>
    public static ViewBuilder PrivateKeyConfirmDialog() => Panel("ProfilePrivateKeyConfirmDialog", DialogSortOrder, Backdrop)
        .Child("Card", c => c.At(55, 440, 640, 460).Add<Image>(i => i.Color = PanelColor)
            .Child("Title", t => t.At(16, 370, 608, 64).Label("PROFILE_TEXT15").Style(36, Highlight, bold: true))
            .Child("Text", t => t.At(16, 140, 608, 220).Label("PROFILE_TEXT16").Style(28, Color.White))
            .Child("Cancel", b => SecondButton(b.At(16, 32, 296, 96), "SelectCancel", "NO").BackKey())
            .Child("Ok", b => MainButton(b.At(328, 32, 296, 96), "SelectOK", "YES").ConfirmKey()));

    /// <summary>The key under its cover, copy, hide and the copy notice.</summary>
    public static ViewBuilder PrivateKeyMenu() => Screen("ProfilePrivateKeyMenu")
        .Child("Back", b => SecondButton(b.At(24, 1220, 160, 88), "SelectBack", "PROFILE_TEXT6", 0).BackKey().Child("Arrow", a => a.Fill().Text("◀", 36, Color.White)))
        .Child("Title", t => t.At(40, 1100, 670, 90).Label("PROFILE_TEXT1").Style(44, Highlight, bold: true))
        .Child("Name", t => t.At(75, 1030, 600, 56).Label("UserName").Style(32, Color.White))
        .Child("AddressLabel", t => t.At(75, 970, 600, 50).Label("PROFILE_TEXT6").Style(26, Secondary, align: TextAlignment.Left))
        .Child("Address", t => t.At(75, 880, 600, 90).Label("Address").Style(24, Color.White, align: TextAlignment.Left))
        .Child("KeyLabel", t => t.At(75, 820, 600, 50).Label("PROFILE_TEXT7").Style(26, Secondary, align: TextAlignment.Left))
        .Child("Key", k => k.At(75, 640, 600, 170).Add<Image>(i => i.Color = PanelColor)
            .Child("Text", t => t.At(16, 8, 568, 154).Label("PrivateKey").Style(24, Color.White, align: TextAlignment.Left))
            .Child("Filter", f => f.Fill().ActiveWhen("IsOnFilter").Add<Image>(i => i.Color = SecondAction)
                .Child("Stars", l => l.Fill().Text("* * * * * * * *", 40, Color.White))))
        .Child("Hide", b => SecondButton(b.At(455, 560, 220, 72), "SelectHide", "PROFILE_TEXT8", 26).ActiveWhen("IsOnFilter", inverse: true))
        .Child("Copied", t => t.At(75, 560, 360, 72).ActiveWhen("ActiveCopyText", inverse: true).Label("PROFILE_TEXT10").Style(28, Highlight))
        .Child("Warning", t => t.At(75, 420, 600, 120).Label("PROFILE_TEXT9").Style(26, Warning))
        .Child("Copy", b => MainButton(b.At(175, 260, 400, 96), "SelectCopy", "PROFILE_TEXT10").ActiveWhen("IsOnCopyButton"));

    /// <summary>The further wallets with their token counts and copy buttons, then the add entry.</summary>
    public static ViewBuilder WalletListMenu() => Screen("ProfileWalletListMenu")
        .Child("Back", b => SecondButton(b.At(24, 1220, 160, 88), "SelectBack", "PROFILE_TEXT11", 0).BackKey().Child("Arrow", a => a.Fill().Text("◀", 36, Color.White)))
        .Child("Title", t => t.At(40, 1100, 670, 90).Label("PROFILE_TEXT11").Style(44, Highlight, bold: true))
        .Child("List", l => l.At(40, 120, 670, 960).Add<StackLayout>(s => s.RowHeight = 190).Collection("Wallets", item => item
            .At(0, 0, 670, 176)
            .Child("Wallet", w => w.Fill().ActiveWhen("IsAdd", inverse: true).Add<Image>(i => i.Color = PanelColor)
                .Child("Name", t => t.At(16, 120, 240, 48).Label("WalletName").Style(30, Highlight, bold: true, align: TextAlignment.Left))
                .Child("Tokens", t => t.At(260, 120, 220, 48).TableLabel("TokenCount", "PROFILE_TOKEN_FORMAT").Style(26, Color.White))
                .Child("Address", t => t.At(16, 16, 460, 100).Label("Address").Style(22, Color.White, align: TextAlignment.Left))
                .Child("Copy", b => b.At(494, 24, 160, 80).Button("SelectCopy").Tint(SecondAction).Child("Label", x => x.Fill().TableText("PROFILE_TEXT10").Style(26, Color.White)))
                .Child("MakeMain", b => b.At(494, 112, 160, 56).Button("SelectMakeMain").Tint(MainAction)
                    .Child("Label", x => x.Fill().Label("PROFILE_TEXT19").Style(22, Color.White))))
            .Child("Add", a => MainButton(a.At(135, 40, 400, 96), "SelectAddWallet", "PROFILE_TEXT12").ActiveWhen("IsAdd"))));

    /// <summary>The import: the key field, the import button and the veil while the call runs.</summary>
    public static ViewBuilder AddWalletMenu() => Screen("ProfileAddWalletMenu")
        .Child("Back", b => SecondButton(b.At(24, 1220, 160, 88), "SelectBack", "SYSTEM_MESSAGE1", 28).BackKey())
        .Child("Title", t => t.At(40, 1100, 670, 90).Label("PROFILE_TEXT13").Style(44, Highlight, bold: true))
        .Child("Lead", t => t.At(75, 920, 600, 150).Label("PROFILE_TEXT14").Style(28, Color.White))
        .Child("KeyCaption", t => t.At(75, 840, 600, 56).Label("PRIVATE_KEY").Style(28, Secondary, align: TextAlignment.Left))
        .Child("Key", f => Field(f.At(75, 720, 600, 110), "PrivateKey", size: 22))
        .Child("Decide", b => MainButton(b.At(175, 260, 400, 96), "SelectDecide", "PROFILE_TEXT13"))
        .Child("Connecting", c => Connecting(c));

    /// <summary>
    /// Gives the four full screens one order and one background, so a change here reaches them all
    /// but not the confirm dialog. The name becomes the panel's name and need not match the method:
    /// PrivateKeyMenu passes "ProfilePrivateKeyMenu". Callers add children in canvas units from the
    /// bottom left, so the Back button at 24, 1220 with size 160 x 88 ends at y 1308, 26 below the
    /// top edge of 1334. The list box follows the same rule: from y 120 with height 960 it ends at
    /// 1080, 20 under the title at 1100, and its 190 row height leaves 14 between items 176 high.
    /// </summary>
    private static ViewBuilder Screen(string name) => Panel(name, ScreenSortOrder, Background);
}
