/*
 * Builds the view trees of the wallet scene's list and edit screens. Both share the same frame of
 * back, title, help, sections and page arrows, and leave the repeated parts to private helpers;
 * the selectable flag they pass down decides which badge a token tile carries. No data is held
 * here: strings such as WALLET_TITLE, Monsters or SelectBack name the values, collections and
 * commands that the bound context supplies, so the two sides must be renamed together.
 */
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Quest;
using static Zuthrane.Game.App.Dialogs.DialogViews;

namespace Zuthrane.Game.Scenes.Wallet;

/// <summary>The wallet scene's two screens on the 750 x 1334 canvas (y up): the sections read-only, and the same with choices.</summary>
public static class WalletViews
{
    public const int ScreenSortOrder = -20;

    public static ViewBuilder WalletListMenu() => Screen("WalletListMenu")
        .Child("Back", b => b.At(24, 1220, 160, 88).Button("SelectBack").BackKey().Tint(SecondAction).Child("Arrow", a => a.Fill().Text("◀", 36, Color.White)))
        .Child("Title", t => t.At(200, 1220, 350, 88).Label("WALLET_TITLE").Style(40, Highlight, bold: true))
        .Child("Help", b => SecondButton(b.At(566, 1220, 160, 88), "SelectShowHelp", "WALLET_TEXT10", 26))
        .Child("Lead", t => t.At(40, 1140, 670, 64).Label("WALLET_TEXT2").Style(24, Secondary))
        .Child("Sections", l => Sections(l.At(24, 230, 702, 900), selectable: false))
        .Child("Pages", p => Pages(p.At(24, 140, 702, 80)))
        .Child("MoveNext", b => MainButton(b.At(125, 32, 500, 96), "SelectMoveNext", "WALLET_TEXT3", 28))
        .Child("HelpPanel", h => HelpPanel(h));

    /// <summary>
    /// Uses the same positions as the list screen, so the sections and arrows stay put when the
    /// state changes. It differs in the count line above the sections, the selectable tiles and the
    /// Done button in place of move-next.
    /// </summary>
    public static ViewBuilder WalletEditMenu() => Screen("WalletEditMenu")
        .Child("Back", b => b.At(24, 1220, 160, 88).Button("SelectBack").BackKey().Tint(SecondAction).Child("Arrow", a => a.Fill().Text("◀", 36, Color.White)))
        .Child("Title", t => t.At(200, 1220, 350, 88).Label("WALLET_TITLE").Style(40, Highlight, bold: true))
        .Child("Help", b => SecondButton(b.At(566, 1220, 160, 88), "SelectShowHelp", "WALLET_TEXT10", 26))
        .Child("Count", t => t.At(40, 1140, 450, 64).Label("WALLET_TEXT5").Style(26, Color.White, align: TextAlignment.Left))
        .Child("InBox", t => t.At(500, 1140, 210, 64).Label("InBoxCount", "▶ {0}").Style(30, Highlight))
        .Child("Sections", l => Sections(l.At(24, 230, 702, 900), selectable: true))
        .Child("Pages", p => Pages(p.At(24, 140, 702, 80)))
        .Child("Done", b => MainButton(b.At(175, 32, 400, 96), "SelectUpdateTokenMonster", "DONE"))
        .Child("HelpPanel", h => HelpPanel(h));

    /// <summary>
    /// The two "Monsters" collections are different ones: the outer holds the page's sections, the
    /// inner the tokens of one section. The sizes follow the paging constants in
    /// WalletStateManager: three rows of 300 fill the 900-high list (SectionsPerPage), and four
    /// columns of 172 hold TokensPerSection tiles, the last ending at 3 * 172 + 164 = 680 of 686.
    /// Changing either constant means changing this layout too.
    /// </summary>
    private static void Sections(ViewBuilder list, bool selectable) => list.Add<StackLayout>(s => s.RowHeight = 300).Collection("Monsters", section => section
        .At(0, 0, 702, 288).Add<Image>(i => i.Color = PanelColor)
        .Child("Name", t => t.At(16, 236, 420, 44).Label("WalletName").Style(30, Highlight, bold: true, align: TextAlignment.Left))
        .Child("About", b => SecondButton(b.At(456, 236, 230, 44), "SelectAboutToken", "WALLET_TEXT8", 20))
        .Child("Address", t => t.At(16, 196, 670, 36).Label("Address").Style(20, Secondary, align: TextAlignment.Left))
        .Child("Empty", t => t.At(16, 60, 670, 100).ActiveWhen("IsEmpty").Label("WALLET_TEXT9").Style(26, Secondary))
        .Child("Tokens", r => r.At(8, 8, 686, 180).Add<StackLayout>(s => { s.Columns = 4; s.ColumnWidth = 172; s.RowHeight = 180; })
            .Collection("Monsters", item => Token(item, selectable))));

