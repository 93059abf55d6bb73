/*
 * Runs the scripted walk of a new player in a real window, with a local server and a fresh folder
 * for both sides' data. The walk decides what to do and calls back into WindowHand, which turns
 * its wishes into mouse and keyboard input, frames and pictures. WindowHand also owns the current
 * world, window and game system and replaces all three on a restart. Teardown goes from the inside
 * out: window, server, previous world, then the folder.
 */
using System.Diagnostics;
using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Engine.Platform;
using Zuthrane.Engine.Raylib;
using Zuthrane.Engine.UI;
using Zuthrane.Game;
using Zuthrane.Game.Tests.Walk;
using Zuthrane.Server;
using Zuthrane.Server.Assets;
using Zuthrane.Game.Tests.TestBeds;
using RL = Raylib_cs.Raylib;
using static Zuthrane.Window.Tests.GameWindow;

namespace Zuthrane.Window.Tests;

/// <summary>
/// The new player's walk in the real window, as the executable puts the game together, on a fresh data root against a
/// real local server, every tap a click of the X server's mouse; a picture of each stage goes to ZUTHRANE_SCREENSHOTS.
/// </summary>
public sealed class NewPlayerWindowWalkTests
{
    [WindowFact]
    public void Real_clicks_walk_a_new_player_through_the_interactive_tutorial_and_the_first_session_with_a_picture_of_each_stage()
    {
        var data = Directory.CreateTempSubdirectory("zuthrane-window-walk-").FullName;
        // Kept because WindowHand makes its own world current at each start; the outer finally
        // puts this one back.
        var previous = World.Current;
        try
        {
            // Port 0 lets the system pick a free port, and the game is given the address the
            // server reports. The seed is the walk's own constant, so the server and the walk
            // agree on it.
            var server = Started(GameContent.Apply(new LocalServerOptions
            {
                Port = 0,
                DataRoot = Path.Combine(data, "server-root"),
                Assets = new AssetHostOptions { DisableInteractiveTutorial = false },
                LogSink = _ => { },
                RandomSeed = NewPlayerWalk.Seed,
            }));
            try
            {
                // Disposed on leaving the inner try, before the finally stops the server, so the
                // game does not run on without one.
                using var hand = new WindowHand(DataRoot.At(Path.Combine(data, "game")), server, ShotFolder("zuthrane-walk-shots-"));
                new NewPlayerWalk(hand, server, tutorialPlays: true).Run();
                Assert.True(hand.Pictures.Count >= 15, "pictures: " + string.Join(", ", hand.Pictures));
            }
            finally
            {
                Stop(server);
            }
        }
        finally
        {
            World.SetCurrent(previous);
            GameBed.DeleteFolders(data);
        }
    }

    /// <summary>
    /// Blocks instead of awaiting, which keeps the test synchronous and the window on one thread
    /// from creation to disposal.
    /// </summary>
    private static LocalServer Started(LocalServerOptions options) => LocalServer.StartAsync(options).GetAwaiter().GetResult();

    private static void Stop(LocalServer server) => server.DisposeAsync().AsTask().GetAwaiter().GetResult();

    /// <summary>The window with the X server's mouse and keyboard; a restart closes the window and opens a new game in a new one.</summary>
    private sealed class WindowHand : IWalkHand, IDisposable
    {
        private readonly DataRoot _dataRoot;
        private readonly LocalServer _server;
        private readonly string _folder;
        /// <summary>
        /// Not read-only like the fields above: a restart swaps the window but keeps the data root,
        /// server and picture folder.
        /// </summary>
        private WindowHost _window;

        public WindowHand(DataRoot dataRoot, LocalServer server, string folder)
        {
            _dataRoot = dataRoot;
            _server = server;
            _folder = folder;
            (World, _window, System) = Start();
        }

        /// <summary>
        /// Replaced by Restart, so a caller must read it again afterwards and not hold on to the
        /// old world.
        /// </summary>
        public World World { get; private set; }

        public GameSystem System { get; private set; }

        public List<string> Pictures { get; } = new();

        public void Tap(SceneObject target) => TapAt(UIGeometry.ScreenCenter(target.Box));

        /// <summary>
        /// Takes a point with y counted upwards from the viewport's bottom and turns it into screen
        /// coordinates, where y runs down. With the window at (100, 50), no offset and a height of
        /// 800, (200, 300) becomes (300, 550).
        /// </summary>
        public void TapAt(System.Numerics.Vector2 c)
        {
            var vp = _window.Viewport;
            var pos = RL.GetWindowPosition();
            var x = (int)MathF.Round(pos.X + vp.OffsetX + c.X);
            var y = (int)MathF.Round(pos.Y + vp.OffsetY + vp.Height - c.Y);
            // Going to the corner first makes the next move a real motion even when the same place
            // is tapped twice.
            XDo.Run("mousemove", "1", "1");
            XDo.Run("mousemove", "--sync", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
            // Lets the game see the pointer at its new place before the button goes down.
            Pump(_window, 2);
            XDo.Run("click", "1");
            Pump(_window, 3);
        }

        public void Type(string text)
        {
            // The keys go to whatever has the focus, so the field must have been tapped before.
            XDo.Run("type", "--delay", "40", text);
            Pump(_window, 10);
        }

        /// <summary>
        /// Limited by elapsed time, not by a number of frames. The condition is checked before each
        /// frame and once more after the time is up, so the last frame still counts, and zero
        /// seconds means a single check.
        /// </summary>
        public bool Until(Func<bool> condition, double seconds)
        {
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed.TotalSeconds < seconds)
            {
                if (condition())
                {
                    return true;
                }
                Pump(_window, 1);
            }
            return condition();
        }

        public void Frames(int count) => Pump(_window, count);

        public bool KeepsPictures => true;

        public void Stage(string name)
        {
            var path = Path.Combine(_folder, "walk-" + name + ".png");
            _window.RequestScreenshot(path);
            // The request is only carried out while frames are drawn, so the file is looked for
            // after these.
            Pump(_window, 2);
            Assert.True(File.Exists(path) && new FileInfo(path).Length > 1000, name + " was not written");
            Pictures.Add(path);
        }

        public void Restart()
        {
            // The old world and window are closed before the new ones open. The data root and
            // server stay the same, so the new game starts on what the old one stored.
            World.Quit();
            _window.Dispose();
            (World, _window, System) = Start();
        }

        private (World, WindowHost, GameSystem) Start()
        {
            var world = new World(null, PlatformServices.CreateHeadless(_dataRoot));
            // The world is made current before the window and the game are built on it.
            World.SetCurrent(world);
            var window = new WindowHost(world, GameWindow.Options());
            return (world, window, GameRoot.Start(world, GameOptions.ForServer(_server.Address)));
        }

        public void Dispose() => _window.Dispose();
    }
}
