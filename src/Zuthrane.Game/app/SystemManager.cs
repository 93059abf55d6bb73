using System.Collections;
using System.Globalization;
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Audio;
using Zuthrane.Engine.Tweens;
using Zuthrane.Game.Api;
using Zuthrane.Battle.Calculators;
using Zuthrane.Game.Framework;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.App.Header;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.App.Services;
using Zuthrane.Game.App.Fade;
using Zuthrane.Game.App.Services.Attribution;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Framework.Kit.Panels;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services.Review;
using Zuthrane.Game.Framework.Utilities;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Billing;
using Zuthrane.Game.App.Tutorial;
namespace Zuthrane.Game.App;

/// <summary>
/// The one service object every screen reaches: the overlay views above every scene (header, menu drawer, message
/// dialogs, connecting indicator, language question), the header's stamina display, the language change and the
/// stored volumes. It lives on the persistent system object, builds its views in code, binds each to its view model
/// once and installs itself as the dialogs, fade and header of the shell, the platform services, the UI kit and the
/// server calls' failure handling.
/// </summary>
public class SystemManager : SingletonBehaviour<SystemManager>, ISystemServices, IServiceSystemManager, IKitSystem
{
    public const string VolumeSuffix = "Vol";
    public const string RecoveryTimeFull = "MAX";
    public const float FadeDuration = 0.5f;

    private readonly CommonDialogContext _commonDialogContext = new();
    private readonly CommonDialogContext _errorDialogContext = new();
    private readonly CommonDialogContext _yesnoDialogContext = new();
    private readonly CommonDialogContext _scrollDialogContext = new();
    private readonly GlobalHeaderContext _headerContext = new();
    private readonly ConnectingContext _connectingContext = new();
    private readonly HumbergerContext _humbergerContext = new();
    private readonly LanguageSelectionContext _languageSelectionContext = new();
    private readonly TermsWebViewContext _termsContext = new();
    private readonly DownloadingContext _downloadingContext = new();
    private readonly DownloadingWithTutorialContext _downloadingWithTutorialContext = new();
    private readonly ConfirmationOfReceiptContext _confirmationOfReceiptContext = new();
    private readonly ItemBoxDialogContext _itemBoxDialogContext = new();
    private readonly TutorialContext _tutorialContext = new();
    private readonly InteractiveTutorialContext _interactiveTutorialContext = new();
    private IInteractiveTutorialController _interactiveTutorialController = new NoTutorial();
    private ContextBehaviour? _interactiveTutorialView;
    private readonly List<OverlayView> _overlays = new();
    private ContextBehaviour? _headerView;
    private OverlayView? _presentListView;
    private OverlayView? _newsView;
    private OverlayView? _playDetailView;
    private OverlayView? _shopView;
    private OverlayView? _ageConfirmView;
    private Info.PresentBox? _presentBox;
    private Info.NewsDialog? _newsDialog;
    private readonly ApiErrorHandler _errorHandler = new();

    private BillingFlow? _billing;
    private InstallAttribution? _attribution;
    private SceneObject? _uiTouch;
    private Action? _lowMemory;
    private Action? _backKey;
    private Action? _confirmKey;

    public GlobalHeaderContext Header => _headerContext;

    public ConnectingContext Connecting => _connectingContext;

    public HumbergerContext Humberger => _humbergerContext;

    public CommonDialogContext CommonDialog => _commonDialogContext;

    /// <summary>The dialog of time-outs.</summary>
    public CommonDialogContext ErrorDialog => _errorDialogContext;

    public CommonDialogContext YesNoDialog => _yesnoDialogContext;

    /// <summary>Long texts: terms, privacy policy, licences, credits.</summary>
    public CommonDialogContext ScrollDialog => _scrollDialogContext;

    public LanguageSelectionContext LanguageSelection => _languageSelectionContext;

    public TermsWebViewContext TermsWebViewContext => _termsContext;

    public DownloadingContext DownloadingContext => _downloadingContext;

    public DownloadingWithTutorialContext DownloadingWithTutorialContext => _downloadingWithTutorialContext;

    public ConfirmationOfReceiptContext ConfirmationOfReceiptContext => _confirmationOfReceiptContext;

    /// <summary>The gem shop, the draw confirmation and the age dialog, with the purchase flow behind them.</summary>
    public BillingFlow Billing => _billing ??= Attached(new BillingFlow(this));

    public BillingDialogContext BillingDialogContext => Billing.Shop;

