using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binders;
using Zuthrane.Game.Framework.Kit.Binders;
using Zuthrane.Game.Framework.Kit.Panels;
using Zuthrane.Game.Framework.Views;

namespace Zuthrane.Game.App.Dialogs;

/// <summary>
/// The look the game's dialogs and account screens share on the 750 x 1334 reference canvas (y up): the palette,
/// panels opened and closed by their view model's "Open" and "Close", buttons, fields and labels; and the
/// birth-date dialog built with them.
/// </summary>
public static class DialogViews
{
    public static readonly Color Background = Color.FromBytes(0x1F, 0x1C, 0x33);
    public static readonly Color PanelColor = Color.FromBytes(0x2B, 0x2F, 0x3F);
    public static readonly Color Highlight = Color.FromBytes(0xFF, 0xDB, 0x59);
    public static readonly Color MainAction = Color.FromBytes(0xE8, 0x54, 0x2E);
    public static readonly Color SecondAction = Color.FromBytes(0x4D, 0x47, 0x73);
    public static readonly Color Secondary = Color.FromBytes(0xB8, 0xB8, 0xCC);
    public static readonly Color Disabled = Color.FromBytes(0x6E, 0x6E, 0x80);
    public static readonly Color Warning = Color.FromBytes(0xE8, 0x47, 0x5F);
    /// <summary>
    /// Black at 60 percent opacity, so the screen beneath still shows through.
    /// </summary>
    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.6f);
    public static readonly Color FieldColor = Color.FromBytes(0xF2, 0xF2, 0xF7);

    /// <summary>The birth-date dialog before the first purchase: the texts, the two fields, the hint and Register.</summary>
    public static ViewBuilder AgeConfirmDialog() => Panel("UIAgeConfirmDialog", 0, Backdrop)
        .Child("Card", c => c.At(55, 300, 640, 760).Add<Image>(i => i.Color = PanelColor)
            .Child("Title", t => t.At(32, 660, 576, 70).Label("GEM_TEXT5").Style(36, Highlight, bold: true))
            .Child("Text", t => t.At(32, 520, 576, 130).Label("GEM_TEXT6").Style(26, Color.White))
            .Child("Year", f => Field(f.At(32, 400, 260, 96), "Year"))
            .Child("YearUnit", t => t.At(300, 400, 80, 96).Label("GEM_TEXT7").Style(28, Color.White, align: TextAlignment.Left))
            .Child("Month", f => Field(f.At(380, 400, 150, 96), "Month"))
            .Child("MonthUnit", t => t.At(536, 400, 72, 96).Label("GEM_TEXT8").Style(28, Color.White, align: TextAlignment.Left))
            .Child("Hint", t => t.At(32, 320, 576, 64).ActiveWhen("IsShowHint").Label("GEM_TEXT9").Style(24, Warning))
            .Child("Note", t => t.At(32, 160, 576, 150).Label("GEM_TEXT10").Style(22, Secondary))
            .Child("Register", b => MainButton(b.At(170, 40, 300, 96), AgeConfirmDialogContext.SelectRegisterEventName, "GEM_TEXT11")
                .ActiveWhen("IsValidInput").ConfirmKey())
            .Child("RegisterDisabled", b => b.At(170, 40, 300, 96).ActiveWhen("IsValidInput", inverse: true).Add<Image>(i => i.Color = Disabled)
                .Child("Label", x => x.Fill().Label("GEM_TEXT11").Style(30, Secondary))));

    /// <summary>
    /// The background is added before any content, so the card a caller adds afterwards lies over
    /// it rather than under it. Its Button has no event name, so a tap beside the card raises
    /// nothing in the view model.
    /// </summary>
    public static ViewBuilder Panel(string name, int sortOrder, Color backColor) => ViewBuilder.Create(name)
        .Add<Canvas>(c => c.SortOrder = sortOrder).Add<CanvasGroup>().Add<UIBase>(ui => ui.DefaultClose = true)
        .Trigger<UIOpenDataTrigger>("Open").Trigger<UICloseDataTrigger>("Close")
        .Child("Background", b => b.Fill().Add<Image>(i => i.Color = backColor).Add<Button>());

    /// <summary>
    /// The caller places the button first, and the label then fills it. textPath names a property,
    /// not the words to show: "YES" displays the value of the model's YES property.
    /// </summary>
    public static ViewBuilder MainButton(ViewBuilder button, string eventName, string textPath, float size = 32) =>
        button.Button(eventName).Tint(MainAction)
            .Child("Label", l => l.Fill().Label(textPath).Style(size, Color.White, bold: true));

    public static ViewBuilder SecondButton(ViewBuilder button, string eventName, string textPath, float size = 32) =>
        button.Button(eventName).Tint(SecondAction)
            .Child("Label", l => l.Fill().Label(textPath).Style(size, Color.White));

    /// <summary>One document of the agreement: its name opens it, the box beside it ticks it.</summary>
    public static void DocumentRow(ViewBuilder row, string openEvent, string tickEvent, string tickedPath, string textPath) => row
        .Child("Tick", t => t.At(0, 4, 88, 88).Button(tickEvent).Tint(FieldColor)
            .Child("Mark", m => m.At(16, 16, 56, 56).ActiveWhen(tickedPath).Add<Image>(i => i.Color = Highlight)))
        .Child("Open", o => o.At(104, 0, 472, 96).Button(openEvent).Tint(SecondAction)
            .Child("Label", l => l.Fill().Label(textPath).Style(28, Color.White)));

    public static void Step(ViewBuilder step) => step.Add<Image>(i => i.Color = Highlight)
        .Child("Number", n => n.Fill().Label("SectionNumber").Style(48, Background, bold: true));

    /// <summary>
    /// Needs an IsConnecting property on the screen's model and a parent as large as the canvas:
    /// the dots are 200 wide at x 275, which centres them on 750.
    /// </summary>
    public static void Connecting(ViewBuilder veil) => veil.Fill().ActiveWhen("IsConnecting")
        .Add<Image>(i => i.Color = Backdrop).Add<Button>()
        .Child("Dots", d => d.At(275, 620, 200, 100).Text("…", 64, Color.White));

    /// <summary>An input field writing into <paramref name="path"/>; its text can follow a colour property.</summary>
    public static ViewBuilder Field(ViewBuilder field, string path, float size = 32, string? colourPath = null)
    {
        field.InputField(path).Bind<InputFieldTextBinder>(path).Tint(FieldColor);
        // Filled inside the Child callback, which must have run by the time Child returns, because
        // the last step reads it.
        ViewBuilder? text = null;
        field.Child("Text", t =>
        {
            // Insets the text by 16 on the left and right, so the 260 wide year field leaves 228
            // for it.
            text = t.Layout(box => { box.Fill(); box.OffsetMin = new(16, 0); box.OffsetMax = new(-16, 0); })
                .Add<Label>(l => { l.FontSize = size; l.Color = Background; l.Alignment = TextAlignment.Left; });
            if (colourPath is not null)
            {
                t.Bind<TextLabelColorBinder>(colourPath);
            }
        });
        // Tells the input field which label displays its text; both components must exist by now,
        // so this comes after the child is built.
        field.Object.GetComponent<InputField>()!.TextComponent = text!.Object.GetComponent<Label>();
        return field;
    }

    /// <summary>
    /// Recolours an Image that is already there. Called before Button, InputField or
    /// Add&lt;Image&gt;, it finds none and throws.
    /// </summary>
    public static ViewBuilder Tint(this ViewBuilder builder, Color color)
    {
        builder.Object.GetComponent<Image>()!.Color = color;
        return builder;
    }

    /// <summary>
    /// Shows fixed words, where Label(path) shows a bound property. It adds its own Label, so no
    /// Style call is needed.
    /// </summary>
    public static ViewBuilder Text(this ViewBuilder builder, string text, float size, Color color, bool bold = false) =>
        builder.Add<Label>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Color = color;
            l.Bold = bold;
            l.Alignment = TextAlignment.Center;
        });

    /// <summary>
    /// Needs a Label on the object already. It sets all four values each time, so a second call
    /// puts weight and alignment back to the defaults unless they are passed again.
    /// </summary>
    public static ViewBuilder Style(this ViewBuilder builder, float size, Color color, bool bold = false, TextAlignment align = TextAlignment.Center)
    {
        var label = builder.Object.GetComponent<Label>()!;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.Alignment = align;
        return builder;
    }
}
