/*
 * Opens the developer screens one after another, waits until each shows work in progress and saves
 * a picture of it. Shoot starts a whole game with its own server for each picture, acts on the
 * screen's component and pumps frames until a condition holds; ShootChain instead builds the chain
 * screen in a bare world against a node process it starts and stops. Both take their pictures into
 * one folder chosen at the start. A failed wait ends the test there, so later pictures are not
 * taken.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.Platform;
using Zuthrane.Engine.Raylib;
using Zuthrane.Game.Tools.Screens;
using Zuthrane.Server.Assets;
using Zuthrane.Game.Tests.TestBeds;
using static Zuthrane.Window.Tests.GameWindow;

namespace Zuthrane.Window.Tests;

/// <summary>
/// Pictures of the developer screens in the real window, each in a game started on it with the debug option over a
/// local server with its developer calls: the three balancing tools with a run in progress (the quest adjustment
/// both with its running window and with the progress bar of all quests), the motion test during an animation and
/// the sound test after a few sounds. Written to ZUTHRANE_SCREENSHOTS (else a temporary folder).
/// </summary>
public sealed class DebugScreenWindowTests
{
    [WindowFact]
    public void The_developer_screens_are_drawn_in_the_window()
    {
        var folder = ShotFolder("zuthrane-debug-screen-shots-");
        // The picture needs a run that is still going once progress passes 0.2. With too few
        // battles the run could end between two checks, and the condition would then never hold.
        Shoot(folder, "bp", (BPSimulationScreen s) => s.IsLoaded, s =>
        {
            s.Context.BattleCount.Value = "3000";
            s.Simulate();
        }, s => s.IsRunning && s.Context.Progress.Value > 0.2f, "tool-bp-running.png");
        Shoot(folder, "quest", (QuestSimulationScreen s) => s.IsLoaded, s =>
        {
            s.Context.BattleCount.Value = "400";
            s.Simulate();
        }, s => s.IsRunning && s.Context.Progress.Value > 0.2f, "tool-quest-running.png");
        // Waits on finished passes rather than on the progress value. The next call opens the same
        // screen again in a new game, for the run over all quests.
        Shoot(folder, "adjust", (QuestAdjustmentScreen s) => s.IsLoaded, s =>
        {
            s.Context.BattleCount.Value = "200";
            s.Tool!.IncrementQuestIndex();
            s.Context.OnSelectAdjust();
        }, s => s.IsRunning && s.Tool!.Passes >= 2, "tool-adjust-running.png");
        Shoot(folder, "adjust", (QuestAdjustmentScreen s) => s.IsLoaded, s =>
        {
            s.Context.BattleCount.Value = "100";
            s.Tool!.MaxPasses = 3;
            s.Context.OnSelectAdjustAll();
        }, s => s.IsRunning && s.Context.Progress.Value > 0.2f, "tool-adjust-all-running.png");
        Shoot(folder, "motion", (MotionTestScreen s) => s.IsReady, s => s.PlayAll(), s => s.IsPlaying && s.Played.Count >= 3, "motion-test.png");
        Shoot(folder, "sound", (SoundTestScreen s) => s.IsReady, s => s.PlayAll(), s => s.Played.Count >= 5, "sound-test.png");
        // A failed call counts as well as a finished one, so six entries of either kind are
        // enough: the picture does not show that the calls succeeded.
        Shoot(folder, "api", (ApiTestScreen s) => s.IsReady, s => s.SendAll(),
            s => s.Context.Entries.Count(e => e.IsDone.Value || e.IsFailed.Value) >= 6, "api-test.png");
        ShootChain(folder);
    }

    // The chain harness against a development node of its own, when the chain tools are installed; a funded test key.
    private static void ShootChain(string folder)
    {
        var program = FindNode();
        if (program is null)
        {
            // Without a node the picture is skipped and the test still passes, unless
            // ZUTHRANE_REQUIRE_CHAIN is 1, which turns the missing node into a failure.
            Assert.True(Environment.GetEnvironmentVariable("ZUTHRANE_REQUIRE_CHAIN") != "1", "no development node for the chain harness's picture");
            return;
        }

        var start = new System.Diagnostics.ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Port 0 lets the system pick a free port, so the real one has to be read from the node's
        // output below.
        foreach (var arg in new[] { "--host", "127.0.0.1", "--port", "0", "--accounts", "1", "--base-fee", "1" })
        {
            start.ArgumentList.Add(arg);
        }

        using var node = System.Diagnostics.Process.Start(start)!;
        try
        {
            string? url = null;
            while (url is null && node.StandardOutput.ReadLine() is { } line)
            {
                if (System.Text.RegularExpressions.Regex.Match(line, @"Listening on 127\.0\.0\.1:(\d+)") is { Success: true } m)
                {
                    url = "http://127.0.0.1:" + m.Groups[1].Value;
                }
            }

            Assert.NotNull(url);
            // The node writes a line per request: keep its output read so it never waits on a full pipe.
            _ = Task.Run(() => node.StandardOutput.ReadToEnd());
            _ = Task.Run(() => node.StandardError.ReadToEnd());
            // The key is new in each run, so its address is given a balance on the node before the
            // screen uses it: 10^21 wei, which is 1000 ether.
            var key = Zuthrane.Game.Api.Chain.ChainKey.Generate().PrivateKeyText;
            var fund = new Nethereum.JsonRpc.Client.RpcClient(new Uri(url!));
            fund.SendRequestAsync(new Nethereum.JsonRpc.Client.RpcRequest("fund", "anvil_setBalance", Zuthrane.Game.Api.Chain.ChainKey.DeriveAddress(key),
                new Nethereum.Hex.HexTypes.HexBigInteger(System.Numerics.BigInteger.Pow(10, 21)).HexValue)).GetAwaiter().GetResult();
            var settings = new Zuthrane.Game.Tools.ChainTest.ChainTestSettings
            {
                Chain = new Zuthrane.Game.Api.Chain.ChainSettings { NodeUrl = url!, ReceiptPollInterval = TimeSpan.FromMilliseconds(100) },
                PrivateKey = key,
                Password = "window-pass",
            };
            var world = new World(null, PlatformServices.CreateHeadless(DataRoot.At(Directory.CreateTempSubdirectory("zuthrane-chain-window-").FullName)));
            var previous = World.SetCurrent(world);
            try
            {
                world.Scenes.Register("Chain", _ => { });
                world.Scenes.Load("Chain");
                using var window = new WindowHost(world, Options());
                // The scene load takes effect at the next frame, so frames run before the screen
                // is created in it.
                Pump(window, 2);
                var screen = ChainTestScreen.Create(settings);
                Pump(window, 2);
                Assert.True(PumpUntil(window, () => !screen.IsBusy), "the chain checks' starts did not end");
                screen.Run("PingTokenTest.deployEthereumContract");
                screen.Run("PingTokenTest.ping");
                screen.Run("PingTokenTest.checkPongEvent");
                screen.Run("EthereumTest.GetAcountBalance");
                // The picture is taken as soon as the ping is reported sent, while its outcome may
                // still be pending. The wait after it lets the screen finish before the node is
                // killed.
                Assert.True(PumpUntil(window, () => screen.Lines.Any(l => l.StartsWith("Ping tx created", StringComparison.Ordinal))), "no ping was sent");
                Shot(window, Path.Combine(folder, "chain-test.png"));
                Assert.True(PumpUntil(window, () => !screen.IsBusy), "the ping was not watched to its end");
            }
            finally
            {
                World.SetCurrent(previous);
            }
        }
        finally
        {
            // Runs after a failed assertion too. Disposing the Process object would only release
            // its handle and leave the node running.
            node.Kill(entireProcessTree: true);
            node.WaitForExit(10_000);
        }
    }

    private static string? FindNode()
    {
        var named = Environment.GetEnvironmentVariable("ZUTHRANE_ANVIL");
        if (!string.IsNullOrEmpty(named))
        {
            // A path named in the variable is final: if no file is there the result is null, and
            // the repository's copy is not tried.
            return File.Exists(named) ? named : null;
        }

        var candidate = Path.Combine(GameBed.RepositoryRoot(), "tools", "chain", "node_modules", "@foundry-rs", "anvil-linux-amd64", "bin", "anvil");
        return File.Exists(candidate) ? candidate : null;
    }

    /// <summary>
    /// Takes one picture: ready says when the screen can be used, start sets it going, and shown
    /// says when there is something to photograph.
    /// </summary>
    private static void Shoot<T>(string folder, string screen, Func<T, bool> ready, Action<T> start, Func<T, bool> shown, string file)
        where T : Component
    {
        // The game gets a fresh tool folder holding copies of the csv inputs under the same
        // relative path as in the repository.
        var tools = Directory.CreateTempSubdirectory("zuthrane-debug-screen-tools-").FullName;
        var inputs = Path.Combine("Assets", "Scripts", "App", "Tests", "BPSimulation", "csv");
        Directory.CreateDirectory(Path.Combine(tools, inputs));
        foreach (var csv in Directory.GetFiles(Path.Combine(GameBed.RepositoryRoot(), inputs), "*.csv"))
        {
            File.Copy(csv, Path.Combine(tools, inputs, Path.GetFileName(csv)));
        }

        // Disposed when the method returns, so one game's window is closed before the next opens;
        // raylib allows one per process.
        using var game = new RootedWindow("zuthrane-debug-screen-window-", server: (_, options) => options with { DebugCalls = true },
            game: options => options with { Debug = true, DebugScreen = screen, ToolFolder = tools }, waitForTitle: false);
        var (world, window) = (game.World, game.Window);
        Pump(window, 2);
        // Looks only at the scene's root objects, not their children, and throws if none carries
        // the component.
        var component = world.Scenes.ActiveScene.RootObjects.Select(o => o.GetComponent<T>()).First(c => c is not null)!;
        Assert.True(PumpUntil(window, () => ready(component)), screen + " did not get ready");
        start(component);
        Assert.True(PumpUntil(window, () => shown(component)), screen + " did not get under way");
        Shot(window, Path.Combine(folder, file));
    }
}