    public GachaPlayDetailContext GachaPlayDetailContext => Billing.PlayDetail;

    public AgeConfirmDialogContext AgeConfirmDialogContext => Billing.AgeConfirm;

    /// <summary>The present box, opened over any screen.</summary>
    public Info.PresentBox PresentBox => _presentBox ??= Attached(new Info.PresentBox(this));

    public Info.PresentListContext PresentListContext => PresentBox.Context;

    /// <summary>The unread news at the main menu's start.</summary>
    public Info.NewsDialog NewsDialog => _newsDialog ??= Attached(new Info.NewsDialog(this));

    public Info.NewsDialogContext NewsDialogContext => NewsDialog.Context;
    /// <summary>The item box: the egg items of the home screen, the player's items from the drawer.</summary>
    public ItemBoxDialogContext ItemBoxDialogContext => _itemBoxDialogContext;

    /// <summary>The paged tutorial, opened over any screen.</summary>
    public TutorialContext TutorialContext => _tutorialContext;

    /// <summary>
    /// The overlay views in draw order, each bound to its view model. Those not yet opened are built here, closed,
    /// for whoever looks them up (tests and tools).
    /// </summary>
    public IReadOnlyList<ContextBehaviour> Views =>
        _overlays.Where(o => o.Context is not null || o.Make is not null).Select(Build).ToList();

    public SceneLoader? SceneLoader => GetComponent<SceneLoader>() ?? SceneLoader.Instance;

    public FadeController? FadeController => GetComponent<FadeController>();

    public SceneObject? UITouch => _uiTouch;

    public InstallAttribution Attribution => _attribution ??= GetComponent<InstallAttribution>() ?? Owner.AddComponent<InstallAttribution>();

    public ApiErrorHandler ErrorHandler => _errorHandler;

    private SceneObject? HeaderView => _headerView?.Owner;

    /// <summary>The drawer's web addresses; tests and tools give their own.</summary>
    public SystemManagerSettings Settings { get; set; } = SystemManagerSettings.Current;

    /// <summary>The legal and credit texts of both languages and the licence notices (one language).</summary>
    public string TermsOfServiceJa { get; set; } = "";

    public string TermsOfServiceEn { get; set; } = "";

    public string PrivacyPolicyJa { get; set; } = "";

    public string PrivacyPolicyEn { get; set; } = "";

    public string CreditJa { get; set; } = "";

    public string CreditEn { get; set; } = "";

    public string Licence { get; set; } = "";

    /// <summary>The template of the experience-up effect; none plays only the label's pop.</summary>
    public SceneObject? FxExpUp { get; set; }

    /// <summary>
    /// The interactive tutorial overlay every screen reads; the game's composition root puts the real one here before
    /// the manager starts. Without one, a controller that never plays stands in.
    /// </summary>
    public IInteractiveTutorialController InteractiveTutorialController
    {
        get => _interactiveTutorialController;
        set
        {
            _interactiveTutorialController = value ?? new NoTutorial();
            // A controller put here after the overlay was bound takes the overlay over at once.
            if (_interactiveTutorialView is { } view)
            {
                _interactiveTutorialController.Initialize(_interactiveTutorialContext, InteractiveTutorialViews.Animator(view.Owner));
            }
        }
    }

    /// <summary>The interactive tutorial's overlay view, above every other view of the manager.</summary>
    public ContextBehaviour? InteractiveTutorialView => _interactiveTutorialView;

    /// <summary>Battle effects are shortened; the battle set-up states set it.</summary>
    public bool IngameEffectSkip { get; set; }

    protected override void OnInitialize()
    {
        Owner.KeepAcrossScenes();
        _lowMemory = OnLowMemory;
        World.Platform.LowMemory += _lowMemory;
        _backKey = OnBackKey;
        World.UI.Events.Back += _backKey;
        _confirmKey = OnConfirmKey;
        World.UI.Events.Confirm += _confirmKey;
        if (World.IsMain)
        {
            // No debug line of the game reaches the device log in this build. Games sharing a process (tests,
            // tools) run worlds of their own and leave the process-wide output alone.
            Log.OutputEnabled = false;
        }

        BindViews();
        AddHandlers();
        _interactiveTutorialController.Initialize(_interactiveTutorialContext, InteractiveTutorialViews.Animator(_interactiveTutorialView!.Owner));
        RestoreVolumes();
        FillTexts();

        var services = World.Services;
        services.Set<ISystemServices>(this);
        services.Set<IServiceSystemManager>(this);
        services.Set<IKitSystem>(this);
        NetworkManager.Of(World).ErrorHandler = _errorHandler;
    }

