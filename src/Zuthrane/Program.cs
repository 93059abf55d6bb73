using System.Collections.Concurrent;
using System.Diagnostics;
using Zuthrane.Engine;
using Zuthrane.Engine.Platform;
using Zuthrane.Engine.Raylib;
using Zuthrane.Game;

namespace Zuthrane;

public static class Program
{
    public static int Main(string[] args)
    {
        // The game's local server is this executable again, in a process of its own.
        if (args.Length > 0 && args[0] == LocalServerProcess.Argument) return RunServer(args[1..]);
        return RunGame(args);
    }

    // Kept apart from the game's start, so that the server's process loads none of the game's assemblies.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static int RunServer(string[] args) => Zuthrane.Server.Program.Main(args).GetAwaiter().GetResult();

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static int RunGame(string[] args)
    {
        MallocArenas.Limit(2);
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"Zuthrane needs a display to open its window. {problem}");
            return 2;
        }
        WindowOptions options;
        try
        {
            options = WindowOptions.FromArgs(args, new WindowOptions
            {
                FontPath = ContentFile("fonts/Mplus1-Regular-subset.otf"),
                CharsetPath = ContentFile("fonts/charset.txt"),
            });
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }

        using var signals = StopSignals.Listen();
        var dataRoot = DataRoot.Resolve(args);
        var platform = PlatformServices.CreateDesktop(dataRoot);
        var world = new World(null, platform);
        World.SetMain(world);
        World.SetCurrent(world);

        // The local server starts beside the window's opening, and the game is put together while the window opens:
        // the title shows with the server's steps along the bottom, and starts up once the server listens.
        var lines = new ConcurrentQueue<string>();
        Action<string> announce = lines.Enqueue;
        WindowHost? opened = null;
        var starting = Task.Run(() => GameServerConnection.Open(args, dataRoot, step =>
        {
            if (Volatile.Read(ref opened) is { } shown) shown.StatusLine = step;
        }));
        using var window = new WindowHost(world, options,
            buildAlongside: () => GameRoot.StartBeforeServer(world, GameServerConnection.DebugOption(args), announce));
        Volatile.Write(ref opened, window);
        window.FrameShown += () => SayShown(lines);
        signals.OnStop(window.RequestClose);
        platform.ScreenshotHandler = window.CaptureNextFrame;
        window.FramesWhile(() => !starting.IsCompleted && !signals.Requested);
        using var server = starting.GetAwaiter().GetResult();
        window.StatusLine = null;
        if (server is null) return 2;
        if (signals.Requested || window.ShouldClose) return 0;
        if (server.FeedBackUrl is { } feedBack) Zuthrane.Game.Api.NetworkManager.Of(world).SetFeedBackUrl(feedBack);
        GameRoot.Connect(world, server.GameOptions(announce));
        window.Run();
        world.Quit();
        return 0;
    }

    /// <summary>
    /// The game's lines (the title's "shown" and "drawn") on the standard output with the time since the process
    /// started. They are told during the world's tick, before that frame is drawn; each is said at the end of its
    /// frame, so the time is of the frame on the screen, as a bare window's first frame is timed.
    /// </summary>
    private static void SayShown(ConcurrentQueue<string> lines)
    {
        if (lines.IsEmpty) return;
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        while (lines.TryDequeue(out var line)) Console.WriteLine($"{line} ({since.TotalMilliseconds:F0} ms after the process started)");
    }

    /// <summary>A file of the content folder copied beside the executable.</summary>
    public static string ContentFile(string relative) => Path.Combine(AppContext.BaseDirectory, "content", relative);
}
