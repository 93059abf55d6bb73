/*
 * Runs a table of changes against one bound screen and compares the UI's FrameVersion around each.
 * A case makes its change, steps the host and rebuilds the draw list; the version must then have
 * risen by exactly one or not at all. View and context are shared by the cases.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Views;

namespace Zuthrane.Game.Tests.Framework;

/// <summary>A bound screen left alone builds the same frame; a binding that changes what it shows makes a new one.</summary>
public class FrameVersionBindingTests
{
    [Fact]
    public void A_bound_screen_makes_a_new_frame_only_when_a_binding_changes_what_it_shows()
    {
        using var host = new HeadlessHost();
        var view = ViewBuilder.Create("Screen").Add<Canvas>().Fill()
            .Child("Title", t => t.At(0, 1000, 750, 100).Label("Title"))
            .Child("Panel", p => p.At(0, 0, 750, 500).Add<Image>(i => i.Color = Color.Red).ActiveWhen("IsOpen"))
            .Instantiate();
        var context = new ScreenContext();
        context.Title.Value = "Monsters";
        context.IsOpen.Value = true;
        view.Bind(context);
        host.Step(2);
        var ui = host.World.UI;
        // Builds the first frame before the loop, so that the first case does not count it as its
        // own change.
        ui.BuildDrawList();

        // Order matters: setting "Eggs" a second time is no change only because the case before it
        // has stored that title.
        var cases = new (string What, Action Change, bool Moves)[]
        {
            ("frames with nothing bound changing", () => host.Step(3), false),
            ("the bound title", () => context.Title.Value = "Eggs", true),
            ("the bound title set to what it is", () => context.Title.Value = "Eggs", false),
            ("the panel's flag", () => context.IsOpen.Value = false, true),
        };
        foreach (var (what, change, moves) in cases)
        {
            int before = ui.FrameVersion;
            change();
            host.Step();
            ui.BuildDrawList();
            Assert.True(ui.FrameVersion == before + (moves ? 1 : 0), $"{what}: the frame version went from {before} to {ui.FrameVersion}");
        }
    }
}