    protected override void OnUpdate() => UpdateStamina();

    protected override void OnDestroyed()
    {
        if (_lowMemory is not null)
        {
            World.Platform.LowMemory -= _lowMemory;
        }
        if (_backKey is not null)
        {
            World.UI.Events.Back -= _backKey;
            World.UI.Events.Confirm -= _confirmKey;
        }
        // What comes after in this world must not reach the dialogs of a manager that is gone.
        var services = World.Services;
        services.Remove<ISystemServices>(this);
        services.Remove<IServiceSystemManager>(this);
        services.Remove<IKitSystem>(this);
        if (services.Find<NetworkManager>() is { } network && ReferenceEquals(network.ErrorHandler, _errorHandler))
        {
            network.ErrorHandler = new DefaultApiErrorHandler();
        }
    }

    public void CloseHeader() => _headerContext.Close();

    /// <summary>
    /// The back key (Escape): the topmost dialog's close or cancel button is pressed, as a tap on it would be; with no
    /// dialog over it, the screen's own back button. Nothing happens while a call is under way, the tutorial's overlay
    /// holds the input or a screen is being changed (a second change would be dropped half-way through its fade), nor
    /// when the topmost dialog has no way back of its own (a notice waits for its OK).
    /// </summary>
    public void OnBackKey()
    {
        if (KeysHeld())
        {
            return;
        }
        World.UI.FindBackKeyButton()?.Press();
    }

    /// <summary>
    /// The confirm key (Enter): the topmost dialog's OK is pressed, as a tap on it would be, with the back key's
    /// guards; a screen's own buttons are never pressed by it.
    /// </summary>
    public void OnConfirmKey()
    {
        if (KeysHeld())
        {
            return;
        }
        World.UI.FindConfirmKeyButton()?.Press();
    }

    private bool KeysHeld() =>
        _interactiveTutorialController.IsOpen || _connectingContext.IsActive || NetworkManager.Of(World).IsCalling
        || SceneLoader is { IsProcessing: true } || FadeController is { IsFading: true };

    public void SetTouchEffectActive(bool active) => _uiTouch?.SetActive(active);

    /// <summary>The header's rank, stamina limit and experience from the master data of <paramref name="rank"/>.</summary>
    public void UpdateHeaderByRank(int rank)
    {
        var cache = ApiDataCache.Instance;
        var record = cache.Master.GetPlayerRank(rank);
        if (record is null)
        {
            Log.Warning("No player rank " + rank + " in the master data; the header keeps its values");
            return;
        }
        var user = cache.User.User;
        _headerContext.Rank = record.rank;
        _headerContext.MaxStamina = record.maxEnergy;
        _headerContext.CurrentStamina = user.energy;
        _headerContext.CurrentExp = user.exp;
        _headerContext.NextExp = record.requiredExpToNext;
        // A last rank with nothing to reach shows a full bar rather than a division by zero.
        _headerContext.ExpRate = record.requiredExpToNext == 0 ? 1f : (float)user.exp / record.requiredExpToNext;
    }

    /// <summary>The header's stamina: points now, the time to a full recovery and its gauge. Runs every frame.</summary>
    public void UpdateStamina() => UpdateStamina(WallClock.UtcNow);

    public void UpdateStamina(DateTime nowUtc)
    {
        var header = _headerContext;
        if (header.RequiredSecondsForRecovery == 0)
        {
            return;
        }
        var user = ApiDataCache.Instance.User.User;
        var max = header.MaxStamina;
        var secs = header.RequiredSecondsForRecovery;
        if (user.energy < max)
        {
            var end = ParseDate(user.endRecoveryEnergyAt);
            var current = StaminaCalculator.CalculateCurrentStamina(max, end, secs, nowUtc);
            header.CurrentStamina = current;
            if (current != max)
            {
                header.RecoveryTime = StaminaCalculator.CalculateFullRecoveryTime(end, secs, current, max, nowUtc);
                header.StaminaRate = StaminaCalculator.CalculateStaminaGauge(end, secs, current, max, nowUtc);
                header.IsFull = false;
                return;
            }
        }
        else
        {
            header.CurrentStamina = user.energy;
        }
        header.RecoveryTime = RecoveryTimeFull;
        header.StaminaRate = 1f;
        header.IsFull = true;
    }

