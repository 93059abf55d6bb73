/*
 * Runs the quest simulation for one dungeon with the typed battle count. OnLoaded creates the
 * tool, chooses its dungeon and connects the button; Simulate then hands the tool's routine to the
 * base class's Run, which shows the progress and any refusal.
 */
using Zuthrane.Engine;
using Zuthrane.Game.Framework.Views;

namespace Zuthrane.Game.Tools.Screens;

/// <summary>The quest simulation's screen: the battle count, the start button and the progress window.</summary>
public sealed class QuestSimulationScreen : BalancingToolScreen
{
    public const string SceneName = "Tool.QuestSimulation";

    /// <summary>
    /// Null until OnLoaded has run; a call to Simulate before that does nothing.
    /// </summary>
    public QuestSimulation? Tool { get; private set; }

    protected override string Label => "quest";

    public static ViewBuilder View() => ToolScreenViews.Frame("QuestSimulationScreen")
        .Child("BattleCount", r => ToolScreenViews.BattleCount(r, 1140))
        .Child("Simulate", b => ToolScreenViews.Button(b, 24, 1020, 340, "SelectSimulate", "Simulate"))
        .Child("Results", r => ToolScreenViews.Results(r, 760))
        .Child("ProgressWindow", w => ToolScreenViews.ProgressWindow(w, "Simulating the quests..."));

    public static Action<Scene> Build(string folder) => _ => Create(folder);

    public static QuestSimulationScreen Create(string folder)
    {
        var view = View().Instantiate();
        var screen = view.Owner.AddComponent<QuestSimulationScreen>();
        screen.Folder = folder;
        screen.Binding = view;
        screen.Context.Heading.Value = "Quest simulation";
        return screen;
    }

    protected override void OnLoaded(BPSimulationCommon common, SimulationLogWriter writer)
    {
        var tool = new QuestSimulation(common, writer) { Progress = Report };
        // If the master data lack the usual dungeon, the first one listed is used. With no
        // dungeons at all the tool keeps its own id, and Simulate refuses.
        if (common.Dungeons.Count > 0 && common.Dungeons.All(d => d.id != SimulationCommand.GameDungeonId))
        {
            tool.DungeonId = common.Dungeons[0].id;
        }

        Tool = tool;
        Context.Simulate = Simulate;
    }

    public void Simulate()
    {
        if (Tool is not { } tool)
        {
            return;
        }

        Run(() =>
        {
            // Run calls this only once the data are loaded, so Common is set. All is also true for
            // an empty list.
            if (Common!.Dungeons.All(d => d.id != tool.DungeonId))
            {
                // Run catches this exception type and puts its message on the status line, so
                // nothing starts.
                throw new InvalidOperationException($"the master data hold no dungeon {tool.DungeonId}");
            }

            return tool.OnClickSimulateRoutine(Context.BattleCount.Value ?? "");
        }, progressWindow: true, () => tool.WrittenPaths);
    }
}
