/*
 * Runs a table of changes over one scene and checks after each whether UI.FrameVersion moved. The
 * scene holds an image, a label and a chart on the main canvas, plus a second canvas that draws
 * into a texture. Each change is followed by two builds: the first must raise the version by
 * exactly one or leave it alone, and the second must never move it.
 */
using System.Numerics;
using Zuthrane.Engine.UI;

namespace Zuthrane.Engine.Tests.UI;

/// <summary>
/// The UI's frame version moves only when a built frame draws something else than the frame before it, on the screen
/// or into a canvas's texture; what asked for a command, or a new string of the same text, is no change.
/// </summary>
public sealed class FrameVersionTests : UITestBase
{
    [Fact]
    public void The_frame_version_moves_for_a_change_of_what_is_drawn_and_only_then()
    {
        var panel = At("panel", Canvas.Owner, 0f, 0f, 300f, 300f);
        var group = Add<CanvasGroup>(panel);
        var image = Add<Image>(panel);
        var label = Add<Label>(At("label", panel, 10f, 10f, 280f, 60f));
        label.Text = "Start";
        var chart = Add<RadarChart>(At("chart", Canvas.Owner, 400f, 400f, 200f, 200f));
        chart.SetValues(0.5f, 0.5f, 0.5f);
        var target = Texture.RenderTarget(64, 64, "model");
        var offscreenRoot = new SceneObject("ModelCanvas");
        var offscreen = offscreenRoot.AddComponent<Canvas>();
        // A root of its own with a constant scale, so this canvas is drawn into the 64 by 64
        // target and not as part of the main one.
        offscreen.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        offscreen.TargetTexture = target;
        var model = Add<Image>(At("model", offscreenRoot, 0f, 0f, 32f, 32f));
        Host.Step();
        // Sets the frame that the first case is compared with; otherwise the "nothing" case would
        // meet a scene not yet drawn.
        UI.BuildDrawList();

        // The order of the cases matters, since each one starts from the scene the last one left.
        // The repeated text and colour are no change only because the case before has just set
        // them.
        var cases = new (string What, Action Change, bool Moves)[]
        {
            ("nothing", () => { }, false),
            ("a step of the world", () => Host.Step(), false),
            ("the label's text", () => label.Text = "Started", true),
            ("the same text in a new string", () => label.Text = new string("Started".AsSpan()), false),
            ("an image's colour", () => image.Color = Color.Red, true),
            ("the same colour again", () => image.Color = Color.Red, false),
            ("a box moved", () => panel.Box.AnchoredPosition = new Vector2(5f, 0f), true),
            ("a group's alpha", () => group.Alpha = 0.5f, true),
            ("the chart's values (its vertices)", () => chart.SetValues(0.5f, 0.9f, 0.5f), true),
            ("an image drawn into a texture", () => model.Color = Color.Green, true),
            ("an object hidden", () => label.Owner.SetActive(false), true),
            ("an object shown again", () => label.Owner.SetActive(true), true),
            ("the screen's size", () => UI.ScreenSize = new Vector2(375f, 667f), true),
        };
        foreach (var (what, change, moves) in cases)
        {
            // Read before the change, so a version that moved during the change itself would be
            // counted too.
            int before = UI.FrameVersion;
            change();
            UI.BuildDrawList();
            // One step per built frame, however many commands differ: the group's alpha alters
            // both the image and the label.
            Assert.True(UI.FrameVersion == before + (moves ? 1 : 0), $"{what}: the version went from {before} to {UI.FrameVersion}");
            UI.BuildDrawList();
            Assert.True(UI.FrameVersion == before + (moves ? 1 : 0), $"{what}: built again unchanged, the version moved");
        }
    }
}
