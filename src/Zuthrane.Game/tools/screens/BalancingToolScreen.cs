using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Settings;

namespace Zuthrane.Game.Tools.Screens;

/// <summary>
/// What the three balancing tool screens share: loading the input files of the working folder and the battle master
/// data from the game server's developer call, and running a tool's routine with the progress window shown, its
/// percentage on the bar and a progress line on the console.
/// </summary>
public abstract class BalancingToolScreen : Component
{
    private Routine? _run;
    private ProgressLine? _line;

    /// <summary>The working folder whose input files are read and under which the logs are written.</summary>
    public string Folder { get; set; } = Environment.CurrentDirectory;

    /// <summary>Where the console's progress line goes; the standard error output unless a test names another.</summary>
    public TextWriter? Console { get; set; } = System.Console.Error;

    public BalancingToolContext Context { get; } = new();

    public BPSimulationCommon? Common { get; private set; }

    public SimulationLogWriter? Writer { get; private set; }

    public ContextBehaviour? Binding { get; set; }

    /// <summary>True once the inputs and the master data are in.</summary>
    public bool IsLoaded => Common?.IS_LOADED == true;

    /// <summary>True while a run goes.</summary>
    public bool IsRunning => _run is { IsRunning: true };

    /// <summary>The paths of the logs the runs of this screen wrote, in writing order, over all its runs.</summary>
    public List<string> WrittenPaths { get; } = new();

    protected abstract string Label { get; }

    protected override void OnStart()
    {
        Binding?.Bind(Context);
        Context.Status.Value = "Loading the input files and the battle master data...";
        StartRoutine(Load());
    }

    private IEnumerator Load()
    {
        var host = NetworkManager.Instance.Hosts[HostType.Application];
        var fetch = Task.Run(() => SimulationMasterServer.FetchAsync(host, ZuthraneSettings.Current));
        while (!fetch.IsCompleted)
        {
            yield return null;
        }

        DebugGetAllMasterBattleResponse? reply = null;
        if (fetch.Exception?.GetBaseException() is { } error)
        {
            Log.Error("The battle master data could not be fetched: " + error.Message);
            Context.Status.Value = "No battle master data: " + error.Message;
        }
        else
        {
            reply = fetch.Result;
        }

        var common = new BPSimulationCommon(new MasterDataCache());
        if (!common.Load(Folder, reply))
        {
            Context.Status.Value = "The input files under " + Folder + " could not be read; see the log.";
            yield break;
        }

        Common = common;
        Writer = new SimulationLogWriter(Folder);
        if (reply is not null)
        {
            Context.Status.Value = string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{common.SimulationPlayers.Count} player rows, {common.SimulationEnemys.Count} enemy rows, {common.Monsters.Count} monsters, {common.Quests.Count} quests.");
        }

        OnLoaded(common, Writer);
    }

    protected abstract void OnLoaded(BPSimulationCommon common, SimulationLogWriter writer);

    /// <summary>The reporter a tool is given: the bar, its text and the console line.</summary>
    protected void Report(float percent)
    {
        Context.SetProgress(percent);
        _line?.Report(percent);
    }

    /// <summary>
    /// Starts <paramref name="start"/>'s routine unless a run goes or the data are not in; a refusal (a battle count
    /// that is no positive whole number, a missing dungeon) shows on the status line and starts nothing.
    /// </summary>
    protected void Run(Func<IEnumerator> start, bool progressWindow, Func<IEnumerable<string>> written)
    {
        if (IsRunning || !IsLoaded)
        {
            return;
        }

        IEnumerator routine;
        try
        {
            routine = start();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Context.Status.Value = e.Message;
            return;
        }

        Context.Status.Value = "Running...";
        Context.SetProgress(0f);
        Context.IsProgressShown.Value = progressWindow;
        Context.IsRunningShown.Value = !progressWindow;
        _line = Console is null ? null : new ProgressLine(Console, Label);
        var known = WrittenPaths.ToHashSet(StringComparer.Ordinal);
        _run = StartRoutine(routine);
        _run.Finished += () =>
        {
            var paths = written().ToList();
            var added = paths.Where(p => !known.Contains(p)).ToList();
            WrittenPaths.AddRange(added);
            if (added.Count > 0)
            {
                _line?.Done();
            }
            else
            {
                _line?.Dispose();
            }

            _line = null;
            Context.IsProgressShown.Value = false;
            Context.IsRunningShown.Value = false;
            Context.LogPath.Value = added.Count > 0 ? "Log: " + string.Join(", ", added.Select(Path.GetFileName)) : "";
            Context.Status.Value = added.Count > 0 ? "Finished: " + added[^1] : "The run stopped before writing its log; see the log.";
            OnFinished();
        };
    }

    protected virtual void OnFinished()
    {
    }
}
