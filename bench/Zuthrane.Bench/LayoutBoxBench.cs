/*
 * Measures reading the positions of 600 cell boxes after their root has moved and again when
 * nothing has moved, plus a whole host step over the same tree. Setup builds the tree once and
 * lists the cells' boxes; the benchmarks share it, and the root's offset carries over from one
 * operation to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zuthrane.Engine;

namespace Zuthrane.Bench;

// A screen's worth of boxes: 20 panels of 30 cells. Moving the root dirties all 600; reading every corner
// afterwards is what a frame's drawing costs in layout.
[MemoryDiagnoser]
public class LayoutBoxBench
{
    HeadlessHost host = null!;
    SceneObject root = null!;
    readonly List<LayoutBox> boxes = [];
    float step;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost { CheckDrawTracking = false };
        root = new SceneObject("Canvas");
        root.Box.SizeDelta = new Vector2(750, 1334);
        for (var p = 0; p < 20; p++)
        {
            var panel = new SceneObject("Panel" + p, root);
            // The anchors give each panel a twentieth of the root's height: p = 3 spans 0.15 to
            // 0.2.
            panel.Box.AnchorMin = new Vector2(0, p / 20f);
            panel.Box.AnchorMax = new Vector2(1, (p + 1) / 20f);
            panel.Box.SizeDelta = Vector2.Zero;
            for (var c = 0; c < 30; c++)
            {
                var cell = new SceneObject("Cell" + c, panel);
                // Cells are 18 wide and placed 20 apart, from x = -300 to x = 280.
                cell.Box.AnchoredPosition = new Vector2(c * 20 - 300, 0);
                cell.Box.SizeDelta = new Vector2(18, 18);
                boxes.Add(cell.Box);
            }
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public float MoveRootAndReadAllCorners()
    {
        step += 1;
        // The offset cycles through 0 to 49, so the root is given a new value rather than the one
        // it has: step 50 gives 0, step 51 gives 1.
        root.Box.AnchoredPosition = new Vector2(step % 50, 0);
        var sum = 0f;
        foreach (var box in boxes)
        {
            sum += box.Position.X;
        }
        return sum;
    }

    [Benchmark]
    public float ReadAllCornersUnchanged()
    {
        var sum = 0f;
        foreach (var box in boxes)
        {
            sum += box.Position.X;
        }
        return sum;
    }

    [Benchmark]
    public void StepAFrame() => host.Step();
}
