using System.Collections;
using Zuthrane.Content.Master;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine;
using Zuthrane.Engine.Platform;
using Zuthrane.Engine.Raylib;
using Zuthrane.Engine.UI;
using Zuthrane.Game;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Assets;
using Zuthrane.Game.App.Save;
using Zuthrane.Game.App.Services;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Ingame.Presentation;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using Zuthrane.Server.Assets;
using Zuthrane.Game.Tests.TestBeds;
using RL = Raylib_cs.Raylib;

namespace Zuthrane.Window.Tests;

/// <summary>
/// What the window tests share: the window the game draws in (the phone's shape, no audio, the game's own font), the
/// folder the pictures go to, framing until something holds, pictures and their checks, clicks of the X server's
/// mouse, and the game's parts over a local server.
/// </summary>
internal static class GameWindow
{
    /// <summary>The one variable naming the folder every window test writes its pictures into.</summary>
    public const string ShotsVariable = "ZUTHRANE_SCREENSHOTS";

    private static readonly string FontFolder = Path.Combine(AppContext.BaseDirectory, "content", "fonts");

    public static WindowOptions Options() => new()
    {
        Width = 450,
        Height = 800,
        Audio = false,
        CheckDrawTracking = true,
        FontPath = Path.Combine(FontFolder, "Mplus1-Regular-subset.otf"),
        CharsetPath = Path.Combine(FontFolder, "charset.txt"),
    };

    /// <summary><see cref="ShotsVariable"/>'s folder (made if missing) when it is set, else a new temporary folder.</summary>
    public static string ShotFolder(string prefix)
    {
        var folder = Environment.GetEnvironmentVariable(ShotsVariable) is { Length: > 0 } dir
            ? Path.GetFullPath(dir)
            : Directory.CreateTempSubdirectory(prefix).FullName;
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>Draws frames with a short rest between them, so the window's events and the server's answers come in.</summary>
    public static void Pump(WindowHost window, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            window.Frame();
            Thread.Sleep(10);
        }
    }

    public static bool PumpUntil(WindowHost window, Func<bool> condition, int maxFrames = 3000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Pump(window, 1);
        }

