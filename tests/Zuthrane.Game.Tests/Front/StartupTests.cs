/*
 * Starts the whole game on a FrontDoorBed against a local server and checks what the title scene
 * has put in force: hosts, language, texts, assets, music and the requests the server logged. A
 * test calls StartUp before it relies on the finished title; with connectLater it must call
 * Connect first. Work that spans frames is awaited with RunUntil, whose false result fails the
 * test where it is asserted. Clicks go by object path, and the first visit's notice lies over the
 * start button until a tap or pushNext dismisses it. Much of what is read, such as Prefs,
 * RemoteConfig and NetworkManager, is static state.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Protocol.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Assets;
using Zuthrane.Game.App.Purchase;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Game.Scenes;
using Zuthrane.Game.Scenes.Title;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.Front;

/// <summary>
/// xUnit runs the tests of one collection one after another. That matters here because they read
/// and change static state such as Prefs and the singleton instances.
/// </summary>
[Collection(FrontDoorCollection.Name)]
public sealed class StartupTests(GameContentFixture content)
{
    [Fact]
    public void A_fresh_start_reaches_the_title_in_order_and_a_tap_on_start_opens_the_login_scene()
    {
        using var bed = new FrontDoorBed(content);
        bed.StartUp();
        var title = bed.Title;

        // Frame rate, language from the device (English), and the remote configuration's hosts in force.
        Assert.Equal(TitleScene.FrameRate, GameTime.TargetFrameRate);
        // The stored choice is a number: 1 is English and 2 is Japanese.
        Assert.Equal(1, Prefs.GetInt(TitleScene.UserLanguageKey));
        Assert.Equal(Zuthrane.Protocol.Models.LanguageType.En, title.Language);
        Assert.Equal(RemoteConfigFetchStatus.Success, RemoteConfig.Instance.LastFetchStatus);
        Assert.Equal(bed.Server.ApplicationHostUrl, NetworkManager.Instance.Hosts[Zuthrane.Protocol.Api.HostType.Application]);
        // The failed-fetch test reads the same 2 from the defaults, so it is the fetch status
        // above that shows the server's answer arrived.
        Assert.Equal(2L, RemoteConfig.Instance.GetLong("season"));

        // The text table, the asset system with the served version, and the title's music from its bundle.
        Assert.True(TextStringManager.Instance.IsLoaded);
        Assert.Equal("Tap to start", bed.Host.FindOrThrow("TitleScene/Start/Label").GetComponent<Label>()!.Text);
        Assert.Equal("v" + Zuthrane.Game.App.Services.Review.VersionManager.AppVersion,
            bed.Host.FindOrThrow("TitleScene/Version").GetComponent<Label>()!.Text);
        Assert.True(AssetBundleManager.Loader!.HasManifest);
        Assert.Equal(bed.Server.Address + "assets/", AssetBundleManager.Loader.CurrentSetting.Host);
        // The music may still be loading when StartUp returns, so frames run until a track is
        // current, and only then is its type read.
        Assert.True(bed.RunUntil(() => bed.System.Sound.CurrentBGM is not null), "the title music did not start");
        Assert.Equal(SoundManager.BGMType.Title, bed.System.Sound.CurrentType);

        // The steps asked the server in the start-up's order, and nothing authorised before a login.
        var asked = bed.ServerLog().Select(l => System.Text.RegularExpressions.Regex.Match(l, @"\b(?:GET|POST|DELETE) (\S+)"))
            .Where(m => m.Success).Select(m => m.Groups[1].Value).ToList();
        // Each path becomes the position of its first request in the log, or -1 if it was never
        // asked for.
        var order = new[] { "/remote-config", "/languageText/languageText.csv", "/assets/0000/Android/Hash" }
            .Select(path => asked.IndexOf(path)).ToArray();
        // This check has to come before the order check: positions such as -1, 3, 7 are ascending
        // too, so a request that was never made would otherwise pass as being in order.
        Assert.All(order, i => Assert.True(i >= 0, string.Join("\n", bed.ServerLog())));
        // The positions are compared with their sorted copy. For example 0, 2, 5 equals its copy
        // and passes, while 2, 0, 5 sorts to 0, 2, 5 and fails.
        Assert.Equal(order.Order(), order);
        Assert.DoesNotContain(asked, path => path.StartsWith("/api/", StringComparison.Ordinal));
        Assert.True(ZuthranePurchase.Instance.IsSettingUp, "the purchase set-up should wait for a login");

        // The title's first frame and its first frame after the start-up are told once each; the tutorial is idle.
        Assert.Equal(["Title shown: its first frame", "Title drawn: first frame after start-up"], bed.Announced);
        Assert.Equal(InteractiveTutorialType.None, bed.System.Manager.InteractiveTutorialController.CurrentPlayingType);

        // The notice covers the screen on the first visit: the first tap dismisses it, the next one starts.
        Assert.Equal("NoteFilter", bed.Host.Click("TitleScene/Start")?.Name);
        Assert.True(TitleSceneManager.Instance.IsShowedNote);
        bed.Click("TitleScene/Start");
        Assert.True(bed.RunUntil(() => bed.ActiveScene == GetSceneName(SceneType.Login)), "the login scene did not open");
        var login = SceneBaseOf(bed);
        Assert.Equal(SceneType.Login, login.SceneType);
        // Opened by name past the loader, the login scene entered itself without an argument.
        if (login is PlaceholderScene placeholder)
        {
            Assert.True(bed.RunUntil(() => placeholder.ReturnScene == SceneType.Title));
        }
    }

    [Fact]
    public void Back_from_the_login_placeholder_runs_the_whole_start_up_again_without_the_notice()
    {
        using var bed = new FrontDoorBed(content);
        bed.StartUp();
        // Dismisses the notice without a tap, so the click that follows reaches the start button.
        bed.Title.pushNext();
        bed.Click("TitleScene/Start");
        Assert.True(bed.RunUntil(() => bed.ActiveScene == "Login"));
        if (SceneBaseOf(bed) is not PlaceholderScene)
        {
            return; // the real login screens have their own ways back
        }
        bed.Host.StepSeconds(1);
        bed.Click("LoginScene/Back");
        Assert.True(bed.RunUntil(() => bed.ActiveScene == "Title"), "back did not return to the title");
        // The second visit builds a new title scene while bed.System.Title still refers to the
        // first, so the new one has to be looked up among the active scene's root objects.
        var again = (TitleScene)SceneBaseOf(bed);
        Assert.NotSame(bed.System.Title, again);
        Assert.True(bed.RunUntil(() => again.IsStarted), "the second start-up did not finish");
        // A notice that is missing altogether counts as not shown, the same as an inactive one.
        Assert.False(bed.Host.World.Find("TitleScene/NoteFilter")?.ActiveInHierarchy ?? false);
        Assert.False(bed.System.Fade.Group!.Owner.ActiveSelf, "the title stays covered by the fade");
        // Every visit loads the text table again; the remote configuration is not asked again within its interval.
        Assert.Equal(2, bed.ServerLog().Count(l => l.Contains(" /languageText/languageText.csv ", StringComparison.Ordinal)));
        Assert.Equal(1, bed.ServerLog().Count(l => l.Contains(" /remote-config ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_game_put_together_before_its_server_shows_the_title_and_starts_up_only_once_connected()
    {
        // With connectLater the game is built with no server behind it, so StartUp can only be
        // called after Connect.
        using var bed = new FrontDoorBed(content, connectLater: true);
        bed.Host.Step(10);
        Assert.NotNull(bed.System.Title);
        // Looks in the commands really drawn, not just in the scene tree: the start button must
        // already be on screen while the start-up waits.
        Assert.Contains(bed.Host.World.UI.BuildDrawList().Commands.ToArray(), c => c.Source?.Owner.Name == "Start");
        Assert.Equal(["Title shown: its first frame"], bed.Announced);
        Assert.False(bed.Title.IsStarted);
        // Not even the start-up's first step has run, and nothing was asked of the server.
        Assert.NotEqual(TitleScene.FrameRate, GameTime.TargetFrameRate);
        // The pattern needs a verb followed by a path, so log lines that are not requests do not
        // count.
        Assert.DoesNotContain(bed.ServerLog(), l => System.Text.RegularExpressions.Regex.IsMatch(l, @"\b(?:GET|POST|DELETE) /"));

        bed.Connect();
        bed.StartUp();
        Assert.Equal(RemoteConfigFetchStatus.Success, RemoteConfig.Instance.LastFetchStatus);
        Assert.Equal(bed.Server.ApplicationHostUrl, NetworkManager.Instance.Hosts[HostType.Application]);
        Assert.Equal("Tap to start", bed.Host.FindOrThrow("TitleScene/Start/Label").GetComponent<Label>()!.Text);
        // The first message was already told before the connection and must not come again when
        // the start-up runs.
        Assert.Equal(["Title shown: its first frame", "Title drawn: first frame after start-up"], bed.Announced);
        Assert.Equal(1, bed.ServerLog().Count(l => l.Contains(" /remote-config ", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task A_game_put_together_before_its_server_takes_its_pages_from_that_server_and_the_login_shows_their_texts()
    {
        // The bundled server listens on a free port, not on the built-in settings' one.
        using var bed = new FrontDoorBed(content, connectLater: true);
        bed.Host.Step(5);
        bed.Connect();
        bed.StartUp();
        // Keeps the scheme, host and port of the server's address and drops its path, so each page
        // address can be built by adding to one trailing slash.
        var origin = bed.Server.Address.GetLeftPart(UriPartial.Authority) + "/";
        var system = bed.System.Manager;
        // The settings are read after Connect, because the port is known only from then on.
        Assert.Equal(origin + "pages/", system.Settings.LegalDocumentBaseUrl);
        Assert.All(new[] { system.Settings.FaqUrl, system.Settings.BlogUrl, SystemManagerSettings.Current.ContactFormUrlEn },
            url => Assert.StartsWith(origin, url, StringComparison.Ordinal));

        // The first tap dismisses the first visit's notice, the second starts.
        bed.Click("TitleScene/Start");
        bed.Click("TitleScene/Start");
        // The texts are empty until the login scene has fetched them, so a length above zero marks
        // their arrival. One English and one Japanese page are awaited, the same two that are
        // compared below.
        Assert.True(bed.RunUntil(() => system.TermsOfServiceEn.Length > 0 && system.PrivacyPolicyJa.Length > 0), "the login scene fetched no pages");
        using var http = new HttpClient();
        // The expected text is downloaded separately from the same server, so an edited page needs
        // no change here. The Japanese file name ends in _jp although the property ends in Ja.
        Assert.Equal(await http.GetStringAsync(origin + "pages/TermsOfService_en.txt"), system.TermsOfServiceEn);
        Assert.Equal(await http.GetStringAsync(origin + "pages/PrivacyPolicy_jp.txt"), system.PrivacyPolicyJa);
    }

    [Fact]
    public void A_failed_remote_configuration_fetch_leaves_the_built_in_hosts_and_the_start_up_goes_on()
    {
        // Only the remote configuration gets an address where no answer is expected. The other
        // requests still go to the bed's server, which is why the text table can load below.
        using var bed = new FrontDoorBed(content, options: o => o with { RemoteConfigUrl = "http://127.0.0.1:1/remote-config" });
        bed.StartUp();
        Assert.Equal(RemoteConfigFetchStatus.Failure, RemoteConfig.Instance.LastFetchStatus);
        Assert.True(bed.Log.Contains("Fetch failed.", LogLevel.Error));
        Assert.Equal(bed.Server.ApplicationHostUrl, NetworkManager.Instance.Hosts[HostType.Application]);
        // With nothing fetched, the values come from the defaults: the title's own bundle version
        // here, then the season and the tutorial switch.
        Assert.Equal(TitleScene.DefaultAssetBundleVersion, AssetBundleManager.Loader!.CurrentSetting.Version);
        Assert.Equal(2L, RemoteConfig.Instance.GetLong("season"));
        Assert.False(RemoteConfig.Instance.GetBool("disable_interactive_tutorial"));
        Assert.True(TextStringManager.Instance.IsLoaded);
    }

    /// <summary>
    /// Each dot becomes an underscore and a v goes in front, so 1.2.3 gives v1_2_3, while 7 has no
    /// dot and only gains the v.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "v1_2_3")]
    [InlineData("2.0", "v2_0")]
    [InlineData("7", "v7")]
    public void The_per_version_keys_begin_with_v_and_the_version_with_underscores(string version, string prefix) =>
        Assert.Equal(prefix, TitleScene.KeyPrefix(version));

    /// <summary>
    /// The columns are the device language, the stored choice (null for none), the number stored
    /// after the start-up and the notice shown. Without a choice, ja and ja-JP store 2 and other
    /// languages such as fr store 1. A stored number wins over the device and is kept as it is: 0
    /// and 3 stay 0 and 3 on a Japanese device, yet show the English notice.
    /// </summary>
    public static TheoryData<string, int?, int, string> Languages => new()
    {
        { "ja", null, 2, "JpNote" },
        { "ja-JP", null, 2, "JpNote" },
        { "en", null, 1, "EnNote" },
        { "fr", null, 1, "EnNote" },
        { "ja", 0, 0, "EnNote" },
        { "ja", 3, 3, "EnNote" },
        { "en", 2, 2, "JpNote" },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_title_takes_its_language_from_the_stored_choice_else_the_device_and_shows_that_notice(
        string device, int? stored, int storedAfter, string notice)
    {
        // The device language and the stored choice are set while the host is being prepared,
        // because the start-up reads them.
        using var bed = new FrontDoorBed(content, host =>
        {
            host.Device.SystemLanguage = device;
            // Without a choice the key must stay absent, since a stored 0 is a case of its own
            // with a different result.
            if (stored is { } value)
            {
                Prefs.SetInt(TitleScene.UserLanguageKey, value);
            }
        });
        bed.StartUp();
        Assert.Equal(storedAfter, Prefs.GetInt(TitleScene.UserLanguageKey));
        // Only 2 means Japanese; the rows ending in 0, 1 and 3 all expect English.
        var japanese = storedAfter == 2;
        Assert.Equal(japanese ? Zuthrane.Protocol.Models.LanguageType.Ja : Zuthrane.Protocol.Models.LanguageType.En, bed.Title.Language);
        // A notice that cannot be found gives null, which Assert.True rejects just like false.
        Assert.True(bed.Host.World.Find("TitleScene/NoteFilter/" + notice)?.ActiveInHierarchy);
        Assert.Equal(japanese ? "タップしてスタート" : "Tap to start", bed.Host.FindOrThrow("TitleScene/Start/Label").GetComponent<Label>()!.Text);
        // Only the switch to the other language is offered.
        Assert.Equal(!japanese, bed.Host.World.Find("TitleScene/Japanese")?.ActiveInHierarchy ?? false);
        Assert.Equal(japanese, bed.Host.World.Find("TitleScene/English")?.ActiveInHierarchy ?? false);
    }

    [Fact]
    public void Switching_the_language_on_the_title_stores_it_and_changes_the_texts_at_once()
    {
        using var bed = new FrontDoorBed(content);
        bed.StartUp();
        bed.Title.pushNext();
        bed.Click("TitleScene/Japanese");
        Assert.Equal(2, Prefs.GetInt(TitleScene.UserLanguageKey));
        // The label is read straight after the click with no RunUntil between, so the new text may
        // not depend on a later scene load.
        Assert.Equal("タップしてスタート", bed.Host.FindOrThrow("TitleScene/Start/Label").GetComponent<Label>()!.Text);
        bed.Click("TitleScene/English");
        Assert.Equal(1, Prefs.GetInt(TitleScene.UserLanguageKey));
        Assert.Equal("Tap to start", bed.Host.FindOrThrow("TitleScene/Start/Label").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_purchase_set_up_asks_for_the_product_list_once_a_login_has_brought_a_token()
    {
        using var bed = new FrontDoorBed(content);
        bed.StartUp();
        // Gives the set-up a second of frames in which it could ask for products, so that the
        // absence of a billing request means something.
        bed.Host.StepSeconds(1);
        Assert.DoesNotContain(bed.ServerLog(), l => l.Contains("/billing/", StringComparison.Ordinal));

        var key = ChainKey.Generate();
        var settings = Zuthrane.Protocol.Settings.ZuthraneSettings.Load(_ => null);
        // The address and its proof come from the same signing, so the two sent in the
        // registration belong together.
        var signed = OwnershipProof.Create(key.PrivateKeyText, settings.SignedMessagePrefix);
        var register = new UserRegisterApi();
        register.Request.userName = "Mira";
        register.Request.address = signed.Address;
        register.Request.addressKey = signed.Proof;
        register.Request.deviceUniqueId = "device-1";
        register.Request.clientKey = settings.ClientKey;
        // Stays null both when no answer comes and when the status is not a success, so one null
        // check covers both.
        UserRegisterResponse? registered = null;
        // The request is a routine that advances with the game's frames, so it is started on the
        // runner and stepped until it ends.
        var call = bed.System.RoutineRunner.StartRoutine(register.SendRequest((s, r) => registered = s == StatusCode.Success ? r : null));
        Assert.True(bed.RunUntil(() => !call.IsRunning));
        Assert.NotNull(registered);
        // Sets the token from the answer only if the registration call has not already stored one.
        if (string.IsNullOrEmpty(NetworkManager.Instance.Token))
        {
            NetworkManager.Instance.SetToken(registered!.token);
        }

        Assert.True(bed.RunUntil(() => ApiDataCache.Instance.Billing.IsInitialized), "the product list was not asked for");
        Assert.False(ZuthranePurchase.Instance.IsSettingUp);
        bed.Title.PushStart();
        bed.Host.StepSeconds(1);
        // Exactly one request may be logged, even after the start button was pushed and another
        // second has passed: the start must reuse the list already there.
        Assert.Single(bed.ServerLog(), l => l.Contains("/billing/getProductItems", StringComparison.Ordinal));
    }

    /// <summary>
    /// Finds the first root object of the active scene that carries a SceneBase and throws if there
    /// is none, so callers wait until the wanted scene is active.
    /// </summary>
    private static SceneBase SceneBaseOf(FrontDoorBed bed) =>
        bed.Host.World.Scenes.ActiveScene.RootObjects.Select(r => r.GetComponent<SceneBase>()).First(s => s is not null)!;
}
