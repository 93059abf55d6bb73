/*
 * Runs the title screen on a view whose parts are looked up by path. Create joins view and
 * controller, OnCreated wires the buttons, and OnSceneEnter ends its start-up routine by setting
 * _isStarted, which lets PushStart leave and OnUpdate announce the first finished frame. Language
 * picks the texts and is kept in Prefs for the next start-up. The profile, confirm and key windows
 * each have a context that outlives one opening, so handlers added when a window opens must be
 * removed when it is left.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Assets;
using Zuthrane.Game.App.Purchase;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Services.Review;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Scenes.Profile;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Title;

/// <summary>
/// The first scene, and the one every return to the title opens again. Its enter routine brings the shell up in a
/// fixed order (frame rate, language, save data, music, platform services, remote configuration and what it names,
/// the text table, the asset system, purchases); then a tap on start leads to the login scene. It also offers the
/// language switch, the links, the deletion of all local data and, when an account exists, the profile with the
/// wallet's key on request.
/// </summary>
public sealed class TitleScene : SceneBase
{
    public const int FrameRate = 30;
    public const string DefaultAssetBundleVersion = "0000";
    public const string ManifestName = "Manifest";
    /// <summary>
    /// 720,000 ms is 12 minutes; SetupRemoteConfig hands it to the remote configuration before
    /// fetching.
    /// </summary>
    public const long MinimumFetchIntervalMilliseconds = 720_000;
    public const string UserLanguageKey = "UserLanguage";
    /// <summary>
    /// The notice stays for 2.5 s and then fades for 1 s, so it is gone after 3.5 s unless a tap
    /// hides it sooner.
    /// </summary>
    public const float NoteDelaySeconds = 2.5f;
    public const float NoteFadeSeconds = 1f;
    public const float CopyNoticeSeconds = 3f;

    /// <summary>A copied private key is taken off the clipboard after this long, if it is still there.</summary>
    public const float ClipboardClearSeconds = 60f;

    /// <summary>
    /// Shown in the key's place when MatchingKey finds none; it is a constant, so it doesn't follow
    /// the chosen language.
    /// </summary>
    public const string NoKeyText = "Sorry, something went wrong.";
    public const string SocialKey = "TITLE_SOCIAL";
    public const string BlogKey = "TITLE_BLOG";
    public const string CopiedKey = "PROFILE_COPIED";

    /// <summary>The stored preferences the data deletion removes besides the save data and the hatch times.</summary>
    public static readonly string[] DeletedPreferences =
    [
        "FirstTutorial", "PvPTutorial", UserLanguageKey, "QUEST_LastUsedUserPartyNumber", "QUEST_IsSkip", "QUEST_IsAuto",
        "SortType", AudioType.BGM + SystemManager.VolumeSuffix, AudioType.SE + SystemManager.VolumeSuffix,
        "noticeReadAt",
    ];

    /// <summary>
    /// The egg's place number follows the prefix, counted from 0, as in NextHatchAt_0.
    /// </summary>
    public const string HatchTimePrefix = "NextHatchAt_";

    private static readonly Color Grey = new(0.431f, 0.431f, 0.431f, 1f);

    /// <summary>
    /// These three contexts live as long as the scene and are bound again at each opening. A
    /// handler left on one would run twice after the next opening.
    /// </summary>
    private readonly ProfileContext _profileContext = new();
    private readonly ProfilePrivateKeyContext _profilePrivateKeyContext = new();
    private readonly ProfilePrivateKeyConfirmDialogContext _profilePrivateKeyConfirmDialogContext = new();

    /// <summary>
    /// Set by Create, while the three UI fields below are filled by OnCreated; an instance made
    /// without Create has no view for Part to search.
    /// </summary>
    private SceneObject _view = null!;
    private ContextBehaviour _profileUI = null!;
    private ContextBehaviour _profilePrivateKeyUI = null!;
    private ContextBehaviour _profilePrivateConfirmUI = null!;
    /// <summary>
    /// Turns true as the last step of OnSceneEnter and is not reset in this class, so it stands for
    /// a start-up that ran to its end.
    /// </summary>
    private bool _isStarted;
    /// <summary>
    /// Keeps FirstFrameShown to a single call, since _isStarted stays true on every later frame.
    /// </summary>
    private bool _firstFrameAnnounced;

    public override SceneType SceneType => SceneType.Title;

    /// <summary>The language of the title's own texts.</summary>
    public LanguageType Language { get; private set; }

    /// <summary>
    /// Bounds the hatch times DeleteData removes: with 15 places the keys run from NextHatchAt_0 to
    /// NextHatchAt_14.
    /// </summary>
    public int MaxPlaceEggsCount { get; } = 15;

    public bool IsStarted => _isStarted;

    public SceneObject View => _view;

    public ProfileContext ProfileContext => _profileContext;

    public ProfilePrivateKeyContext PrivateKeyContext => _profilePrivateKeyContext;

    public ProfilePrivateKeyConfirmDialogContext PrivateKeyConfirmContext => _profilePrivateKeyConfirmDialogContext;

    /// <summary>Told once, on the first frame drawn after the start-up has finished.</summary>
    public Action? FirstFrameShown { get; set; }

    /// <summary>Told once, on the scene's first frame (its start-up may not have begun).</summary>
    public Action? Shown { get; set; }

    /// <summary>The scene table's entry: the title's view with its controller on the root.</summary>
    public static void Build(Scene scene) => Create();

    /// <summary>
    /// The view is assigned before the component is added because OnCreated already looks up parts
    /// in _view.
    /// </summary>
    public static TitleScene Create()
    {
        var view = TitleView.Build();
        var title = new TitleScene { _view = view };
        view.AddComponent(title);
        return title;
    }

    /// <summary>
    /// Buttons are wired before the start-up has run, so a handler can be called while it is still
    /// under way; PushStart checks _isStarted for that reason. The profile button stays hidden
    /// until InitText has found a saved user name.
    /// </summary>
    protected override void OnCreated()
    {
        _profileUI = Part(TitleView.Profile).GetComponent<ContextBehaviour>()!;
        _profilePrivateKeyUI = Part(TitleView.PrivateKey).GetComponent<ContextBehaviour>()!;
        _profilePrivateConfirmUI = Part(TitleView.PrivateKeyConfirm).GetComponent<ContextBehaviour>()!;
        OnClick(TitleView.Start, PushStart);
        OnClick(TitleView.DeleteData, PushDeleteData);
        OnClick(TitleView.Japanese, OnChangeToJapanese);
        OnClick(TitleView.English, OnChangeToEnglish);
        OnClick(TitleView.Contact, OnContact);
        OnClick(TitleView.Social, OnSocialAccount);
        OnClick(TitleView.Blog, OnBlog);
        OnClick(TitleView.UserInfo, OnProfile);
        OnClick(TitleView.NoteFilter, pushNext);
        Part(TitleView.UserInfo).SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (Shown is { } shown)
        {
            // Cleared before the call, so the callback runs once even if it throws, and a new
            // callback it sets is kept for the next frame.
            Shown = null;
            shown();
        }
        // The start-up can take many frames; this waits for the first update after it, when texts
        // and buttons have been set.
        if (_isStarted && !_firstFrameAnnounced)
        {
            _firstFrameAnnounced = true;
            FirstFrameShown?.Invoke();
        }
    }

    /// <summary>
    /// The order matters: each step relies on values set by those before it. A routine that stops
    /// on the way leaves _isStarted false, and the start button then doesn't open the login scene.
    /// </summary>
    public override IEnumerator OnSceneEnter(object? argument)
    {
        GameTime.TargetFrameRate = FrameRate;
        // Must come before ShowNotice, which reads the language from Prefs, where ReadLanguage
        // stores it on a first run.
        Language = ReadLanguage();
        ShowNotice();
        // Waited for because InitText later reads the user name from the save data to decide
        // whether the profile button shows.
        yield return SaveData.Instance.Load();
        SoundManager.Instance?.PlayBGM(SoundManager.BGMType.Title, 0.5f, 0f);
        CheckPlatformServices();
        yield return SetupRemoteConfig();

        var network = NetworkManager.Instance;
        var texts = TextStringManager.Instance;
        var assetBundleVersion = DefaultAssetBundleVersion;
        var config = RemoteConfig.Instance;
        var prefix = KeyPrefix(VersionManager.AppVersion);
        // With app version 1.2.3 the key is v1_2_3_game_server. The default for it is an empty
        // string, which fails the length test, so the host already set in the network manager
        // stays in use. The next three values follow the same rule.
        if (config.GetString(prefix + "_game_server") is { Length: > 0 } host)
        {
            network.SetApplicationHostUrl(host);
        }
        if (config.GetString(prefix + "_google_cloud_storage") is { Length: > 0 } assetHost)
        {
            network.SetAssetUrl(assetHost);
        }
        if (config.GetString(prefix + "_language_text_csv") is { Length: > 0 } csv)
        {
            texts.csvFilePath = csv;
        }
        if (config.GetString(prefix + "_asset_bundle_version") is { Length: > 0 } version)
        {
            assetBundleVersion = version;
        }

        // Loaded only after csvFilePath may have been replaced, and before InitText asks for the
        // first text.
        yield return texts.Load();
        // The host is built from network.Asset, so a configured asset URL has to be set before
        // this point.
        yield return AssetBundleManager.Setup(new Setting
        {
            Host = network.Asset + "assets/",
            Version = assetBundleVersion,
            ManifestName = ManifestName,
        });
        // The music comes with the bundles here: it starts as soon as its bundle is in.
        if (SoundManager.Instance is { } sound)
        {
            StartRoutine(sound.LoadBGM(SoundManager.BGMType.Title));
        }

        // Button choice and texts both depend on Language, which the player may have switched
        // while the steps above were waiting.
        ChangeButtonView();
        InitText();
        ZuthranePurchase.Instance.Setup();
        // Last on purpose: from here a tap on start may leave the scene.
        _isStarted = true;
    }

    /// <summary>"v" and the app version with its points as underscores: 1.2.3 gives v1_2_3.</summary>
    public static string KeyPrefix(string appVersion) => "v" + appVersion.Replace(".", "_", StringComparison.Ordinal);

    /// <summary>The remote configuration's defaults, fetch interval and fetch; a failed fetch keeps what stood.</summary>
    public IEnumerator SetupRemoteConfig()
    {
        // The same prefix is built in OnSceneEnter; the two must agree, or the values read there
        // would have no defaults here.
        var prefix = KeyPrefix(VersionManager.AppVersion);
        var defaults = new Dictionary<string, object>
        {
            [prefix + "_game_server"] = "",
            [prefix + "_google_cloud_storage"] = "",
            [prefix + "_language_text_csv"] = "",
            [prefix + "_asset_bundle_version"] = "",
            [prefix + "_apple_review"] = false,
            ["season"] = 2L,
            ["disable_interactive_tutorial"] = false,
        };
        var config = RemoteConfig.Instance;
        config.SetConfigSettings(MinimumFetchIntervalMilliseconds);
        Log.Info("Setting defaults...");
        // Set before the fetch, so that each key has a value even when nothing can be fetched.
        config.SetDefaults(defaults);
        Log.Info("Fetching data...");
        // The callback only logs. The routine goes on after a failure too, so a player without a
        // connection still gets through this step.
        yield return config.FetchAndActivate(status =>
        {
            if (status == RemoteConfigFetchStatus.Success)
            {
                Log.Info("Fetch succeeded.");
            }
            else if (status == RemoteConfigFetchStatus.Failure)
            {
                Log.Error("Fetch failed.");
            }
        });
        Log.Info("finished setting up remote config");
    }

    /// <summary>
    /// A stored choice wins over the device language, and a stored value other than Ja counts as
    /// En. Without one, a device language that starts with "ja" in any case, such as "ja-JP", gives
    /// Ja and anything else En; the result is saved at once.
    /// </summary>
    private static LanguageType ReadLanguage()
    {
        if (Prefs.HasKey(UserLanguageKey))
        {
            return Prefs.GetInt(UserLanguageKey) == (int)LanguageType.Ja ? LanguageType.Ja : LanguageType.En;
        }
        var language = World.Current.Platform.Device.SystemLanguage.StartsWith("ja", StringComparison.OrdinalIgnoreCase)
            ? LanguageType.Ja
            : LanguageType.En;
        Prefs.SetInt(UserLanguageKey, (int)language);
        Prefs.Save();
        return language;
    }

    /// <summary>
    /// Picks the note by the stored language. The fading filter appears only until IsShowedNote is
    /// set, so a later return to the title skips it.
    /// </summary>
    private void ShowNotice()
    {
        var japanese = Prefs.GetInt(UserLanguageKey) == (int)LanguageType.Ja;
        Part(TitleView.JpNote).SetActive(japanese);
        Part(TitleView.EnNote).SetActive(!japanese);
        var filter = Part(TitleView.NoteFilter);
        if (TitleSceneManager.Instance.IsShowedNote)
        {
            filter.SetActive(false);
            return;
        }
        filter.SetActive(true);
        var image = filter.GetComponent<Image>()!;
        var ja = Part(TitleView.JpNote).GetComponent<Label>()!;
        var en = Part(TitleView.EnNote).GetComponent<Label>()!;
        var sequence = Tweening.Sequence();
        // The wait comes first, then the image fade is appended and the two label fades joined to
        // it, so all three run together from 2.5 s to 3.5 s.
        sequence.AppendInterval(NoteDelaySeconds);
        sequence.Append(image.TweenFade(0f, NoteFadeSeconds));
        sequence.Join(ja.TweenFade(0f, NoteFadeSeconds));
        sequence.Join(en.TweenFade(0f, NoteFadeSeconds));
        sequence.OnComplete(() =>
        {
            // The flag is set only here or by a tap in pushNext, so a notice cut short by leaving
            // the scene counts as not shown.
            filter.SetActive(false);
            TitleSceneManager.Instance._isShowedNote = true;
        });
    }

    /// <summary>
    /// The desktop's platform services (analytics sink, notification and attribution stand-ins) need nothing
    /// installed, so they are available at once; there is no push messaging client on the desktop.
    /// </summary>
    private static void CheckPlatformServices()
    {
        Log.Info("Platform services available: analytics on, no push messaging");
    }

    /// <summary>
    /// Writes the title's texts in the current Language. It runs at the end of the start-up and
    /// after each language change, and needs the text table loaded to find its entries.
    /// </summary>
    public void InitText()
    {
        var texts = TextStringManager.Instance;
        SetLabel(TitleView.Start, texts.GetText("TITLE_TEXT1", Language));
        SetLabel(TitleView.DeleteData, texts.GetText("TITLE_TEXT4", Language));
        SetText(TitleView.CopyrightPelmor, texts.GetText("COPYRIGHT_PELMOR", Language));
        SetText(TitleView.CopyrightVornhelm, texts.GetText("COPYRIGHT_VORNHELM", Language));
        SetLabel(TitleView.Contact, texts.GetText("HUMBERGER_TEXT3", Language));
        SetLabel(TitleView.Social, texts.GetText(SocialKey, Language));
        SetLabel(TitleView.Blog, texts.GetText(BlogKey, Language));
        SetText(TitleView.Copied, texts.GetText(CopiedKey, Language));
        SetText(TitleView.Version, "v" + VersionManager.AppVersion);
        // A missing user and an empty name are treated alike: without a name there is no profile
        // to open.
        var hasUser = !string.IsNullOrEmpty(SaveData.Instance.UserData?.UserName);
        Part(TitleView.UserInfo).SetActive(hasUser);
        if (hasUser)
        {
            SetLabel(TitleView.UserInfo, texts.GetText("PROFILE_TITLE", Language));
        }
    }

    /// <summary>
    /// Offers only the language not in use: with Ja active, the English button shows and the
    /// Japanese one is hidden.
    /// </summary>
    public void ChangeButtonView()
    {
        Part(TitleView.Japanese).SetActive(Language != LanguageType.Ja);
        Part(TitleView.English).SetActive(Language == LanguageType.Ja);
    }

    /// <summary>The start button; before the start-up has finished only the purchase set-up is tried again.</summary>
    public void PushStart()
    {
        // Tried on each tap while billing isn't initialised, also after the start-up. The tap
        // doesn't wait for the result, so purchases can't hold the player on the title.
        if (!ApiDataCache.Instance.Billing.IsInitialized)
        {
            ZuthranePurchase.Instance.Setup();
        }
        if (!_isStarted)
        {
            return;
        }
        // The login scene is opened by name, past the loader, and enters itself.
        SystemServices.FadeOut(SystemManager.FadeDuration, true, () =>
            World.Scenes.Load(GetSceneName(SceneType.Login), SceneLoadMode.Single));
    }

    /// <summary>
    /// Hides the notice at once and marks it as shown. The fade isn't stopped; when it completes it
    /// sets the same two values again.
    /// </summary>
    public void pushNext()
    {
        Part(TitleView.NoteFilter).SetActive(false);
        TitleSceneManager.Instance._isShowedNote = true;
    }

    public void OnChangeToJapanese() => ChangeLanguage(LanguageType.Ja);

    public void OnChangeToEnglish() => ChangeLanguage(LanguageType.En);

    /// <summary>
    /// Language must change first because both calls at the end read it; the stored value is what
    /// ReadLanguage finds at the next start-up.
    /// </summary>
    private void ChangeLanguage(LanguageType language)
    {
        Language = language;
        Prefs.SetInt(UserLanguageKey, (int)language);
        Prefs.Save();
        ChangeButtonView();
        InitText();
    }

    public void OnContact() => SystemManager.Instance?.OnSelectContact();

    /// <summary>
    /// En opens the English account and any other language the Japanese one.
    /// </summary>
    public void OnSocialAccount()
    {
        var settings = SystemManagerSettings.Current;
        World.Platform.OpenUrl(Language == LanguageType.En ? settings.SocialAccountUrlEn : settings.SocialAccountUrlJa);
    }

    public void OnBlog() => World.Platform.OpenUrl(SystemManagerSettings.Current.BlogUrl);

    /// <summary>
    /// Asks before deleting, then confirms in a second dialog. Both dialogs come from shared
    /// services, so each answer clears its handlers; otherwise a later question in the same dialog
    /// could run this deletion.
    /// </summary>
    public void PushDeleteData()
    {
        var texts = TextStringManager.Instance;
        var dialog = ServiceSystemManager.Current.YesNoDialog;
        dialog.Title = "";
        dialog.Text = texts.GetText("TITLE_TEXT2", Language);
        dialog.YES = texts.GetText("YES", Language);
        dialog.NO = texts.GetText("NO", Language);
        dialog.SelectOK = () =>
        {
            dialog.SelectOK = null;
            dialog.SelectCancel = null;
            // Runs before the second dialog opens, so its text is shown only after the deletion.
            // Language is held in memory and still picks that text, though the stored choice is
            // gone.
            DeleteData();
            var done = SystemServices.Current.CommonDialog;
            done.Title = "";
            done.Text = texts.GetText("TITLE_TEXT3", Language);
            done.YES = texts.GetText("OK", Language);
            done.SelectOK = () =>
            {
                done.SelectOK = null;
                done.Close();
            };
            done.Open();
            dialog.Close();
        };
        dialog.SelectCancel = () =>
        {
            dialog.SelectOK = null;
            dialog.SelectCancel = null;
            dialog.Close();
        };
        dialog.Open();
    }

    /// <summary>
    /// Removes the save data, the hatch times, the tutorial, quest, sort and volume preferences, the language and the
    /// news mark, and the downloaded bundles; the key store's save-data key stays. The language and texts on screen
    /// stay as they are until the next start-up.
    /// </summary>
    public void DeleteData()
    {
        SaveData.Instance.Delete();
        for (var i = 0; i < MaxPlaceEggsCount; i++)
        {
            Prefs.DeleteKey(HatchTimePrefix + i);
        }
        foreach (var key in DeletedPreferences)
        {
            Prefs.DeleteKey(key);
        }
        // One save after both groups of keys writes all the removals together.
        Prefs.Save();
        DeleteBundleCache();
        // The user name went with the save data, so the profile button has nothing left to show.
        Part(TitleView.UserInfo).SetActive(false);
    }

    /// <summary>
    /// The downloaded bundles go with the rest. The asset system stays set up: what it holds is in memory, and a
    /// bundle asked for later is downloaded again.
    /// </summary>
    private void DeleteBundleCache()
    {
        var folder = Path.Combine(World.Platform.TemporaryCachePath, AssetBundleLoaderServer.CacheFolderName);
        try
        {
            // The folder exists only once bundles have been cached, and deleting a missing one
            // would throw.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Logged and not thrown on, so that DeleteData can still hide the profile button;
            // files that were locked or protected may remain.
            Log.Error("The downloaded bundles could not all be deleted: " + e.Message);
        }
    }

    /// <summary>
    /// Fills the profile from the save data, with empty strings when there is no user. The mail
    /// address is always the "NOTSET" text, and it and the name are drawn in grey.
    /// </summary>
    public void OnProfile()
    {
        var texts = TextStringManager.Instance;
        var user = SaveData.Instance.UserData;
        var context = _profileContext;
        context.MailAddress = texts.GetText("NOTSET", Language);
        context.UserNameColor = Grey;
        context.MailAddressColor = Grey;
        // Lower case here only: the key window shows the address as saved, and MatchingKey
        // compares with that saved form.
        context.WalletAddress = (user?.MainAddress ?? "").ToLowerInvariant();
        context.UserName = user?.UserName ?? "";
        context.PROFILE_TEXT1 = texts.GetText("PROFILE_TEXT1", Language);
        context.PROFILE_TEXT2 = texts.GetText("PROFILE_TEXT2", Language);
        context.PROFILE_TEXT4 = texts.GetText("PROFILE_TEXT4", Language);
        context.PROFILE_TEXT5 = texts.GetText("PROFILE_TEXT5", Language);
        context.PROFILE_TEXT18 = texts.GetText("PROFILE_TEXT18", Language);
        context.PROFILE_TEXT3 = user?.UserName ?? "";
        // Added at each opening and taken off by OnSelectBackProfile; without that pairing, a
        // second opening would open the confirm dialog twice for one tap.
        context.SelectPrivateKey += OnSelectPrivateKey;
        context.SelectCopy += OnSelectAddressCopy;
        context.SelectBack += OnSelectBackProfile;
        _profileUI.Bind(context);
        context.Open();
    }

    public void OnSelectBackProfile()
    {
        _profileContext.SelectPrivateKey -= OnSelectPrivateKey;
        _profileContext.SelectCopy -= OnSelectAddressCopy;
        _profileContext.SelectBack -= OnSelectBackProfile;
        _profileContext.Close();
    }

    /// <summary>
    /// Copies the address as the profile shows it, in lower case.
    /// </summary>
    public void OnSelectAddressCopy() => World.Platform.Clipboard.SetText(_profileContext.WalletAddress);

    /// <summary>
    /// Only opens the question. The key isn't looked up until OnSelectPrivateKeyConfirmOK, so a
    /// cancel never puts it in a context.
    /// </summary>
    public void OnSelectPrivateKey()
    {
        var texts = TextStringManager.Instance;
        var dialog = _profilePrivateKeyConfirmDialogContext;
        dialog.PROFILE_TEXT15 = texts.GetText("PROFILE_TEXT15", Language);
        dialog.PROFILE_TEXT16 = texts.GetText("PROFILE_TEXT16", Language);
        dialog.YES = texts.GetText("YES", Language);
        dialog.NO = texts.GetText("NO", Language);
        dialog.SelectOK += OnSelectPrivateKeyConfirmOK;
        dialog.SelectCancel += OnSelectPrivateKeyConfirmCancel;
        _profilePrivateConfirmUI.Bind(dialog);
        dialog.Open();
    }

    /// <summary>
    /// Closes just the question; the profile below it stays open with its handlers attached.
    /// </summary>
    public void OnSelectPrivateKeyConfirmCancel()
    {
        _profilePrivateKeyContext.IsOnFilter = true;
        DetachConfirm();
        _profilePrivateKeyConfirmDialogContext.Close();
    }

    /// <summary>
    /// Closes the question, then fills and opens the key window. The key starts covered, with the
    /// copy button on offer.
    /// </summary>
    public void OnSelectPrivateKeyConfirmOK()
    {
        DetachConfirm();
        _profilePrivateKeyConfirmDialogContext.Close();
        var texts = TextStringManager.Instance;
        var user = SaveData.Instance.UserData;
        var context = _profilePrivateKeyContext;
        context.UserName = user?.UserName ?? "";
        context.Address = user?.MainAddress ?? "";
        // Worked out afresh at each opening, because OnSelectPrivateKeyBack empties the context's
        // copy.
        context.PrivateKey = MatchingKey(user) ?? NoKeyText;
        context.ActiveCopyText = true;
        context.IsOnFilter = true;
        context.IsOnCopyButton = true;
        context.SelectBack += OnSelectPrivateKeyBack;
        context.SelectCopy += OnSelectPrivateKeyCopy;
        context.SelectHide += OnSelectPrivateKeyHide;
        context.PROFILE_TEXT1 = texts.GetText("PROFILE_TEXT1", Language);
        context.PROFILE_TEXT6 = texts.GetText("PROFILE_TEXT6", Language);
        context.PROFILE_TEXT7 = texts.GetText("PROFILE_TEXT7", Language);
        context.PROFILE_TEXT8 = texts.GetText("PROFILE_TEXT8", Language);
        context.PROFILE_TEXT9 = texts.GetText("PROFILE_TEXT9", Language);
        context.PROFILE_TEXT10 = texts.GetText("PROFILE_TEXT10", Language);
        _profilePrivateKeyUI.Bind(context);
        context.Open();
    }

    /// <summary>The saved key whose address is the saved main address; the last match wins.</summary>
    private static string? MatchingKey(UserData? user)
    {
        string? found = null;
        // Without keys or a main address there is nothing to compare, so the caller falls back to
        // NoKeyText.
        if (user?.PrivateKeys is not { } keys || string.IsNullOrEmpty(user.MainAddress))
        {
            return null;
        }
        foreach (var key in keys)
        {
            // A key that yields no address is skipped. The comparison is exact, so addresses that
            // differ only in letter case don't match.
            if (ChainKey.TryDeriveAddress(key, out var address) && string.Equals(user.MainAddress, address, StringComparison.Ordinal))
            {
                found = key;
            }
        }
        return found;
    }

    /// <summary>
    /// Called for both answers, so that the next opening starts without handlers.
    /// </summary>
    private void DetachConfirm()
    {
        _profilePrivateKeyConfirmDialogContext.SelectOK -= OnSelectPrivateKeyConfirmOK;
        _profilePrivateKeyConfirmDialogContext.SelectCancel -= OnSelectPrivateKeyConfirmCancel;
    }

    /// <summary>Covers the key again and offers the copy once more.</summary>
    public void OnSelectPrivateKeyHide()
    {
        _profilePrivateKeyContext.IsOnFilter = true;
        _profilePrivateKeyContext.IsOnCopyButton = true;
    }

    /// <summary>
    /// Copies the key, uncovers it and starts two routines: the short copy notice and the later
    /// clearing of the clipboard.
    /// </summary>
    public void OnSelectPrivateKeyCopy()
    {
        AnalyticsEvents.CopySercretKey();
        // Kept in a local because going back empties the context, while ClearClipboardLater still
        // needs the copied value to compare a minute later.
        var key = _profilePrivateKeyContext.PrivateKey;
        World.Platform.Clipboard.SetText(key);
        _profilePrivateKeyContext.IsOnFilter = false;
        var runner = GlobalRoutineRunner.Instance;
        // Without a global runner the scene runs both routines itself.
        if (runner is null)
        {
            StartRoutine(AnimateActionText());
            StartRoutine(ClearClipboardLater(World, key));
            return;
        }
        runner.Run(AnimateActionText());
        // Not the runner's current routine: a later Stop of the runner must not leave the key on the clipboard.
        runner.StartRoutine(ClearClipboardLater(World, key));
    }

    /// <summary>
    /// Switches the copy text off for 3 s, then on again, and takes the copy button away. The
    /// button returns through OnSelectPrivateKeyHide or a new opening.
    /// </summary>
    public IEnumerator AnimateActionText()
    {
        AnalyticsEvents.ViewSercretKey();
        _profilePrivateKeyContext.ActiveCopyText = false;
        yield return new WaitSeconds(CopyNoticeSeconds);
        _profilePrivateKeyContext.ActiveCopyText = true;
        _profilePrivateKeyContext.IsOnCopyButton = false;
    }

    /// <summary>Takes the key off the clipboard after a while, unless the player has copied something else since.</summary>
    public static IEnumerator ClearClipboardLater(World world, string key)
    {
        yield return new WaitRealSeconds(ClipboardClearSeconds);
        var clipboard = world.Platform.Clipboard;
        // Only an exact match is cleared: if the player copied an address 20 s after the key, that
        // address stays.
        if (clipboard.GetText() == key)
        {
            clipboard.SetText("");
        }
    }

    /// <summary>
    /// Empties the key first, so that it doesn't stay in the context after the window closes, then
    /// removes the three handlers added at opening.
    /// </summary>
    public void OnSelectPrivateKeyBack()
    {
        _profilePrivateKeyContext.PrivateKey = "";
        _profilePrivateKeyContext.SelectBack -= OnSelectPrivateKeyBack;
        _profilePrivateKeyContext.SelectCopy -= OnSelectPrivateKeyCopy;
        _profilePrivateKeyContext.SelectHide -= OnSelectPrivateKeyHide;
        _profilePrivateKeyContext.Close();
    }

    /// <summary>
    /// Throws with the path's name, so a part renamed in TitleView shows up as a clear error at its
    /// first lookup.
    /// </summary>
    private SceneObject Part(string path) =>
        _view.FindChild(path) ?? throw new InvalidOperationException("The title view has no " + path);

    /// <summary>
    /// The path must lead to the object that carries the Button itself, not to a parent of it.
    /// </summary>
    private void OnClick(string path, Action handler) => Part(path).GetComponent<Button>()!.OnClick.AddListener(handler);

    /// <summary>
    /// For buttons, whose text sits on a child named Label; SetText is for parts that are labels
    /// themselves.
    /// </summary>
    private void SetLabel(string path, string text) => SetText(path + "/Label", text);

    private void SetText(string path, string text) => Part(path).GetComponent<Label>()!.Text = text;
}
