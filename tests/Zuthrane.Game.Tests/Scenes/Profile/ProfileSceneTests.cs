/*
 * Plays the profile scene through its menus on a test bed with a real local server and a
 * registered account. Clicks start work that finishes over later frames, so the tests wait for a
 * state, a scene or a text before asserting. Results are checked beyond the screen: in the record
 * read afresh from storage, in the server's answers or database, in the analytics events, and in
 * the log, which must not contain a private key.
 */
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Profile;
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.Scenes.Profile;

/// <summary>The profile scene over the real local server: profile, wallet list, import and the private key.</summary>
public sealed class ProfileSceneTests
{
    /// <summary>
    /// Loads the scene and returns its state manager once the main screen is up. The manager is
    /// fetched only after the scene is active, and a test that leaves and opens the scene again
    /// must go on with the newly returned one.
    /// </summary>
    private static ProfileStateManager Open(ProfileSceneTestBed bed)
    {
        bed.Loader.LoadScene(SceneType.Profile, null, false);
        bed.Until(() => bed.ActiveScene == GetSceneName(SceneType.Profile), "the profile scene");
        var manager = bed.Scene<ProfileScene>().StateManager;
        bed.Until(() => manager.CurrentState is ProfileStateMain, "the profile screen");
        return manager;
    }

    [Fact]
    public void The_views_bind_cleanly()
    {
        using var bed = new ProfileSceneTestBed();
        ViewBindingCheck.AssertBindsCleanly(ProfileViews.ProfileMenu().Instantiate(), new ProfileContext(), bed.Host);
        ViewBindingCheck.AssertBindsCleanly(ProfileViews.PrivateKeyMenu().Instantiate(), new ProfilePrivateKeyContext(), bed.Host);
        ViewBindingCheck.AssertBindsCleanly(ProfileViews.PrivateKeyConfirmDialog().Instantiate(), new ProfilePrivateKeyConfirmDialogContext(), bed.Host);
        ViewBindingCheck.AssertBindsCleanly(ProfileViews.AddWalletMenu().Instantiate(), new ProfileAddWalletContext(), bed.Host);
        // Two entries, an ordinary wallet and the one for adding, so the list is bound with both
        // kinds of item.
        var list = new ProfileWalletListContext();
        list.Wallets.Add(new ProfileWalletContext());
        var add = new ProfileWalletContext();
        add.IsAdd.Value = true;
        list.Wallets.Add(add);
        ViewBindingCheck.AssertBindsCleanly(ProfileViews.WalletListMenu().Instantiate(), list, bed.Host);
    }

