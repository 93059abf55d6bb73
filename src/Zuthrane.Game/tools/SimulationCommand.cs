using System.Diagnostics;
using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Settings;

namespace Zuthrane.Game.Tools;

/// <summary>
/// The command-line form of the tool screens. The paths given are opened as given; every file the tools read or
/// write lies under the working folder (<c>--dir</c>) at the tools' fixed relative paths.
/// </summary>
public static class SimulationCommand
{
    public const string Usage =
        "usage: tools bp|quest|adjust|adjust-all [--battles N] [--dir DIR] [--master DIR | --server URL] [--seed N]\n"
        + "         [--monster-id-max N] (bp)  [--dungeon ID] (quest)  [--dungeon-index N --quest-index N --max-passes N] (adjust)";

    /// <summary>Battles per pair, quest or pass when <c>--battles</c> is not given: enough for a first look in seconds.</summary>
    public const string DefaultBattles = "100";

    /// <summary>The monster ids the game's full master data hold, and the dungeon the quest simulation looks at there.</summary>
    public const int GameMonsterIdMax = 57;
    public const int GameDungeonId = 10;

    /// <summary>Runs one tool; returns 0 on success, 2 on bad arguments or input, with the reason on <paramref name="error"/>.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error) => Run(args, output, error, null);

    /// <summary>
    /// The same, and with <paramref name="timing"/> a line on how long the battles took once a battle-power run is
    /// done (the simulated battles alone, reading the input excluded).
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter error, TextWriter? timing) =>
        Run(args, output, error, timing, null, null);

    /// <summary>
    /// The full form. The battle master data come from <c>--master DIR</c> (a master data folder read directly), else
    /// from <c>--server URL</c> (a game server started with its developer calls), else from
    /// <paramref name="localServer"/> given the working folder's master data folder (the executable starts a local
    /// server for it); without one, that folder is read directly. <paramref name="progress"/> gets one line kept
    /// rewritten ("\r") while a run goes, ended by a line feed.
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter error, TextWriter? timing, TextWriter? progress,
        Func<string, DebugGetAllMasterBattleResponse>? localServer)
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
            var battles = options.GetValueOrDefault("battles") ?? DefaultBattles;
            if (args[0] is not ("bp" or "quest" or "adjust" or "adjust-all"))
            {
                throw new ArgumentException($"unknown tool \"{args[0]}\"");
            }

            BPSimulation.ParseBattleCount(battles);
            if (options.GetValueOrDefault("seed") is { } seed)
            {
                GameRandom.InitState(Whole(seed, "seed"));
            }

            var reply = MasterReply(options, dir, localServer);
            var common = new BPSimulationCommon(new MasterDataCache());
            if (!common.Load(dir, reply))
            {
                error.WriteLine("the input files could not be read; see the log");
                return 2;
            }

            var writer = new SimulationLogWriter(dir);
            using var bar = progress is null ? null : new ProgressLine(progress, args[0]);
            Action<float>? report = bar is null ? null : bar.Report;
            switch (args[0])
            {
                case "bp":
                    var bp = new BPSimulation(common, writer) { Progress = report };
                    if (options.GetValueOrDefault("monster-id-max") is { } max)
                    {
                        bp.MonsterIdMax = Whole(max, "monster-id-max");
                    }
                    else if (common.Monsters.Count > 0 && !Enumerable.Range(1, GameMonsterIdMax).All(id => common.Cache.GetMonster(id) is not null))
                    {
                        // Smaller master data than the game's (the content shipped here): draw from the ids they hold from 1 on.
                        bp.MonsterIdMax = Enumerable.Range(1, GameMonsterIdMax).TakeWhile(id => common.Cache.GetMonster(id) is not null).LastOrDefault();
                    }

                    var started = Stopwatch.GetTimestamp();
                    bp.OnClickSimulate(battles);
                    var elapsed = Stopwatch.GetElapsedTime(started);
                    bar?.Done();
                    output.WriteLine(bp.LastLogPath);
                    timing?.WriteLine(TimingLine(bp.BattlesFought, elapsed));
                    return 0;
                case "quest":
                    var quest = new QuestSimulation(common, writer) { Progress = report };
                    if (options.GetValueOrDefault("dungeon") is { } dungeon)
                    {
                        quest.DungeonId = Whole(dungeon, "dungeon");
                    }
                    else if (common.Dungeons.Count > 0 && common.Dungeons.All(d => d.id != GameDungeonId))
                    {
                        quest.DungeonId = common.Dungeons[0].id;
                    }

                    quest.OnClickSimulate(battles);
                    bar?.Done();
                    quest.WrittenPaths.ForEach(output.WriteLine);
                    return 0;
                case "adjust":
                case "adjust-all":
                    var adjustment = new QuestAdjustment(common, writer) { battleCountInput = battles, Progress = report };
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

                    bar?.Done();
                    adjustment.WrittenPaths.ForEach(output.WriteLine);
                    return 0;
                default:
                    throw new InvalidOperationException("the tool was checked above");
            }
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException or InvalidDataException or UnauthorizedAccessException)
        {
            error.WriteLine(e.Message);
            error.WriteLine(Usage);
            return 2;
        }
    }

    private static DebugGetAllMasterBattleResponse MasterReply(Dictionary<string, string> options, string dir,
        Func<string, DebugGetAllMasterBattleResponse>? localServer)
    {
        if (options.ContainsKey("master") && options.ContainsKey("server"))
        {
            throw new ArgumentException("give --master or --server, not both");
        }

        if (options.GetValueOrDefault("master") is { } folder)
        {
            return SimulationMasterFiles.Read(folder);
        }

        if (options.GetValueOrDefault("server") is { } server)
        {
            if (!Uri.TryCreate(server, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            {
                throw new ArgumentException($"--server \"{server}\" is not an http address");
            }

            return SimulationMasterServer.FetchAsync(server, ZuthraneSettings.Current).GetAwaiter().GetResult();
        }

        var local = Path.Combine(dir, "content", "master");
        return localServer is null ? SimulationMasterFiles.Read(local) : localServer(local);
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
