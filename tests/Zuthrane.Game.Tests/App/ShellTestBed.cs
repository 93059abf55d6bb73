using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.Tests.Api;
using Zuthrane.Protocol.Settings;

namespace Zuthrane.Game.Tests.App;

/// <summary>
/// A headless world with this test's own network manager, caches, text table, save data, asset loader and system
/// services, and an asset host on 127.0.0.1 serving a temporary folder.
/// </summary>
internal sealed class ShellTestBed : IDisposable
{
    private sealed class Runner : Component;

    private readonly List<IDisposable> _scopes = new();
    private readonly Runner _runner;

    public ShellTestBed(string version = "0001")
    {
        Folder = new AssetHostFolder(version);
        Server = new TestHttpServer
        {
            DefaultAnswer = request => Folder.Serve(request.Path) is { } bytes
                ? new Answer(200, "application/octet-stream", bytes)
                : Answer.Text("not found", 404),
        };
        Host = new HeadlessHost();
        Network = new NetworkManager(ZuthraneSettings.Load(_ => null));
        Network.SetAssetUrl(AssetBaseUrl);
        _scopes.Add(NetworkManager.UseOnThisThread(Network));
        _scopes.Add(ApiDataCache.UseOnThisThread(Cache));
        _scopes.Add(TextStringManager.UseOnThisThread(Texts));
        _scopes.Add(SaveData.UseOnThisThread(Save));
        _scopes.Add(SystemServices.UseOnThisThread(Services));
        _scopes.Add(AssetBundleManager.UseOnThisThread());
        _runner = new SceneObject("runner").AddComponent<Runner>();
    }

    public AssetHostFolder Folder { get; }

    public TestHttpServer Server { get; }

    public HeadlessHost Host { get; }

    public NetworkManager Network { get; }

    public ApiDataCache Cache { get; } = new();

    public TextStringManager Texts { get; } = new();

    public SaveData Save { get; } = new();

    public TestSystemServices Services { get; } = new();

    /// <summary>The asset host's base URL, ending in "/".</summary>
    public string AssetBaseUrl => "http://127.0.0.1:" + Server.Port + "/";

    public Setting AssetSetting => new() { Host = AssetBaseUrl + "assets/", Version = Folder.Version, ManifestName = "Manifest" };

    public IEnumerable<string> RequestedPaths => Server.Received.Select(r => r.Path);

    public Routine Start(IEnumerator routine) => _runner.StartRoutine(routine);

    /// <summary>Runs a routine to its end, stepping frames on real time so socket work can happen.</summary>
    public void Run(IEnumerator routine, double seconds = 10)
    {
        var running = Start(routine);
        Assert.True(Host.RunUntilReal(() => !running.IsRunning, TimeSpan.FromSeconds(seconds)), "the routine did not end");
    }

    public void Dispose()
    {
        for (var i = _scopes.Count - 1; i >= 0; i--)
        {
            _scopes[i].Dispose();
        }
        Host.Dispose();
        Server.Dispose();
        Folder.Dispose();
    }
}
