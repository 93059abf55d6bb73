using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.Tests.Api;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using Zuthrane.Server.Assets;

using Zuthrane.Game.App.Assets;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.Tests.TestBeds;
namespace Zuthrane.Game.Tests.App;

/// <summary>
/// A headless world with this test's own network manager, caches, text table, save data, asset loader and system
/// services. The asset host is the real local server on 127.0.0.1, serving this test's temporary asset folder from
/// a temporary data root. A small scripted server stands beside it for what the real one can't be told to do
/// (withhold an answer, answer a call with a given envelope); it serves the same folder.
/// </summary>
internal sealed class ShellTestBed : IDisposable
{
    private sealed class Runner : Component;

    private readonly Runner _runner;
    private readonly string _serverRoot;

    /// <param name="assets">The asset host's options; by default it serves <see cref="Folder"/> as it is.</param>
    public ShellTestBed(string version = "0001", AssetHostOptions? assets = null)
    {
        Folder = new AssetHostFolder(version);
        _serverRoot = Path.Combine(Path.GetTempPath(), "zuthrane-server-" + Guid.NewGuid().ToString("N"));
        LocalServer = Zuthrane.Server.LocalServer.StartAsync(new LocalServerOptions
        {
            Port = 0,
            DataRoot = _serverRoot,
            Settings = ZuthraneSettings.Load(_ => null),
            Assets = assets ?? new AssetHostOptions { AssetRoot = Folder.Root, AssetBundleVersion = version },
            LogSink = _ => { },
        }).GetAwaiter().GetResult();
        Server = new TestHttpServer
        {
            DefaultAnswer = request => Folder.Serve(request.Path) is { } bytes
                ? new Answer(200, "application/octet-stream", bytes)
                : Answer.Text("not found", 404),
        };
        Host = new HeadlessHost();
        Network = new NetworkManager(ZuthraneSettings.Load(_ => null));
        Network.SetAssetUrl(AssetBaseUrl);
        Network.SetApplicationHostUrl(LocalServer.ApplicationHostUrl);
        var services = Host.World.Services;
        services.Set(Network);
        services.Set(Cache);
        services.Set(Texts);
        services.Set(Save);
        services.Set<ISystemServices>(Services);
        Log = Engine.Log.Capture();
        _runner = new SceneObject("runner").AddComponent<Runner>();
    }

    public AssetHostFolder Folder { get; }

    public LocalServer LocalServer { get; }

    /// <summary>The scripted server: records what it is asked and answers as told.</summary>
    public TestHttpServer Server { get; }

    public HeadlessHost Host { get; }

    public NetworkManager Network { get; }

    public ApiDataCache Cache { get; } = new();

    public TextStringManager Texts { get; } = new();

    public SaveData Save { get; } = new();

    public TestSystemServices Services { get; } = new();

    public MemoryLogSink Log { get; }

    /// <summary>The local server's asset base URL, ending in "/".</summary>
    public string AssetBaseUrl => LocalServer.Address.GetLeftPart(UriPartial.Authority) + "/";

    /// <summary>The scripted server's base URL, ending in "/".</summary>
    public string ScriptedBaseUrl => "http://127.0.0.1:" + Server.Port + "/";

    public Setting AssetSetting => new() { Host = AssetBaseUrl + "assets/", Version = Folder.Version, ManifestName = "Manifest" };

    /// <summary>How often the asset system asked the host for a file of the bundle folder (its own request log; other tests' lines name other ports).</summary>
    public int AssetRequests(string fileName, Setting? setting = null)
    {
        var line = AssetSystemLogger.Tag + " Request " + (setting ?? AssetSetting).UrlOf(fileName);
        return Log.Entries.Count(e => e.Message == line);
    }

    public Routine Start(IEnumerator routine) => _runner.StartRoutine(routine);

    /// <summary>Runs a routine to its end, stepping frames on real time so socket work can happen.</summary>
    public void Run(IEnumerator routine, double seconds = 10)
    {
        var running = Start(routine);
        Assert.True(Host.RunUntilReal(() => !running.IsRunning, TimeSpan.FromSeconds(seconds)), "the routine did not end");
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        Server.Dispose();
        LocalServer.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Folder.Dispose();
        GameBed.DeleteFolders(_serverRoot);
    }
}
