using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Zuthrane.Battle.Tests.Scenarios;

namespace Zuthrane.Bench;

// A plain loop of whole quests, for a sampling profiler to attach to (BenchmarkDotNet's own process is too short
// lived for one) and for a quick figure without the benchmark's set-up.
//
// The timed loops are compiled once, fully optimised, before they start. Left to the runtime's tiers, a method that
// is called once and loops long runs its first, unoptimised code until the loop has gone round 10,000 times, and the
// runtime then compiles an optimised version on the spot, in the loop's own thread: about 12 ms taken inside the
// measured time, at the 10,000th battle, which added about 0.6 µs to a 20,000-battle mean and made that tenth of the
// fastest-part loop slow. The battle's own methods are not marked: the warm-up has brought them to their final code.
public static class BattleLoop
{
    /// <summary>Team turns of the endless wave, the steady state of a warm context alone.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void RunTeamTurns(int teamTurns)
    {
        var wave = new GoldenBattle().StartEndlessWave();
        WarmUp(20_000, () => wave.PlayTeamTurn());

        var watch = Stopwatch.StartNew();
        for (var i = 0; i < teamTurns; i++)
        {
            wave.PlayTeamTurn();
        }

        watch.Stop();
        var perTurn = watch.Elapsed.TotalMicroseconds / teamTurns;
        var fastest = Fastest(teamTurns, () => wave.PlayTeamTurn());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{teamTurns} team turns: {perTurn:0.00} µs a team turn, fastest twentieth {fastest:0.00} µs"));
    }

    /// <summary>The set-up of a quest alone (restarted context, the 20 characters of its three waves), no turns.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void RunSetUps(int count)
    {
        var battle = new GoldenBattle();
        WarmUp(20_000, () => battle.SetUpOnly());

        var watch = Stopwatch.StartNew();
        for (var i = 0; i < count; i++)
        {
            battle.SetUpOnly();
        }

        watch.Stop();
        var fastest = Fastest(count, () => battle.SetUpOnly());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{count} set-ups: {watch.Elapsed.TotalMicroseconds / count:0.00} µs a set-up, fastest twentieth {fastest:0.00} µs"));
    }

    /// <summary>Whole quests, each on the restarted context of the last one or, with <paramref name="fresh"/>, on a new context.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Run(int battles, bool fresh = false)
    {
        var battle = new GoldenBattle();
        WarmUp(2000, () => battle.Run(null, freshContext: fresh));

        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < battles; i++)
        {
            battle.Run(null, freshContext: fresh);
        }

        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var perBattle = watch.Elapsed.TotalMicroseconds / battles;
        var fastest = Fastest(battles, () => battle.Run(null, freshContext: fresh));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{battles} battles in {watch.Elapsed.TotalSeconds:0.00} s: {perBattle:0.0} µs a battle ({1e6 / perBattle:0} a second), {bytes / battles} B a battle, fastest twentieth {fastest:0.0} µs"));
    }

    // At least this many operations and at least a second of them. The runtime compiles a method with its full
    // optimisation only after counting its calls, and starts counting once 100 ms have passed without compiling a
    // new method; a warm-up shorter than that (2,000 quests took about 60 ms) left the measured loop to begin in the
    // first, unoptimised code, so its figure came out above the steady state that the fastest part shows.
    private static void WarmUp(int operations, Action operation)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < operations || watch.ElapsedMilliseconds < 1000; i++)
        {
            operation();
        }
    }

    // The same work again in twenty parts, the time per operation of the fastest: on a shared machine the other
    // processes lengthen some parts, seldom all of them, so the fastest part is the steadier figure.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double Fastest(int operations, Action operation)
    {
        var part = Math.Max(1, operations / 20);
        var fastest = double.MaxValue;
        for (var p = 0; p < 20; p++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < part; i++)
            {
                operation();
            }

            fastest = Math.Min(fastest, watch.Elapsed.TotalMicroseconds / part);
        }

        return fastest;
    }
}
