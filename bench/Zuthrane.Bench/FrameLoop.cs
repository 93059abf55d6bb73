using System.Diagnostics;

namespace Zuthrane.Bench;

/// <summary>
/// The frame drawn in full (<see cref="FrameBench.EngineInWindowChanging"/>) beside raylib drawing the same primitives
/// (<see cref="FrameBench.RaylibDirect"/>), in one window of one process, in alternating blocks of frames: a load that
/// comes and goes on a shared machine falls on both alike, which separate benchmark processes cannot promise.
/// Prints each side's median and quartiles and the ratio of the medians. Run under xvfb-run.
/// </summary>
public static class FrameLoop
{
    private const int Block = 25;

    public static void Run(int blocks)
    {
        var bench = new FrameBench();
        bench.SetupWindow();
        bench.LoadRawPeer();
        var engine = new List<double>();
        var raw = new List<double>();
        // Warm both paths first.
        Time(bench.EngineInWindowChanging, Block * 4, null);
        Time(bench.RaylibDirect, Block * 4, null);
        for (var b = 0; b < blocks; b++)
        {
            Time(bench.EngineInWindowChanging, Block, engine);
            Time(bench.RaylibDirect, Block, raw);
        }
        bench.CloseBoth();
        var (e25, e50, e75) = Quartiles(engine);
        var (r25, r50, r75) = Quartiles(raw);
        Console.WriteLine($"frames per side: {engine.Count} in {blocks} alternating blocks of {Block}");
        Console.WriteLine($"engine, drawn in full: median {e50:F3} ms (quartiles {e25:F3} to {e75:F3})");
        Console.WriteLine($"raylib directly:       median {r50:F3} ms (quartiles {r25:F3} to {r75:F3})");
        Console.WriteLine($"ratio of medians: {e50 / r50:F3}");
    }

    private static void Time(Action frame, int count, List<double>? into)
    {
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            into?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    private static (double Q1, double Median, double Q3) Quartiles(List<double> values)
    {
        var sorted = values.Order().ToArray();
        double At(double q) => sorted[(int)Math.Round(q * (sorted.Length - 1))];
        return (At(0.25), At(0.5), At(0.75));
    }
}