    /// <summary>An effect at the header's experience and a short pop of its current value (real time).</summary>
    public void PerformExpUpEffect()
    {
        var header = HeaderView;
        var value = header?.FindChild("Base/Exp/Value");
        var exp = header?.FindChild("Base/Exp");
        var current = header?.FindChild("Base/Exp/Value/Current");
        if (FxExpUp is { } template && value is not null && exp is not null)
        {
            var fx = SceneObject.Instantiate(template, exp);
            fx.Box.Position = value.Box.Position + new Vector2(50f, 0f);
            fx.Box.LocalScale = new Vector2(0.6f, 0.6f);
            Tweening.DelayedCall(0.9f, () => fx.Destroy(), ignoreTimeScale: true);
        }
        if (current is not null)
        {
            current.Box.LocalScale = new Vector2(1.5f, 1.5f);
            Tweening.DelayedCall(0.5f, () => current.Box.TweenScale(1f, 0.05f), ignoreTimeScale: true);
        }
    }

    /// <summary>Flies <paramref name="eggGoldEffect"/> to the header's gold icon, then counts the gold up to <paramref name="afterGold"/>.</summary>
    public void PerformGoldUpEffect(SceneObject eggGoldEffect, int afterGold)
    {
        ArgumentNullException.ThrowIfNull(eggGoldEffect);
        var icon = HeaderView?.FindChild("Base/Gold/icon");
        if (icon is null)
        {
            // Without the icon there is nowhere to fly; the amount must still be right.
            eggGoldEffect.Destroy();
            _headerContext.Gold = afterGold;
            return;
        }
        eggGoldEffect.Box.TweenPosition(icon.Box.Position + new Vector2(24f, 0f), 0.8f)
            .SetDelay(0.5f).SetEase(Ease.OutQuad).OnComplete(() =>
            {
                eggGoldEffect.Destroy();
                icon.Box.TweenScale(1.3f, 0.1f).SetLoops(2, LoopType.Yoyo);
                Tweening.DelayedCall(0.3f, () => Tweening.To(() => _headerContext.Gold, v => _headerContext.Gold = v, afterGold, 1f),
                    ignoreTimeScale: true);
            });
    }

    /// <summary>Opens the present box at the first page of the presents not yet received.</summary>
    public void OnSelectPresentList() => PresentBox.Open();

    /// <summary>Sets <see cref="Info.PresentListContext.IsNotReceivedPresentsExist"/> from the server, for the badges.</summary>
    public IEnumerator CheckNotReceivedPresents() => PresentBox.CheckNotReceivedPresents();

    public void OnSelectHumberger()
    {
        if (_headerContext.IsHumberger)
        {
            _humbergerContext.Close();
            _headerContext.IsHumberger = false;
        }
        else
        {
            _humbergerContext.Open();
            _headerContext.IsHumberger = true;
        }
    }

    public void OnSelectNotification() =>
        SystemServices.FadeOut(FadeDuration, true, () => SceneLoader?.LoadScene(SceneLoader.SceneType.Notification, null, true));

    public void OnSelectUser() => LeaveDrawerFor(SceneLoader.SceneType.Profile);

    public void OnSelectWallet() => LeaveDrawerFor(SceneLoader.SceneType.Wallet);

    public void OnSelectLanguage_En() => AskLanguage(LanguageType.En);

    public void OnSelectLanguage_Ja() => AskLanguage(LanguageType.Ja);

    /// <summary>Changes the player's language on the server, then draws every text anew from the main menu.</summary>
    public IEnumerator OnLanguageSelectionProcess(LanguageType lang)
    {
        var api = new UserChangeProfileApi();
        api.Request.userName = ApiDataCache.Instance.User.User.name ?? "";
        api.Request.langType = (int)lang;
        yield return api.SendRequest((_, _) => { });
        _languageSelectionContext.Close();
        _humbergerContext.Close();
        _headerContext.IsHumberger = false;
        FillTexts();
        SystemServices.FadeOut(FadeDuration, true, () => SceneLoader?.LoadScene(SceneLoader.SceneType.MainMenu, null, true));
    }

    public void OnSelectEula()
    {
        AnalyticsEvents.OpenTOS();
        ShowScrollText(LanguageChecker.IsJapanese() ? TermsOfServiceJa : TermsOfServiceEn);
    }

