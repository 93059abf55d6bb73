/*
 * Checks how the title handles data kept on the device: deleting it, and showing and copying the
 * player's address and private key. The tests that need an account start the game on a
 * FrontDoorBed, dismiss the notice with pushNext and store the account with SaveUser, which needs
 * the started title and loaded user data. They then click or call the title's handlers and read
 * the result from the view contexts, preferences, clipboard and log. The binding test needs no
 * server and only builds the panels in a headless host.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Assets;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Profile;
using Zuthrane.Game.Scenes.Title;

namespace Zuthrane.Game.Tests.Front;

/// <summary>The title's data deletion and its profile views, on the real start-up against the real local server.</summary>
[Collection(FrontDoorCollection.Name)]
public sealed class TitleDataTests(GameContentFixture content)
{
    /// <summary>
    /// Fifteen keys, the prefix followed by 0 to 14.
    /// </summary>
    private static readonly string[] HatchTimes = Enumerable.Range(0, 15).Select(i => TitleScene.HatchTimePrefix + i).ToArray();

    /// <summary>
    /// Both answers share the preparation; after a no, everything must still be there and the test
    /// ends early.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_data_deletion_removes_every_listed_item_and_the_bundle_cache_only_after_yes(bool yes)
    {
        using var bed = new FrontDoorBed(content);
        bed.StartUp();
        var title = bed.Title;
        title.pushNext();
        SaveUser(bed, "Mira", ChainKey.Generate());
        // Takes the names from the title's own list, so an entry added there is tested without a
        // change here.
        var listed = HatchTimes.Concat(TitleScene.DeletedPreferences).ToArray();
        // Every key gets a value first; otherwise a key that never existed would pass as deleted.
        foreach (var key in listed)
        {
            Prefs.SetString(key, "1");
        }
        // Resembles a known preference name but is not in the list. It must survive a yes, which
        // shows that the deletion does not sweep up similar names.
        Prefs.SetString(RemoteConfig.StoredPreference + "-kept", "x");
        Prefs.Save();
        var bundleCache = Path.Combine(bed.Host.Platform.TemporaryCachePath, AssetBundleLoaderServer.CacheFolderName);
        // The title's music is fetched beside its start-up, not before it ends: wait until it is in the cache.
        Assert.True(bed.RunUntil(() => AssetBundleManager.IsDownloaded("sounds/bgm/title")), "the title's music was not cached");
        // Makes sure the cache really holds files, so that its absence later is the work of the
        // deletion.
        Assert.NotEmpty(Directory.GetFiles(bundleCache, "*", SearchOption.AllDirectories));
        Assert.True(bed.Host.World.Find("TitleScene/UserInfo")!.ActiveInHierarchy);

        bed.Click("TitleScene/DeleteData");
        var dialog = ServiceSystemManager.Current.YesNoDialog;
        Assert.False(dialog.IsClosed);
        Assert.Equal("Delete all data on this device?", dialog.Text);
        bed.Host.StepSeconds(0.5);
        bed.Click(yes ? "System/UIYesNoDialog/Ok" : "System/UIYesNoDialog/Cancel");
        Assert.True(dialog.IsClosed);
        // Both handlers must be released after either answer, so that a later question in this
        // dialog cannot run the deletion again.
        Assert.Null(dialog.SelectOK);
        Assert.Null(dialog.SelectCancel);

        var saveKey = SaveData.Instance.StorageKey;
        if (!yes)
        {
            Assert.All(listed, key => Assert.True(Prefs.HasKey(key), key));
            Assert.True(Prefs.HasKey(saveKey));
            Assert.True(Directory.Exists(bundleCache));
            return;
        }
        Assert.All(listed, key => Assert.False(Prefs.HasKey(key), key + " was not deleted"));
        Assert.False(Prefs.HasKey(saveKey));
        // The folder itself has to be gone, not merely emptied.
        Assert.False(Directory.Exists(bundleCache), "the downloaded bundles were left");
        // The running game keeps its asset system: a bundle is downloaded again when asked for.
        Assert.True(AssetBundleManager.Loader!.HasManifest);
        // The manifest stays in memory while the cached file is gone, so the bundle is still
        // listed but no longer counts as downloaded.
        Assert.False(AssetBundleManager.IsDownloaded("sounds/bgm/title"));
        Assert.Contains("sounds/se/tap", AssetBundleManager.GetAllAssetBundles());
        // The download has to work although the cache folder was just removed.
        bed.System.RoutineRunner.StartRoutine(AssetBundleManager.Download("sounds/se/tap"));
        Assert.True(bed.RunUntil(() => AssetBundleManager.IsDownloaded("sounds/se/tap")));
        // Other preferences stay, and so does the key that seals the save data.
        Assert.True(Prefs.HasKey(RemoteConfig.StoredPreference + "-kept"));
        // The sealing key lives in the platform's key store, apart from the preferences that were
        // deleted.
        Assert.True(bed.Host.Platform.KeyStore.HasKey(SaveData.KeyName));
        Assert.False(bed.Host.World.Find("TitleScene/UserInfo")?.ActiveInHierarchy ?? false);
        var done = SystemServices.Current.CommonDialog;
        Assert.False(done.IsClosed);
        Assert.Equal("The data has been deleted.", done.Text);

        // The start button still works after the deletion.
        bed.Host.StepSeconds(0.5);
        bed.Click("System/UICommonDialog/Ok");
        Assert.True(done.IsClosed);
        bed.Host.StepSeconds(0.5);
        bed.Click("TitleScene/Start");
        Assert.True(bed.RunUntil(() => bed.ActiveScene == "Login", 20), "still " + bed.ActiveScene + ", fading " + bed.System.Fade.IsFading
            + ", started " + bed.Title.IsStarted);
    }

    [Fact]
    public void The_private_key_view_shows_the_key_of_the_main_address_never_logs_it_and_clears_a_copy_after_a_minute()
    {
        using var bed = new FrontDoorBed(content);
        bed.StartUp();
        var title = bed.Title;
        title.pushNext();
        var other = ChainKey.Generate();
        var main = ChainKey.Generate();
        // The main address's key is stored second, so the view must match keys against the
        // address; taking the first would show the other key.
        SaveUser(bed, "Mira", main, other.PrivateKeyText, main.PrivateKeyText);

        bed.Click("TitleScene/UserInfo");
        var profile = title.ProfileContext;
        Assert.Equal(main.Address, profile.WalletAddress);
        Assert.Equal("Mira", profile.PROFILE_TEXT3);
        Assert.Equal("Not set", profile.MailAddress);
        bed.Host.StepSeconds(0.5);
        bed.Click("TitleScene/UIProfile/Card/Copy");
        Assert.Equal(main.Address, bed.Host.Platform.Clipboard.GetText());

        bed.Click("TitleScene/UIProfile/Card/PrivateKey");
        bed.Host.StepSeconds(0.5);
        bed.Click("TitleScene/UIProfilePrivateKeyConfirm/Card/Ok");
        var view = title.PrivateKeyContext;
        Assert.Equal(main.PrivateKeyText, view.PrivateKey);
        // The key is already in the context at this point, but a filter covers it until it is
        // copied.
        Assert.True(view.IsOnFilter);
        Assert.True(view.IsOnCopyButton);
        Assert.True(bed.Host.World.Find("TitleScene/UIProfilePrivateKey/Card/Key/Filter")!.ActiveInHierarchy);

        bed.Host.StepSeconds(0.5);
        bed.Click("TitleScene/UIProfilePrivateKey/Card/Copy");
        Assert.Equal(main.PrivateKeyText, bed.Host.Platform.Clipboard.GetText());
        Assert.False(view.IsOnFilter);
        // The notice that the key was copied appears only after CopyNoticeSeconds, hence false now
        // and true 0.1 seconds past that time.
        Assert.False(view.ActiveCopyText);
        bed.Host.StepSeconds(TitleScene.CopyNoticeSeconds + 0.1);
        Assert.True(view.ActiveCopyText);
        Assert.False(view.IsOnCopyButton);
        // CopyNoticeSeconds + 0.1 have passed since the copy, so this step brings the total to
        // ClipboardClearSeconds - 0.9 and the key must still be there. The next 1.5 seconds bring
        // it to ClipboardClearSeconds + 0.6, when it must be gone.
        bed.Host.StepSeconds(TitleScene.ClipboardClearSeconds - TitleScene.CopyNoticeSeconds - 1);
        Assert.Equal(main.PrivateKeyText, bed.Host.Platform.Clipboard.GetText());
        bed.Host.StepSeconds(1.5);
        Assert.Equal("", bed.Host.Platform.Clipboard.GetText());

        // Copied again, then something else copied by the player: that stays.
        title.OnSelectPrivateKeyHide();
        Assert.True(view.IsOnFilter);
        title.OnSelectPrivateKeyCopy();
        bed.Host.Platform.Clipboard.SetText("a note of the player");
        // Runs past the clearing time of the second copy, which may only clear the clipboard while
        // it still holds the key.
        bed.Host.StepSeconds(TitleScene.ClipboardClearSeconds + 1);
        Assert.Equal("a note of the player", bed.Host.Platform.Clipboard.GetText());

        bed.Click("TitleScene/UIProfilePrivateKey/Card/Back");
        // Going back empties the context too, so the key does not linger in the closed view.
        Assert.Equal("", view.PrivateKey);
        // Both keys are searched for, the unused one as well, and case is ignored so that a key
        // logged in other letter case is found.
        Assert.DoesNotContain(bed.Log.Entries, e => e.Message.Contains(main.PrivateKeyText, StringComparison.OrdinalIgnoreCase)
                                                   || e.Message.Contains(other.PrivateKeyText, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Without_a_saved_key_of_the_main_address_the_view_says_so_and_a_cancel_keeps_the_key_covered()
    {
        using var bed = new FrontDoorBed(content);
        bed.StartUp();
        var title = bed.Title;
        title.pushNext();
        // Neither entry fits the main address: one is a valid key of another address, the other is
        // no key at all and must be passed over without an error.
        SaveUser(bed, "Mira", ChainKey.Generate(), ChainKey.Generate().PrivateKeyText, "not a key");
        title.OnProfile();
        title.OnSelectPrivateKey();
        title.OnSelectPrivateKeyConfirmCancel();
        Assert.True(title.PrivateKeyContext.IsOnFilter);
        // The key is put into the context only after the confirmation's OK, so a cancel leaves it
        // empty.
        Assert.Equal("", title.PrivateKeyContext.PrivateKey);
        title.OnSelectPrivateKey();
        title.OnSelectPrivateKeyConfirmOK();
        Assert.Equal(TitleScene.NoKeyText, title.PrivateKeyContext.PrivateKey);
    }

    [Fact]
    public void The_title_panels_and_the_fade_cover_bind_without_a_missing_name()
    {
        using var host = new HeadlessHost();
        var view = TitleView.Build();
        ViewBindingCheck.AssertBindsCleanly(Panel(view, TitleView.Profile), new ProfileContext(), host);
        ViewBindingCheck.AssertBindsCleanly(Panel(view, TitleView.PrivateKey), new ProfilePrivateKeyContext(), host);
        ViewBindingCheck.AssertBindsCleanly(Panel(view, TitleView.PrivateKeyConfirm), new ProfilePrivateKeyConfirmDialogContext(), host);
        ViewBindingCheck.AssertBindsCleanly(GameRoot.FadeCover().Instantiate(), new Zuthrane.Game.App.Dialogs.FadeContext(), host);
    }

    /// <summary>
    /// The path must exist and carry a ContextBehaviour; a wrong one ends in a null reference error
    /// and fails the test.
    /// </summary>
    private static ContextBehaviour Panel(SceneObject view, string path) => view.FindChild(path)!.GetComponent<ContextBehaviour>()!;

    /// <summary>
    /// Fills in the loaded user data, saves it and has the title read it again. Without any keys
    /// the account is stored with an empty key list.
    /// </summary>
    private static void SaveUser(FrontDoorBed bed, string name, ChainKeyPair main, params string[] keys)
    {
        var user = SaveData.Instance.UserData!;
        user.UserName = name;
        user.MainAddress = main.Address;
        user.PrivateKeys = keys.ToList();
        var save = bed.System.RoutineRunner.StartRoutine(SaveData.Instance.Save());
        // Saving advances with the frames, so the title's texts are refreshed only once the
        // routine has ended.
        Assert.True(bed.RunUntil(() => !save.IsRunning));
        bed.Title.InitText();
    }
}
