using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Settings;

namespace Zuthrane.Game.Tests.Api;

/// <summary>A headless world, a network manager of this test's own pointing at a real local server, and the log.</summary>
internal sealed class ApiTestBed : IDisposable
{
    private sealed class Runner : Component;

    private readonly Runner _runner;

    public ApiTestBed()
    {
        Server = new TestHttpServer();
        Host = new HeadlessHost();
        Network = new NetworkManager(ZuthraneSettings.Load(_ => null)) { DeviceUniqueId = "device-1", AppVersion = "1.2.3" };
        Network.SetApplicationHostUrl(Server.BaseUrl);
        Host.World.Services.Set(Network);
        Host.World.Services.Set(Cache);
        Log = Zuthrane.Engine.Log.Capture();
        _runner = new SceneObject("runner").AddComponent<Runner>();
    }

    public TestHttpServer Server { get; }

    public HeadlessHost Host { get; }

    public NetworkManager Network { get; }

    public ApiDataCache Cache { get; } = new();

    public MemoryLogSink Log { get; }

    /// <summary>Log lines of this test only: every line the sender writes names this server's port, or is one of the bare lines.</summary>
    public IEnumerable<string> Lines => Log.Entries.Select(e => e.Message);

    public Routine Start(IEnumerator routine) => _runner.StartRoutine(routine);

    /// <summary>Runs a routine until it ends, stepping frames on real time so the socket work can happen.</summary>
    public void Run(IEnumerator routine, double seconds = 10)
    {
        var running = Start(routine);
        Assert.True(Host.RunUntilReal(() => !running.IsRunning, TimeSpan.FromSeconds(seconds)), "the send routine did not end");
    }

    /// <summary>Sends one call whose server answers with <paramref name="answerJson"/>; returns the status the callback saw, or null.</summary>
    public StatusCode? Send<TRequest, TResponse>(ApiBase<TRequest, TResponse> call, string answerJson, Action<TResponse>? inCallback = null)
        where TRequest : ApiRequest, new()
        where TResponse : class, new()
    {
        Server.Enqueue(Answer.Json(answerJson));
        StatusCode? seen = null;
        Run(call.SendRequest((status, content) =>
        {
            seen = status;
            inCallback?.Invoke(content);
        }));
        return seen;
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        Server.Dispose();
    }
}
