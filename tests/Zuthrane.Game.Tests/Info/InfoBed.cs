using System.Collections;
using System.Text;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.App;
using Zuthrane.Game.Tests.Front;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using Zuthrane.Game.Tests.TestBeds;

namespace Zuthrane.Game.Tests.Info;

/// <summary>
/// The whole game in a headless host against a real local server with the game's content, logged in as a new
/// account. The server reads the host's fake clock, so moving the game's time moves the server's too.
/// </summary>
internal sealed class InfoBed : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc);

    private readonly string _serverRoot;

    /// <param name="changeMaster">Changes a copy of the content's master data folder before the server reads it.</param>
    public InfoBed(GameContentFixture content, DateTime? start = null, Action<string>? changeMaster = null)
    {
        _serverRoot = Directory.CreateTempSubdirectory("zuthrane-info-server-").FullName;
        var master = GameBed.ChangedMaster(Path.Combine(content.Content, "master"), _serverRoot, changeMaster);
        Host = new HeadlessHost(start ?? Start);
        Server = LocalServer.StartAsync(content.ServerOptions(_serverRoot) with { MasterDataFolder = master, Clock = new HostClock(Host.Clock) })
            .GetAwaiter().GetResult();
        Log = Engine.Log.Capture();
        System = GameRoot.Start(Host.World, GameOptions.ForServer(Server.Address, _ => { }));
        Assert.True(RunUntil(() => System.Title is { IsStarted: true }), "the title's start-up did not finish");
        Host.Step();
    }

    public LocalServer Server { get; }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; }

    public GameSystem System { get; }

    public UserModel User => ApiDataCache.Instance.User.User;

    public bool RunUntil(Func<bool> condition, double seconds = 30) => Host.RunUntilReal(condition, TimeSpan.FromSeconds(seconds));

    /// <summary>A new account made over the server's own call, its token given to the game as a login would.</summary>
    public void Register(string name = "Keeper")
    {
        var settings = ZuthraneSettings.Load(_ => null);
        var key = ChainKey.Generate();
        var proof = OwnershipProof.Create(key.PrivateKeyText, settings.SignedMessagePrefix);
        using var http = new HttpClient { BaseAddress = Server.Address };
        http.DefaultRequestHeaders.Add("App-Version", "1.0.0");
        http.DefaultRequestHeaders.Add("Device-Unique-Id", "info-device");
        http.DefaultRequestHeaders.Add("OS-Type", "2");
        var body = ApiJson.SerializeRequest(new UserRegisterRequest
        {
            userName = name,
            address = proof.Address,
            addressKey = proof.Proof,
            deviceUniqueId = "info-device",
            fcmRegistrationToken = "",
            pushStatus = -1,
            clientKey = settings.ClientKey,
        });
        var answer = http.PostAsync("api/user/register", new StringContent(body, Encoding.UTF8, "application/json")).GetAwaiter().GetResult();
        var envelope = ApiJson.DeserializeResponse<UserRegisterResponse>(answer.Content.ReadAsStringAsync().GetAwaiter().GetResult())!;
        Assert.Equal(200, envelope.status);
        NetworkManager.Instance.SetToken(envelope.content!.token);
        ApiDataCache.Instance.User.UpdateUser(envelope.content.user);
    }

    /// <summary>Runs a routine of the game (a call through its own call classes) to its end.</summary>
    public void Run(IEnumerator routine)
    {
        var running = GlobalRoutineRunner.Instance!.Run(routine);
        Assert.True(RunUntil(() => !running.IsRunning), "the routine did not end");
    }

    /// <summary>Plays: hatches this many of the eggs on the tree through the game's calls.</summary>
    public void Hatch(int count)
    {
        var town = new TownGetInfoApi();
        Run(town.SendRequest((_, _) => { }));
        var ids = town.Response.content!.userEggs!.Take(count).Select(e => e.id).ToArray();
        Assert.Equal(count, ids.Length);
        var report = new WorldTreeUpdateStatusApi();
        report.Request.totalHatchedEggCount = count;
        report.Request.hatchedUserEggIds = ids;
        Run(report.SendRequest((_, _) => { }));
        Assert.Equal(StatusCode.Success, report.StatusCode);
    }

    public void Load(SceneLoader.SceneType type, object? argument = null)
    {
        SceneLoader.Instance!.LoadScene(type, argument, false);
        Assert.True(RunUntil(() => !SceneLoader.Instance.IsProcessing && Host.World.Scenes.ActiveScene.Name == SceneLoader.GetSceneName(type)),
            type + " did not open");
    }

    /// <summary>
    /// Clicks the object at the path once nothing covers it (a panel closing lets the pointer through only at the end
    /// of its animation); fails when something else still lies over it after some seconds.
    /// </summary>
    public void Click(string path)
    {
        // A panel opening takes taps only once its animation has ended.
        Host.StepSeconds(1);
        var target = Host.FindOrThrow(path);
        var point = Host.ScreenPointOf(path);
        SceneObject? hit = null;
        // What covers the control may wait for a call's answer, which comes in real time.
        if (RunUntil(() => Hits.IsWithin(hit = Host.World.UI.Raycast(point)?.Owner, target), 10))
        {
            Host.Click(path);
            return;
        }

        Assert.Fail("under " + path + " lies " + Hits.PathOf(hit));
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        GameBed.DeleteFolders(_serverRoot);
    }
}
