/*
 * Checks the login's screens, dialogs and view models, mostly without opening the login scene.
 * Views lists the names for the binding test and Make turns each into a builder and its view
 * model, so the two must be kept in step. The rules for ticks, fields, commands and birth dates
 * are tried directly on the view models, while the binding and language tests put a view into a
 * headless host. Storing the birth date is the exception: it needs a LoginServer and a
 * LoginTestBed, because the value has to come back from a real call.
 */
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Login;
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Tests.Scenes.Login;

/// <summary>Every screen and dialog of the login binds its view model cleanly; the view models keep their rules.</summary>
public class LoginViewTests
{
    /// <summary>
    /// Each name becomes one run of the binding test. A name added here without an arm in Make
    /// fails that run with an ArgumentOutOfRangeException.
    /// </summary>
    public static TheoryData<string> Views => new()
    {
        "LoginMenu", "LoginNewAccountMenu", "LoginImportMenu", "LoginConfirmImportMenu", "LoginWelcomeMenu",
        "TermsOfServiceDialog", "PrivacyPolicyDialog", "UIAgeConfirmDialog",
    };

    /// <summary>
    /// The two document dialogs share one builder, which takes the name, but each has its own view
    /// model. The other names have a builder of their own.
    /// </summary>
    private static (ViewBuilder View, IContext Context) Make(string name) => name switch
    {
        "LoginMenu" => (LoginViews.LoginMenu(), new LoginContext()),
        "LoginNewAccountMenu" => (LoginViews.NewAccountMenu(), new LoginNewAccountContext()),
        "LoginImportMenu" => (LoginViews.ImportMenu(), new LoginAccountImportContext()),
        "LoginConfirmImportMenu" => (LoginViews.ConfirmImportMenu(), new LoginConfirmAccountImportContext()),
        "LoginWelcomeMenu" => (LoginViews.WelcomeMenu(), new LoginWelcomeContext()),
        "TermsOfServiceDialog" => (LoginViews.DocumentDialog(name), new TermsOfServiceDialogContext()),
        "PrivacyPolicyDialog" => (LoginViews.DocumentDialog(name), new PrivacyPolicyDialogContext()),
        "UIAgeConfirmDialog" => (DialogViews.AgeConfirmDialog(), new AgeConfirmDialogContext()),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_view_binds_its_view_model_cleanly(string name)
    {
        using var host = new HeadlessHost();
        var (view, context) = Make(name);
        ViewBindingCheck.AssertBindsCleanly(view.Instantiate(), context, host);
    }

    [Fact]
    public void Agree_follows_both_ticks_and_the_import_form_follows_both_fields()
    {
        // IsAgree is not latched: it turns true only with the second tick and falls back to false
        // as soon as either tested tick is taken away.
        var login = new LoginContext();
        login.IsReadTermsOfService = true;
        Assert.False(login.IsAgree);
        login.IsReadPrivacyPolicy = true;
        Assert.True(login.IsAgree);
        login.IsReadTermsOfService = false;
        Assert.False(login.IsAgree);

        // The same rule for the import form, with the key field filled first: one good field is
        // not enough, and spoiling the key again withdraws the whole input.
        var import = new LoginAccountImportContext();
        import.IsSuitablePrivateKey = true;
        Assert.False(import.IsSuitableInput);
        import.IsSuitableUserName = true;
        Assert.True(import.IsSuitableInput);
        import.IsSuitablePrivateKey = false;
        Assert.False(import.IsSuitableInput);
    }

    [Fact]
    public void Commands_answer_under_their_fixed_names_and_do_nothing_without_a_subscriber()
    {
        var login = new LoginContext();
        // Nothing is subscribed yet, so a true answer means only that the name is known.
        // "SelectNewAcount" is spelled with one c on purpose here: that is the name the command
        // answers to, and the usual spelling is refused below.
        foreach (var name in new[] { "SelectNewAcount", "SelectImport", "SelectYes", "SelectNo", "SelectDisabled", "SelectTwitter", "SelectMedium" })
        {
            Assert.True(login.Invoke(name), name);
        }

        // One list collects the calls of all four view models, so each later comparison repeats
        // the earlier entries and would also show a command that fired twice or out of turn.
        var raised = new List<string>();
        login.OnSelectNewAccountEvent += () => raised.Add("new");
        Assert.False(login.Invoke("SelectNewAccount"));
        login.Invoke("SelectNewAcount");
        Assert.Equal(["new"], raised);

        // Here the handler is a plain delegate that is assigned, not an event that is added to.
        // While it is null the command still reports its name as known.
        var age = new AgeConfirmDialogContext();
        Assert.True(age.Invoke("SelectRegister"));
        age.SelectRegister = () => raised.Add("register");
        age.Invoke("SelectRegister");
        Assert.Equal(["new", "register"], raised);

        var language = new LanguageSelectionContext();
        language.Invoke("SelectCancel");
        language.SelectCancel = () => raised.Add("cancel");
        language.Invoke("SelectCancel");
        Assert.Equal(["new", "register", "cancel"], raised);

        var welcome = new LoginWelcomeContext();
        welcome.Invoke("SelectNext");
        welcome.OnSelectNextEvent += () => raised.Add("done");
        welcome.Invoke("SelectNext");
        Assert.Equal("done", raised[^1]);
    }

    [Theory]
    [InlineData("1990", "5", true, true, false)]
    [InlineData("1899", "5", false, true, false)]    // before 1900; the hint follows the field typed last
    [InlineData("1900", "1", true, true, false)]
    [InlineData("2027", "1", false, true, false)]    // next year
    [InlineData("2026", "12", false, false, true)]   // a month of this year still to come
    [InlineData("2026", "11", true, true, false)]    // this month counts
    [InlineData("1990", "0", true, false, true)]
    [InlineData("1990", "13", true, false, true)]
    [InlineData("1990", "07", true, true, false)]
    [InlineData("199", "5", false, true, false)]
    [InlineData("１９９０", "5", false, true, false)] // full-width digits are not read as a year
    [InlineData("", "", false, false, false)]        // empty fields show no hint
    [InlineData(" 1990 ", " 5\n", true, true, false)]  // white space around is no part of the value
    [InlineData("01990", "5", false, true, false)]
    [InlineData("1990", "007", true, false, true)]
    [InlineData("1990", "５", true, false, true)]
    public void The_birth_date_is_a_real_year_and_month_not_in_the_future(string year, string month, bool validYear, bool validMonth, bool hintAfterMonth)
    {
        // A fixed day in November 2026 keeps the rows about 2026 and 2027 true whatever the real
        // date is.
        var today = new DateTime(2026, 11, 20, 0, 0, 0, DateTimeKind.Utc);
        var dialog = new AgeConfirmDialogContext { Year = year };
        // The fields are applied in the order a player fills them, the year while the month is
        // still unset. At this point the hint may depend on the year alone, and an empty year
        // shows none.
        BirthdateInput.Apply(dialog, "Year", today);
        Assert.Equal(year.Length > 0 && !BirthdateInput.TryYear(year, today, out _), dialog.IsShowHint);
        dialog.Month = month;
        // Naming "Month" moves the hint to the month's verdict. With 1899 and 5 the bad year had
        // raised the hint, and the good month now clears it although the input as a whole stays
        // invalid.
        BirthdateInput.Apply(dialog, "Month", today);
        // A month still to come spoils both flags: 2026 with 12 leaves year and month invalid,
        // whereas 1990 with 13 leaves the year valid and faults only the month.
        Assert.Equal(validYear, dialog.IsValidYear);
        Assert.Equal(validMonth, dialog.IsValidMonth);
        Assert.Equal(validYear && validMonth, dialog.IsValidInput);
        Assert.Equal(hintAfterMonth, dialog.IsShowHint);
    }

    [Fact]
    public void A_registered_birth_date_is_stored_by_the_calls_success_handler_from_the_local_server()
    {
        // The server is declared before the bed, so it is disposed after it and outlives the game
        // that talks to it.
        using var server = new LoginServer();
        using var bed = new LoginTestBed(server);
        var key = Zuthrane.Game.Api.Chain.ChainKey.Generate().PrivateKeyText;
        var dialog = new AgeConfirmDialogContext { Year = "1990", Month = "5" };
        BirthdateInput.Apply(dialog, "Month", bed.Host.Clock.UtcNow);
        Assert.True(dialog.IsValidInput);

        var register = AccountProof.From(key).Register("Aged");
        var api = new UserRegisterBirthdateApi();
        api.Request.birthdate = BirthdateInput.ToRequest(dialog);
        StatusCode? status = null;
        // The sequence runs as a routine of the game, so it advances only while RunUntil below
        // steps frames.
        var run = GlobalRoutineRunner.Instance!.Run(Sequence());
        Assert.True(bed.RunUntil(() => !run.IsRunning));
        Assert.Equal(StatusCode.Success, status);
        // The callback in Sequence notes only the status, so the cached date must have been put
        // there by the call's own handling. The month typed as "5" is padded to two digits.
        Assert.Equal("1990-05", bed.Cache.User.User.birthdate);

        System.Collections.IEnumerator Sequence()
        {
            // The birth date belongs to a registered user, so the second call is sent only once
            // the registration has finished.
            yield return register.SendRequest((_, _) => { });
            yield return api.SendRequest((s, _) => status = s);
        }
    }

    [Fact]
    public void The_pages_of_the_built_in_local_server_follow_the_game_server_in_use_and_other_hosts_stay()
    {
        using var host = new HeadlessHost();
        // The lookup answers null for every name, so these settings hold nothing but their
        // defaults.
        var shared = Zuthrane.Protocol.Settings.ZuthraneSettings.Load(_ => null);
        NetworkManager.Instance.SetApplicationHostUrl("http://127.0.0.1:51234/api");
        // Current is read after the host address was set, and its page addresses must already show
        // the new port, with "/api" replaced by "/pages/".
        var current = SystemManagerSettings.Current;
        Assert.Equal("http://127.0.0.1:51234/pages/", current.LegalDocumentBaseUrl);
        Assert.Equal("http://127.0.0.1:51234/pages/blog.html", current.BlogUrl);
        Assert.Equal("http://127.0.0.1:51234/pages/social_jp.html", current.SocialAccountUrlJa);

        // Rebase moves only addresses that lie on the default local server. The blog on another
        // host stays as it is, while the untouched FAQ address moves to the new port.
        var hosted = SystemManagerSettings.From(shared with { BlogUrl = "https://blog.example/zuthrane" })
            .Rebase(shared.DefaultApplicationHostUrl, "http://127.0.0.1:51234/api");
        Assert.Equal("https://blog.example/zuthrane", hosted.BlogUrl);
        Assert.Equal("http://127.0.0.1:51234/pages/faq.html", hosted.FaqUrl);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_chosen_language_is_written_dark_on_its_highlight_and_the_other_light(bool japanese)
    {
        using var host = new HeadlessHost();
        var view = LoginViews.LoginMenu().Instantiate();
        host.Step();
        var context = new LoginContext { IsInJapanese = japanese };
        view.Bind(context);
        host.Step(3);
        context.Open();
        host.Step(10);
        var ja = host.World.Find("LoginMenu/Language/Japanese/Label")!.GetComponent<Zuthrane.Engine.UI.Label>()!;
        var en = host.World.Find("LoginMenu/Language/English/Label")!.GetComponent<Zuthrane.Engine.UI.Label>()!;
        // The chosen label takes the dark background colour because it lies on the highlight.
        // Running both languages shows that the colours swap and are not fixed to one label.
        Assert.Equal(japanese ? DialogViews.Background : Zuthrane.Engine.UI.Color.White, ja.Color);
        Assert.Equal(japanese ? Zuthrane.Engine.UI.Color.White : DialogViews.Background, en.Color);
    }
}
