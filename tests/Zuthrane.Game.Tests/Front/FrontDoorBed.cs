using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.Scenes.Title;
using Zuthrane.Server;
using Zuthrane.Game.Tests.TestBeds;

namespace Zuthrane.Game.Tests.Front;

/// <summary>
/// The whole game put together by its composition root in a headless host with a fresh data root, against a real
/// local server on 127.0.0.1 (port 0) that serves the built content, its master data and its remote configuration.
/// </summary>
internal sealed class FrontDoorBed : IDisposable
{
    private readonly string _serverRoot;
    private readonly List<string> _serverLog = new();

    /// <param name="prepare">Runs in the fresh host before the game is put together (device, stored preferences).</param>
    /// <param name="options">Changes the addresses the game is started with.</param>
    /// <param name="connectLater">Puts the game together before it has the server's addresses, as while the local
    /// server starts; <see cref="Connect"/> gives them.</param>
    public FrontDoorBed(GameContentFixture content, Action<HeadlessHost>? prepare = null, Func<GameOptions, GameOptions>? options = null,
        bool connectLater = false)
    {
        _serverRoot = Directory.CreateTempSubdirectory("zuthrane-front-server-").FullName;
        Server = LocalServer.StartAsync(content.ServerOptions(_serverRoot) with
        {
            LogSink = line =>
            {
                lock (_serverLog)
                {
                    _serverLog.Add(line);
                }
            },
        }).GetAwaiter().GetResult();
        Host = new HeadlessHost();
        Log = Engine.Log.Capture();
        prepare?.Invoke(Host);
        var given = GameOptions.ForServer(Server.Address, Announced.Add);
        _options = options?.Invoke(given) ?? given;
        System = connectLater
            ? GameRoot.StartBeforeServer(Host.World, debug: false, Announced.Add)
            : GameRoot.Start(Host.World, _options);
    }

    private readonly GameOptions _options;

    /// <summary>Gives a game put together before its server the server's addresses.</summary>
    public void Connect() => GameRoot.Connect(Host.World, _options);

    public LocalServer Server { get; }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; }

    public GameSystem System { get; }

    public List<string> Announced { get; } = new();

    public TitleScene Title => System.Title ?? throw new InvalidOperationException("the title has not been loaded");

    public string ActiveScene => Host.World.Scenes.ActiveScene.Name;

    /// <summary>The server's request lines so far ("GET /api/... -> 200").</summary>
    public string[] ServerLog()
    {
        lock (_serverLog)
        {
            return _serverLog.ToArray();
        }
    }

    public bool RunUntil(Func<bool> condition, double seconds = 30) => Host.RunUntilReal(condition, TimeSpan.FromSeconds(seconds));

    /// <summary>Runs the start-up to its end: the title waits for taps.</summary>
    public void StartUp()
    {
        Assert.True(RunUntil(() => System.Title is { IsStarted: true }), "the title's start-up did not finish");
        Host.Step();
    }

    public void Click(string path)
    {
        var hit = Host.Click(path);
        Assert.True(hit is not null, "nothing under " + path);
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        GameBed.DeleteFolders(_serverRoot);
    }
}
