/*
 * Checks the system manager from its view models down to what a player would see or the server
 * would store. The usual path is to build a bed, call a handler or open a context on the manager,
 * let frames pass, and then read the view objects, active scene, cache or analytics. Two tests
 * make do with a bare headless host: the binding check and the restored volumes. Only the language
 * test needs the real server, because it changes a registered account. The name lists at the top
 * and before the draw order test must be kept in step with the views the manager builds.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.Audio;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.App.Header;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.App.Fade;
using Zuthrane.Game.Framework.Kit.Panels;
using Zuthrane.Game.App.Services;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.Framework.Kit.Seams;
using static Zuthrane.Game.Tests.SystemManager.SystemManagerTestBed;

namespace Zuthrane.Game.Tests.SystemManager;

public class SystemManagerTests
{
    /// <summary>
    /// Serves twice: as the cases of the binding test and, through its count, as the number of
    /// views the manager must have. A new overlay needs an entry here, one in DrawOrder, and
    /// usually an arm in Fresh.
    /// </summary>
    public static TheoryData<string> ViewNames => new()
    {
        "UIGlobalHeader", "UIConnecting", "UIHumberger", "UICommonDialog", "UIErrorDialog", "UIYesNoDialog", "UIScrollDialog", "UILanguageSelection", "UITermsWebView", "UIDownloading", "UIDownloadingWithTutorial", "UIConfirmationOfReceipt", "UIItemBoxDialog",
        "UIPresentList", "UINewsDialog",
        "UIGachaPlayDetail", "UIBillingDialog", "UIAgeConfirmDialog", "UITutorial", "UIInteractiveTutorial",
    };

    /// <summary>
    /// Pairs each view with a new view model, so no state passes from one case to the next.
    /// UICommonDialog and UIErrorDialog take the last arm on purpose of sharing one layout; a new
    /// name without an arm would land there too and be checked as a common dialog instead of
    /// failing.
    /// </summary>
    private static (ViewBuilder View, IContext Context) Fresh(string name) => name switch
    {
        "UIGlobalHeader" => (SystemManagerViews.Header(), new GlobalHeaderContext()),
        "UIConnecting" => (SystemManagerViews.Connecting(), new ConnectingContext()),
        "UIHumberger" => (SystemManagerViews.Humberger(), new HumbergerContext()),
        "UIYesNoDialog" => (SystemManagerViews.YesNoDialog(name), new CommonDialogContext()),
        "UIScrollDialog" => (SystemManagerViews.ScrollDialog(name), new CommonDialogContext()),
        "UILanguageSelection" => (SystemManagerViews.LanguageSelection(), new LanguageSelectionContext()),
        "UITermsWebView" => (SystemManagerViews.TermsFrame(), new TermsWebViewContext()),
        "UIDownloading" => (SystemManagerViews.Downloading(), new DownloadingContext()),
        "UIDownloadingWithTutorial" => (SystemManagerViews.DownloadingWithTutorial(), new DownloadingWithTutorialContext()),
        "UIConfirmationOfReceipt" => (SystemManagerViews.ConfirmationOfReceipt(), new ConfirmationOfReceiptContext()),
        "UIGachaPlayDetail" => (Zuthrane.Game.App.Billing.BillingViews.PlayDetail(), new Zuthrane.Game.App.Billing.GachaPlayDetailContext()),
        "UIBillingDialog" => (Zuthrane.Game.App.Billing.BillingViews.GemShop(), new Zuthrane.Game.App.Billing.BillingDialogContext()),
        "UIAgeConfirmDialog" => (DialogViews.AgeConfirmDialog(), new AgeConfirmDialogContext()),
        "UIItemBoxDialog" => (SystemManagerViews.ItemBox(), ItemBoxWithRows()),
        "UIPresentList" => (SystemManagerViews.PresentList(), new Zuthrane.Game.App.Info.PresentListContext()),
        "UINewsDialog" => (SystemManagerViews.NewsDialog(), new Zuthrane.Game.App.Info.NewsDialogContext()),
        "UITutorial" => (SystemManagerViews.Tutorial(), new Zuthrane.Game.App.Tutorial.TutorialContext()),
        "UIInteractiveTutorial" => (Zuthrane.Game.App.Tutorial.InteractiveTutorialViews.Overlay(), new Zuthrane.Game.App.Tutorial.InteractiveTutorialContext()),
        _ => (SystemManagerViews.CommonDialog(name), new CommonDialogContext()),
    };

    /// <summary>A usable row with the amount controls and one that cannot be used, so every row binding is checked.</summary>
    private static ItemBoxDialogContext ItemBoxWithRows()
    {
        var box = new ItemBoxDialogContext();
        box.Items.Add(new ItemBoxContentContext { IsSelectableAmount = true, IsAvailable = true });
        box.Items.Add(new ItemBoxContentContext());
        return box;
    }

    /// <summary>
    /// The host is made before the view and handed to the check along with it, so each name is
    /// bound in a world of its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(ViewNames))]
    public void Every_overlay_view_binds_cleanly_to_its_view_model(string name)
    {
        using var host = new HeadlessHost();
        var (view, context) = Fresh(name);
        ViewBindingCheck.AssertBindsCleanly(view.Instantiate(), context, host);
    }

    /// <summary>
    /// The same manager is reached through several static entry points, so the checks compare
    /// references: an equal but separate object behind one of them would leave callers talking to a
    /// manager that drives no views.
    /// </summary>
    [Fact]
    public void It_installs_itself_as_the_dialogs_the_platform_services_the_kit_and_the_failure_handling()
    {
        using var bed = new SystemManagerTestBed();
        var manager = bed.Manager;
        Assert.Same(manager, Zuthrane.Game.App.SystemManager.Instance);
        Assert.Same(manager, SystemServices.Current);
        Assert.Same(manager.CommonDialog, SystemServices.Current.CommonDialog);
        Assert.Same(manager.YesNoDialog, ServiceSystemManager.Current.YesNoDialog);
        Assert.Same(bed.Fade, SystemServices.Current.FadeController);
        Assert.Same(bed.Loader, manager.SceneLoader);
        Assert.Same(manager.Attribution, ServiceSystemManager.Current.Attribution);
        // The kit has to read the flag from the manager at the time of asking. It is checked
        // before and after the change, so a value copied at start would fail.
        Assert.False(KitSystem.Current.IngameEffectSkip);
        manager.IngameEffectSkip = true;
        Assert.True(KitSystem.Current.IngameEffectSkip);
        Assert.IsType<ApiErrorHandler>(bed.Network.ErrorHandler);
        Assert.Equal(ViewNames.Count, manager.Views.Count);
        // Being a root of the persistent scene is what keeps the manager and its overlays alive
        // when the active scene is replaced.
        Assert.Contains(manager.Owner, bed.Host.World.Scenes.PersistentScene.RootObjects);

        // A connecting scope now drives the indicator's view.
        var veil = manager.Views.Single(v => v.Owner.Name.StartsWith("UIConnecting", StringComparison.Ordinal)).Owner.FindChild("Veil")!;
        Assert.False(veil.ActiveSelf);
        // The scope counts as connecting until the block ends and disposes it. One frame runs
        // before each check, so the veil has to follow by the next frame, both when the scope
        // begins and when it ends.
        using (new ConnectingScope())
        {
            bed.Host.Step();
            Assert.True(veil.ActiveSelf);
        }
        bed.Host.Step();
        Assert.False(veil.ActiveSelf);
    }

    /// <summary>The manager's views in draw order, the news detail over its list and the touch effect's object among them.</summary>
    private static readonly string[] DrawOrder =
    [
        "UIGlobalHeader", "UIConnecting", "UIHumberger", "UIPresentList", "UINewsDialog", "UINewsDialogDetail", "UIItemBoxDialog",
        "UIGachaPlayDetail", "UIBillingDialog", "UIAgeConfirmDialog", "UICommonDialog", "UIErrorDialog", "UIYesNoDialog", "UIScrollDialog",
        "UILanguageSelection", "UITermsWebView", "UIDownloading", "UIDownloadingWithTutorial", "UITutorial", "UIConfirmationOfReceipt",
        "UITouch", "UIInteractiveTutorial",
    ];

    [Fact]
    public void A_dialog_is_built_when_it_first_opens_in_its_place_of_the_draw_order_and_opens_as_one_built_at_the_start()
    {
        using var bed = new SystemManagerTestBed();
        var manager = bed.Manager;
        // Lists the manager's children in child order, which stands for the draw order, and drops
        // names outside DrawOrder so that helper objects do not disturb the comparison.
        string[] Built() => manager.Owner.Children.Select(c => c.Name).Where(DrawOrder.Contains).ToArray();
        // Must come before anything reads manager.Views, since that builds the remaining dialogs.
        // These four exist from the start, and the gap between the second and the third is where
        // later dialogs have to be inserted.
        Assert.Equal(["UIGlobalHeader", "UIConnecting", "UITouch", "UIInteractiveTutorial"], Built());

        // Later in the draw order first, then one before it: each lands in its place, over what it must cover.
        manager.YesNoDialog.Text = "sure?";
        // The yes/no dialog is 13th in DrawOrder and the common dialog 11th, so opening them in
        // this order shows whether a view is inserted at its place or merely appended.
        manager.YesNoDialog.Open();
        manager.CommonDialog.Text = "hello";
        manager.CommonDialog.Open();
        manager.NewsDialogContext.Open();
        // Three openings give four new objects, because the news dialog brings its detail along;
        // the detail stays inactive until it is opened itself.
        Assert.Equal(["UIGlobalHeader", "UIConnecting", "UINewsDialog", "UINewsDialogDetail", "UICommonDialog", "UIYesNoDialog", "UITouch", "UIInteractiveTutorial"], Built());
        bed.Host.StepSeconds(0.5);
        foreach (var (name, context) in new (string, CommonDialogContext)[] { ("UIYesNoDialog", manager.YesNoDialog), ("UICommonDialog", manager.CommonDialog) })
        {
            var view = manager.Owner.FindChild(name)!;
            var panel = view.GetComponent<UIBase>()!;
            Assert.True(view.ActiveSelf, name);
            Assert.Equal(UIBase.State.Opened, panel.CurrentState);
            Assert.True(panel.CanvasGroup.Interactable);
            // The view built late must be bound to the manager's existing context. With a new one,
            // the text set before opening would be lost and later Close calls would not reach the
            // view.
            Assert.Same(context, view.GetComponent<ContextBehaviour>()!.BindContext);
            Assert.Equal(context.Text, view.FindChild("Text")!.GetComponent<Zuthrane.Engine.UI.Label>()!.Text);
        }
        Assert.True(manager.Owner.FindChild("UINewsDialog")!.ActiveSelf);
        Assert.False(manager.Owner.FindChild("UINewsDialogDetail")!.ActiveSelf);

        // Once built, a view closes and opens again through its view model as before.
        manager.YesNoDialog.Close();
        bed.Host.StepSeconds(0.5);
        Assert.False(manager.Owner.FindChild("UIYesNoDialog")!.ActiveSelf);
        manager.YesNoDialog.Open();
        bed.Host.StepSeconds(0.5);
        Assert.True(manager.Owner.FindChild("UIYesNoDialog")!.ActiveSelf);

        // Looked up, the others are built closed, every one in its place.
        Assert.Equal(ViewNames.Count, manager.Views.Count);
        Assert.Equal(DrawOrder, Built());
        // Of the 22 names in DrawOrder, the news detail and the touch object are not counted as
        // views, which leaves the 20 that ViewNames also holds.
        Assert.Equal(DrawOrder.Where(n => n is not ("UINewsDialogDetail" or "UITouch")), manager.Views.Select(v => v.Owner.Name));
        var help = manager.Owner.FindChild("UIScrollDialog")!;
        Assert.False(help.ActiveSelf);
        Assert.Equal(UIBase.State.Closed, help.GetComponent<UIBase>()!.CurrentState);
        // This dialog was built by the lookup and not by opening, so its first Open has to work on
        // a view that already exists in the closed state.
        manager.ScrollDialog.Open();
        bed.Host.StepSeconds(0.5);
        Assert.True(help.ActiveSelf);
        Assert.Equal(UIBase.State.Opened, help.GetComponent<UIBase>()!.CurrentState);
    }

    [Fact]
    public void Dialogs_and_the_header_open_and_close_through_their_view_models()
    {
        using var bed = new SystemManagerTestBed();
        var manager = bed.Manager;
        // Reading Views builds every dialog, so here the panels exist before they are opened.
        // Single needs a prefix that fits one view: "UIDownloading" would throw, as
        // "UIDownloadingWithTutorial" starts with it too.
        UIBase Panel(string name) => manager.Views.Single(v => v.Owner.Name.StartsWith(name, StringComparison.Ordinal)).GetComponent<UIBase>()!;

        var dialog = Panel("UICommonDialog");
        Assert.False(dialog.Owner.ActiveSelf);
        manager.CommonDialog.Text = "hello";
        manager.CommonDialog.Open();
        // Half a second lets the opening run to its end; the state is compared with Opened, which
        // a panel still on its way would not match.
        bed.Host.StepSeconds(0.5);
        Assert.Equal(UIBase.State.Opened, dialog.CurrentState);
        Assert.True(dialog.Owner.ActiveSelf);
        Assert.False(manager.CommonDialog.IsClosed);
        manager.CommonDialog.Close();
        bed.Host.StepSeconds(0.5);
        Assert.True(manager.CommonDialog.IsClosed);
        Assert.False(dialog.Owner.ActiveSelf);

        var header = Panel("UIGlobalHeader");
        manager.Header.Open();
        bed.Host.StepSeconds(0.5);
        Assert.True(header.Owner.ActiveSelf);
        manager.CloseHeader();
        bed.Host.StepSeconds(0.5);
        Assert.Equal(UIBase.State.Closed, header.CurrentState);
        Assert.False(header.Owner.ActiveSelf);

        // The yes/no dialog's buttons run the caller's callbacks.
        var answers = new List<string>();
        manager.YesNoDialog.SelectOK = () => answers.Add("yes");
        manager.YesNoDialog.SelectCancel = () => answers.Add("no");
        // The handlers are called directly, without opening the dialog. Cancel goes first, so the
        // expected order is "no", "yes", and callbacks wired the wrong way round would show.
        manager.YesNoDialog.OnSelectCancel();
        manager.YesNoDialog.OnSelectOK();
        Assert.Equal(["no", "yes"], answers);
    }

    [Fact]
    public void The_menu_button_toggles_the_drawer_and_the_header_follows()
    {
        using var bed = new SystemManagerTestBed();
        var manager = bed.Manager;
        var drawer = manager.Views.Single(v => v.Owner.Name.StartsWith("UIHumberger", StringComparison.Ordinal)).GetComponent<UIBase>()!;

        // The drawer is opened from the header but closed through its own view model, so the
        // header's flag is checked after both to show that the two stay in agreement.
        manager.Header.OnSelectHumberger();
        bed.Host.StepSeconds(0.5);
        Assert.True(manager.Header.IsHumberger);
        Assert.Equal(UIBase.State.Opened, drawer.CurrentState);
        Assert.Equal(Text("HUMBERGER_TEXT1"), manager.Humberger.HUMBERGER_TEXT1.Value);

        manager.Humberger.OnSelectHumberger();
        bed.Host.StepSeconds(0.5);
        Assert.False(manager.Header.IsHumberger);
        Assert.Equal(UIBase.State.Closed, drawer.CurrentState);

        manager.Header.OnSelectHumberger();
        // No frame runs between opening the drawer and choosing the profile, so the choice must
        // work while the drawer is still opening, and must also clear the header's flag.
        manager.Humberger.OnSelectUser();
        Assert.True(bed.RunUntil(() => bed.ActiveScene == "Profile"));
        Assert.False(manager.Header.IsHumberger);
    }

    [Fact]
    public void The_header_buttons_open_the_notifications_after_a_fade_and_report_the_gem_shop()
    {
        using var bed = new SystemManagerTestBed();
        bed.Manager.Header.OnSelectBilling();
        Assert.Equal(AnalyticsEvents.EventOpenGemShop, bed.Analytics.Last.Name);

        bed.Manager.Header.OnSelectNotification();
        // At 0.3 seconds the old scene must still be active, which proves that the fade comes
        // before the change; the wait after it proves that the change does come.
        bed.Host.StepSeconds(0.3);
        Assert.NotEqual("Notification", bed.ActiveScene);
        Assert.True(bed.RunUntil(() => bed.ActiveScene == "Notification"));
    }

    [Fact]
    public void The_header_counts_stamina_up_to_the_limit_and_then_shows_it_full()
    {
        using var bed = new SystemManagerTestBed();
        var header = bed.Manager.Header;
        // One instant is used for both the recovery end and the updates, so the remaining time is
        // exactly 90 seconds however slowly the test runs.
        var now = WallClock.UtcNow;
        var user = bed.Cache.User.User;
        user.energy = 3;
        user.endRecoveryEnergyAt = now.AddSeconds(90).ToString("O");
        header.MaxStamina = 10;
        header.CurrentStamina = 3;

        // Until the main menu gives the seconds per point the header is left alone.
        bed.Manager.UpdateStamina(now);
        Assert.Equal(3, header.CurrentStamina);
        Assert.Equal("", header.RecoveryTime);

        header.RequiredSecondsForRecovery = 60;
        bed.Manager.UpdateStamina(now);
        // With 90 seconds left at 60 seconds a point, 1.5 points are missing from 10. That gives
        // 8.5: shown as 8 whole points, while the rate keeps the fraction at 0.85. The stored
        // energy of 3 no longer counts.
        Assert.Equal(8, header.CurrentStamina);
        Assert.Equal("01:30", header.RecoveryTime);
        Assert.Equal(0.85f, header.StaminaRate, 3);
        Assert.False(header.IsFull);

        // One second past the recovery end, the value stops at the limit instead of counting on
        // beyond it.
        bed.Manager.UpdateStamina(now.AddSeconds(91));
        Assert.Equal(10, header.CurrentStamina);
        Assert.Equal("MAX", header.RecoveryTime);
        Assert.Equal(1f, header.StaminaRate);
        Assert.True(header.IsFull);

        // Every frame runs it on the world's clock.
        user.endRecoveryEnergyAt = WallClock.UtcNow.AddSeconds(600).ToString("O");
        bed.Host.Step();
        // 600 seconds at 60 a point means all 10 points are missing. Any time that passes within
        // the frame adds less than a whole point, so the result is still 0.
        Assert.Equal(0, header.CurrentStamina);
        Assert.False(header.IsFull);
    }

    [Fact]
    public void The_header_takes_rank_limit_and_experience_from_the_master_data()
    {
        using var bed = new SystemManagerTestBed();
        // The rank's row has to be in the master data before the header is updated, as limit and
        // needed experience come from it, while energy and experience come from the user. The rate
        // is 50 of 200, or 0.25.
        bed.Cache.Master.UpdatePlayerRank([new PlayerRankModel { rank = 4, maxEnergy = 25, requiredExpToNext = 200 }]);
        bed.Cache.User.User.exp = 50;
        bed.Cache.User.User.energy = 12;

        bed.Manager.UpdateHeaderByRank(4);
        var header = bed.Manager.Header;
        Assert.Equal((4, 25, 12, 50, 200), (header.Rank, header.MaxStamina, header.CurrentStamina, header.CurrentExp, header.NextExp));
        Assert.Equal(0.25f, header.ExpRate);
    }

    /// <summary>
    /// Each stored step is worth ten decibels, so -3 gives -30 and 1 gives 10, and nothing stored
    /// gives 0. At -4 the result is silence and not -40; the effects volume of -10 below shows that
    /// lower values are silent too.
    /// </summary>
    [Theory]
    [InlineData(null, 0f)]
    [InlineData(-4, AudioMixer.SilenceDecibels)]
    [InlineData(-3, -30f)]
    [InlineData(1, 10f)]
    public void The_stored_music_volume_is_restored_at_start(int? stored, float decibels)
    {
        using var host = new HeadlessHost();
        if (stored is { } value)
        {
            Prefs.SetInt("BGMVol", value);
        }
        Prefs.SetInt("SEVol", -10);
        // The preferences and the network manager are in place before the component is added. No
        // frame is stepped afterwards, so the volumes must already be in the mixer once
        // AddComponent returns.
        host.World.Services.Set(new NetworkManager(Zuthrane.Protocol.Settings.ZuthraneSettings.Load(_ => null)));
        new SceneObject("System").AddComponent<Zuthrane.Game.App.SystemManager>();

        var mixer = AudioSystem.Of(host.World).Mixer;
        Assert.True(mixer.GetFloat("BGMVol", out var bgm));
        Assert.Equal(decibels, bgm);
        Assert.True(mixer.GetFloat("SEVol", out var se));
        Assert.Equal(AudioMixer.SilenceDecibels, se);
    }

    [Fact]
    public void Choosing_a_language_reports_at_once_and_its_OK_changes_it_on_the_server_then_opens_the_main_menu()
    {
        using var bed = new SystemManagerTestBed(realServer: true);
        var key = ChainKey.Generate();
        // The server ties the account to an address, so the request carries a proof signed with a
        // newly made key and the prefix from the bed's settings. The device id matches the one the
        // bed connects with.
        var signed = OwnershipProof.Create(key.PrivateKeyText, bed.Settings.SignedMessagePrefix);
        var register = new UserRegisterApi();
        register.Request.userName = "Polyglot";
        register.Request.address = signed.Address;
        register.Request.addressKey = signed.Proof;
        register.Request.deviceUniqueId = "device-1";
        register.Request.clientKey = bed.Settings.ClientKey;
        // The callback is empty because the outcome is read from the cache: the name there shows
        // that the registration went through.
        bed.Run(register.SendRequest((_, _) => { }));
        Assert.Equal("Polyglot", bed.Cache.User.User.name);

        var manager = bed.Manager;
        manager.Header.OnSelectHumberger();
        manager.Humberger.OnSelectLanguage_Ja();
        // The event is expected before OK or cancel is pressed, so it records the choice and not a
        // completed change.
        Assert.Equal(AnalyticsEvents.EventChangeLanguage, bed.Analytics.Last.Name);
        Assert.Contains(bed.Analytics.Last.Parameters, p => p.Value?.ToString() == "Ja");
        Assert.Equal(Text("HUMBERGER_TEXT5"), manager.LanguageSelection.Text);
        Assert.True(manager.LanguageSelection.ToJapanese);

        // Cancel changes nothing more.
        manager.LanguageSelection.OnSelectCancel();
        bed.Host.Step(3);
        // Cancelling must not report a second time, and the account's language has to stay English
        // after a few frames in which a request could have started.
        Assert.Single(bed.Analytics.Events, e => e.Name == AnalyticsEvents.EventChangeLanguage);
        Assert.Equal(LanguageType.En, (LanguageType)bed.Cache.User.User.langType);

        manager.Humberger.OnSelectLanguage_Ja();
        manager.LanguageSelection.OnSelectOK();
        // The change goes over the real server, so this waits in real time for the main menu; by
        // then both the cached account and the stored preference must hold the new language.
        Assert.True(bed.RunUntil(() => bed.ActiveScene == "MainMenu"), "the main menu was not opened");
        Assert.Equal(LanguageType.Ja, (LanguageType)bed.Cache.User.User.langType);
        Assert.Equal((int)LanguageType.Ja, Prefs.GetInt("UserLanguage", 0));
        Assert.False(manager.Header.IsHumberger);
    }
}