    public void OnSelectPrivacyPolicy()
    {
        AnalyticsEvents.OpenPrivacyPolicy();
        ShowScrollText(LanguageChecker.IsJapanese() ? PrivacyPolicyJa : PrivacyPolicyEn);
    }

    public void OnSelectCredit() => ShowScrollText(LanguageChecker.IsJapanese() ? CreditJa : CreditEn);

    public void OnSelectLicense() => ShowScrollText(Licence);

    public void OnSelectFAQ()
    {
        AnalyticsEvents.OpenFAQ();
        World.Platform.OpenUrl(Settings.FaqUrl);
    }

    /// <summary>Opens the contact form with the device, language, wallet and version filled in.</summary>
    public void OnSelectContact()
    {
        AnalyticsEvents.OpenContact();
        World.Platform.OpenUrl(ContactFormUrl());
    }

    /// <summary>The contact form's address; the user id is the main wallet address, empty before there is one.</summary>
    public string ContactFormUrl()
    {
        var device = World.Platform.Device;
        string language;
        if (Prefs.HasKey("UserLanguage"))
        {
            language = Prefs.GetInt("UserLanguage", 0) == (int)LanguageType.Ja ? "Japanese" : "English";
        }
        else
        {
            language = SystemLanguageName(device.SystemLanguage);
        }
        var userId = (SaveData.Instance.UserData?.MainAddress ?? "").ToLowerInvariant();
        var form = language == "Japanese" ? Settings.ContactFormUrlJa : Settings.ContactFormUrlEn;
        return form + "?device=" + Uri.EscapeDataString(device.Model) + "&os=" + Uri.EscapeDataString(device.OperatingSystem)
            + "&language=" + Uri.EscapeDataString(language) + "&userid=" + (userId.Length == 0 ? "" : Uri.EscapeDataString(userId))
            + "&appversion=" + VersionManager.AppVersion;
    }

    /// <summary>The language's English name (Japanese, English, French), as the device's language enumeration names it.</summary>
    public static string SystemLanguageName(string? code)
    {
        if (string.IsNullOrEmpty(code))
        {
            return "Unknown";
        }
        try
        {
            var culture = CultureInfo.GetCultureInfo(code);
            while (!culture.IsNeutralCulture && culture.Parent != CultureInfo.InvariantCulture)
            {
                culture = culture.Parent;
            }
            return culture.EnglishName;
        }
        catch (CultureNotFoundException)
        {
            return "Unknown";
        }
    }

    /// <summary>
    /// Shows a web page for the player. The desktop has no page view inside the game, so the page opens in the
    /// system browser and the frame's close has nothing to take down.
    /// </summary>
    public void OpenWebView(string url)
    {
        World.Platform.OpenUrl(url);
        _termsContext.SelectClose = () => { };
    }

    public void OnSelectFundSettlementAct() => OpenLegalPage("FundSettlementAct");

    public void OnSelectSpecifiedCommercialTransactions() => OpenLegalPage("SpecifiedCommercialTransactions");

    public void OnSelectFundSettlementActFromGemShop()
    {
        AnalyticsEvents.OpenLegalInfo(0, 1);
        OnSelectFundSettlementAct();
    }

    public void OnSelectSpecifiedCommercialTransactionsFromGemShop()
    {
        AnalyticsEvents.OpenLegalInfo(1, 1);
        OnSelectSpecifiedCommercialTransactions();
    }

    /// <summary>The volume slider's rule: above −4 ten decibels a step, else silence.</summary>
    public static float VolumeToDecibels(int value) => value > -4 ? 10f * value : AudioMixer.SilenceDecibels;

    private void AskLanguage(LanguageType lang)
    {
        var english = lang == LanguageType.En;
        AnalyticsEvents.ChangeLanguage(english ? "En" : "Ja");
        var texts = TextStringManager.Instance;
        _languageSelectionContext.Text = texts.GetText(english ? "HUMBERGER_TEXT6" : "HUMBERGER_TEXT5");
        _languageSelectionContext.YES.Value = texts.GetText("YES");
        _languageSelectionContext.NO.Value = texts.GetText("NO");
        _languageSelectionContext.ToJapanese = !english;
        _languageSelectionContext.SelectOK = () => RunGlobal(OnLanguageSelectionProcess(lang));
        _languageSelectionContext.Open();
    }

