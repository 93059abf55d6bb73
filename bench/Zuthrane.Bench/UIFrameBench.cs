/*
 * Times UI work on one screen that Setup builds once and the benchmarks then share: gathering the
 * draw list alone, after a host step or after moving a panel, and a raycast. Setup ends with one
 * step and one draw list, so measured calls start from a screen already drawn once. The host, the
 * moved panel and its counter persist between operations until Cleanup disposes the host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;

namespace Zuthrane.Bench;

// The benchmark screen of the UI: 500 images (simple, sliced and filled, a tenth with sprites from one atlas) and
// 100 rich-text labels in 10 panels under canvas groups, one panel masked, headless. One operation is one frame's
// work; "Allocated" should stay at 0 B for the draw list once the screen has been drawn once.
[MemoryDiagnoser]
public class UIFrameBench
{
    HeadlessHost host = null!;
    SceneObject moving = null!;
    float step;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost { CheckDrawTracking = false };
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var atlas = new Texture(1024, 1024, "atlas");
        var sprite = new Sprite(atlas, new Rect(0, 0, 64, 64), new Borders(8, 8, 8, 8));
        for (var p = 0; p < 10; p++)
        {
            var panel = new SceneObject("Panel" + p, canvas.Owner);
            panel.Box.AnchorMin = new Vector2(0, p / 10f);
            panel.Box.AnchorMax = new Vector2(1, (p + 1) / 10f);
            panel.Box.SizeDelta = Vector2.Zero;
            panel.AddComponent<CanvasGroup>().Alpha = 0.9f;
            if (p == 0)
            {
                panel.AddComponent<Mask>();
                moving = panel;
            }
            for (var i = 0; i < 50; i++)
            {
                var o = new SceneObject("Image" + i, panel);
                // Ten columns 70 apart from -315 to 315 and five rows 25 apart from -50 to 50:
                // image 23 lands at (-105, 0).
                o.Box.AnchoredPosition = new Vector2(i % 10 * 70 - 315, i / 10 * 25 - 50);
                o.Box.SizeDelta = new Vector2(64, 20);
                var image = o.AddComponent<Image>();
                // Images 0, 10, 20, 30 and 40 get the sprite; their remainders by 3 are 0, 1, 2,
                // 0, 1, so it is drawn in all three image types.
                image.Sprite = i % 10 == 0 ? sprite : null;
                image.Type = (i % 3) switch { 0 => ImageType.Simple, 1 => ImageType.Sliced, _ => ImageType.Filled };
                image.FillAmount = 0.5f;
            }
            for (var i = 0; i < 10; i++)
            {
                var o = new SceneObject("Label" + i, panel);
                o.Box.AnchoredPosition = new Vector2(i * 70 - 315, 40);
                o.Box.SizeDelta = new Vector2(68, 40);
                var label = o.AddComponent<Label>();
                label.FontSize = 16;
                label.Text = $"<b>Lv.{i}</b> <color=#FFCC00>{p * 10 + i}</color> monster";
            }
        }
        host.Step();
        host.World.UI.BuildDrawList();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int BuildDrawList() => host.World.UI.BuildDrawList().Count;

    [Benchmark]
    public int StepAndBuildDrawList()
    {
        host.Step();
        return host.World.UI.BuildDrawList().Count;
    }

    [Benchmark]
    public int MovePanelAndBuildDrawList()
    {
        step += 1;
        // The offset runs 1 to 19, then 0, so consecutive operations give the masked panel a new
        // position instead of repeating the one it holds.
        moving.Box.AnchoredPosition = new Vector2(step % 20, 0);
        return host.World.UI.BuildDrawList().Count;
    }

    [Benchmark]
    public Graphic? Raycast() => host.World.UI.Raycast(new Vector2(375, 667));
}
