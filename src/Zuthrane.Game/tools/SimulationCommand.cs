using System.Diagnostics;
using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Game.Api;

namespace Zuthrane.Game.Tools;

/// <summary>
/// The command-line form of the tool screens. The paths given are opened as given; every file the tools read or
/// write lies under the working folder (<c>--dir</c>) at the tools' fixed relative paths.
/// </summary>
public static class SimulationCommand
{
    public const string Usage =
        "usage: tools bp|quest|adjust|adjust-all --battles N [--dir DIR] [--master DIR] [--seed N]\n"
        + "         [--monster-id-max N] (bp)  [--dungeon ID] (quest)  [--dungeon-index N --quest-index N --max-passes N] (adjust)";

    /// <summary>Runs one tool; returns 0 on success, 2 on bad arguments or input, with the reason on <paramref name="error"/>.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error) => Run(args, output, error, null);

    /// <summary>
    /// The same, and with <paramref name="timing"/> a line on how long the battles took once a battle-power run is
    /// done (the simulated battles alone, reading the input excluded).
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter error, TextWriter? timing)
    {
        if (args.Length == 0)
        {
            error.WriteLine(Usage);
            return 2;
        }

        try
        {
            var options = Options(args.Skip(1).ToArray());
            var dir = options.GetValueOrDefault("dir") ?? Environment.CurrentDirectory;
            var master = options.GetValueOrDefault("master") ?? Path.Combine(dir, "content", "master");
            var battles = options.GetValueOrDefault("battles") ?? throw new ArgumentException("--battles is required");
            if (options.GetValueOrDefault("seed") is { } seed)
            {
                GameRandom.InitState(Whole(seed, "seed"));
            }

            var common = new BPSimulationCommon(new MasterDataCache());
            if (!common.Load(dir, SimulationMasterFiles.Read(master)))
            {
                error.WriteLine("the input files could not be read; see the log");
                return 2;
            }

            var writer = new SimulationLogWriter(dir);
            switch (args[0])
            {
                case "bp":
                    var bp = new BPSimulation(common, writer);
                    if (options.GetValueOrDefault("monster-id-max") is { } max)
                    {
                        bp.MonsterIdMax = Whole(max, "monster-id-max");
                    }

                    var started = Stopwatch.GetTimestamp();
                    bp.OnClickSimulate(battles);
                    var elapsed = Stopwatch.GetElapsedTime(started);
                    output.WriteLine(bp.LastLogPath);
                    timing?.WriteLine(TimingLine(bp.BattlesFought, elapsed));
                    return 0;
                case "quest":
                    var quest = new QuestSimulation(common, writer);
                    if (options.GetValueOrDefault("dungeon") is { } dungeon)
                    {
                        quest.DungeonId = Whole(dungeon, "dungeon");
                    }

                    quest.OnClickSimulate(battles);
                    quest.WrittenPaths.ForEach(output.WriteLine);
                    return 0;
                case "adjust":
                case "adjust-all":
                    var adjustment = new QuestAdjustment(common, writer) { battleCountInput = battles };
                    if (options.GetValueOrDefault("max-passes") is { } passes)
                    {
                        adjustment.MaxPasses = Whole(passes, "max-passes");
                    }

                    if (args[0] == "adjust-all")
                    {
                        adjustment.OnClickAdjustAll();
                    }
                    else
                    {
                        adjustment.SetInfo();
                        for (var i = Whole(options.GetValueOrDefault("dungeon-index") ?? "0", "dungeon-index"); i > 0; i--)
                        {
                            adjustment.IncrementDungeonIndex();
                        }

                        for (var i = Whole(options.GetValueOrDefault("quest-index") ?? "0", "quest-index"); i > 0; i--)
                        {
                            adjustment.IncrementQuestIndex();
                        }

                        adjustment.OnClickAdjust();
                    }

                    adjustment.WrittenPaths.ForEach(output.WriteLine);
                    return 0;
                default:
                    throw new ArgumentException($"unknown tool \"{args[0]}\"");
            }
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException or InvalidDataException or UnauthorizedAccessException)
        {
            error.WriteLine(e.Message);
            error.WriteLine(Usage);
            return 2;
        }
    }

    /// <summary>"10000 battles in 1.234 s (8104 battles a second)".</summary>
    public static string TimingLine(int battles, TimeSpan elapsed)
    {
        var seconds = elapsed.TotalSeconds;
        var rate = seconds > 0 ? (battles / seconds).ToString("F0", CultureInfo.InvariantCulture) : "-";
        return string.Create(CultureInfo.InvariantCulture, $"{battles} battles in {seconds:F3} s ({rate} battles a second)");
    }

    private static Dictionary<string, string> Options(string[] args)
    {
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Length; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Length)
            {
                throw new ArgumentException($"unexpected argument \"{args[i]}\"");
            }

            options[args[i][2..]] = args[++i];
        }

        return options;
    }

    private static int Whole(string text, string name) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new ArgumentException($"--{name} \"{text}\" is not a whole number");
}
