using Zuthrane.Engine;
using Zuthrane.Engine.Platform;
using Zuthrane.Engine.Raylib;
using Zuthrane.Game;
using Zuthrane.Game.Tools.Screens;
using Zuthrane.Server;
using Zuthrane.Server.Assets;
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
    }

    private static void Shoot<T>(string folder, string screen, Func<T, bool> ready, Action<T> start, Func<T, bool> shown, string file)
        where T : Component
    {
        var data = Directory.CreateTempSubdirectory("zuthrane-debug-screen-window-").FullName;
        var tools = Path.Combine(data, "tools");
        var inputs = Path.Combine("Assets", "Scripts", "App", "Tests", "BPSimulation", "csv");
        Directory.CreateDirectory(Path.Combine(tools, inputs));
        foreach (var csv in Directory.GetFiles(Path.Combine(RepositoryRoot(), inputs), "*.csv"))
        {
            File.Copy(csv, Path.Combine(tools, inputs, Path.GetFileName(csv)));
        }

        var world = new World(null, PlatformServices.CreateHeadless(DataRoot.At(data)));
        var previous = World.SetCurrent(world);
        try
        {
            var server = LocalServer.StartAsync(GameContent.Apply(new LocalServerOptions
            {
                Port = 0,
                DataRoot = Path.Combine(data, "server-root"),
                DebugCalls = true,
                LogSink = _ => { },
            })).GetAwaiter().GetResult();
            try
            {
                using var window = new WindowHost(world, Options());
                GameRoot.Start(world, GameOptions.ForServer(server.Address) with { Debug = true, DebugScreen = screen, ToolFolder = tools });
                Pump(window, 2);
                var component = world.Scenes.ActiveScene.RootObjects.Select(o => o.GetComponent<T>()).First(c => c is not null)!;
                Assert.True(PumpUntil(window, () => ready(component)), screen + " did not get ready");
                start(component);
                Assert.True(PumpUntil(window, () => shown(component)), screen + " did not get under way");
                var path = Path.Combine(folder, file);
                window.RequestScreenshot(path);
                Pump(window, 2);
                Assert.True(new FileInfo(path).Length > 1000, file + " was not written");
            }
            finally
            {
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        finally
        {
            World.SetCurrent(previous);
        }
    }

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Zuthrane.sln")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName ?? throw new DirectoryNotFoundException("no repository above the tests");
    }
}
