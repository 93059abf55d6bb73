using System.Collections;
using System.Text;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.Tests.Api;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using Zuthrane.Game.Tests.TestBeds;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Fade;
using static Zuthrane.Game.App.SceneLoader;
using SystemManagerType = Zuthrane.Game.App.SystemManager;

namespace Zuthrane.Game.Tests.SystemManager;

/// <summary>
/// A headless game with a system manager of its own (installed in the bed's world), its scene loader, fade and
/// global runner, a small text table, and a network manager pointing at the scripted server or at a real local
/// server on 127.0.0.1 with a temporary data root.
/// </summary>
internal sealed class SystemManagerTestBed : IDisposable
{
    /// <summary>
    /// The constructor appends one numbered line per entry of TextRows, such as
    /// "17,YES,Yes(ja),Yes". The fields are joined without quoting, so a text with a comma or line
    /// break would shift the columns.
    /// </summary>
    private const string TextHeader = "id,tag,ja,en\n# texts,,,\n";

    public static readonly (string Key, string En)[] TextRows =
    [
        ("SYSTEM_MESSAGE2", "Connection failed so trying again"),
        ("SYSTEM_MESSAGE4", "Please update from the store"),
        ("SYSTEM_MESSAGE5", "The account is suspended"),
        ("SYSTEM_MESSAGE6", "This device is not recognised"),
        ("SYSTEM_MESSAGE8", "Back to the title"),
        ("SYSTEM_MESSAGE9", "The proof is not valid"),
        ("SYSTEM_MESSAGE15", "Maintenance: <Message>"),
        ("SYSTEM_MESSAGE16", "Maintenance"),
        ("SYSTEM_MESSAGE23", "No network"),
        ("SYSTEM_MESSAGE26", "Word not allowed"),
        ("SYSTEM_MESSAGE27", "Not allowed: <Message>"),
        ("SYSTEM_MESSAGE41", "Not enough stamina"),
        ("SYSTEM_MESSAGE60", "Login bonus: <Message>"),
        ("HUMBERGER_TEXT5", "To Japanese?"),
        ("HUMBERGER_TEXT6", "To English?"),
        ("HUMBERGER_TEXT1", "Profile"),
        ("YES", "Yes"),
        ("NO", "No"),
    ];

    private readonly KeptRunner _runner;
    /// <summary>
    /// Set together with LocalServer and null without it, which is why Dispose can use it once
    /// LocalServer is known to be there.
    /// </summary>
    private readonly string? _serverRoot;

    public SystemManagerTestBed(bool realServer = false)
    {
        // The scripted server starts even when a real one is asked for, because the feedback
        // address below is built from its port.
        Server = new TestHttpServer();
        if (realServer)
        {
            _serverRoot = GameBed.NewServerRoot("sysmgr");
            LocalServer = GameBed.StartServer(_serverRoot);
        }

        Host = new HeadlessHost();
        Settings = ZuthraneSettings.Load(_ => null) with
        {
            FeedBackUrl = "http://127.0.0.1:" + Server.Port + "/feedback",
            StorePageUrl = "https://store.example/zuthrane",
        };
        // The bed's world holds its services; the manager replaces the system seams with itself when it starts.
        (Network, Cache, Texts, Save, Analytics) = GameBed.Connect(Host.World, Settings, LocalServer?.ApplicationHostUrl ?? Server.BaseUrl, "device-1",
            Encoding.UTF8.GetBytes(TextHeader + string.Concat(TextRows.Select((r, i) => $"{i + 1},{r.Key},{r.En}(ja),{r.En}\n"))));

        GameBed.RegisterStandIns(Host,
            [SceneType.Title, SceneType.MainMenu, SceneType.Quest, SceneType.Notification, SceneType.Profile, SceneType.Wallet]);

        var system = GameBed.AddSystem(Network, () => Settings);
        (Loader, Fade, Manager, RoutineRunner) = (system.Loader, system.Fade, system.Manager, system.RoutineRunner);
        // Read only after the system was added; the cast throws if the network's handler is then
        // of another type.
        Handler = (ApiErrorHandler)Network.ErrorHandler!;
        Log = Engine.Log.Capture();
        // The calls' own routines outlive a return to the title, as they would on the global runner.
        _runner = KeptRunner.Add();
        // Two frames pass here, so a test begins with a world that has already been stepped.
        Host.Step(2);
    }

    public TestHttpServer Server { get; }

    public LocalServer? LocalServer { get; }

    public HeadlessHost Host { get; }

    public ZuthraneSettings Settings { get; }

    public NetworkManager Network { get; }

    public ApiDataCache Cache { get; }

    public TextStringManager Texts { get; }

    public SaveData Save { get; }

    public MemoryAnalyticsSink Analytics { get; }

    public SceneLoader Loader { get; }

    public FadeController Fade { get; }

    public SystemManagerType Manager { get; }

    public ApiErrorHandler Handler { get; }

    public GlobalRoutineRunner RoutineRunner { get; }

    public MemoryLogSink Log { get; }

    public string ActiveScene => Host.World.Scenes.ActiveScene.Name;

    /// <summary>
    /// Gives the English column only, and throws for a key that TextRows lacks, so a mistyped key
    /// fails the test at once.
    /// </summary>
    public static string Text(string key) => TextRows.First(r => r.Key == key).En;

    /// <summary>
    /// Returns without stepping the host, so the routine goes on only as the caller runs further
    /// frames; Run is the variant that waits.
    /// </summary>
    public Routine Start(IEnumerator routine) => _runner.StartRoutine(routine);

    public void Run(IEnumerator routine, double seconds = 10) => GameBed.Run(Host, Start(routine), seconds);

    /// <summary>
    /// The limit is real time, which leaves room for answers from a server. The result has to be
    /// asserted by the caller, as a timeout does not throw here.
    /// </summary>
    public bool RunUntil(Func<bool> condition, double seconds = 10) => Host.RunUntilReal(condition, TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// Builds an error answer's body with the type as its number and a fixed status of 400. The
    /// message goes in unescaped, so it must not hold quotes or backslashes.
    /// </summary>
    public static string Envelope(ErrorType type, int code, string message) =>
        $$"""{"status":400,"type":{{(int)type}},"code":{{code}},"message":"{{message}}"}""";

    public void Dispose()
    {
        // The host goes before the servers its network manager points at, and the real server is
        // stopped together with its data root.
        Log.Dispose();
        Host.Dispose();
        Server.Dispose();
        if (LocalServer is not null)
        {
            GameBed.StopServer(LocalServer, _serverRoot!);
        }
    }
}
