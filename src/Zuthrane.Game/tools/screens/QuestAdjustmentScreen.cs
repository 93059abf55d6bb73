/*
 * Shows one quest's waves beside the results of adjusting it, and starts the adjustment of that
 * quest or of all quests. View names its objects so that their paths match the keys under which
 * the tool publishes its texts; Create collects the labels by path, and OnUpdate copies the tool's
 * texts and colours onto them. OnLoaded makes the tool once the data are in and connects the
 * buttons, whose runs go through the base class's Run. Until then Tool is null and OnUpdate does
 * nothing.
 */
using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.Views;

namespace Zuthrane.Game.Tools.Screens;

/// <summary>
/// The quest adjustment's screen: the shown dungeon and quest with the enemies and targets of up to three waves, the
/// arrows that move between them, the adjustment of the shown quest (with its running window) and of all quests (with
/// the progress window), and after every pass the measured win rates, adjusted levels and wave results beside them.
/// Its labels sit at the object paths the tool names them by.
/// </summary>
public sealed class QuestAdjustmentScreen : BalancingToolScreen
{
    public const string SceneName = "Tool.QuestAdjustment";

    private const float EnemyRow = 30;
    /// <summary>
    /// Seven rows of 30 (caption, five enemies, target) and a gap of 5 make 215 per wave.
    /// </summary>
    private const float WaveHeight = 7 * EnemyRow + 5;

    /// <summary>
    /// Filled once by Collect in Create; a label added to the view later would not be found.
    /// </summary>
    private readonly Dictionary<string, Label> _labels = new(StringComparer.Ordinal);

    /// <summary>
    /// Null until OnLoaded has run.
    /// </summary>
    public QuestAdjustment? Tool { get; private set; }

    protected override string Label => "adjust-all";

    /// <summary>The label at an object path of the tool ("Contents/QuestText/Disc/Quest/Name").</summary>
    public Label? LabelAt(string path) => _labels.GetValueOrDefault(path);

    /// <summary>
    /// The child names from "Contents" down are part of the contract with the tool: joined with
    /// slashes they must equal its label keys. A renamed child raises no error, its label just
    /// stays empty.
    /// </summary>
    public static ViewBuilder View() => ToolScreenViews.Frame("QuestAdjustmentScreen")
        .Child("BattleCount", r => ToolScreenViews.BattleCount(r, 1160))
        .Child("Adjust", b => ToolScreenViews.Button(b, 24, 1080, 340, "SelectAdjust", "Adjust this quest"))
        .Child("AdjustAll", b => ToolScreenViews.Button(b, 386, 1080, 340, "SelectAdjustAll", "Adjust all quests", main: false))
        .Child("Contents", c => c.Fill()
            .Child("QuestText", t => t.Fill()
                .Child("Disc", d => d.Fill()
                    .Child("Dungeon", g => g.Fill().Child("Id", l => Small(l, 24, 1010, 120)).Child("Name", l => Small(l, 150, 1010, 380)))
                    .Child("Quest", g => g.Fill().Child("Id", l => Small(l, 24, 970, 120)).Child("Name", l => Small(l, 150, 970, 300))
                        .Child("RecommendedBP", l => Small(l, 460, 970, 200))))
                .Child("Waves", w => Waves(w, "Wave", "Enemy", ["monsterId", "level", "bp", "name"], [0, 70, 170, 280], [70, 100, 110, 200], 0)))
            .Child("QuestInputOnce", t => t.Fill()
                .Child("Dungeon", g => g.Fill().Child("Index", l => Small(l, 540, 1010, 100))
                    .Child("Previous", b => Arrow(b, 640, 1004, "SelectPreviousDungeon", "<")).Child("Next", b => Arrow(b, 690, 1004, "SelectNextDungeon", ">")))
                .Child("Quest", g => g.Fill().Child("Index", l => Small(l, 540, 940, 100))
                    .Child("Previous", b => Arrow(b, 640, 934, "SelectPreviousQuest", "<")).Child("Next", b => Arrow(b, 690, 934, "SelectNextQuest", ">"))))
            .Child("QuestResult", t => t.Fill()
                .Child("Disc", d => d.Fill().Child("WinRate", w => w.Fill()
                    .Child("WinRate", l => Small(l, 24, 225, 330)).Child("AdjustedWinRate", l => Small(l, 370, 225, 356))))
                .Child("Waves", w => Waves(w, "AdjustedWave", "AdjustedEnemy", ["level", "bp"], [0, 110], [110, 120], 480))))
        .Child("Results", r => ToolScreenViews.Results(r, 10))
        .Child("RunningWindow", w => ToolScreenViews.RunningWindow(w))
        .Child("ProgressWindow", w => ToolScreenViews.ProgressWindow(w, "Adjusting all quests..."));

    /// <summary>
    /// Starts empty and green; OnUpdate sets the text and the colour once the tool has a value for
    /// its path.
    /// </summary>
    private static void Small(ViewBuilder label, float x, float y, float width) =>
        label.At(x, y, width, 28).Text("").Font(18, Color.Green, alignment: TextAlignment.Left);

    private static void Arrow(ViewBuilder button, float x, float y, string eventName, string caption) =>
        button.At(x, y, 44, 40).Button(eventName).Tint(ScreenStyle.SecondAction)
            .Child("Label", l => l.Fill().Text(caption).Font(ScreenStyle.SmallSize, bold: true));

