using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Panels;
using Zuthrane.Game.Framework.Kit.Text;
using Zuthrane.Game.Framework.Views;

namespace Zuthrane.Game.Scenes.Quest;

/// <summary>The look the quest and party screens share: panels, rows, buttons and labels in the game's colours.</summary>
public static class ScreenLook
{
    public static readonly Color Background = Hex(0x1F1C33);
    public static readonly Color PanelColor = Hex(0x2B2F3F);
    public static readonly Color Row = Hex(0x4D4773);
    public static readonly Color Highlight = Hex(0xFFDB59);
    public static readonly Color MainAction = Hex(0xE8542E);
    public static readonly Color SecondAction = Hex(0x4D4773);
    public static readonly Color Good = Hex(0x4CB450);
    public static readonly Color Warning = Hex(0xE8475F);
    public static readonly Color Secondary = Hex(0xB8B8CC);

    public static Color Hex(int rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>A full-screen panel opened and closed by its view model's "Open" and "Close".</summary>
    public static ViewBuilder Screen(string name) => ViewBuilder.Create(name)
        .Add<Canvas>().Fill().Add<CanvasGroup>().Add<UIBase>(ui => ui.DefaultClose = true)
        .Trigger<UIOpenDataTrigger>("Open").Trigger<UICloseDataTrigger>("Close")
        .Child("Backdrop", b => b.Fill().Add<Image>(i => i.Color = Background));

    /// <summary>A centred dialog over a dimmed screen.</summary>
    public static ViewBuilder Dialog(string name, float y, float height) => ViewBuilder.Create(name)
        .Add<Canvas>().Fill().Add<CanvasGroup>().Add<UIBase>(ui => ui.DefaultClose = true)
        .Trigger<UIOpenDataTrigger>("Open").Trigger<UICloseDataTrigger>("Close")
        .Child("Dim", b => b.Fill().Add<Image>(i => i.Color = new Color(0, 0, 0, 0.6f)).Add<Button>())
        .Child("Frame", f => f.At(55, y, 640, height).Add<Image>(i => i.Color = PanelColor));

    /// <summary>A list item of <paramref name="color"/> whose tap raises <paramref name="eventName"/> with the item on the list's context.</summary>
    public static ViewBuilder ItemTap(this ViewBuilder view, string eventName, Color color) => view
        .Add<Image>(i => i.Color = color).Add<Button>()
        .Command<ButtonClickContextEventCommand>(eventName, c => c.IsPropagateToParent = true);

    public static ViewBuilder Card(this ViewBuilder view, Color color) => view.Add<Image>(i => i.Color = color);

    public static ViewBuilder Caption(this ViewBuilder view, string path, float size = 30, Color? color = null, string format = "") =>
        view.Label(path, format).Style(size, color);

    /// <summary>A label showing <paramref name="path"/> through the text table's format <paramref name="formatKey"/>, as "Rate {0}".</summary>
    public static ViewBuilder TermCaption(this ViewBuilder view, string path, string formatKey, float size = 30, Color? color = null) =>
        view.TableLabel(path, formatKey).Style(size, color);

    /// <summary>A fixed label: only signs and figures that read the same in both languages (words are <see cref="Term"/>s).</summary>
    public static ViewBuilder Fixed(this ViewBuilder view, string text, float size = 30, Color? color = null) =>
        view.Text(text).Style(size, color);

    /// <summary>A label with the text table's entry <paramref name="key"/> in the player's language.</summary>
    public static ViewBuilder Term(this ViewBuilder view, string key, float size = 30, Color? color = null) =>
        view.TableText(key).Style(size, color);

    /// <summary>Sizes and colours the label already on the view.</summary>
    public static ViewBuilder Style(this ViewBuilder view, float size, Color? color = null, TextAlignment? alignment = null)
    {
        var label = view.Object.GetComponent<Label>() ?? throw new InvalidOperationException(view.Object.Name + " has no label");
        label.FontSize = size;
        label.Color = color ?? Color.White;
        label.WordWrap = true;
        if (alignment is { } align)
        {
            label.Alignment = align;
        }

        return view;
    }

    /// <summary>A button raising <paramref name="eventName"/>, labelled by the context's <paramref name="labelPath"/>.</summary>
    public static ViewBuilder Action(this ViewBuilder view, string eventName, string labelPath, Color color) => view
        .Add<Image>(i => i.Color = color).Add<Button>().Command<ButtonClickEventCommand>(eventName)
        .Child("Label", l => l.Fill().Label(labelPath).Style(30, alignment: TextAlignment.Center));

    /// <summary>A button raising <paramref name="eventName"/>, labelled by the text table's entry <paramref name="key"/>.</summary>
    public static ViewBuilder TermAction(this ViewBuilder view, string eventName, string key, Color color) => view
        .Add<Image>(i => i.Color = color).Add<Button>().Command<ButtonClickEventCommand>(eventName)
        .Child("Label", l => l.Fill().TableText(key).Style(30, alignment: TextAlignment.Center));

    /// <summary>A button raising <paramref name="eventName"/> with a fixed label.</summary>
    public static ViewBuilder FixedAction(this ViewBuilder view, string eventName, string text, Color color) => view
        .Add<Image>(i => i.Color = color).Add<Button>().Command<ButtonClickEventCommand>(eventName)
        .Child("Label", l => l.Fill().Text(text).Style(30, alignment: TextAlignment.Center));
}
