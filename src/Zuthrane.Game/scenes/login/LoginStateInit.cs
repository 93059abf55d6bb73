using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Services.Review;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.States;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Login;

/// <summary>
/// The first state: reads the stored record and either logs in at once with the stored key, or shows the login
/// screen with the agreement panel, the language switch and the links.
/// </summary>
/// <remarks>
/// A stored key without a token belongs to a registration whose answer never arrived (the game stopped, or the
/// answer was lost). That key registers again with the stored name; the server answers a repeat registration from
/// the same device as the first one, so the account it made, if it made one, is the one this device gets.
/// </remarks>
public class LoginStateInit : StateBase<LoginStateManager>
{
    public const string UserLanguageKey = "UserLanguage";
    public const string LoginEventName = "login";

    private LoginStateType _nextStateName;

    public LoginStateInit(LoginStateManager owner)
        : base(owner)
    {
    }

    public override void OnEnter(object? argument)
    {
        if (!Prefs.HasKey(UserLanguageKey))
        {
            var system = World.Current.Platform.Device.SystemLanguage ?? "";
            var language = system.StartsWith("ja", StringComparison.OrdinalIgnoreCase) ? LanguageType.Ja : LanguageType.En;
            Prefs.SetInt(UserLanguageKey, (int)language);
            Prefs.Save();
        }

        Owner.Language = Prefs.GetInt(UserLanguageKey, (int)LanguageType.En) == (int)LanguageType.Ja ? LanguageType.Ja : LanguageType.En;
        Owner.LoginContext = new LoginContext();
        InitText();
        Owner.LoginContext.IsInJapanese = Owner.Language == LanguageType.Ja;
        Owner.LoginMenu?.Bind(Owner.LoginContext);
        GlobalRoutineRunner.Instance?.Run(OnProcess());
    }

    public override void OnExit() => Owner.LoginContext.Close();

    /// <summary>Fills the screen's texts in the scene's language, not the cached player's.</summary>
    public void InitText()
    {
        var texts = TextStringManager.Instance;
        var context = Owner.LoginContext;
        string Text(string key) => texts.GetText(key, Owner.Language);
        context.LOGIN_TEXT1.Value = Text("LOGIN_TEXT1");
        context.LOGIN_TEXT2.Value = Text("LOGIN_TEXT2");
        context.LOGIN_TEXT3.Value = Text("LOGIN_TEXT3");
        context.LOGIN_TEXT4.Value = Text("LOGIN_TEXT4");
        context.LOGIN_TEXT5.Value = Text("LOGIN_TEXT5");
        context.LOGIN_TEXT18.Value = Text("LOGIN_TEXT18");
        context.CONTACT.Value = Text("HUMBERGER_TEXT3");
        context.TITLE_SOCIAL.Value = Text("TITLE_SOCIAL");
        context.TITLE_BLOG.Value = Text("TITLE_BLOG");
        context.AGREE.Value = Text("AGREE");
        context.DISAGREE.Value = Text("DISAGREE");
        context.COPYRIGHT_PELMOR.Value = Text("COPYRIGHT_PELMOR");
        context.COPYRIGHT_VORNHELM.Value = Text("COPYRIGHT_VORNHELM");
        context.AppVersion = "v" + VersionManager.AppVersion;
    }

