using Zuthrane.Engine;
using Zuthrane.Game.Tests.Front;
using Zuthrane.Server;
using Zuthrane.Game.Tests.TestBeds;

namespace Zuthrane.Game.Tests.Tools;

/// <summary>
/// A game started with the debug option straight into one developer screen, against a real local server with the
/// developer calls and the game's content; the balancing tools' working folder is a temporary one holding the
/// shipped input files.
/// </summary>
internal sealed class DebugScreenBed : IDisposable
{
    private readonly string _serverRoot;

    // The binding lines of this test's flow alone (the process's log also holds other tests' lines).
    private readonly Zuthrane.Game.Framework.Binding.BindingLog.CaptureScope _binding;

    public DebugScreenBed(GameContentFixture content, string screen)
    {
        _serverRoot = Directory.CreateTempSubdirectory("zuthrane-debug-screen-server-").FullName;
        Folder = Directory.CreateTempSubdirectory("zuthrane-debug-screen-tools-").FullName;
        var inputs = Path.Combine("Assets", "Scripts", "App", "Tests", "BPSimulation", "csv");
        Directory.CreateDirectory(Path.Combine(Folder, inputs));
        foreach (var file in Directory.GetFiles(Path.Combine(RepositoryRoot(), inputs), "*.csv"))
        {
            File.Copy(file, Path.Combine(Folder, inputs, Path.GetFileName(file)));
        }

        Host = new HeadlessHost();
        Server = LocalServer.StartAsync(content.ServerOptions(_serverRoot) with { DebugCalls = true }).GetAwaiter().GetResult();
        Log = Engine.Log.Capture();
        _binding = Zuthrane.Game.Framework.Binding.BindingLog.Capture();
        System = GameRoot.Start(Host.World, GameOptions.ForServer(Server.Address, _ => { }) with
        {
            Debug = true,
            DebugScreen = screen,
            ToolFolder = Folder,
        });
        Host.Step(2);
    }

    public string Folder { get; }

    /// <summary>The repository's root, where the shipped input files lie: the first folder above the tests with them.</summary>
    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "Assets", "Scripts", "App", "Tests", "BPSimulation", "csv")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no folder above the tests holds the balancing tools' input files");
    }

    public LocalServer Server { get; }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; }

    public GameSystem System { get; }

    public T Screen<T>() where T : Component =>
        Host.World.Scenes.ActiveScene.RootObjects.Select(o => o.GetComponent<T>()).FirstOrDefault(c => c is not null)
        ?? throw new InvalidOperationException("no " + typeof(T).Name + " on the screen");

    public bool RunUntil(Func<bool> condition, double seconds = 60) => Host.RunUntilReal(condition, TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// Steps whole frames of the fake clock (a millisecond's rest between them for the server's answers) until
    /// <paramref name="condition"/> holds: animations and pauses of game time pass without waiting for them.
    /// </summary>
    public bool RunFrames(Func<bool> condition, int frames = 20000)
    {
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            Host.Step();
            Thread.Sleep(1);
        }

        return condition();
    }

    /// <summary>The lines that say a view asked its model for something it lacks.</summary>
    public IEnumerable<string> NotFound => _binding.Lines.Where(m => m.Contains("Not Found", StringComparison.Ordinal));

    public void Dispose()
    {
        _binding.Dispose();
        Log.Dispose();
        Host.Dispose();
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        GameBed.DeleteFolders(_serverRoot, Folder);
    }
}
