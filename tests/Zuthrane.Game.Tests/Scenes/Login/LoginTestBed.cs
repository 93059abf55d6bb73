using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Fade;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Scenes.Login;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using Zuthrane.Game.Tests.TestBeds;
using static Zuthrane.Game.App.SceneLoader;
using SystemManagerType = Zuthrane.Game.App.SystemManager;

namespace Zuthrane.Game.Tests.Scenes.Login;

/// <summary>
/// One start of the game on a device, headless: its world over a data root that a later start can reuse (so the
/// stored record, the preferences and the key store carry over), the system manager with its loader, fade and
/// runner, the game's own text table, and the login scene entered by the loader against a real local server.
/// </summary>
internal sealed class LoginTestBed : IDisposable
{
    public const string DeviceId = "device-login-1";

    private readonly bool _ownsRoot;

    public LoginTestBed(LoginServer server, DataRoot? root = null, string systemLanguage = "en", string? applicationHost = null)
    {
        _ownsRoot = root is null;
        Root = root ?? DataRoot.CreateTemporary();
        Server = server;
        Host = new HeadlessHost(dataRoot: Root);
        Host.Device.SystemLanguage = systemLanguage;
        Host.World.UI.ScreenSize = new System.Numerics.Vector2(750f, 1334f);
        (Network, Cache, Texts, Save, Analytics) = GameBed.Connect(Host.World, server.Settings, applicationHost ?? server.Local.ApplicationHostUrl, DeviceId,
            GameBed.GameTexts(), kitSystem: false);

        LoginScene.Register(Host.World.Scenes);
        GameBed.RegisterStandIns(Host, [SceneType.Title, SceneType.MainMenu, SceneType.Story]);

        var system = GameBed.AddSystem(Network, () => server.Settings);
        (Loader, Fade, Manager) = (system.Loader, system.Fade, system.Manager);
        Manager.Settings = SystemManagerSettings.From(server.Settings);
        Log = Engine.Log.Capture();
        Host.Step(2);
    }

    public LoginServer Server { get; }

    public DataRoot Root { get; }

    public HeadlessHost Host { get; }

    public NetworkManager Network { get; }

    public ApiDataCache Cache { get; }

    public TextStringManager Texts { get; }

    public SaveData Save { get; }

    public MemoryAnalyticsSink Analytics { get; }

    public SceneLoader Loader { get; }

    public FadeController Fade { get; }

    public SystemManagerType Manager { get; }

    public MemoryLogSink Log { get; }

    public string ActiveScene => Host.World.Scenes.ActiveScene.Name;

    public LoginScene? Scene => Host.World.Find(nameof(LoginScene))?.GetComponent<LoginScene>();

    public LoginStateManager States => Scene?.StateManager ?? throw new InvalidOperationException("the login scene is not open");

    public LoginStateType? State => Scene?.StateManager.CurrentState switch
    {
        LoginStateInit => LoginStateType.Init,
        LoginStateCreateAccount => LoginStateType.CreateAccount,
        LoginStateImport => LoginStateType.Import,
        LoginStateConfirmImport => LoginStateType.ConfirmImport,
        LoginStateWelcome => LoginStateType.Welcome,
        LoginStateExit => LoginStateType.Exit,
        _ => null,
    };

    /// <summary>The text of a key in the given language, from the game's own table.</summary>
    public string Text(string key, LanguageType language = LanguageType.En) => Texts.GetText(key, language);

    /// <summary>Opens the login scene as the title does and waits until its machine has started.</summary>
    public void Enter()
    {
        Loader.LoadScene(SceneType.Login, null, true);
        Assert.True(RunUntil(() => State is not null), "the login scene did not start: " + Situation());
    }

    /// <summary>Runs frames until the condition holds; a minute of real time at most, as other builds may load the machine.</summary>
    public bool RunUntil(Func<bool> condition, double seconds = 60) => Host.RunUntilReal(condition, TimeSpan.FromSeconds(seconds));

    /// <summary>What the game shows, for a failure message.</summary>
    public string Situation() =>
        $"state {State?.ToString() ?? "none"}, scene {ActiveScene}, dialog \"{(Manager.CommonDialog.IsClosed ? "" : Manager.CommonDialog.Text)}\", "
        + $"error dialog \"{(Manager.ErrorDialog.IsClosed ? "" : Manager.ErrorDialog.Text)}\"";

    /// <summary>Waits for the login screen to answer taps (its fade-in ended and the handlers are subscribed).</summary>
    public void WaitForLoginScreen() =>
        Assert.True(RunUntil(() => State == LoginStateType.Init && States.LoginContext.OnSelectNewAccountEvent is not null),
            "the login screen did not come up: " + Situation());

    /// <summary>Clicks as a player would: after the panels' opening motion (0.2 s) has ended.</summary>
    public void Click(string path)
    {
        Host.StepSeconds(0.3);
        if (Host.World.Find(path) is null)
        {
            var parent = Host.World.Find(path[..path.LastIndexOf('/')]);
            throw new InvalidOperationException($"no active object at {path}; beside it: "
                + string.Join(", ", parent?.Children.Select(c => c.Name + (c.ActiveSelf ? "" : " (inactive)")) ?? ["(no parent)"]));
        }
        var target = Host.FindOrThrow(path);
        var hit = Host.Click(path);
        Assert.True(Hits.IsWithin(hit, target), $"the click on {path} hit {Hits.PathOf(hit)}");
    }

    /// <summary>Clicks an input field and types into it as a player would.</summary>
    public void Type(string fieldPath, string text)
    {
        Click(fieldPath);
        Host.TypeText(text);
    }

    /// <summary>The record as a new start would read it from this device's storage.</summary>
    public UserData StoredRecord()
    {
        var fresh = new SaveData();
        GameBed.LoadSave(fresh);
        return fresh.UserData!;
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        if (_ownsRoot)
        {
            GameBed.DeleteFolders(Root.DataFolder);
        }
    }
}

/// <summary>A real local server on 127.0.0.1 with a temporary data root, shared by the starts of one test.</summary>
internal sealed class LoginServer : IDisposable
{
    private readonly string _root = GameBed.NewServerRoot("login");

    public LoginServer()
    {
        Local = GameBed.StartServer(_root, logSink: line => Lines.Add(line));
        var pages = Local.ApplicationHostUrl[..^"api".Length] + "pages/";
        Settings = ZuthraneSettings.Load(_ => null) with
        {
            LegalDocumentBaseUrl = pages,
            SocialAccountUrlEn = pages + "social_en.html",
            SocialAccountUrlJa = pages + "social_jp.html",
            BlogUrl = pages + "blog.html",
            ContactFormUrlEn = pages + "contact_en.html",
            ContactFormUrlJa = pages + "contact_jp.html",
            FeedBackUrl = Local.ApplicationHostUrl[..^"api".Length] + "feedback",
        };
    }

    public LocalServer Local { get; }

    public ZuthraneSettings Settings { get; }

    public System.Collections.Concurrent.ConcurrentBag<string> Lines { get; } = new();

    public void Dispose()
    {
        GameBed.StopServer(Local, _root);
    }
}