    public IEnumerator OnProcess()
    {
        var save = SaveData.Instance;
        yield return save.Load();
        AnalyticsService.LogEvent(LoginEventName);

        var record = save.UserData!;
        if (record.PrivateKeys is not { Count: > 0 } || string.IsNullOrEmpty(record.PrivateKeys[0]))
        {
            var context = Owner.LoginContext;
            context.Open();
            SystemServices.FadeIn(0.5f, () =>
            {
                Subscribe(context);
                context.ShowPrivacyPolicy = false;
                context.IsCaution = false;
            }, true);
            yield break;
        }

        AccountProof proof;
        try
        {
            proof = AccountProof.From(record.PrivateKeys[0]);
        }
        catch (InvalidPrivateKeyException)
        {
            // The stored key can't sign: say so without the key, and leave the record as it is for support.
            Log.Error("The stored account key is not a valid key");
            LoginDialogs.Show(TextStringManager.Instance.GetText("SYSTEM_MESSAGE9", Owner.Language), BackToTitle);
            yield break;
        }

        string? token = null;
        if (string.IsNullOrEmpty(record.Token) && !string.IsNullOrEmpty(record.UserName))
        {
            var register = proof.Register(record.UserName);
            yield return register.SendRequest((status, content) =>
            {
                if (status == StatusCode.Success && !string.IsNullOrEmpty(content?.token))
                {
                    token = content.token;
                    record.UserId = content.user?.id ?? record.UserId;
                    record.MainAddress = content.user?.mainWalletAddress ?? record.MainAddress;
                }
            });
            if (token is null && ((IApiCall)register).Code != ServerErrorCodes.AccountExists.Code)
            {
                yield return AfterRefusal();
                yield break;
            }
        }

        // The tip is an authorised call: it goes with the stored token (a stale one is renewed by the call layer's
        // silent login), or with the token a finished registration just brought.
        if (token is null && !string.IsNullOrEmpty(record.Token))
        {
            NetworkManager.Instance.SetToken(record.Token);
        }
        var tips = new TipsShowApi();
        yield return tips.SendRequest((_, _) => { });
        if (tips.StatusCode != StatusCode.Success && tips.ErrorType == ErrorType.Auth
            && !SystemServices.Current.CommonDialog.IsClosed)
        {
            // The tip's silent new login was refused with a notice: that is this start's answer too, and a second
            // login with the same key would only put the same refusal on screen again.
            yield return AfterRefusal();
            yield break;
        }

        if (token is null)
        {
            var login = proof.Login();
            yield return login.SendRequest((status, content) =>
            {
                if (status == StatusCode.Success && !string.IsNullOrEmpty(content?.token))
                {
                    token = content.token;
                }
            });
            if (token is null)
            {
                yield return AfterRefusal();
                yield break;
            }
        }

        record.Token = token;
        yield return save.Save();
        Owner.ChangeState(LoginStateType.Exit, null);
    }

    /// <summary>
    /// A refusal that the server sent as a notice: its text is on screen. Nothing is stored, and once the player has
    /// read it the game goes back to the title, from where the next tap tries again.
    /// </summary>
    private IEnumerator AfterRefusal()
    {
        yield return LoginDialogs.WaitForNotice();
        BackToTitle();
    }

    private static void BackToTitle() => SceneLoader.Instance?.LoadScene(SceneLoader.SceneType.Title, null, false);

    private void Subscribe(LoginContext context)
    {
        context.OnSelectNewAccountEvent += OnSelectNewAccount;
        context.OnSelectImportEvent += OnSelectImport;
        context.OnSelectTermsOfServiceEvent += OnSelectTermsOfService;
        context.OnSelectPrivacyPolicyEvent += OnSelectPrivacyPolicy;
        context.OnConfirmTermsOfServiceEvent += OnConfirmTermsOfService;
        context.OnConfirmPrivacyPolicyEvent += OnConfirmPrivacyPolicy;
        context.OnSelectYesEvent += OnSelectYes;
        context.OnSelectNoEvent += OnSelectNo;
        context.OnSelectDisabledEvent += OnDisabled;
        context.OnSelectChangeToJapaneseEvent += OnChangeToJapanese;
        context.OnSelectChangeToEnglishEvent += OnChangeToEnglish;
        context.OnSelectContactEvent += OnContact;
        context.OnSelectTwitterEvent += OnTwitter;
        context.OnSelectMediumEvent += OnMedium;
    }

    public void OnSelectNewAccount()
    {
        Owner.LoginContext.ShowPrivacyPolicy = true;
        _nextStateName = LoginStateType.CreateAccount;
        Owner.IsNewAccount = true;
        AnalyticsEvents.SelectCreateAccountButton("new");
    }