    [Fact]
    public void A_wallet_is_imported_with_both_proofs_kept_and_saved_and_its_tokens_counted_in_any_letter_case()
    {
        using var bed = new ProfileSceneTestBed();
        // The server may write an owner address in mixed case; it is still the main wallet's.
        var monster = bed.AddMonster(1);
        // Upper-casing the address would also turn the prefix into 0X, so that part is put back
        // and only the digits differ in case.
        bed.AddTokenMonster(bed.Address.ToUpperInvariant().Replace("0X", "0x"), monster, 1, "12");
        var manager = Open(bed);
        Assert.Equal(bed.Address, manager.ProfileContext.WalletAddress);
        Assert.Equal(1, manager.ProfileContext.TokenCount);
        Assert.Contains(bed.Analytics.Events, e => e.Name == "open_profile");

        bed.Click("ProfileMenu/WalletList");
        Assert.IsType<ProfileStateWalletList>(manager.CurrentState);
        // The main wallet is not listed among the further ones, so a new account sees just the
        // entry for adding.
        Assert.True(Assert.Single(manager.ProfileWalletList.Wallets).IsAdd.Value);

        // A text that is no key: the message, back to the list, nothing sent or logged.
        bed.ClickItem("ProfileWalletListMenu/List", 0, "Add");
        Assert.IsType<ProfileStateAddWallet>(manager.CurrentState);
        bed.Type("ProfileAddWalletMenu/Key", "not a key");
        bed.Click("ProfileAddWalletMenu/Decide");
        Assert.Equal(bed.Texts.GetText("SYSTEM_MESSAGE13"), bed.Manager.ErrorDialog.Text);
        // The way back to the list is taken when the message is confirmed, so the dialog must be
        // answered before the state is checked.
        bed.Manager.ErrorDialog.OnSelectOK();
        bed.Host.Step(2);
        Assert.IsType<ProfileStateWalletList>(manager.CurrentState);

        var wallet = ChainKey.Generate();
        bed.ClickItem("ProfileWalletListMenu/List", 0, "Add");
        // The spaces and the line break stand for a carelessly pasted key; the stored record below
        // must hold it without them.
        bed.Type("ProfileAddWalletMenu/Key", "  " + wallet.PrivateKeyText + "\n");
        bed.Click("ProfileAddWalletMenu/Decide");
        // Two entries are the imported wallet and, after it, the one for adding.
        bed.Until(() => manager.CurrentState is ProfileStateWalletList && manager.ProfileWalletList.Wallets.Count == 2, "the refreshed list");
        var entry = manager.ProfileWalletList.Wallets.First();
        Assert.Equal(wallet.Address, entry.Address.Value);
        // Further wallets are named by a fixed text and a running number, here 1.
        Assert.Equal(bed.Texts.GetText("PROFILE_TEXT17") + "1", entry.WalletName.Value);
        Assert.Equal(0, entry.TokenCount.Value);
        // Kept trimmed, and already on storage when the list comes back.
        Assert.Equal([bed.KeyText, wallet.PrivateKeyText], bed.StoredRecord().PrivateKeys);
        Assert.Contains(bed.Analytics.Events, e => e.Name == "import_wallet" && e.Parameters.Any(p => p.Value?.ToString() == "success"));

        // The same wallet again: the server knows it; nothing more is stored.
        bed.ClickItem("ProfileWalletListMenu/List", 1, "Add");
        // The add entry was clicked at index 1 because the imported wallet now takes index 0.
        bed.Type("ProfileAddWalletMenu/Key", wallet.PrivateKeyText);
        bed.Click("ProfileAddWalletMenu/Decide");
        // The dialog last showed the message for an invalid key, so waiting for this other text
        // cannot be met by the old one.
        bed.Until(() => bed.Manager.ErrorDialog.Text == bed.Texts.GetText("SYSTEM_MESSAGE14"), "the already-registered notice");
        bed.Manager.ErrorDialog.OnSelectOK();
        bed.Host.Step(2);
        Assert.Equal([bed.KeyText, wallet.PrivateKeyText], bed.StoredRecord().PrivateKeys);

        // Switching the main wallet on the list: a question first, and No changes nothing.
        bed.ClickItem("ProfileWalletListMenu/List", 0, "Wallet/MakeMain");
        // The same dialog object serves both attempts, first answered with No and then with Yes.
        var question = bed.Manager.YesNoDialog;
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, bed.Texts.GetText("PROFILE_TEXT20"), entry.WalletName.Value), question.Text);
        question.OnSelectCancel();
        bed.Host.Step(2);
        // Storage still names the login wallet, so asking the question alone has written nothing.
        Assert.Equal(bed.Address, bed.StoredRecord().MainAddress);
        bed.ClickItem("ProfileWalletListMenu/List", 0, "Wallet/MakeMain");
        question.OnSelectOK();
        // Yes: the server holds the new main wallet, the record on storage names it, and the list shows the login
        // wallet as the further one, with its token.
        bed.Until(() => manager.CurrentState is ProfileStateWalletList && manager.ProfileWalletList.Wallets.First().Address.Value == bed.Address,
            "the list around the new main wallet");
        // Single also fails if two wallets were marked as main after the switch.
        Assert.Equal(wallet.Address, Assert.Single(manager.UserWalletAddresses, w => w.isMain).address);
        Assert.Equal(wallet.Address, bed.StoredRecord().MainAddress);
        Assert.Equal(1, manager.ProfileWalletList.Wallets.First().TokenCount.Value);
        // Only the first twenty characters are compared, so the menu may show a shortened address.
        Assert.StartsWith(wallet.Address[..20], bed.Manager.Humberger.WalletAddress);
        // Asks the server directly, so the switch is proved there and not just in the scene's own
        // data.
        var listed = new UserGetWalletAddressListApi();
        bed.Run(listed.SendRequest((status, content) =>
            Assert.Equal(wallet.Address, Assert.Single(content.userWalletAddresses!, w => w.isMain).address)));
        bed.Click("ProfileWalletListMenu/Back");
        Assert.Equal(wallet.Address, manager.ProfileContext.WalletAddress);
        // Leaving and reopening the scene makes it load its wallets again, which shows that the
        // switch outlives the scene.
        bed.Loader.LoadScene(SceneType.MainMenu, null, false);
        bed.Until(() => bed.ActiveScene == GetSceneName(SceneType.MainMenu), "the home stand-in");
        manager = Open(bed);
        bed.Click("ProfileMenu/WalletList");
        var further = manager.ProfileWalletList.Wallets.First();
        Assert.Equal(bed.Address, further.Address.Value);
        Assert.Equal(1, further.TokenCount.Value);
        // Covers both keys, in any letter case, after every import and switch in this test.
        Assert.DoesNotContain(bed.Log.Entries, e => e.Message.Contains(wallet.PrivateKeyText, StringComparison.OrdinalIgnoreCase) || e.Message.Contains(bed.KeyText, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_private_key_shows_after_yes_is_copied_and_leaves_the_clipboard_after_a_minute()
    {
        using var bed = new ProfileSceneTestBed();
        var manager = Open(bed);
        bed.Click("ProfileMenu/PrivateKey");
        // Cancel must leave the key screen unopened and return to the main state.
        bed.Click("ProfilePrivateKeyConfirmDialog/Card/Cancel");
        Assert.IsType<ProfileStateMain>(manager.CurrentState);

        // Escape answers the question as its No does; on the screen with no dialog over it, it presses the screen's back.
        bed.Click("ProfileMenu/PrivateKey");
        // A key press, unlike the bed's click, has no waiting of its own, so the dialog gets time
        // to finish opening.
        bed.Host.StepSeconds(0.3);
        // The back key waits for no call; the screen's own calls may still be out on a busy machine.
        bed.Until(() => !bed.Network.IsCalling, "the screen's calls");
        bed.Host.PressKey(Zuthrane.Engine.Input.Key.Escape);
        bed.Host.StepSeconds(0.5);
        Assert.IsType<ProfileStateMain>(manager.CurrentState);
        // Find returns nothing for the closed dialog, so the next Escape reaches the screen
        // itself.
        Assert.Null(bed.Host.World.Find("ProfilePrivateKeyConfirmDialog/Card"));
        bed.Until(() => !bed.Network.IsCalling, "the screen's calls");
        bed.Host.PressKey(Zuthrane.Engine.Input.Key.Escape);
        bed.Until(() => bed.ActiveScene == GetSceneName(SceneType.MainMenu), "the home screen after Escape");
        // The second Escape left the scene, so the earlier manager is replaced by that of the
        // reopened one.
        manager = Open(bed);

        bed.Click("ProfileMenu/PrivateKey");
        bed.Click("ProfilePrivateKeyConfirmDialog/Card/Ok");
        Assert.IsType<ProfileStatePrivateKey>(manager.CurrentState);
        var context = manager.PrivateKeyContext;
        Assert.Equal(bed.KeyText, context.PrivateKey);
        Assert.Equal(bed.Address, context.Address);
        // The filter is on when the screen opens, and copying the key switches it off.
        Assert.True(context.IsOnFilter);

        bed.Click("ProfilePrivateKeyMenu/Copy");
        var clipboard = bed.Host.World.Platform.Clipboard;
        Assert.Equal(bed.KeyText, clipboard.GetText());
        Assert.False(context.IsOnFilter);
        // The copied notice does not come with the click; it appears about three seconds later.
        Assert.False(context.ActiveCopyText);
        // Just over three seconds, enough for the notice to show and for the copy button to be
        // gone.
        bed.Host.StepSeconds(3.1);
        Assert.True(context.ActiveCopyText);
        Assert.False(context.IsOnCopyButton);
        // Hiding brings back both the filter and the copy button, as they were before the copy.
        bed.Click("ProfilePrivateKeyMenu/Hide");
        Assert.True(context.IsOnFilter);
        Assert.True(context.IsOnCopyButton);

        // With the 3.1 seconds above, more than a minute has passed since the copy, so the
        // clipboard must be empty.
        bed.Host.StepSeconds(61);
        Assert.Equal("", clipboard.GetText());
        Assert.DoesNotContain(bed.Log.Entries, e => e.Message.Contains(bed.KeyText, StringComparison.OrdinalIgnoreCase));

        bed.Click("ProfilePrivateKeyMenu/Back");
        Assert.IsType<ProfileStateMain>(manager.CurrentState);
    }

    [Fact]
    public void A_valid_name_is_sent_once_on_back_and_an_invalid_one_is_kept_back()
    {
        using var bed = new ProfileSceneTestBed();
        var manager = Open(bed);
        // Typing nothing only clicks the field; the names that matter are set on the view model
        // below.
        bed.Type("ProfileMenu/Name", "");
        // A name of nothing but spaces counts as unsuitable and turns the text to the warning
        // colour.
        manager.ProfileContext.NewUserName = "   ";
        Assert.Equal(ProfileStateMain.WarningColor, manager.ProfileContext.UserNameColor);
        Assert.False(manager.ProfileContext.IsSuitableName);
        manager.ProfileContext.NewUserName = "Rowan";
        Assert.Equal(ProfileStateMain.Neutral, manager.ProfileContext.UserNameColor);
        // The name is sent on leaving the screen, not while it is being typed.
        bed.Click("ProfileMenu/Back");
        bed.Until(() => bed.ActiveScene == GetSceneName(SceneType.MainMenu), "the home screen");
        // The scene change and the stored name are awaited separately, so the test does not depend
        // on one being finished when the other is.
        bed.Until(() => bed.Save.UserData!.UserName == "Rowan", "the stored name");
        // The server's own row is read, since the local record alone would not prove that the name
        // was sent.
        Assert.Equal("Rowan", bed.Sql("SELECT name FROM users WHERE id = $id", ("$id", bed.UserId)));
        // A single event shows that neither the blank name nor a repeated call was reported as an
        // update.
        Assert.Single(bed.Analytics.Events, e => e.Name == "update_username");
    }
}
