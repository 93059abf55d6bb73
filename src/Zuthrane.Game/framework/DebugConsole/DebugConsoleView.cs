/*
 * Builds a window of scene objects from a DebugOptionsPanel and keeps its value labels current.
 * Open creates the root, assigns the panel and runs Build once, which walks the groups from top to
 * bottom and lays out headings, rows and buttons. Button clicks go straight to the
 * DebugOptionEntry, which changes the options object; no click touches a label. OnUpdate then
 * copies each entry's text into its label, so the list filled by Build is the only link between
 * the two.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;

namespace Zuthrane.Game.Framework.DebugConsole;

/// <summary>
/// The debug console's window on the 750 x 1334 canvas, drawn above everything: one row per option of the panel under
/// its category's heading, a value with − and + for numbers (by the step), a switch for flags, a button for each
/// action. Values are read again every frame, so a change made elsewhere shows at once.
/// </summary>
public sealed class DebugConsoleView : Component
{
    /// <summary>
    /// Distance from one row's bottom edge to the next; a row is drawn 8 shorter, 56 high, which
    /// leaves the gap between rows.
    /// </summary>
    public const float RowHeight = 64;
    public const int SortOrder = 30000;

    private static readonly Color Backdrop = new(0.06f, 0.07f, 0.1f, 0.94f);
    private static readonly Color Heading = new(1f, 0.86f, 0.35f, 1f);
    private static readonly Color RowColor = new(0.2f, 0.21f, 0.3f, 1f);
    private static readonly Color ButtonColor = new(0.3f, 0.28f, 0.45f, 1f);
    private static readonly Color Action = new(0.91f, 0.33f, 0.18f, 1f);

    /// <summary>
    /// Filled only by Build and only for options with a value; action rows have nothing to refresh.
    /// </summary>
    private readonly List<(DebugOptionEntry Entry, Label Label)> values = [];

    public DebugOptionsPanel Panel { get; private set; } = null!;

    /// <summary>The buttons of the window by a name of the option and its part ("MonsterId+", "ExecuteAddMonster"), for tests and tools.</summary>
    public Dictionary<string, Button> Buttons { get; } = new(StringComparer.Ordinal);

    /// <summary>Builds the window for <paramref name="panel"/> as a root object kept across scenes.</summary>
    public static DebugConsoleView Open(DebugOptionsPanel panel, string title = "Debug console")
    {
        var root = new SceneObject("DebugConsole");
        root.KeepAcrossScenes();
        root.AddComponent(new Canvas { SortOrder = SortOrder });
        root.Box.Fill();
        var view = root.AddComponent<DebugConsoleView>();
        // Must come before Build, which reads Panel.Groups; until this assignment the property is
        // null.
        view.Panel = panel;
        view.Build(root, title);
        return view;
    }

    public void Close() => SceneObject.Destroy(Owner);

    private void Build(SceneObject root, string title)
    {
        Part(root, "Backdrop", 0, 0, 750, 1334).AddComponent(new Image { Color = Backdrop });
        Text(Part(root, "Title", 24, 1250, 702, 60), title, 36, Heading);
        // The bottom edge of the next item, counted up from the canvas's lower edge. The first
        // heading sits at 1180, its rows at 1124 and 1060, and after those two rows the next
        // heading at 996 - 12 = 984.
        var y = 1180f;
        foreach (var group in Panel.Groups)
        {
            Text(Part(root, "Category " + group.Category, 24, y, 702, 48), group.Category, 30, Heading);
            y -= 56;
            foreach (var entry in group.Entries)
            {
                var row = Part(root, entry.Member, 24, y, 702, RowHeight - 8);
                row.AddComponent(new Image { Color = RowColor });
                if (entry.IsButton)
                {
                    Press(row, entry.Member, 0, 0, 702, RowHeight - 8, entry.DisplayName, Action, entry.Invoke);
                }
                else
                {
                    Text(Part(row, "Name", 16, 0, 160, RowHeight - 8), entry.DisplayName, 24, Color.White);
                    var value = Text(Part(row, "Value", 430, 0, 170, RowHeight - 8), entry.ValueText, 26, Color.White);
                    value.Alignment = TextAlignment.Center;
                    values.Add((entry, value));
                    if (entry.IsNumber)
                    {
                        // Nudge applies the range itself, so the buttons need no limit check. With
                        // range 0 to 10 and step 3, + at 9 asks for 12, is clamped to 10 and
                        // rounds back to 9.
                        Press(row, entry.Member + "-", 350, 4, 72, RowHeight - 16, "-", ButtonColor, () => entry.Nudge(-1));
                        Press(row, entry.Member + "+", 610, 4, 72, RowHeight - 16, "+", ButtonColor, () => entry.Nudge(+1));
                    }
                    else if (entry.ValueType == typeof(bool))
                    {
                        // Strings match neither branch, so their row shows the value without any
                        // button.
                        Press(row, entry.Member + "!", 610, 4, 72, RowHeight - 16, "<>", ButtonColor, entry.Toggle);
                    }

                    if (entry.Range is { } range)
                    {
                        var limits = FormattableString.Invariant($"{range.Min} to {range.Max}") + (range.Step > 0 ? FormattableString.Invariant($", step {range.Step}") : "");
                        Text(Part(row, "Range", 170, 0, 175, RowHeight - 8), limits, 18, new Color(0.72f, 0.72f, 0.8f, 1f));
                    }
                }

                y -= RowHeight;
            }

            y -= 12;
        }
    }

    protected override void OnUpdate()
    {
        foreach (var (entry, label) in values)
        {
            // Reading ValueText runs the option's getter by reflection, so each getter is called
            // every frame while the view updates.
            label.Text = entry.ValueText;
        }
    }

    private void Press(SceneObject parent, string name, float x, float y, float width, float height, string caption, Color color, System.Action act)
    {
        var part = Part(parent, name, x, y, width, height);
        part.AddComponent(new Image { Color = color });
        var button = part.AddComponent<Button>();
        button.OnClick.AddListener(act);
        var label = Text(Part(part, "Label", 0, 0, width, height), caption, 26, Color.White);
        label.Alignment = TextAlignment.Center;
        // Assigning through the indexer lets a repeated name replace the earlier button here
        // instead of throwing.
        Buttons[name] = button;
    }

    /// <summary>
    /// Zero anchors and pivot make x and y the offset between the lower-left corners of parent and
    /// part. A + button at (610, 4) in a row at (24, 1124) therefore lands at (634, 1128) on the
    /// canvas.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var part = new SceneObject(name, parent);
        var box = part.Box;
        box.AnchorMin = Vector2.Zero;
        box.AnchorMax = Vector2.Zero;
        box.Pivot = Vector2.Zero;
        box.AnchoredPosition = new Vector2(x, y);
        box.SizeDelta = new Vector2(width, height);
        return part;
    }

    private static Label Text(SceneObject part, string text, float size, Color color)
    {
        var label = (Label)part.AddComponent(new Label { Text = text, FontSize = size, Color = color, Alignment = TextAlignment.Left });
        return label;
    }
}