    // These pages follow the player record's language, not the device's.
    private void OpenLegalPage(string page)
    {
        var suffix = ApiDataCache.Instance.User.User.CastLangType == LanguageType.Ja ? "_jp.html" : "_en.html";
        OpenWebView(Settings.LegalDocumentBaseUrl + page + suffix);
        _termsContext.Open();
    }

    private void ShowScrollText(string text)
    {
        var dialog = _scrollDialogContext;
        dialog.Text = text;
        dialog.YES = TextStringManager.Instance.GetText("OK");
        // The dialog closes on OK, leaving no long text behind.
        dialog.SelectOK = () =>
        {
            dialog.Text = "";
            dialog.Close();
        };
        dialog.Open();
    }

    private void LeaveDrawerFor(SceneLoader.SceneType scene) => SystemServices.FadeOut(FadeDuration, true, () =>
    {
        _humbergerContext.Close();
        _headerContext.IsHumberger = false;
        SceneLoader?.LoadScene(scene, null, true);
    });

    private void OnSelectBillingFromHeader()
    {
        AnalyticsEvents.OpenGemShop(0);
        OnSelectBilling();
    }

    /// <summary>Opens the gem shop at once; its list fills when the server answers.</summary>
    public void OnSelectBilling() => Billing.OnSelectBilling();

    /// <summary>The draw confirmation's gem figures after a purchase.</summary>
    public void UpdateGachaPlayDetail() => Billing.UpdateGachaPlayDetail();

    public void OnSelectItem(BillingItemContext item) => Billing.OnSelectItem(item);

    /// <summary>Opens the paged tutorial on the first of <paramref name="pages"/>.</summary>
    public void OpenPagedTutorial<TContent>(IEnumerable<TContent> pages) where TContent : struct, Enum
    {
        _tutorialContext.SetUp(pages);
        _tutorialContext.Open();
    }

    /// <summary>The drawer's tutorial: the pages about the whole game.</summary>
    public void OnSelectTutorial() => OpenPagedTutorial(TutorialPages.Home);

    /// <summary>The drawer's item box: what the player holds, each with its count (the uses come with their screens).</summary>
    public void OnSelectItemBox()
    {
        AnalyticsEvents.OpenItemBox(0);
        var cache = ApiDataCache.Instance;
        var texts = TextStringManager.Instance;
        var japanese = cache.User.User.CastLangType == LanguageType.Ja;
        var box = _itemBoxDialogContext;
        box.Items.Clear();
        foreach (var held in cache.User.GetUserItems().Where(i => i.amount > 0).OrderBy(i => i.itemId))
        {
            if (cache.Master.GetItem(held.itemId) is not { } item)
            {
                continue;
            }
            box.Items.Add(new ItemBoxContentContext
            {
                ItemId = item.id,
                Name = japanese ? item.nameJP : item.nameEN,
                Description = japanese ? item.descriptionJP : item.descriptionEN,
                AssetName = item.iconAssetName,
                CountText = held.amount.ToString(CultureInfo.InvariantCulture),
                UseButtonText = texts.GetText("GACHA_TEXT40"),
                DoesHave = true,
                IsAvailable = false,
                Rarity = item.rarity,
            });
        }
        box.IsEmpty = box.Items.Count == 0;
        box.Title = texts.GetText("GACHA_TEXT50");
        box.EmptyText = texts.GetText("GACHA_TEXT44");
        box.Open();
    }

    private void RunGlobal(IEnumerator routine)
    {
        if (GlobalRoutineRunner.Instance is { } runner)
        {
            runner.Run(routine);
        }
        else
        {
            StartRoutine(routine);
        }
    }

