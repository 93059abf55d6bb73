using Zuthrane.Engine;
using Zuthrane.Engine.Platform;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Tests.Front;
using Zuthrane.Server;
using Zuthrane.Server.Assets;
using Zuthrane.Game.Tests.TestBeds;

namespace Zuthrane.Game.Tests.Walk;

/// <summary>
/// The new player's walk headless: the whole game as the composition root builds it, a fresh data root, the real
/// local server. Each walk is a class of its own, so the two walks (which mostly wait on real time) run beside each
/// other and beside the other screen tests.
/// </summary>
public sealed class NewPlayerWalkTests(GameContentFixture content) : IClassFixture<GameContentFixture>
{
    [Fact]
    public void A_new_player_walks_from_the_title_through_the_interactive_tutorial_to_home_and_a_restart_grants_nothing_twice() =>
        Walk(content, tutorialPlays: true);

    internal static void Walk(GameContentFixture content, bool tutorialPlays)
    {
        var root = Directory.CreateTempSubdirectory("zuthrane-walk-").FullName;
        try
        {
            var server = Started(new LocalServerOptions
            {
                Port = 0,
                DataRoot = Path.Combine(root, "server-root"),
                MasterDataFolder = Path.Combine(content.Content, "master"),
                Assets = new AssetHostOptions
                {
                    AssetRoot = content.AssetRoot,
                    BuiltContentFolder = content.BuiltContent,
                    DisableInteractiveTutorial = !tutorialPlays,
                },
                LogSink = _ => { },
                RandomSeed = NewPlayerWalk.Seed,
            });
            try
            {
                using var hand = new HeadlessHand(DataRoot.At(Path.Combine(root, "game")), server);
                new NewPlayerWalk(hand, server, tutorialPlays).Run();
            }
            finally
            {
                Stop(server);
            }
        }
        finally
        {
            GameBed.DeleteFolders(root);
        }
    }

    private static LocalServer Started(LocalServerOptions options) => LocalServer.StartAsync(options).GetAwaiter().GetResult();

    private static void Stop(LocalServer server) => server.DisposeAsync().AsTask().GetAwaiter().GetResult();

    /// <summary>The headless host's pointer and keyboard; a restart disposes the host and makes a new one on the same data root.</summary>
    private sealed class HeadlessHand : IWalkHand, IDisposable
    {
        private readonly DataRoot _dataRoot;
        private readonly LocalServer _server;
        private HeadlessHost _host;

        public HeadlessHand(DataRoot dataRoot, LocalServer server)
        {
            _dataRoot = dataRoot;
            _server = server;
            (_host, System) = Start();
        }

        public World World => _host.World;

        public GameSystem System { get; private set; }

        public void Tap(SceneObject target)
        {
            var hit = _host.ClickAt(UIGeometry.ScreenCenter(target.Box));
            for (var o = hit; o is not null && !ReferenceEquals(o, target); o = o.Parent)
            {
                if (o.Parent is null)
                {
                    Assert.Fail($"a tap on {target.Name} landed on {hit!.Name}");
                }
            }
            Assert.True(hit is not null, "a tap on " + target.Name + " hit nothing");
        }

        public void TapAt(System.Numerics.Vector2 point) => _host.ClickAt(point);

        public void Type(string text) => _host.TypeText(text);

        public bool Until(Func<bool> condition, double seconds) => _host.RunUntilReal(condition, TimeSpan.FromSeconds(seconds));

        /// <summary>
        /// Frames at the pace of real time: the game's clock never runs ahead of a server answer on its way, so a
        /// call's deadline can't run out on a busy machine while the walk waits for a panel to settle.
        /// </summary>
        public void Frames(int count)
        {
            var end = _host.Clock.UtcNow + TimeSpan.FromSeconds(count * HeadlessHost.FrameSeconds);
            Assert.True(_host.RunUntilReal(() => _host.Clock.UtcNow >= end, TimeSpan.FromSeconds(60 + count)), "the frames did not run");
        }

        public bool KeepsPictures => false;

        public void Stage(string name)
        {
        }

        public void Restart()
        {
            _host.World.Quit();
            _host.Dispose();
            (_host, System) = Start();
        }

        private (HeadlessHost, GameSystem) Start()
        {
            var host = new HeadlessHost(DateTime.UtcNow, _dataRoot);
            return (host, GameRoot.Start(host.World, GameOptions.ForServer(_server.Address)));
        }

        public void Dispose() => _host.Dispose();
    }
}
