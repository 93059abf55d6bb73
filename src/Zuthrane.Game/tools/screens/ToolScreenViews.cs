using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.Kit.Binders;
using Zuthrane.Game.Framework.Views;

namespace Zuthrane.Game.Tools.Screens;

/// <summary>The parts the developer screens share: the frame, buttons, the battle-count field, drop-downs and the progress window.</summary>
public static class ToolScreenViews
{
    public const float Width = 750;

    /// <summary>A screen on the 750 x 1334 canvas with its heading at the top.</summary>
    public static ViewBuilder Frame(string name) => ViewBuilder.Create(name).Add<Canvas>().Fill()
        .Child("Background", b => b.Fill().Tint(ScreenStyle.Background))
        .Child("Heading", h => h.At(24, 1250, 702, 60).Label("Heading").Font(ScreenStyle.HeadingSize, ScreenStyle.Highlight, bold: true));

    public static ViewBuilder Button(ViewBuilder button, float x, float y, float width, string eventName, string caption, bool main = true) =>
        button.At(x, y, width, 72).Button(eventName).Tint(main ? ScreenStyle.MainAction : ScreenStyle.SecondAction)
            .Child("Label", l => l.Fill().Text(caption).Font(ScreenStyle.SmallSize, bold: true));

    /// <summary>A caption and a text field writing the battle count.</summary>
    public static ViewBuilder BattleCount(ViewBuilder row, float y) => row.At(24, y, 702, 72)
        .Child("Caption", c => c.At(0, 0, 260, 72).Text("Battles").Font(ScreenStyle.BodySize, alignment: TextAlignment.Left))
        .Child("Input", i => App.Dialogs.DialogViews.Field(i.At(280, 4, 300, 64), "BattleCount", 30));

    /// <summary>
    /// A drop-down shown from the context in <paramref name="path"/>: its caption, the chosen item on a button that
    /// opens the list below it, and the list, one button per item.
    /// </summary>
    public static ViewBuilder Dropdown(ViewBuilder dropdown, string path, float y) => dropdown.At(24, y, 702, 72).SubContext(path)
        .Child("Caption", c => c.At(0, 0, 260, 72).Label("Caption").Font(ScreenStyle.BodySize, alignment: TextAlignment.Left))
        .Child("Face", f => f.At(280, 4, 422, 64).Button("ToggleList").Tint(ScreenStyle.Panel)
            .Child("Selected", s => s.At(12, 0, 360, 64).Label("SelectedName").Font(ScreenStyle.SmallSize, alignment: TextAlignment.Left))
            .Child("Arrow", a => a.At(372, 0, 40, 64).Text("v").Font(ScreenStyle.SmallSize, ScreenStyle.Highlight)))
        .Child("List", l => l.At(280, -380, 422, 380).ActiveWhen("IsOpen").Tint(ScreenStyle.SecondAction)
            .Add<VerticalLayoutGroup>(v => { v.Spacing = 2; v.ChildAlignment = TextAlignment.TopLeft; })
            .Collection("Items", item => item.At(0, 0, 422, 60).ItemButton("SelectOption").Tint(ScreenStyle.Panel)
                .Child("Name", n => n.At(12, 0, 400, 60).Label("Name").Font(ScreenStyle.SmallSize, alignment: TextAlignment.Left))));

    /// <summary>The window over the screen while a run goes: a title, the bar and its percentage.</summary>
    public static ViewBuilder ProgressWindow(ViewBuilder window, string title) => window.Fill().ActiveWhen("IsProgressShown")
        .Tint(ScreenStyle.Backdrop).Add<Zuthrane.Engine.UI.Button>()
        .Child("Panel", p => p.At(75, 520, 600, 300).Tint(ScreenStyle.Panel)
            .Child("Title", t => t.At(24, 200, 552, 70).Text(title).Font(ScreenStyle.BodySize, ScreenStyle.Highlight, bold: true))
            .Child("Bar", b => b.At(40, 110, 520, 48).Tint(ScreenStyle.Background)
                .Child("Fill", f => f.Fill().Add<Image>(i => { i.Color = ScreenStyle.MainAction; i.Type = ImageType.Filled; i.FillMethod = FillMethod.Horizontal; i.FillAmount = 0f; })
                    .Bind<FilledGuageBinder>("Progress")))
            .Child("Percent", t => t.At(24, 30, 552, 60).Label("ProgressText").Font(ScreenStyle.BodySize)));

    /// <summary>The window over the screen while the shown quest is adjusted (no bar: a pass count instead).</summary>
    public static ViewBuilder RunningWindow(ViewBuilder window) => window.Fill().ActiveWhen("IsRunningShown")
        .Tint(ScreenStyle.Backdrop).Add<Zuthrane.Engine.UI.Button>()
        .Child("Panel", p => p.At(75, 560, 600, 220).Tint(ScreenStyle.Panel)
            .Child("Title", t => t.At(24, 120, 552, 70).Text("Adjusting the quest...").Font(ScreenStyle.BodySize, ScreenStyle.Highlight, bold: true))
            .Child("Status", t => t.At(24, 30, 552, 70).Label("Status").Font(ScreenStyle.SmallSize)));

    /// <summary>The status line and the path of the last log written.</summary>
    public static ViewBuilder Results(ViewBuilder results, float y) => results.At(24, y, 702, 200)
        .Child("Status", s => s.At(0, 120, 702, 70).Label("Status").Font(ScreenStyle.SmallSize, ScreenStyle.SecondaryText, alignment: TextAlignment.Left))
        .Child("LogPath", s => s.At(0, 0, 702, 110).Label("LogPath").Font(ScreenStyle.SmallSize, alignment: TextAlignment.Left));

    /// <summary>A test screen: heading, status, a button for every entry and one for them all, the entries in a grid.</summary>
    public static ViewBuilder TestScreen(string name, string allCaption, int columns, float rowHeight = 52) => Frame(name)
        .Child("Status", s => s.At(24, 1150, 702, 90).Label("Status").Font(ScreenStyle.SmallSize, ScreenStyle.SecondaryText, alignment: TextAlignment.Left))
        .Child("PlayAll", b => Button(b, 24, 1070, 702, "SelectPlayAll", allCaption))
        .Child("Entries", l => l.At(24, 20, 702, 1040)
            .Add<GridLayoutGroup>(g =>
            {
                g.Columns = columns;
                g.CellSize = new System.Numerics.Vector2((702f - (columns - 1) * 6f) / columns, rowHeight);
                g.CellSpacing = new System.Numerics.Vector2(6, 6);
            })
            .Collection("Entries", item => item.At(0, 0, 100, rowHeight).ItemButton("SelectEntry").Tint(ScreenStyle.Panel)
                .Child("Done", d => d.Fill().ActiveWhen("IsDone").Tint(ScreenStyle.SecondAction))
                .Child("Failed", d => d.Fill().ActiveWhen("IsFailed").Tint(ScreenStyle.Warning))
                .Child("Name", n => n.Fill().Label("Name").Font(18))));
}
