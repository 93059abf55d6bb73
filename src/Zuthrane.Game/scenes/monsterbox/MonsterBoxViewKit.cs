using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binders;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Binders;
using Zuthrane.Game.Framework.Kit.Images;
using Zuthrane.Game.Framework.Kit.Panels;
using Zuthrane.Game.Framework.Kit.Text;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>The look of the monster box's views: the game's colours and type sizes, and the few pieces every view repeats.</summary>
public static class MonsterBoxViewKit
{
    public static readonly Color Background = Color.FromBytes(0x1F, 0x1C, 0x33);
    public static readonly Color PanelColor = Color.FromBytes(0x2B, 0x2F, 0x3F);
    public static readonly Color Row = Color.FromBytes(0x4D, 0x47, 0x73);
    public static readonly Color RowAlternate = Color.FromBytes(0x42, 0x3D, 0x66);
    public static readonly Color Highlight = Color.FromBytes(0xFF, 0xDB, 0x59);
    public static readonly Color MainAction = Color.FromBytes(0xE8, 0x54, 0x2E);
    public static readonly Color SecondAction = Color.FromBytes(0x4D, 0x47, 0x73);
    public static readonly Color Good = Color.FromBytes(0x4C, 0xB4, 0x50);
    public static readonly Color Bad = Color.FromBytes(0xE8, 0x47, 0x5F);
    public static readonly Color Secondary = Color.FromBytes(0xB8, 0xB8, 0xCC);
    public static readonly Color Disabled = Color.FromBytes(0x6E, 0x6E, 0x80);
    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.6f);

    public const float TitleSize = 48;
    public const float HeadingSize = 36;
    public const float BodySize = 30;
    public const float SmallSize = 24;

    /// <summary>Rarity 1 to 5: grey, green, blue, violet, gold.</summary>
    public static readonly Color[] RarityColors =
    [
        Color.FromBytes(0x8A, 0x8A, 0x99), Color.FromBytes(0x4C, 0xB4, 0x50), Color.FromBytes(0x3D, 0x8B, 0xE0),
        Color.FromBytes(0x9B, 0x59, 0xD6), Color.FromBytes(0xE0, 0xB0, 0x30),
    ];

    /// <summary>None grey, water blue, fire orange-red, grass green, light gold, dark violet.</summary>
    public static readonly (ElementType Element, Color Color)[] ElementColors =
    [
        (ElementType.None, Color.FromBytes(0x8A, 0x8A, 0x99)), (ElementType.Water, Color.FromBytes(0x3D, 0x8B, 0xE0)),
        (ElementType.Fire, Color.FromBytes(0xE8, 0x5A, 0x2E)), (ElementType.Grass, Color.FromBytes(0x4C, 0xB4, 0x50)),
        (ElementType.Light, Color.FromBytes(0xE0, 0xC0, 0x40)), (ElementType.Dark, Color.FromBytes(0x8E, 0x4F, 0xC8)),
    ];

    public static ViewBuilder Box(this ViewBuilder view, Color color) => view.Add<Image>(image => image.Color = color);

    /// <summary>A label bound to a property, in the body size unless told otherwise.</summary>
    public static ViewBuilder Value(this ViewBuilder view, string path, float size = BodySize, Color? color = null, string format = "",
        TextAlignment alignment = TextAlignment.Center, bool bold = false) =>
        view.Add<Label>(label =>
        {
            label.FontSize = size;
            label.Color = color ?? Color.White;
            label.Alignment = alignment;
            label.Bold = bold;
            label.WordWrap = true;
        }).Bind<TextLabelBinder>(path, binder => binder.Format = format);

    /// <summary>A label showing a property through the text table's format <paramref name="formatKey"/> ("Rarity {0}").</summary>
    public static ViewBuilder TermValue(this ViewBuilder view, string path, string formatKey, float size = BodySize, Color? color = null,
        TextAlignment alignment = TextAlignment.Center, bool bold = false) =>
        view.Add<Label>(label =>
        {
            label.FontSize = size;
            label.Color = color ?? Color.White;
            label.Alignment = alignment;
            label.Bold = bold;
            label.WordWrap = true;
        }).Bind<TextTableFormatBinder>(path, binder => binder.FormatTag = formatKey);

    /// <summary>A fixed label: only signs and figures that read the same in both languages (words are <see cref="Term"/>s).</summary>
    public static ViewBuilder Sign(this ViewBuilder view, string text, float size = SmallSize, Color? color = null,
        TextAlignment alignment = TextAlignment.Center) =>
        view.Add<Label>(label =>
        {
            label.Text = text;
            label.FontSize = size;
            label.Color = color ?? Secondary;
            label.Alignment = alignment;
        });

    /// <summary>A label with the text table's entry <paramref name="key"/> in the player's language.</summary>
    public static ViewBuilder Term(this ViewBuilder view, string key, float size = SmallSize, Color? color = null,
        TextAlignment alignment = TextAlignment.Center) =>
        view.Add<Label>(label =>
        {
            label.FontSize = size;
            label.Color = color ?? Secondary;
            label.Alignment = alignment;
        }).Add<UITextString>(text => text.Tag = key);

    /// <summary>A button of the given colour raising an event of the view's context.</summary>
    public static ViewBuilder Press(this ViewBuilder view, string eventName, Color color) =>
        view.Box(color).Add<Button>().Command<ButtonClickEventCommand>(eventName);

    /// <summary>A button of an item view, raising the event with the item's context on the item and up its chain.</summary>
    public static ViewBuilder PressItem(this ViewBuilder view, string eventName, Color color) =>
        view.Box(color).Add<Button>().Command<ButtonClickContextEventCommand>(eventName, command => command.IsPropagateToParent = true);

    /// <summary>A 0-to-1 bar: a dark track with a fill of the given colour.</summary>
    public static ViewBuilder Bar(this ViewBuilder view, string path, Color fill) =>
        view.Box(Background).Child("Fill", f => f.Fill().Add<Image>(image =>
        {
            image.Color = fill;
            image.Type = ImageType.Filled;
            image.FillMethod = FillMethod.Horizontal;
        }).Bind<FilledGuageBinder>(path));

    /// <summary>The monster's picture from the asset bundles, over a frame in its rarity's colour.</summary>
    public static ViewBuilder MonsterIcon(this ViewBuilder view, string? rarityPath = "Rarity", string assetPath = "AssetName")
    {
        for (var rarity = 1; rarityPath is not null && rarity <= RarityColors.Length; rarity++)
        {
            var value = rarity;
            view.Child("Frame" + rarity, f => f.Fill().Box(RarityColors[value - 1])
                .Convert<IntConditionConverter>(c => c.CompareValue = value).ActiveWhen(rarityPath!));
        }

        return view.Child("Picture", p => p.Layout(box =>
        {
            box.Fill();
            box.OffsetMin = new System.Numerics.Vector2(6, 6);
            box.OffsetMax = new System.Numerics.Vector2(-6, -6);
        }).Add<RawImage>().Bind<UIMonsterIconBinder>(assetPath));
    }

    /// <summary>A row of element-coloured marks, one shown at a time.</summary>
    public static ViewBuilder ElementMark(this ViewBuilder view, string path = "ElementType")
    {
        foreach (var (element, color) in ElementColors)
        {
            view.Child(element.ToString(), e => e.Fill().Box(color)
                .Convert<EnumConditionConverter<ElementType>>(c => c.CompareValue = element).ActiveWhen(path));
        }

        return view;
    }

    /// <summary>A panel that opens and closes on its context's "Open" and "Close", starting closed.</summary>
    public static ViewBuilder Panel(string name, bool backdrop = false) => ViewBuilder.Create(name).Fill()
        .Add<Canvas>().Add<CanvasGroup>().Add<UIBase>(ui => ui.DefaultClose = true)
        .Trigger<UIOpenDataTrigger>("Open").Trigger<UICloseDataTrigger>("Close")
        // A dialog's dimmed backdrop takes the taps meant for what lies under it; a screen's clear one lets them through.
        .Child("Backdrop", b => b.Fill().Add<Image>(image =>
        {
            image.Color = backdrop ? Backdrop : Color.Clear;
            image.RaycastTarget = backdrop;
        }));
}
