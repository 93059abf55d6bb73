using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using static Zuthrane.Game.App.SceneLoader;
using SystemManagerType = Zuthrane.Game.App.SystemManager;

namespace Zuthrane.Game.Tests.TestBeds;

/// <summary>
/// What the scene beds over the game's own content share: a real local server on 127.0.0.1 reading the content's
/// master data (a changed copy where the bed asks for one), a headless host whose game reads the content's text
/// table, the bed's scenes and their neighbours as empty stand-ins, the system manager with its loader, the log
/// captured and a kept runner. The account, and what it holds, is each bed's own.
/// </summary>
internal abstract class ContentSceneBed : IDisposable
{
    private readonly string _serverRoot;
    private readonly KeptRunner _runner;

    /// <param name="name">Names the server's temporary data root and the device ("name-device").</param>
    /// <param name="changeMaster">Changes a copy of the game's master data folder before the server reads it.</param>
    protected ContentSceneBed(string name, Action<string>? changeMaster, (SceneType Type, Action<Scene> Build)[] scenes, SceneType[] standIns)
    {
        _serverRoot = GameBed.NewServerRoot(name);
        DeviceId = name + "-device";
        var content = GameBed.ContentFolder();
        Settings = ZuthraneSettings.Load(_ => null);
        Server = GameBed.StartServer(_serverRoot, GameBed.ChangedMaster(Path.Combine(content, "master"), _serverRoot, changeMaster), Settings);

        Host = new HeadlessHost();
        (Network, Cache, Texts, Save, Analytics) = GameBed.Connect(Host.World, Settings, Server.ApplicationHostUrl, DeviceId,
            File.ReadAllBytes(Path.Combine(content, "texts", "languageText.csv")));

        foreach (var (type, build) in scenes)
        {
            Host.World.Scenes.Register(GetSceneName(type), build);
        }

        GameBed.RegisterStandIns(Host, standIns);

        var system = GameBed.AddSystem(Network, () => Settings);
        Loader = system.Loader;
        Manager = system.Manager;
        Log = Engine.Log.Capture();
        _runner = KeptRunner.Add();
        Host.Step(2);
    }

    public LocalServer Server { get; }

    public HeadlessHost Host { get; }

    public NetworkManager Network { get; }

    public ApiDataCache Cache { get; }

    public TextStringManager Texts { get; }

    public SaveData Save { get; }

    public MemoryAnalyticsSink Analytics { get; }

    public SceneLoader Loader { get; }

    public SystemManagerType Manager { get; }

    public MemoryLogSink Log { get; }

    public long UserId { get; protected init; }

    public string ActiveScene => Host.World.Scenes.ActiveScene.Name;

    protected ZuthraneSettings Settings { get; }

    protected string DeviceId { get; }

    public void Run(IEnumerator routine, double seconds = 20) => GameBed.Run(Host, _runner.StartRoutine(routine), seconds);

    public void Until(Func<bool> condition, string what, double seconds = 20) =>
        Assert.True(Host.RunUntilReal(condition, TimeSpan.FromSeconds(seconds)), "timed out waiting for " + what);

    public T Scene<T>() where T : Component =>
        Host.World.Scenes.ActiveScene.RootObjects.Select(r => r.GetComponent<T>()).FirstOrDefault(c => c is not null)
        ?? throw new InvalidOperationException("the active scene has no " + typeof(T).Name);

    public long AddMonster(int monsterId) => ServerDatabase.AddMonster(Server, UserId, new MonsterRow(monsterId) { Level = 5 });

    public object? Sql(string sql, params (string Name, object Value)[] parameters) => GameBed.Sql(Server, sql, parameters);

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        GameBed.StopServer(Server, _serverRoot);
    }
}