        return condition();
    }

    /// <summary>Draws frames back to back.</summary>
    public static void Frames(WindowHost window, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            window.Frame();
        }
    }

    /// <summary>Draws frames until the condition holds; fails naming <paramref name="what"/> after a generous wall-clock bound, not a timing check.</summary>
    public static void FramesUntil(WindowHost window, Func<bool> condition, string what, double seconds = 30)
    {
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(seconds);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < until, what + " did not come");
            window.Frame();
        }
    }

    /// <summary>Writes the window's picture to <paramref name="path"/> and checks that a picture was written.</summary>
    public static string Shot(WindowHost window, string path)
    {
        window.RequestScreenshot(path);
        Pump(window, 2);
        Assert.True(File.Exists(path) && new FileInfo(path).Length > 1000, path + " was not written");
        return path;
    }

    /// <summary>The picture holds a screen, not an empty window: more than <paramref name="colours"/> colours on a coarse grid.</summary>
    public static void AssertDrawn(string path, int colours, string what)
    {
        var image = RL.LoadImage(path);
        try
        {
            var seen = new HashSet<(int, int, int)>();
            for (var y = 0; y < image.Height; y += 16)
            {
                for (var x = 0; x < image.Width; x += 16)
                {
                    var c = RL.GetImageColor(image, x, y);
                    seen.Add((c.R / 32, c.G / 32, c.B / 32));
                }
            }

            Assert.True(seen.Count > colours, what + " drew almost nothing");
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>Where the centre of <paramref name="box"/> stands on the display, for the X server's mouse.</summary>
    public static (int X, int Y) OnDisplay(WindowHost window, LayoutBox box)
    {
        var c = UIGeometry.ScreenCenter(box);
        var vp = window.Viewport;
        var pos = RL.GetWindowPosition();
        return ((int)MathF.Round(pos.X + vp.OffsetX + c.X), (int)MathF.Round(pos.Y + vp.OffsetY + vp.Height - c.Y));
    }

    /// <summary>
    /// A click (press and release at once) over the centre of <paramref name="box"/> through the X server's mouse,
    /// then <paramref name="framesAfter"/> frames.
    /// </summary>
    public static void ClickOnDisplay(WindowHost window, LayoutBox box, int framesAfter = 3)
    {
        var (x, y) = OnDisplay(window, box);
        // A sync move waits for the pointer to move: start from elsewhere, as two buttons may share a place.
        XDo.Run("mousemove", "1", "1");
        XDo.Run("mousemove", "--sync", x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Pump(window, 2);
        XDo.Run("click", "1");
        Pump(window, framesAfter);
    }

    /// <summary>A click over the object at <paramref name="path"/> through the X server's mouse.</summary>
    public static void ClickOnDisplay(WindowHost window, World world, string path, int framesAfter = 3) =>
        ClickOnDisplay(window, (world.Find(path) ?? throw new InvalidOperationException("nothing at " + path)).Box, framesAfter);

    /// <summary>The active scene's component of the kind, if it has one.</summary>
    public static T? Scene<T>(World world) where T : Component =>
        world.Scenes.ActiveScene.RootObjects.Select(o => o.GetComponent<T>()).FirstOrDefault(c => c is not null);

    /// <summary>One statement on the server's own database; its first value.</summary>
    public static object? Sql(LocalServer server, string sql, params (string Name, object Value)[] parameters) =>
        ServerDatabase.Scalar(server, sql, parameters);

    /// <summary>Runs a routine (a call, mostly) on the kept runner and draws frames until it ends.</summary>
    public static void Run(WindowHost window, KeptRunner runner, IEnumerator routine)
    {
        var running = runner.StartRoutine(routine);
        FramesUntil(window, () => !running.IsRunning, "the end of a call");
    }

    /// <summary>
    /// The caches and texts the battle screens read, from the built content, for an English player; effect pictures
    /// from the built bundles.
    /// </summary>
    public static ApiDataCache UseBattleContent(World world)
    {
        var cache = new ApiDataCache();
        world.Services.Set(cache);
        var texts = new TextStringManager();
        texts.Apply(StatusCode.Success, GameBed.GameTexts());
        world.Services.Set(texts);
        cache.User.User.langType = (int)LanguageType.En;
        Fill(cache.Master, ContentMaster.Load(Path.Combine(AppContext.BaseDirectory, "content", "master")));
        VisualEffectManager.Instance.Loader = LoadFromBuiltContent;
        return cache;
    }

    /// <summary>A picture of the built content's bundles, as the asset system would hand it over.</summary>
    public static IEnumerator LoadFromBuiltContent(string bundle, string asset, Action<ErrorCode, Sprite?> done)
    {
        done(File.Exists(BuiltBundles.FileOf(bundle)) ? ErrorCode.None : ErrorCode.FileNotFound, BuiltBundles.Load<ImageAsset>(bundle, asset)?.Sprite);
        yield break;
    }

    /// <summary>The master data the battle screens read, from the content's own.</summary>
    public static void Fill(MasterDataCache cache, ContentMaster master)
    {
        cache.UpdateMonsters(master.Monsters);
        cache.UpdateSkills(master.Skills);
        cache.UpdateEffects(master.Effects);
        cache.UpdateFormations(master.Formations);
        cache.UpdateFormationLevels(master.FormationLevels);
        cache.UpdateMonsterNatures(master.MonsterNatures);
        cache.UpdateLimitOvers(master.LimitOvers);
    }

    /// <summary>
    /// Draws each screen in a plain window: its views made, bound to their view models and opened, one picture a
    /// screen named after it, the views put away before the next.
    /// </summary>
    /// <param name="prepare">Sets up the window's world before the first view is made (its text table, its player).</param>
    public static void ShootViews(string folder, IEnumerable<(string Name, (ViewBuilder View, Context Context)[] Views)> screens,
        Action<World>? prepare = null)
    {
        using var plain = new PlainWindow();
        var window = plain.Window;
        prepare?.Invoke(plain.World);
        foreach (var (name, views) in screens)
        {
            var shown = new List<ContextBehaviour>();
            foreach (var (view, context) in views)
            {
                var behaviour = view.Instantiate();
                Pump(window, 1);
                behaviour.Bind(context);
                context.Invoke("Open");
                shown.Add(behaviour);
            }

            Pump(window, 20);
            Shot(window, Path.Combine(folder, name + ".png"));
            foreach (var behaviour in shown)
            {
                SceneObject.Destroy(behaviour.Owner);
            }

            Pump(window, 2);
        }
    }

    /// <summary>A new account made over the game's own register call; its id and main address.</summary>
    public static (long Id, string Address) Register(WindowHost window, KeptRunner runner, string name = "Keeper", string deviceId = "window-device")
    {
        var (id, address) = GameBed.RegisterAccount(routine => Run(window, runner, routine), ZuthraneSettings.Load(_ => null), name, deviceId);
        Assert.NotEqual(0, id);
        return (id, address);
    }
}

/// <summary>What <see cref="ServedWorld.AddSystem"/> made.</summary>
internal sealed record GameSystemParts(SceneLoader Loader, SystemManager Manager, KeptRunner Runner);

/// <summary>A world of its own with one empty scene, in the game's window; disposing closes it and gives the previous world back.</summary>
internal sealed class PlainWindow : IDisposable
{
    private readonly World? _previous;

    public PlainWindow()
    {
        World = new World();
        _previous = World.SetCurrent(World);
        // The views read their words from the text table: the built content's, for an English player unless a test
        // puts another player in the world.
        var texts = new TextStringManager();
        texts.Apply(StatusCode.Success, GameBed.GameTexts());
        World.Services.Set(texts);
        World.Scenes.Register("Shots", _ => { });
        World.Scenes.Load("Shots");
        Window = new WindowHost(World, GameWindow.Options());
        GameWindow.Pump(Window, 2);
    }

    public World World { get; }

    public WindowHost Window { get; }

    public void Dispose()
    {
        Window.Dispose();
        World.SetCurrent(_previous);
    }
}

/// <summary>
/// A world served by a local server, for a screen test that puts the game's parts together itself (not through the
/// composition root): the world on a fresh data root made current, the server on a folder of its own (fixture master
/// data unless the options say otherwise), and the game's services over it (<see cref="GameBed.Connect"/>, no kit seam).
/// Disposing quits the world as a closing window does, gives the previous world back, stops the server and removes
/// both folders; a test's window is disposed before it.
/// </summary>
internal sealed class ServedWorld : IDisposable
{
    private readonly World? _previous;
    private readonly DataRoot _root = DataRoot.CreateTemporary();
    private readonly string _serverRoot = Directory.CreateTempSubdirectory("zuthrane-served-").FullName;

    /// <param name="server">Changes the server's options (port, data root, settings and a silent log are given).</param>
    public ServedWorld(string deviceId, Func<World, LocalServerOptions, LocalServerOptions>? server = null)
    {
        World = new World(null, PlatformServices.CreateHeadless(_root));
        _previous = World.SetCurrent(World);
        try
        {
            var options = new LocalServerOptions { Port = 0, DataRoot = _serverRoot, Settings = Settings, LogSink = _ => { } };
            Server = LocalServer.StartAsync(server?.Invoke(World, options) ?? options).GetAwaiter().GetResult();
            Services = GameBed.Connect(World, Settings, Server.ApplicationHostUrl, deviceId, GameBed.GameTexts(), kitSystem: false);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public World World { get; }

    public ZuthraneSettings Settings { get; } = ZuthraneSettings.Load(_ => null);

    public LocalServer Server { get; } = null!;

    public BedClient Services { get; } = null!;

    /// <summary>The given scenes built as the game builds them; every other scene a plain one, so a change to it lands.</summary>
    public void RegisterScenes(params (SceneLoader.SceneType Type, Action<Scene> Build)[] real)
    {
        foreach (var type in Enum.GetValues<SceneLoader.SceneType>().Where(t => t is not SceneLoader.SceneType.None && real.All(r => r.Type != t)))
        {
            World.Scenes.Register(SceneLoader.GetSceneName(type), _ => new SceneObject(type + "Scene"));
        }

        foreach (var (type, build) in real)
        {
            World.Scenes.Register(SceneLoader.GetSceneName(type), build);
        }
    }

    /// <summary>
    /// The system object as the game puts it together (<see cref="GameBed.AddSystem"/>, the system manager the one given,
    /// else a new one), the overlays drawn on its canvas above every scene; with it a kept runner for the test's own calls.
    /// </summary>
    public GameSystemParts AddSystem(SystemManager? manager = null)
    {
        var system = GameBed.AddSystem(Services.Network, () => Settings, overlayCanvas: true, manager);
        return new GameSystemParts(system.Loader, system.Manager, KeptRunner.Add());
    }

    public void Dispose()
    {
        World.Quit();
        World.SetCurrent(_previous);
        Server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        GameBed.DeleteFolders(_serverRoot, _root.DataFolder);
    }
}

/// <summary>
/// The game as the executable puts it together, in a real window on a fresh data root, against a local server with
/// the game's content; the title's start-up waited for. Disposing closes the window, stops the server, gives the
/// previous world back and removes the data root.
/// </summary>
internal sealed class RootedWindow : IDisposable
{
    private readonly World? _previous;

    /// <param name="server">Changes the server's options (the data root is given).</param>
    /// <param name="game">Changes the game's options.</param>
    /// <param name="waitForTitle">False when the options lead elsewhere than the title.</param>
    public RootedWindow(string prefix, Func<string, LocalServerOptions, LocalServerOptions>? server = null,
        Func<GameOptions, GameOptions>? game = null, bool waitForTitle = true)
    {
        Data = Directory.CreateTempSubdirectory(prefix).FullName;
        World = new World(null, PlatformServices.CreateHeadless(DataRoot.At(Data)));
        _previous = World.SetCurrent(World);
        try
        {
            var options = new LocalServerOptions { Port = 0, DataRoot = Path.Combine(Data, "server-root"), LogSink = _ => { } };
            Server = LocalServer.StartAsync(GameContent.Apply(server?.Invoke(Data, options) ?? options)).GetAwaiter().GetResult();
            Window = new WindowHost(World, GameWindow.Options());
            var gameOptions = GameOptions.ForServer(Server.Address);
            System = GameRoot.Start(World, game?.Invoke(gameOptions) ?? gameOptions);
            if (waitForTitle)
            {
                Assert.True(GameWindow.PumpUntil(Window, () => System.Title is { IsStarted: true }), "the title's start-up did not finish");
            }
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public string Data { get; }

    public World World { get; }

    public LocalServer Server { get; } = null!;

    public WindowHost Window { get; } = null!;

    public GameSystem System { get; } = null!;

    public void Dispose()
    {
        Window?.Dispose();
        Server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        World.SetCurrent(_previous);
        try
        {
            Directory.Delete(Data, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