    public void OnSelectImport()
    {
        Owner.LoginContext.ShowPrivacyPolicy = true;
        _nextStateName = LoginStateType.Import;
        Owner.IsNewAccount = false;
        AnalyticsEvents.SelectCreateAccountButton("import");
    }

    public void OnSelectTermsOfService()
    {
        var dialog = new TermsOfServiceDialogContext();
        Owner.TermsOfServiceDialogContext = dialog;
        dialog.SelectOK += OnExitTermsOfService;
        dialog.Text = Owner.Language == LanguageType.Ja ? Owner.TermsOfServiceJa : Owner.TermsOfServiceEn;
        dialog.YES = TextStringManager.Instance.GetText("OK", Owner.Language);
        Owner.TermsOfServiceDialog?.Bind(dialog);
        dialog.Open();
    }

    public void OnExitTermsOfService()
    {
        var dialog = Owner.TermsOfServiceDialogContext;
        dialog.SelectOK -= OnExitTermsOfService;
        dialog.Close();
    }

    public void OnSelectPrivacyPolicy()
    {
        var dialog = new PrivacyPolicyDialogContext();
        Owner.PrivacyPolicyDialogContext = dialog;
        dialog.SelectOK += OnExitPrivacyPolicy;
        dialog.Text = Owner.Language == LanguageType.Ja ? Owner.PrivacyPolicyJa : Owner.PrivacyPolicyEn;
        dialog.YES = TextStringManager.Instance.GetText("OK", Owner.Language);
        Owner.PrivacyPolicyDialog?.Bind(dialog);
        dialog.Open();
    }

    public void OnExitPrivacyPolicy()
    {
        var dialog = Owner.PrivacyPolicyDialogContext;
        dialog.SelectOK -= OnExitPrivacyPolicy;
        dialog.Close();
    }

    public void OnConfirmTermsOfService() => Owner.LoginContext.IsReadTermsOfService = !Owner.LoginContext.IsReadTermsOfService;

    public void OnConfirmPrivacyPolicy() => Owner.LoginContext.IsReadPrivacyPolicy = !Owner.LoginContext.IsReadPrivacyPolicy;

    public void OnSelectYes()
    {
        AnalyticsEvents.AgreePrivacyPolicyForCreateAccount(Owner.IsNewAccount ? "new" : "import", true);
        Owner.ChangeState(_nextStateName, null);
    }

    public void OnSelectNo()
    {
        AnalyticsEvents.AgreePrivacyPolicyForCreateAccount(Owner.IsNewAccount ? "new" : "import", false);
        var context = Owner.LoginContext;
        context.ShowPrivacyPolicy = false;
        context.IsReadTermsOfService = false;
        context.IsReadPrivacyPolicy = false;
        context.IsCaution = false;
    }

    public void OnDisabled() => Owner.LoginContext.IsCaution = true;

    public void OnChangeToJapanese() => ChangeLanguage(LanguageType.Ja);

    public void OnChangeToEnglish() => ChangeLanguage(LanguageType.En);

    public void OnContact() => SystemManager.Instance?.OnSelectContact();

    public void OnTwitter()
    {
        var links = Links;
        World.Current.Platform.OpenUrl(Owner.Language == LanguageType.En ? links.SocialAccountUrlEn : links.SocialAccountUrlJa);
    }

    public void OnMedium() => World.Current.Platform.OpenUrl(Links.BlogUrl);

    private static SystemManagerSettings Links => SystemManager.Instance?.Settings ?? SystemManagerSettings.Current;

    private void ChangeLanguage(LanguageType language)
    {
        Owner.Language = language;
        Prefs.SetInt(UserLanguageKey, (int)language);
        Prefs.Save();
        InitText();
        Owner.LoginContext.IsInJapanese = language == LanguageType.Ja;
    }
}