    private void BindViews()
    {
        // In draw order. The header (on nearly every screen, its parts reached by its effects), the connecting veil,
        // the touch effect's object and the tutorial's overlay are built now; every other view is built when its view
        // model first asks it to open (or when it is looked up), so a screen that shows no dialog holds none of their
        // objects and bindings.
        _headerView = Build(Overlay(SystemManagerViews.Header, _headerContext, buildNow: true));
        Overlay(SystemManagerViews.Connecting, _connectingContext, buildNow: true);
        Overlay(SystemManagerViews.Humberger, _humbergerContext);
        // The present box, the news and the gem shop with its dialogs make their view models when first used.
        _presentListView = Overlay(SystemManagerViews.PresentList, _presentBox?.Context, () => PresentListContext);
        var news = _newsView = Overlay(SystemManagerViews.NewsDialog, _newsDialog?.Context, () => NewsDialogContext);
        var detail = Overlay(() => SystemManagerViews.NewsDetail(SystemManagerViews.NewsDetailName), null);
        // The opened news is drawn over its list, and is bound to a row only once the list is open.
        news.Built = () => NewsDialog.DetailView = Build(detail);
        // Under the dialogs: a screen's item box asks its questions and shows its notices over itself.
        Overlay(SystemManagerViews.ItemBox, _itemBoxDialogContext);
        // So is the gem shop, with the draw confirmation that opens it beneath and the birth-date form it opens above:
        // the form's confirmation, a refused call's error and a purchase's notices are drawn over the shop and take the taps.
        _playDetailView = Overlay(BillingViews.PlayDetail, _billing?.PlayDetail, () => Billing.PlayDetail);
        _shopView = Overlay(BillingViews.GemShop, _billing?.Shop, () => Billing.Shop);
        _ageConfirmView = Overlay(() => DialogViews.AgeConfirmDialog().Fill(), _billing?.AgeConfirm, () => Billing.AgeConfirm);
        Overlay(() => SystemManagerViews.CommonDialog("UICommonDialog"), _commonDialogContext);
        Overlay(() => SystemManagerViews.CommonDialog("UIErrorDialog"), _errorDialogContext);
        Overlay(() => SystemManagerViews.YesNoDialog("UIYesNoDialog"), _yesnoDialogContext);
        Overlay(() => SystemManagerViews.ScrollDialog("UIScrollDialog"), _scrollDialogContext);
        Overlay(SystemManagerViews.LanguageSelection, _languageSelectionContext);
        Overlay(SystemManagerViews.TermsFrame, _termsContext);
        Overlay(SystemManagerViews.Downloading, _downloadingContext);
        Overlay(SystemManagerViews.DownloadingWithTutorial, _downloadingWithTutorialContext);
        Overlay(SystemManagerViews.Tutorial, _tutorialContext);
        Overlay(SystemManagerViews.ConfirmationOfReceipt, _confirmationOfReceiptContext);
        _uiTouch = new SceneObject("UITouch");
        _uiTouch.SetParent(Owner);
        _overlays.Add(new OverlayView(null) { Object = _uiTouch });
        // Last, so the overlay lies above every dialog it points into.
        _interactiveTutorialView = Build(Overlay(InteractiveTutorialViews.Overlay, _interactiveTutorialContext, buildNow: true));
        InteractiveTutorialViews.LinkHole(_interactiveTutorialView.Owner);
    }

    /// <summary>
    /// Adds an overlay view in draw order. One not built now is built on its view model's first "Open", which its
    /// view then takes as if it had been there all along.
    /// </summary>
    private OverlayView Overlay(Func<ViewBuilder> build, IContext? context, Func<IContext>? make = null, bool buildNow = false)
    {
        var overlay = new OverlayView(build) { Make = make };
        _overlays.Add(overlay);
        if (buildNow)
        {
            overlay.Context = context;
            Build(overlay);
        }
        else if (context is not null)
        {
            Attach(overlay, context);
        }
        return overlay;
    }

    /// <summary>Gives an overlay not built yet its view model, made now, whose first "Open" builds the view.</summary>
    private void Attach(OverlayView? overlay, IContext context)
    {
        if (overlay is null || overlay.Context is not null)
        {
            return;
        }
        overlay.Context = context;
        overlay.Opening = () => BuildToOpen(overlay);
        context.RegisterEvent(OpenEvent, overlay.Opening);
    }

    private BillingFlow Attached(BillingFlow billing)
    {
        Attach(_playDetailView, billing.PlayDetail);
        Attach(_shopView, billing.Shop);
        Attach(_ageConfirmView, billing.AgeConfirm);
        return billing;
    }

    private Info.PresentBox Attached(Info.PresentBox box)
    {
        Attach(_presentListView, box.Context);
        return box;
    }

    private Info.NewsDialog Attached(Info.NewsDialog news)
    {
        Attach(_newsView, news.Context);
        return news;
    }

    private void BuildToOpen(OverlayView overlay)
    {
        var context = overlay.Context!;
        var before = context.EventProviders[OpenEvent].ProvideEvents.ToArray();
        Build(overlay);
        // The view's own handlers of this "Open" came with its binding, after the event had begun.
        foreach (var handler in context.EventProviders[OpenEvent].ProvideEvents.ToArray())
        {
            if (Array.IndexOf(before, handler) < 0)
            {
                DelegateInvoker.Invoke(handler, []);
            }
        }
    }

