/*
 * Drives the home screen's header and drawer and checks what each entry opens, closes or loads.
 * One test calls the view models' handlers directly, while another clicks the headless screen so
 * that hit testing and the back key are covered too. Both need the same start: register, enter the
 * main menu, then answer the start dialogs, before anything is tapped. The remaining tests call
 * static helpers of the main menu states for the countdown text, the stored times and the daily
 * news rule. Stored times pass through Prefs, so a bare headless host is enough for them.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Kit.Panels;
using Zuthrane.Game.Scenes.MainMenu;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.MainMenu;

/// <summary>The header and the drawer as the home screen leaves them: every entry leads where it says.</summary>
public class DrawerAndHeaderTests
{
    [Fact]
    public void The_drawer_opens_every_entry_with_the_labels_of_its_keys()
    {
        using var bed = new MainMenuTestBed();
        bed.Register("Drawer");
        bed.EnterMainMenu();
        bed.AnswerStartDialogs();
        var system = bed.Manager;
        var drawer = system.Humberger;
        var header = system.Header;
        Assert.Equal("Drawer", drawer.Name);
        // The drawer shows the first 20 characters of the address and three dots. The range would
        // throw on an address shorter than that, so the registered account must have a longer one.
        Assert.Equal(bed.Save.UserData!.MainAddress![..20] + "...", drawer.WalletAddress);
        foreach (var (key, label) in new[]
                 {
                     ("HUMBERGER_TITLE", drawer.HUMBERGER_TITLE), ("HUMBERGER_TEXT1", drawer.HUMBERGER_TEXT1), ("HUMBERGER_TEXT5", drawer.HUMBERGER_TEXT5),
                     ("HUMBERGER_TEXT6", drawer.HUMBERGER_TEXT6), ("HUMBERGER_TEXT11", drawer.HUMBERGER_TEXT11), ("HUMBERGER_TEXT15", drawer.HUMBERGER_TEXT15),
                 })
        {
            Assert.Equal(bed.Text(key), label.Value);
        }
        Assert.Equal(bed.Text("STAMINA"), header.HEADER_TEXT_STAMINA);

        // The menu button opens the drawer and closes it again.
        header.OnSelectHumberger();
        Assert.True(header.IsHumberger);
        drawer.OnSelectHumberger();
        Assert.False(header.IsHumberger);

        // Both entries leave for the browser, which the host only records. A count of 2 also
        // proves that nothing before them opened a page.
        drawer.OnSelectFAQ();
        drawer.OnSelectContact();
        Assert.Equal(2, bed.Host.Browser.Opened.Count);
        // The four entries share one scroll dialog, so each round closes it with OK. Left open, it
        // would satisfy the next round's check even if that entry did nothing.
        foreach (var open in new Action[] { drawer.OnSelectEula, drawer.OnSelectPrivacyPolicy, drawer.OnSelectLicense, drawer.OnSelectCredit })
        {
            open();
            Assert.False(system.ScrollDialog.IsClosed);
            system.ScrollDialog.OnSelectOK();
        }
        drawer.OnSelectLanguage_Ja();
        Assert.Equal(bed.Text("HUMBERGER_TEXT5"), system.LanguageSelection.Text);
        system.LanguageSelection.OnSelectCancel();
        drawer.OnSelectTutorial();
        Assert.Equal((true, 10, "Intro_en"), (system.TutorialContext.IsOpen, system.TutorialContext.Contents.Count, system.TutorialContext.AssetPath));
        system.TutorialContext.Close();
        drawer.OnSelectItemBox();
        Assert.Equal((true, bed.Text("GACHA_TEXT44")), (system.ItemBoxDialogContext.IsEmpty, system.ItemBoxDialogContext.EmptyText));
        system.ItemBoxDialogContext.OnSelectClose();
        // The header's gem button opens the gem shop, filled with the server's gem packs.
        header.OnSelectBilling();
        bed.RunUntil(() => system.BillingDialogContext.Items.Count > 0, "the gem shop did not fill");
        Assert.Equal(bed.Text("GEM_TEXT1"), system.BillingDialogContext.GemPurchase.Value);
        system.BillingDialogContext.OnSelectClose();

        // The account entries leave the home screen for their scenes, after its last report.
        drawer.OnSelectUser();
        bed.RunUntil(() => bed.ActiveScene == GetSceneName(SceneType.Profile), "the profile did not open");
        Assert.False(header.IsHumberger);
        // The profile has replaced the home screen, so it is entered again before the second
        // account entry, and the drawer is read afresh from the manager.
        bed.EnterMainMenu();
        system.Humberger.OnSelectWallet();
        bed.RunUntil(() => bed.ActiveScene == GetSceneName(SceneType.Wallet), "the wallets did not open");
    }

    [Fact]
    public void A_tap_beside_the_drawer_and_Escape_close_it_as_its_close_button_does_the_item_box_over_it_first()
    {
        using var bed = new MainMenuTestBed();
        bed.Register("Drawer");
        bed.EnterMainMenu();
        bed.AnswerStartDialogs();
        var header = bed.Manager.Header;
        // Finds a panel by the name of its owner object. Single throws when no view or more than
        // one has that name, so a panel created twice fails here.
        UIBase Panel(string name) => bed.Manager.Views.Single(v => v.Owner.Name == name).Owner.GetComponent<UIBase>()!;
        var drawer = Panel("UIHumberger");
        void OpenDrawer()
        {
            // The wait before the click lets an earlier close finish, and the one after it lets
            // the drawer reach Opened. Without them the state could be read in mid-transition.
            bed.StepSeconds(0.5);
            bed.Host.Click("UIGlobalHeader/Base/Menu");
            bed.StepSeconds(0.5);
            Assert.Equal((true, UIBase.State.Opened), (header.IsHumberger, drawer.CurrentState));
        }
        void Closed(string how)
        {
            // Checks the header's flag as well as the panel's own state, because the flag alone
            // would not show that the panel has finished closing.
            bed.StepSeconds(0.5);
            Assert.False(header.IsHumberger, how);
            Assert.Equal(UIBase.State.Closed, drawer.CurrentState);
        }

        // A tap on the drawer's own card keeps it; one on the dimmed screen beside it closes it.
        OpenDrawer();
        var card = bed.Host.FindOrThrow("UIHumberger/Card");
        // The card's left edge on screen: its centre less half its width (the headless screen is the reference canvas).
        var left = UIGeometry.ScreenCenter(card.Box).X - (card.Box.Rect.Width / 2f);
        // Ten units inside the card's left edge. With a card centred at x = 1500 and 800 wide,
        // left is 1100, so this tap lands at x = 1110 and the one beside the card at x = 550. The
        // height must meet the card itself and no child of it, as the next check compares the hit
        // object.
        var onCard = new System.Numerics.Vector2(left + 10f, 600f);
        Assert.Same(card, bed.Host.ClickAt(onCard));
        bed.StepSeconds(0.5);
        Assert.True(header.IsHumberger, "a tap on the drawer closed it");
        var beside = new System.Numerics.Vector2(left / 2f, 600f);
        Assert.Same(bed.Host.FindOrThrow("UIHumberger/Back"), bed.Host.ClickAt(beside));
        Closed("a tap beside the drawer left it open");

        // Escape closes the item box opened from the drawer, then the drawer.
        OpenDrawer();
        // The item box opens over the drawer without closing it, so two panels are open and the
        // order in which Escape closes them can be seen.
        bed.Host.Click("UIHumberger/SelectItemBox");
        bed.StepSeconds(0.5);
        Assert.Equal(UIBase.State.Opened, Panel("UIItemBoxDialog").CurrentState);
        Escape();
        Assert.Equal(UIBase.State.Closed, Panel("UIItemBoxDialog").CurrentState);
        Assert.True(header.IsHumberger, "Escape closed the drawer beneath the item box");
        Escape();
        Closed("Escape left the drawer open");

        // The back key waits for no call; the home screen's own calls may still be out on a busy machine.
        void Escape()
        {
            bed.RunUntil(() => !bed.Network.IsCalling, "the home screen's calls");
            bed.Host.PressKey(Zuthrane.Engine.Input.Key.Escape);
            bed.StepSeconds(0.5);
        }
    }

    /// <summary>
    /// Minutes are always passed as 0 and come out of the seconds: 5 * 60 + 9 is 309 seconds, which
    /// with 2 hours reads 2:05:09. A whole day moves into the "1d" prefix instead of adding 24 to
    /// the hours, and a time already past shows as zero, not as a negative.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, "0:00:05")]
    [InlineData(0, 2, 5 * 60 + 9, "2:05:09")]
    [InlineData(1, 1, 0, "1d 1:00:00")]
    [InlineData(0, 0, -30, "0:00:00")]
    public void The_rare_egg_countdown_keeps_its_days(int days, int hours, int seconds, string shown)
    {
        using var bed = new MainMenuTestBed();
        Assert.Equal(shown, MainMenuStateMain.FormatCountdown(new TimeSpan(days, hours, 0, seconds)));
    }

    [Theory]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    [InlineData("fr-FR")]
    public void Stored_times_read_back_the_same_whatever_the_culture(string culture)
    {
        using var host = new HeadlessHost();
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // The 250 milliseconds matter: DateTime equality compares ticks, so a stored form that
            // dropped fractions of a second would fail.
            var time = new DateTime(2026, 3, 10, 9, 3, 1, 250, DateTimeKind.Utc);
            System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("ja-JP");
            MainMenuStateManager.StoreUtc("NextHatchAt_3", time);
            // Writing under one culture and reading under another exposes any culture-bound
            // format. The Thai default calendar, for example, counts 2026 as 2569, and the Saudi
            // default is not Gregorian either.
            System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo(culture);
            Assert.Equal(time, MainMenuStateMain.LoadNextHatchAt(3));
            // DateTime equality ignores Kind, so a value read back as local or unspecified would
            // pass the check above and has to be caught separately.
            Assert.Equal(DateTimeKind.Utc, MainMenuStateMain.LoadNextHatchAt(3).Kind);
            // Missing or unreadable: the place is due at once, the news is due.
            Prefs.SetString("NextHatchAt_4", "10/03/2026 09:03");
            // Place 4 holds text in another format and place 5 has no entry. Both give MinValue,
            // which lies before any clock time, instead of throwing.
            Assert.Equal(DateTime.MinValue, MainMenuStateMain.LoadNextHatchAt(4));
            Assert.Equal(DateTime.MinValue, MainMenuStateMain.LoadNextHatchAt(5));
        }
        finally
        {
            // Restored even when an assertion fails, so the changed culture cannot reach later
            // code on this thread.
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void The_news_opens_on_its_own_at_most_once_a_UTC_day()
    {
        using var host = new HeadlessHost();
        var morning = new DateTime(2026, 3, 10, 0, 30, 0, DateTimeKind.Utc);
        Assert.True(MainMenuStateInit.IsNewsDue(morning));
        MainMenuStateManager.StoreUtc(MainMenuStateInit.NoticeReadAtKey, morning);
        // The rule goes by UTC date, not by elapsed time: 00:30 plus 23 hours is 23:30 on the same
        // day, while 23.6 hours gives 00:06 on the next day, due although less than 24 hours have
        // passed.
        Assert.False(MainMenuStateInit.IsNewsDue(morning.AddHours(23)));
        Assert.True(MainMenuStateInit.IsNewsDue(morning.AddHours(23.6)));
    }
}
