using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Fade;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using static Zuthrane.Game.App.SceneLoader;
using SystemManagerType = Zuthrane.Game.App.SystemManager;

namespace Zuthrane.Game.Tests.TestBeds;

/// <summary>The runner a test starts its own routines on; it outlives scene changes, as the game's global runner does.</summary>
internal sealed class KeptRunner : Component
{
    public static KeptRunner Add(string name = "runner")
    {
        var owner = new SceneObject(name);
        owner.KeepAcrossScenes();
        return owner.AddComponent<KeptRunner>();
    }
}

/// <summary>Effects play in full in the beds, so a test sees every step a player would.</summary>
internal sealed class NoEffectSkip : IKitSystem
{
    public bool IngameEffectSkip => false;
}

/// <summary>The system object's parts as the game puts them together.</summary>
internal sealed record BedSystem(SceneLoader Loader, FadeController Fade, SystemManagerType Manager, GlobalRoutineRunner RoutineRunner);

/// <summary>The game's side of a bed: the network pointed at the bed's server, the caches, the text table, the save and analytics.</summary>
internal sealed class BedClient(NetworkManager network)
{
    public NetworkManager Network { get; } = network;

    public ApiDataCache Cache { get; } = new();

    public TextStringManager Texts { get; } = new();

    public SaveData Save { get; } = new();

    public MemoryAnalyticsSink Analytics { get; } = new();

    public void Deconstruct(out NetworkManager network, out ApiDataCache cache, out TextStringManager texts, out SaveData save,
        out MemoryAnalyticsSink analytics) =>
        (network, cache, texts, save, analytics) = (Network, Cache, Texts, Save, Analytics);
}

/// <summary>
/// The set-up the scene beds share: a real local server on 127.0.0.1 in a temporary data root, the world's services,
/// stand-in scenes, the system object, a kept runner, an account made through the register call and the server's
/// database read straight.
/// </summary>
internal static class GameBed
{
    public static string NewServerRoot(string name) => Path.Combine(Path.GetTempPath(), "zuthrane-" + name + "-" + Guid.NewGuid().ToString("N"));

    public static LocalServer StartServer(string dataRoot, string? masterDataFolder = null, ZuthraneSettings? settings = null,
        TimeProvider? clock = null, Action<string>? logSink = null, string? storePublicKeyPem = null) =>
        LocalServer.StartAsync(new LocalServerOptions
        {
            Port = 0,
            DataRoot = dataRoot,
            MasterDataFolder = masterDataFolder,
            Settings = settings ?? ZuthraneSettings.Load(_ => null),
            Clock = clock ?? TimeProvider.System,
            LogSink = logSink ?? (_ => { }),
            StorePublicKeyPem = storePublicKeyPem,
        }).GetAwaiter().GetResult();

    /// <summary>
    /// The game's side over the server at <paramref name="applicationHostUrl"/>, hung off <paramref name="world"/>'s
    /// services: the network, the caches, the text table read from <paramref name="textTable"/>, the stored save
    /// (loaded), analytics kept in memory, the plain system services until a system manager puts itself in their place,
    /// and effects played in full (left out where a bed does without the kit seam).
    /// </summary>
    public static BedClient Connect(World world, ZuthraneSettings settings, string applicationHostUrl, string deviceId,
        byte[] textTable, bool kitSystem = true)
    {
        var network = new NetworkManager(settings) { DeviceUniqueId = deviceId, AppVersion = "1.0.0" };
        network.SetApplicationHostUrl(applicationHostUrl);
        var client = new BedClient(network);
        var services = world.Services;
        services.Set(network);
        services.Set(client.Cache);
        services.Set(client.Texts);
        services.Set(client.Save);
        services.Set<IAnalyticsSink>(client.Analytics);
        services.Set<ISystemServices>(new DefaultSystemServices());
        services.Set<IServiceSystemManager>(new DefaultServiceSystemManager());
        if (kitSystem)
        {
            services.Set<IKitSystem>(new NoEffectSkip());
        }

        client.Texts.Apply(StatusCode.Success, textTable);
        LoadSave(client.Save);
        return client;
    }

    /// <summary>The game's content folder (its master data and text table), beside the tests or above them.</summary>
    public static string ContentFolder() =>
        Zuthrane.Protocol.Assets.ContentFolder.Find() ?? throw new DirectoryNotFoundException("no content folder beside the tests");