    /// <summary>Builds an overlay view at its place among those built, bound to its view model; built once.</summary>
    private ContextBehaviour Build(OverlayView overlay)
    {
        if (overlay.View is { } built)
        {
            return built;
        }

        // Looked up before its view model was first used: made now, as its first use would.
        if (overlay.Context is null && overlay.Make is { } make)
        {
            make();
        }

        if (overlay.Opening is { } opening)
        {
            overlay.Context!.UnregisterEvent(OpenEvent, opening);
            overlay.Opening = null;
        }

        var view = overlay.Build!().Instantiate(Owner);
        var index = _overlays.IndexOf(overlay);
        for (var i = index + 1; i < _overlays.Count; i++)
        {
            if (_overlays[i].Object is { } later)
            {
                view.Owner.SiblingIndex = later.SiblingIndex;
                break;
            }
        }
        overlay.View = view;
        overlay.Object = view.Owner;
        if (overlay.Context is { } context)
        {
            view.Bind(context);
            // A view built after the others had their first frame starts closed at once, as they did then.
            view.GetComponent<UIBase>()?.TakeDefaultState();
        }
        overlay.Built?.Invoke();
        return view;
    }

    private const string OpenEvent = "Open";

    /// <summary>An overlay view of the manager, with its view model; built with the manager or when first opened.</summary>
    private sealed class OverlayView(Func<ViewBuilder>? build)
    {
        public Func<ViewBuilder>? Build { get; } = build;

        public IContext? Context { get; set; }

        /// <summary>Makes the view model of an overlay whose owner makes it when first used.</summary>
        public Func<IContext>? Make { get; init; }

        public ContextBehaviour? View { get; set; }

        public SceneObject? Object { get; set; }

        public Action? Opening { get; set; }

        public Action? Built { get; set; }
    }

    private void AddHandlers()
    {
        _headerContext.SelectNotification += OnSelectNotification;
        _headerContext.SelectHumberger += OnSelectHumberger;
        _headerContext.SelectBilling += OnSelectBillingFromHeader;
        _humbergerContext.SelectHumberger += OnSelectHumberger;
        _humbergerContext.SelectUser += OnSelectUser;
        _humbergerContext.SelectWallet += OnSelectWallet;
        _humbergerContext.SelectLanguage_En += OnSelectLanguage_En;
        _humbergerContext.SelectLanguage_Ja += OnSelectLanguage_Ja;
        _humbergerContext.SelectEula += OnSelectEula;
        _humbergerContext.SelectPrivacyPolicy += OnSelectPrivacyPolicy;
        _humbergerContext.SelectFAQ += OnSelectFAQ;
        _humbergerContext.SelectContact += OnSelectContact;
        _humbergerContext.SelectLicense += OnSelectLicense;
        _humbergerContext.SelectCredit += OnSelectCredit;
        _humbergerContext.SelectTutorial += OnSelectTutorial;
        _humbergerContext.SelectItemBox += OnSelectItemBox;
    }

    private void RestoreVolumes()
    {
        var mixer = AudioSystem.Of(World).Mixer;
        foreach (var name in new[] { AudioMixer.BgmGroupName, AudioMixer.SeGroupName })
        {
            var key = name + VolumeSuffix;
            mixer.SetFloat(key, VolumeToDecibels(Prefs.GetInt(key, 0)));
        }
    }

    private void FillTexts()
    {
        var texts = TextStringManager.Instance;
        _humbergerContext.SetTexts(key => texts.GetText(key));
    }

    private static void OnLowMemory()
    {
        // Nothing on the desktop holds assets that a collection would not free; this is what can be given back.
        Log.Warning("Memory runs short: releasing what nothing references");
        GC.Collect();
    }

    private static DateTime ParseDate(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var date)
            ? date
            : DateTime.MinValue;


    private sealed class NoTutorial : IInteractiveTutorialController
    {
        public InteractiveTutorialType CurrentPlayingType => InteractiveTutorialType.None;

        public InteractiveTutorialSubType CurrentPlayingSubType { get; set; }

        public bool IsOpen => false;

        public Action? DelegateFunc { get; set; }

        public void SetSequence(InteractiveTutorialType type)
        {
        }

        public void Play()
        {
        }

        public void Next()
        {
        }

        public void NextWithoutPlay()
        {
        }

        public void Open()
        {
        }

        public void Close()
        {
        }
    }
}