    // Three waves of five enemy rows, each row the named labels at the given offsets; the wave's target below them.
    private static void Waves(ViewBuilder waves, string wave, string enemy, string[] names, float[] xs, float[] widths, float left) => waves.Fill()
        .Child(wave + "1", w => Wave(w, 1, enemy, names, xs, widths, left))
        .Child(wave + "2", w => Wave(w, 2, enemy, names, xs, widths, left))
        .Child(wave + "3", w => Wave(w, 3, enemy, names, xs, widths, left));

    /// <summary>
    /// Called for both columns: left 0 is the quest's input, left 480 the adjusted values. The
    /// heights depend only on the wave number, so both columns line up row by row.
    /// </summary>
    private static void Wave(ViewBuilder wave, int number, string enemy, string[] names, float[] xs, float[] widths, float left)
    {
        // Gives 900, 685 and 470 for waves 1, 2 and 3.
        var top = 900 - (number - 1) * WaveHeight;
        wave.Fill();
        // The caption is drawn for the input column only, as it stands for both.
        if (left == 0)
        {
            wave.Child("Caption", c => c.At(24, top - 24, 100, 26).Text("Wave " + number.ToString(CultureInfo.InvariantCulture)).Font(18, ScreenStyle.Highlight, alignment: TextAlignment.Left));
        }

        for (var e = 1; e <= 5; e++)
        {
            // In wave 1 the rows go from 846 for the first enemy down to 726 for the fifth.
            var y = top - 24 - e * EnemyRow;
            wave.Child(enemy + e.ToString(CultureInfo.InvariantCulture), row =>
            {
                row.Fill();
                for (var i = 0; i < names.Length; i++)
                {
                    // Declared inside the loop so that each lambda captures its own pair. The
                    // adjusted bp, for example, lies at 24 + 480 + 110 = 614.
                    var (x, width) = (24 + left + xs[i], widths[i]);
                    row.Child(names[i], l => Small(l, x, y, width));
                }
            });
        }

        // The sixth row down, 696 in wave 1. The input column's target ends at 24 + 450 = 474 and
        // so stays clear of the adjusted column, which starts at 504.
        wave.Child("Target", t => Small(t, 24 + left, top - 24 - 6 * EnemyRow, left == 0 ? 450 : 240));
    }

    public static Action<Scene> Build(string folder) => _ => Create(folder);

    public static QuestAdjustmentScreen Create(string folder)
    {
        var view = View().Instantiate();
        var screen = view.Owner.AddComponent<QuestAdjustmentScreen>();
        screen.Folder = folder;
        screen.Binding = view;
        screen.Context.Heading.Value = "Quest adjustment";
        // The path starts with "Contents" because the tool's keys include that root.
        screen.Collect(view.Owner.FindChild("Contents")!, "Contents");
        return screen;
    }

    /// <summary>
    /// Walks the tree depth first, extending the path by each child's name.
    /// </summary>
    private void Collect(SceneObject node, string path)
    {
        // Labels on a button or directly under one are left out, so an arrow's caption at
        // "Contents/QuestInputOnce/Quest/Next/Label" cannot be overwritten by the tool.
        if (node.GetComponent<Label>() is { } label && node.GetComponent<Engine.UI.Button>() is null && node.Parent?.GetComponent<Engine.UI.Button>() is null)
        {
            _labels[path] = label;
        }

        foreach (var child in node.Children)
        {
            Collect(child, path + "/" + child.Name);
        }
    }

    protected override void OnLoaded(BPSimulationCommon common, SimulationLogWriter writer)
    {
        var tool = new QuestAdjustment(common, writer) { Progress = Report };
        Tool = tool;
        // The form takes over the tool's own count first, because OnUpdate copies the form's text
        // back into the tool on every update from now on.
        Context.BattleCount.Value = tool.battleCountInput;
        // The paths are passed as a function because Run reads them after the routine has
        // finished, to find the logs that this run added.
        Context.Adjust = () => Run(tool.AdjustRoutine, progressWindow: false, () => tool.WrittenPaths);
        Context.AdjustAll = () => Run(tool.AdjustAllRoutine, progressWindow: true, () => tool.WrittenPaths);
        // A positive step goes forward, any other goes back.
        Context.MoveDungeon = step => Browse(() => { if (step > 0) tool.IncrementDungeonIndex(); else tool.DecrementDungeonIndex(); });
        Context.MoveQuest = step => Browse(() => { if (step > 0) tool.IncrementQuestIndex(); else tool.DecrementQuestIndex(); });
        tool.SetInfo();
    }

    /// <summary>
    /// A move asked for during a run is dropped, not kept for later, so the arrows cannot change
    /// the tool's dungeon or quest underneath a running adjustment.
    /// </summary>
    private void Browse(Action move)
    {
        if (!IsRunning)
        {
            move();
        }
    }

    protected override void OnUpdate()
    {
        if (Tool is not { } tool)
        {
            return;
        }

        // The typed count is read at the start of every pass, as the tool asks.
        tool.battleCountInput = Context.BattleCount.Value ?? "";
        // Adjusting one quest shows no percentage, so the pass number serves as its sign of
        // progress. A run over all quests is left out, since it has the progress window.
        if (IsRunning && !tool.IsAdjustingAll)
        {
            Context.Status.Value = "pass " + tool.Passes.ToString(CultureInfo.InvariantCulture);
        }

        // Copied on every update, so values changed in the middle of a run show at once. Keys
        // without a label in this view are skipped.
        foreach (var (path, (text, color)) in tool.Labels)
        {
            if (_labels.TryGetValue(path, out var label))
            {
                label.Text = text;
                // Every colour other than green is shown as red.
                label.Color = color == ToolLabelColor.Green ? Color.Green : Color.Red;
            }
        }
    }
}