    /// <summary>The game's own text table, as the build copies it beside the tests.</summary>
    public static byte[] GameTexts() => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "texts", "languageText.csv"));

    /// <summary>
    /// A copy of <paramref name="master"/>'s master data files in <paramref name="into"/>, changed by
    /// <paramref name="change"/>, for a server to read; the folder itself where nothing is to change.
    /// </summary>
    public static string ChangedMaster(string master, string into, Action<string>? change)
    {
        if (change is null)
        {
            return master;
        }

        var copy = Directory.CreateDirectory(Path.Combine(into, "master")).FullName;
        foreach (var file in Directory.EnumerateFiles(master, "*.json"))
        {
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }

        change(copy);
        return copy;
    }

    public static void LoadSave(SaveData save)
    {
        for (var load = save.Load(); load.MoveNext();)
        {
        }
    }

    public static void RegisterStandIns(HeadlessHost host, IEnumerable<SceneType> types)
    {
        foreach (var type in types)
        {
            host.World.Scenes.Register(GetSceneName(type), _ => new SceneObject(type + "Scene"));
        }
    }

    /// <summary>
    /// The system object: loader, fade, system manager (the one given, else a new one) and global runner, the calls'
    /// errors handled as in play.
    /// </summary>
    /// <param name="overlayCanvas">The overlays then draw on the system object's canvas, above every scene.</param>
    public static BedSystem AddSystem(NetworkManager network, Func<ZuthraneSettings> settings, bool overlayCanvas = false,
        SystemManagerType? manager = null)
    {
        var system = new SceneObject("System");
        if (overlayCanvas)
        {
            system.AddComponent(new Engine.UI.Canvas { SortOrder = GameRoot.OverlaySortOrder });
        }

        var loader = (SceneLoader)system.AddComponent(new SceneLoader { DontDestory = true });
        var fade = system.AddComponent<FadeController>();
        var added = manager is null ? system.AddComponent<SystemManagerType>() : (SystemManagerType)system.AddComponent(manager);
        network.ErrorHandler = new ApiErrorHandler(settings);
        var routines = (GlobalRoutineRunner)system.AddComponent(new GlobalRoutineRunner { DontDestory = true });
        return new BedSystem(loader, fade, added, routines);
    }

    public static void Run(HeadlessHost host, Routine running, double seconds) =>
        Assert.True(host.RunUntilReal(() => !running.IsRunning, TimeSpan.FromSeconds(seconds)), "the routine did not end");

    /// <summary>
    /// Whether every call the game sent to the server at <paramref name="applicationHostUrl"/> has had its answer, read
    /// from the game's log (the log is shared by the tests running at once; each server has its own port).
    /// </summary>
    /// <remarks>
    /// A call's deadline runs on the host's fake clock: frames stepped one after another while an answer is on its way
    /// run it out in a moment of real time on a loaded machine. A test waits for this before it spins game time.
    /// </remarks>
    public static bool CallsAnswered(MemoryLogSink log, string applicationHostUrl)
    {
        int requests = 0, answers = 0;
        foreach (var entry in log.Entries)
        {
            if (entry.Message.StartsWith("[HTTP] Request " + applicationHostUrl, StringComparison.Ordinal))
            {
                requests++;
            }
            else if (entry.Message.StartsWith("[HTTP] Response " + applicationHostUrl, StringComparison.Ordinal))
            {
                answers++;
            }
        }

        return requests == answers;
    }

    /// <summary>A register call for the key <paramref name="keyText"/> (a new one if none), as the new-account screen sends it.</summary>
    public static (UserRegisterApi Api, string Address) RegisterRequest(ZuthraneSettings settings, string name, string deviceId,
        string? keyText = null)
    {
        var proof = OwnershipProof.Create(keyText ?? ChainKey.Generate().PrivateKeyText, settings.SignedMessagePrefix);
        var register = new UserRegisterApi();
        register.Request.userName = name;
        register.Request.address = proof.Address;
        register.Request.addressKey = proof.Proof;
        register.Request.deviceUniqueId = deviceId;
        register.Request.fcmRegistrationToken = "";
        register.Request.pushStatus = -1;
        register.Request.clientKey = settings.ClientKey;
        return (register, proof.Address);
    }

    /// <summary>
    /// A new account made through the register call run by <paramref name="run"/>; its id and main address, both
    /// written into <paramref name="save"/>'s record (with the name) when one is given, as the new-account screen keeps them.
    /// </summary>
    public static (long Id, string Address) RegisterAccount(Action<IEnumerator> run, ZuthraneSettings settings, string name, string deviceId,
        SaveData? save = null, string? keyText = null)
    {
        var (api, address) = RegisterRequest(settings, name, deviceId, keyText);
        StatusCode? status = null;
        long id = 0;
        run(api.SendRequest((s, response) => (status, id) = (s, response?.user?.id ?? 0)));
        Assert.True(status == StatusCode.Success, "the account was not made: " + status);
        if (save is not null)
        {
            save.UserData!.UserName = name;
            save.UserData.MainAddress = address;
        }

        return (id, address);
    }

    public static object? Sql(LocalServer server, string sql, params (string Name, object Value)[] parameters) =>
        ServerDatabase.Scalar(server, sql, parameters);

    public static void StopServer(LocalServer server, string root)
    {
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        DeleteFolders(root);
    }

    /// <summary>Removes a test's folders; one still held open (a log, a database on a slow machine) is left to the system's clean-up.</summary>
    public static void DeleteFolders(params string[] folders)
    {
        foreach (var folder in folders)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    public static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Zuthrane.sln")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("the repository root was not found above " + AppContext.BaseDirectory);
    }
}