    private static void Token(ViewBuilder item, bool selectable)
    {
        // The tile is a button on both screens; whether a tap has any effect depends on the
        // handler given to BuildSections.
        item.At(0, 0, 164, 172).Add<Image>(i => i.Color = SecondAction).Add<Button>().Command<Framework.Binding.ButtonClickEventCommand>("SelectMonster")
            .Child("Name", t => t.At(4, 120, 156, 44).Label("Name").Style(22, Color.White, bold: true))
            .Child("Bp", t => t.At(4, 84, 156, 36).Label("BP", "BP {0}").Style(20, Highlight))
            .Child("Rarity", t => t.At(4, 52, 156, 32).Label("Rarity", "R{0}").Style(20, Highlight))
            .Child("Token", t => t.At(4, 4, 156, 44).Label("TokenId", "#{0}").Style(18, Secondary));
        if (selectable)
        {
            // IsPutInBox is the choice being made on the edit screen. It starts out equal to
            // IsInBox, so monsters already in the box are marked from the start.
            item.Child("Chosen", c => c.At(120, 128, 40, 40).ActiveWhen("IsPutInBox").Add<Image>(i => i.Color = Highlight)
                .Child("Mark", m => m.Fill().Text("IN", 20, Background)));
        }
        else
        {
            // The read-only list shows IsInBox, the state the server reported, in the same corner
            // as the other badge.
            item.Child("InBox", c => c.At(120, 128, 40, 40).ActiveWhen("IsInBox").Add<Image>(i => i.Color = MainAction)
                .Child("Mark", m => m.Fill().Text("B", 24, Color.White)));
        }
    }

    /// <summary>The page arrows and "page / pages" between them.</summary>
    private static void Pages(ViewBuilder pages) => pages
        .Child("Prev", b => b.At(0, 0, 140, 80).Button("SelectPrev").Tint(SecondAction).Child("Arrow", a => a.Fill().Text("◀", 32, Color.White)))
        .Child("Page", t => t.At(160, 0, 180, 80).Label("PageNum", "{0}").Style(30, Color.White, align: TextAlignment.Right))
        .Child("Max", t => t.At(352, 0, 190, 80).Label("PageMax", "/ {0}").Style(30, Secondary, align: TextAlignment.Left))
        .Child("Next", b => b.At(562, 0, 140, 80).Button("SelectNext").Tint(SecondAction).Child("Arrow", a => a.Fill().Text("▶", 32, Color.White)));

    /// <summary>
    /// Visible only while the context's IsHelp is true. The full-size button behind the card has no
    /// command, so tapping the backdrop does not close the panel; the Close button does, and it
    /// also answers the back and confirm keys.
    /// </summary>
    private static void HelpPanel(ViewBuilder help) => help.Fill().ActiveWhen("IsHelp").Add<Image>(i => i.Color = Backdrop).Add<Button>()
        .Child("Card", c => c.At(55, 440, 640, 460).Add<Image>(i => i.Color = PanelColor)
            .Child("Title", t => t.At(16, 380, 608, 64).Label("WALLET_TEXT1").Style(34, Highlight, bold: true))
            .Child("Text", t => t.At(16, 140, 608, 220).Label("WALLET_TEXT2").Style(28, Color.White))
            .Child("Close", b => MainButton(b.At(170, 32, 300, 96), "SelectHideHelp", "WALLET_TEXT10").BackKey().ConfirmKey()));

    private static ViewBuilder Screen(string name) => Panel(name, ScreenSortOrder, Background);
}
