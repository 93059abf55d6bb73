/*
 * Draws the profile and wallet screens from contexts filled by hand, with no server, scene or
 * state behind them. Screens yields one entry per picture: a name and the views to show, each
 * paired with the context it is bound to. GameWindow.ShootViews takes these entries together with
 * the folder for the pictures. Fill builds the wallet sections shared by the list's two pages and
 * the choice screen, so those pictures show the same kind of data in different modes.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.Raylib;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Profile;
using Zuthrane.Game.Scenes.Wallet;

namespace Zuthrane.Window.Tests;

/// <summary>
/// Pictures of the profile, wallet list, wallet import, private-key and wallet screens in the real window, written to
/// the folder named by ZUTHRANE_SCREENSHOTS (else a temporary folder) and checked to be non-empty PNGs.
/// </summary>
public sealed class ProfileScreenshotTests
{
    /// <summary>
    /// Used by the profile, the private-key screen and the wallet sections alike, so the main
    /// wallet reads the same in each picture.
    /// </summary>
    private const string Main = "0x8ba1f109551bd432803012645ac136ddd64dba72";
    /// <summary>
    /// Belongs to Wallet #1 both in the profile's wallet list and in the sections made by Fill.
    /// </summary>
    private const string Further = "0xab5801a7d398351b8be11c439e05c5b3259aec9b";

    [WindowFact]
    public void The_profile_and_wallet_screens_are_drawn_in_the_window()
    {
        // Screens is an iterator, so its contexts are only built as ShootViews asks for the next
        // picture.
        GameWindow.ShootViews(GameWindow.ShotFolder("zuthrane-profile-shots-"), Screens());
    }

    /// <summary>
    /// The views of an entry are listed from the back to the front: a question comes after the menu
    /// it is asked over.
    /// </summary>
    private static IEnumerable<(string, (ViewBuilder, Context)[])> Screens()
    {
        // No state runs here to fill in texts, so whatever a picture should show has to be set by
        // hand, captions included. The colours come from the profile state's own constant.
        var profile = new ProfileContext
        {
            UserName = "Leader",
            MailAddress = "Not set",
            UserNameColor = ProfileStateMain.Neutral,
            MailAddressColor = ProfileStateMain.Neutral,
            WalletAddress = Main,
            TokenCount = 2,
            PROFILE_TEXT1 = "Private key",
            PROFILE_TEXT2 = "User name",
            PROFILE_TEXT3 = "Leader",
            PROFILE_TEXT4 = "Mail address",
            PROFILE_TEXT5 = "Main wallet",
            PROFILE_TEXT18 = "Copy",
            PROFILE_TEXT11 = "Wallets",
        };
        yield return ("profile", [(ProfileViews.ProfileMenu(), profile)]);

        var confirm = new ProfilePrivateKeyConfirmDialogContext { PROFILE_TEXT15 = "Show the private key?", PROFILE_TEXT16 = "Anyone who has it can take your wallet. Never show it to anyone.", YES = "Yes", NO = "No" };
        // Reuses the profile context from the picture before, with a newly built menu, so the
        // question stands over the same screen.
        yield return ("private-key-question", [(ProfileViews.ProfileMenu(), profile), (ProfileViews.PrivateKeyConfirmDialog(), confirm)]);

        // Two pictures from one block: the three flags below move together, and the same value
        // chooses the picture's name.
        foreach (var covered in new[] { true, false })
        {
            var key = new ProfilePrivateKeyContext
            {
                UserName = "Leader",
                Address = Main,
                PrivateKey = "00C7C3AF7DC28928C2D966911A0B77AD476AB5E7CFED68DD882D9754C402404D4F",
                ActiveCopyText = covered,
                IsOnFilter = covered,
                IsOnCopyButton = covered,
                PROFILE_TEXT1 = "Private key",
                PROFILE_TEXT6 = "Address",
                PROFILE_TEXT7 = "Private key",
                PROFILE_TEXT8 = "Hide",
                PROFILE_TEXT9 = "Keep this key to yourself: whoever holds it holds the wallet.",
                PROFILE_TEXT10 = "Copy",
            };
            yield return (covered ? "private-key-covered" : "private-key-copied", [(ProfileViews.PrivateKeyMenu(), key)]);
        }

        // This context and most of those after it hold their texts in bound values, so they are
        // set through Value after construction and not in an initializer.
        var list = new ProfileWalletListContext();
        list.PROFILE_TEXT11.Value = "Wallets";
        list.PROFILE_TEXT12.Value = "Add a wallet";
        var entry = new ProfileWalletContext();
        entry.Index.Value = 1;
        entry.WalletName.Value = "Wallet #1";
        entry.Address.Value = Further;
        entry.TokenCount.Value = 1;
        entry.PROFILE_TEXT19.Value = "Make main";
        list.Wallets.Add(entry);
        // The entry for adding a wallet sits in the same collection as the wallets. IsAdd tells it
        // apart, and it needs only its caption, with no name, address or count.
        var add = new ProfileWalletContext();
        add.IsAdd.Value = true;
        add.PROFILE_TEXT12.Value = "Add a wallet";
        list.Wallets.Add(add);
        yield return ("wallet-list", [(ProfileViews.WalletListMenu(), list)]);
        var makeMain = new Zuthrane.Game.App.Dialogs.CommonDialogContext
        {
            Text = "Make Wallet #1 your main wallet? Your profile shows this wallet from now on.",
            YES = "Yes",
            NO = "No",
        };
        // The question is the general yes/no dialog, not a view of the profile, and lies over the
        // list built above.
        yield return ("wallet-make-main-question", [(ProfileViews.WalletListMenu(), list), (Zuthrane.Game.App.SystemManagerViews.YesNoDialog("UIYesNoDialog"), makeMain)]);

        var import = new ProfileAddWalletContext { PrivateKey = "0x41722a621b64a7d76e3b1e1648d6c78fd7457b50260fd9d158f37c8ffd9ebfb4" };
        import.PRIVATE_KEY.Value = "Private key";
        import.PROFILE_TEXT13.Value = "Import a wallet";
        import.PROFILE_TEXT14.Value = "Enter the private key of the wallet to add. It proves together with your main wallet's key that both are yours.";
        import.SYSTEM_MESSAGE1.Value = "Back";
        yield return ("wallet-import", [(ProfileViews.AddWalletMenu(), import)]);

        var walletList = new WalletListContext();
        // Not selectable, so the marks simply repeat which monsters are in the box.
        Fill(walletList.Monsters, selectable: false);
        walletList.WALLET_TITLE.Value = "Wallets";
        walletList.WALLET_TEXT2.Value = "Monsters in the box can be used in the game.";
        walletList.WALLET_TEXT3.Value = "Choose monsters for the box";
        walletList.WALLET_TEXT10.Value = "Help";
        // Set by hand, as nothing here works out pages from the sections; the second context below
        // gives the same maximum with page 2.
        walletList.PageNum.Value = 1;
        walletList.PageMax.Value = 2;
        yield return ("wallet-scene", [(WalletViews.WalletListMenu(), walletList)]);

        // The second page: the wallets after the first three sections.
        var secondPage = new WalletListContext();
        // A new context is filled instead of changing the first, because Fill only adds sections
        // and would leave the first page's in place.
        Fill(secondPage.Monsters, selectable: false, second: true);
        secondPage.WALLET_TITLE.Value = "Wallets";
        secondPage.WALLET_TEXT2.Value = "Monsters in the box can be used in the game.";
        secondPage.WALLET_TEXT3.Value = "Choose monsters for the box";
        secondPage.WALLET_TEXT10.Value = "Help";
        secondPage.PageNum.Value = 2;
        secondPage.PageMax.Value = 2;
        yield return ("wallet-scene-page2", [(WalletViews.WalletListMenu(), secondPage)]);

        var walletEdit = new WalletEditContext();
        // The same sections as on the first page, now selectable, so the marks show a choice that
        // differs from what is in the box.
        Fill(walletEdit.Monsters, selectable: true);
        walletEdit.WALLET_TITLE.Value = "Wallets";
        walletEdit.WALLET_TEXT5.Value = "In the box ( 2/3 )";
        walletEdit.WALLET_TEXT10.Value = "Help";
        walletEdit.InBoxCount.Value = 1;
        walletEdit.DONE.Value = "Done";
        walletEdit.PageNum.Value = 1;
        walletEdit.PageMax.Value = 2;
        yield return ("wallet-scene-choice", [(WalletViews.WalletEditMenu(), walletEdit)]);
    }

    /// <summary>
    /// Appends two wallet sections and never clears the collection, so it should be given an empty
    /// one. The flag second picks the data, and selectable changes only how the monsters are
    /// marked.
    /// </summary>
    private static void Fill(Collection<WalletSeparatorContext> sections, bool selectable, bool second = false)
    {
        // Each page has one wallet with monsters and one without, so both looks of a section are
        // drawn. The empty arrays name their tuple type in full so that the elements of the outer
        // array share one type.
        var pages = second
            ? new[]
            {
                ("Wallet #2", "0x1f9840a85d5af5bf1d1762f925bdaddc4201f984", new[] { ("Tidecaller", "31", 505, true) }),
                ("Wallet #3", "0x6b175474e89094c44da98b954eedeac495271d0f", Array.Empty<(string, string, int, bool)>()),
            }
            : new[]
            {
                ("Main wallet", Main, new[] { ("Flamelet", "1606938044258990275541962092341162602522202993782792835301379", 420, true), ("Mossback", "7", 310, false) }),
                ("Wallet #1", Further, Array.Empty<(string, string, int, bool)>()),
            };
        foreach (var (name, address, tokens) in pages)
        {
            var section = new WalletSeparatorContext();
            section.WalletName.Value = name;
            section.Address.Value = address;
            section.WALLET_TEXT8.Value = "About tokens";
            section.WALLET_TEXT9.Value = "No token monsters";
            // Derived from the data, so a wallet without tokens is marked empty while still
            // carrying the caption for that case.
            section.IsEmpty.Value = tokens.Length == 0;
            foreach (var (monster, tokenId, bp, inBox) in tokens)
            {
                var content = new WalletContentContext();
                content.Name.Value = monster;
                // Ids of up to 12 characters stay whole; a longer one keeps its first ten and an
                // ellipsis. The long id here becomes 1606938044…, while 7 and 31 are untouched.
                content.TokenId.Value = tokenId.Length > 12 ? tokenId[..10] + "…" : tokenId;
                content.BP.Value = bp;
                content.Rarity.Value = 3;
                content.IsInBox.Value = inBox;
                // On the choice screen the mark is the opposite of the present state: Flamelet is
                // in the box and unmarked, Mossback is outside and marked, as if the player had
                // changed both. On the list the two values are equal.
                content.IsPutInBox.Value = selectable ? !inBox : inBox;
                section.Monsters.Add(content);
            }

            // Added once it is complete, so the collection does not hold a half-filled section.
            sections.Add(section);
        }
    }
}
