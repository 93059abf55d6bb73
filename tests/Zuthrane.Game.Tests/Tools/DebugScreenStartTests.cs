/*
 * Starts the game in two separate headless hosts to see how GameRoot.Start treats DebugScreen:
 * without Debug the name is ignored and the title scene opens, while with Debug an unknown name
 * throws out of Start itself.
 */
using Zuthrane.Engine;
using Zuthrane.Game.Tools.Screens;

namespace Zuthrane.Game.Tests.Tools;

/// <summary>The developer screens open only in a game started with the debug option, and only by their names.</summary>
public sealed class DebugScreenStartTests
{
    [Fact]
    public void Without_the_debug_option_the_screen_named_is_not_opened_and_an_unknown_name_is_refused()
    {
        using (var host = new HeadlessHost())
        {
            // "bp" is a valid name, so only the missing Debug flag can keep its screen closed.
            GameRoot.Start(host.World, GameOptions.ForServer(new Uri("http://127.0.0.1:9/"), _ => { }) with { DebugScreen = "bp" });
            host.Step();
            Assert.Equal(Game.App.SceneLoader.GetSceneName(Game.App.SceneLoader.SceneType.Title), host.World.Scenes.ActiveScene.Name);
            Assert.DoesNotContain(host.World.Scenes.ActiveScene.RootObjects, o => o.GetComponent<BPSimulationScreen>() is not null);
        }

        using (var host = new HeadlessHost())
        {
            var error = Assert.Throws<ArgumentException>(() =>
                GameRoot.Start(host.World, GameOptions.ForServer(new Uri("http://127.0.0.1:9/"), _ => { }) with { Debug = true, DebugScreen = "nothing" }));
            // The message lists the accepted names in this order, so adding a screen among them
            // changes this text.
            Assert.Contains("bp, quest, adjust, motion, sound, api, chain", error.Message, StringComparison.Ordinal);
        }
    }
}
