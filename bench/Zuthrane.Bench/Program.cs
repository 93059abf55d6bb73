/*
 * Chooses between the hand-written loops and BenchmarkDotNet by the first argument, matched
 * exactly and with case. The loops take an optional count as the second argument, and text that is
 * not an integer throws. Each chosen mode returns at once, so the benchmark switcher sees only
 * arguments that match none of the modes.
 */
using BenchmarkDotNet.Running;

namespace Zuthrane.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "battle-loop")
        {
            BattleLoop.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 100_000);
            return;
        }

        if (args.Length > 0 && args[0] == "fresh-loop")
        {
            BattleLoop.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 100_000, fresh: true);
            return;
        }

        if (args.Length > 0 && args[0] == "turn-loop")
        {
            BattleLoop.RunTeamTurns(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 100_000);
            return;
        }

        if (args.Length > 0 && args[0] == "setup-loop")
        {
            BattleLoop.RunSetUps(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 100_000);
            return;
        }

        if (args.Length > 0 && args[0] == "frame-loop")
        {
            // The count is in blocks, not frames: the default of 40 blocks of 25 gives 1,000 timed
            // frames per side.
            FrameLoop.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 40);
            return;
        }

        if (args.Length > 0 && args[0] == "battle-text")
        {
            // The canonical text of the benchmark's quest, for seeing what its battles are made of.
            Console.Write(new Zuthrane.Battle.Tests.Scenarios.GoldenBattle().RunText());
            return;
        }

        // The arguments go through unchanged, so BenchmarkDotNet's own options, such as --filter,
        // work here.
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
