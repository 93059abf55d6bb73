using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Views;

namespace Zuthrane.Game.App;

/// <summary>The colours and text sizes every screen shares, and small helpers that put them on a view's parts.</summary>
public static class ScreenStyle
{
    public static readonly Color Background = Color.FromBytes(0x1F, 0x1C, 0x33);
    public static readonly Color Panel = Color.FromBytes(0x2B, 0x2F, 0x3F);
    public static readonly Color Highlight = Color.FromBytes(0xFF, 0xDB, 0x59);
    public static readonly Color MainAction = Color.FromBytes(0xE8, 0x54, 0x2E);
    public static readonly Color SecondAction = Color.FromBytes(0x4D, 0x47, 0x73);
    public static readonly Color Warning = Color.FromBytes(0xE8, 0x47, 0x5F);
    public static readonly Color Text = Color.FromBytes(0xFF, 0xFF, 0xFF);
    public static readonly Color SecondaryText = Color.FromBytes(0xB8, 0xB8, 0xCC);
    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.6f);

    public const float TitleSize = 48f;
    public const float HeadingSize = 36f;
    public const float BodySize = 30f;
    public const float SmallSize = 24f;

    /// <summary>Colours the image of this part (the one a button or a backdrop draws).</summary>
    public static ViewBuilder Tint(this ViewBuilder view, Color color)
    {
        if (view.Object.GetComponent<Image>() is { } image)
        {
            image.Color = color;
        }
        else
        {
            view.Add<Image>(i => i.Color = color);
        }
        return view;
    }

    /// <summary>Sets size, colour and alignment of this part's label.</summary>
    public static ViewBuilder Font(this ViewBuilder view, float size, Color? color = null, bool bold = false,
        TextAlignment alignment = TextAlignment.Center)
    {
        var label = view.Object.GetComponent<Label>() ?? throw new InvalidOperationException(view.Object.Name + " has no label");
        label.FontSize = size;
        label.Color = color ?? Text;
        label.Bold = bold;
        label.Alignment = alignment;
        label.WordWrap = true;
        return view;
    }
}
