using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;

namespace Zuthrane.Game.Tools.Screens;

/// <summary>
/// The battle-power simulation's screen: the battle count, the calculation-method drop-down (and the party-size and
/// wave-count drop-downs of the tool screens, which no run reads), a run, a sequence of runs, the progress window.
/// </summary>
public sealed class BPSimulationScreen : BalancingToolScreen
{
    public const string SceneName = "Tool.BPSimulation";

    public BPSimulation? Tool { get; private set; }

    protected override string Label => "bp";

    public static ViewBuilder View() => ToolScreenViews.Frame("BPSimulationScreen")
        .Child("BattleCount", r => ToolScreenViews.BattleCount(r, 1140))
        .Child("Simulate", b => ToolScreenViews.Button(b, 24, 700, 340, "SelectSimulate", "Simulate"))
        .Child("SimulateSequence", b => ToolScreenViews.Button(b, 386, 700, 340, "SelectSimulateSequence", "Simulate sequence", main: false))
        .Child("Results", r => ToolScreenViews.Results(r, 420))
        // Drawn after the buttons and from the bottom up, so an open list lies over what is below it.
        .Child("WaveCount", d => ToolScreenViews.Dropdown(d, "WaveCount", 840))
        .Child("MonsterCount", d => ToolScreenViews.Dropdown(d, "MonsterCount", 940))
        .Child("BpType", d => ToolScreenViews.Dropdown(d, "BpType", 1040))
        .Child("ProgressWindow", w => ToolScreenViews.ProgressWindow(w, "Simulating battle power..."));

    /// <summary>A scene table entry: the screen over the inputs of <paramref name="folder"/>.</summary>
    public static Action<Scene> Build(string folder) => _ => Create(folder);

    public static BPSimulationScreen Create(string folder)
    {
        var view = View().Instantiate();
        var screen = view.Owner.AddComponent<BPSimulationScreen>();
        screen.Folder = folder;
        screen.Binding = view;
        screen.Context.Heading.Value = "Battle-power simulation";
        var monsterCount = new DropdownEnumExtensionMonsterCount();
        monsterCount.Fill();
        screen.Context.MonsterCount.Value!.Caption.Value = "Monsters";
        screen.Context.MonsterCount.Value.Fill(monsterCount.Items, monsterCount.Selected);
        var waveCount = new DropdownEnumExtensionWaveCount();
        waveCount.Fill();
        screen.Context.WaveCount.Value!.Caption.Value = "Waves";
        screen.Context.WaveCount.Value.Fill(waveCount.Items, waveCount.Selected);
        screen.Context.BpType.Value!.Caption.Value = "BP method";
        return screen;
    }

    protected override void OnLoaded(BPSimulationCommon common, SimulationLogWriter writer)
    {
        var tool = new BPSimulation(common, writer) { Progress = Report };
        if (common.Monsters.Count > 0 && !Enumerable.Range(1, SimulationCommand.GameMonsterIdMax).All(id => common.Cache.GetMonster(id) is not null))
        {
            // Smaller master data than the game's: draw from the ids they hold from 1 on, as the command line does.
            tool.MonsterIdMax = Enumerable.Range(1, SimulationCommand.GameMonsterIdMax).TakeWhile(id => common.Cache.GetMonster(id) is not null).LastOrDefault();
        }

        Tool = tool;
        Context.BpType.Value!.Fill(tool.bpType.Items);
        Context.Simulate = Simulate;
        Context.SimulateSequence = SimulateSequence;
    }

    /// <summary>The start button: one run with the typed count and the chosen method.</summary>
    public void Simulate()
    {
        if (Tool is not { } tool)
        {
            return;
        }

        tool.bpType.Selected = Context.BpType.Value!.Selected;
        Run(() => tool.OnClickSimulateRoutine(Context.BattleCount.Value ?? ""), progressWindow: true, Logs);
    }

    /// <summary>The sequence button: 30 battles per pair for every method in turn.</summary>
    public void SimulateSequence()
    {
        if (Tool is { } tool)
        {
            Run(tool.SimulateSequenceRoutine, progressWindow: true, Logs);
        }
    }

    private readonly List<string> _logs = new();

    private IEnumerable<string> Logs()
    {
        if (Tool?.LastLogPath is { } path && !_logs.Contains(path))
        {
            _logs.Add(path);
        }

        return _logs;
    }
}
