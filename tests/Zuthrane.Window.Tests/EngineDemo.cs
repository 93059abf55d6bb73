/*
 * Builds a small UI scene in code and hands back the parts a test needs. Build is the one way in:
 * it creates the canvas, hangs the texts, panel, button and list under it through the private
 * helpers, and only then wires the click counter. Boxes are laid out by anchor, pivot, position
 * and size, with y growing upwards, so offsets from a top edge are negative.
 */
using System.Numerics;
using Zuthrane.Content.Art;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using EColor = Zuthrane.Engine.UI.Color;

namespace Zuthrane.Window.Tests;

/// <summary>
/// The engine's demo screen, a test scene of the window back-end: labels in English and Japanese,
/// a button that counts its clicks, a scroll view of 100 items, a pulsing tween and a nine-slice panel.
/// Object names are stable so tests can find them by path ("Canvas/Panel/CountButton", …).
/// </summary>
public sealed class EngineDemo
{
    public const string SceneName = "EngineDemo";
    public const int ItemCount = 100;

    private EngineDemo(SceneObject canvas, Button button, Label count, ScrollView scroll, Tween pulse)
    {
        Canvas = canvas;
        Button = button;
        CountLabel = count;
        Scroll = scroll;
        Pulse = pulse;
    }

    public SceneObject Canvas { get; }
    public Button Button { get; }
    public Label CountLabel { get; }
    public ScrollView Scroll { get; }
    public Tween Pulse { get; }
    /// <summary>
    /// Starts at 0 like the label's first text; the listener in Build raises it and rewrites the
    /// label together.
    /// </summary>
    public int Clicks { get; private set; }

    /// <summary>Builds the screen in the world's active scene.</summary>
    public static EngineDemo Build()
    {
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<Canvas>();

        var background = Child("Background", canvasObject);
        background.Box.Fill();
        background.AddComponent<Image>().Color = new EColor(0.12f, 0.11f, 0.2f);

        var title = Text("Title", canvasObject, "Zuthrane", 64, new Vector2(0, -120), new Vector2(700, 90), bold: true);
        title.Color = new EColor(1f, 0.86f, 0.35f);
        Text("Subtitle", canvasObject, "モンスター育成RPG — 卵から育てて、冒険へ。", 34, new Vector2(0, -200), new Vector2(700, 60));
        Text("English", canvasObject, "Hatch eggs, raise monsters, explore dungeons.", 28, new Vector2(0, -250), new Vector2(700, 50));

        var panel = Child("Panel", canvasObject);
        Place(panel.Box, new Vector2(0.5f, 1f), new Vector2(0, -460), new Vector2(640, 300));
        var panelImage = panel.AddComponent<Image>();
        panelImage.Sprite = NineSliceSprite("panel", PicturePainter.Paint(new PictureRequest("panel", PictureKind.Panel, Element: 1) { Size = 96 }));
        panelImage.Type = ImageType.Sliced;

        var star = Child("Star", panel);
        // Centred 90 in from the panel's left edge, the picture spans 35 to 145; scaled to 1.2 it
        // spans 24 to 156, still clear of the button, which starts at 320 + 70 - 180 = 210.
        Place(star.Box, new Vector2(0f, 0.5f), new Vector2(90, 0), new Vector2(110, 110));
        var starImage = star.AddComponent<Image>();
        starImage.Sprite = PictureSprite("egg", PicturePainter.Paint(new PictureRequest("egg", PictureKind.Egg, Seed: 3, Element: 4, Rarity: 5) { Size = 128 }));
        var pulse = star.Box.TweenScale(1.2f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var buttonObject = Child("CountButton", panel);
        Place(buttonObject.Box, new Vector2(0.5f, 0.5f), new Vector2(70, 40), new Vector2(360, 110));
        var buttonImage = buttonObject.AddComponent<Image>();
        buttonImage.Sprite = NineSliceSprite("button", PicturePainter.Paint(new PictureRequest("button", PictureKind.Button, Element: 2) { Size = 96 }));
        buttonImage.Type = ImageType.Sliced;
        var button = buttonObject.AddComponent<Button>();
        var buttonLabel = Text("Label", buttonObject, "Tap me / タップ", 36, Vector2.Zero, Vector2.Zero, bold: true);
        buttonLabel.Box.Fill();
        // The label covers the whole button, so it is taken out of raycasts to leave the button's
        // own image as the hit.
        buttonLabel.RaycastTarget = false;

        var count = Text("Count", panel, "Clicks: 0", 32, new Vector2(70, -70), new Vector2(360, 50));
        // Text pins its box to the parent's top centre, but this offset counts from the panel's
        // middle, as the button's does. The button then spans -15 to 95 and the count -95 to -45,
        // a gap of 30.
        count.Box.AnchorMin = count.Box.AnchorMax = new Vector2(0.5f, 0.5f);

        var scroll = BuildList(canvasObject);
        var demo = new EngineDemo(canvasObject, button, count, scroll, pulse);
        // The listener writes to demo, so it can be added only once demo exists. Raising Clicks
        // before formatting makes the first click read "Clicks: 1".
        button.OnClick.AddListener(() =>
        {
            demo.Clicks++;
            count.Text = $"Clicks: {demo.Clicks}";
        });
        return demo;
    }

    private static ScrollView BuildList(SceneObject canvas)
    {
        var scrollObject = Child("List", canvas);
        Place(scrollObject.Box, new Vector2(0.5f, 0f), new Vector2(0, 330), new Vector2(640, 560));
        scrollObject.Box.Pivot = new Vector2(0.5f, 0.5f);
        scrollObject.AddComponent<Image>().Color = new EColor(0.2f, 0.19f, 0.32f);
        scrollObject.AddComponent<Mask>();
        var scroll = scrollObject.AddComponent<ScrollView>();

        var content = Child("Content", scrollObject);
        // Stretched along the viewport's top edge with its pivot on top, the content extends
        // downwards: 64 * 100 = 6400 high against a viewport of 560. A width delta of 0 keeps the
        // viewport's own width.
        content.Box.AnchorMin = new Vector2(0, 1);
        content.Box.AnchorMax = new Vector2(1, 1);
        content.Box.Pivot = new Vector2(0.5f, 1);
        const float row = 64;
        content.Box.SizeDelta = new Vector2(0, row * ItemCount);
        scroll.Content = content.Box;
        scroll.Viewport = scrollObject.Box;
        scroll.Horizontal = false;

        for (int i = 0; i < ItemCount; i++)
        {
            var item = Child($"Item{i + 1}", content);
            item.Box.AnchorMin = new Vector2(0, 1);
            item.Box.AnchorMax = new Vector2(1, 1);
            item.Box.Pivot = new Vector2(0.5f, 1);
            // Row i hangs i * 64 below the content's top: Item1 at 0, Item2 at -64, Item100 at
            // -6336. Each box is 58 high, which leaves a gap of 6, and 16 narrower than the
            // content.
            item.Box.AnchoredPosition = new Vector2(0, -i * row);
            item.Box.SizeDelta = new Vector2(-16, row - 6);
            var bg = item.AddComponent<Image>();
            bg.Color = i % 2 == 0 ? new EColor(0.3f, 0.28f, 0.45f) : new EColor(0.26f, 0.24f, 0.4f);
            var label = Text("Label", item, $"Item {i + 1} · アイテム {i + 1}", 28, Vector2.Zero, Vector2.Zero);
            label.Box.Fill();
            label.RaycastTarget = false;
        }
        return scroll;
    }

    private static SceneObject Child(string name, SceneObject parent) => new(name, parent);

    // Anchored at one point of the parent, centred on itself.
    private static void Place(LayoutBox box, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // With both anchors on one point nothing stretches, so SizeDelta is the box's size itself.
        box.AnchorMin = box.AnchorMax = anchor;
        box.Pivot = new Vector2(0.5f, 0.5f);
        box.AnchoredPosition = position;
        box.SizeDelta = size;
    }

    private static Label Text(string name, SceneObject parent, string text, float size, Vector2 position, Vector2 boxSize, bool bold = false)
    {
        var o = Child(name, parent);
        // Callers that want another place move the anchors or call Fill afterwards, which is why
        // some pass a zero position and size.
        Place(o.Box, new Vector2(0.5f, 1f), position, boxSize);
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        label.Alignment = TextAlignment.Center;
        return label;
    }

    private static Sprite PictureSprite(string name, Raster raster) =>
        new(new Texture(raster.Width, raster.Height, name, PngEncoder.Encode(raster)), name);

    // The generated panels keep a quarter of their size as a border that must not stretch.
    private static Sprite NineSliceSprite(string name, Raster raster)
    {
        var texture = new Texture(raster.Width, raster.Height, name, PngEncoder.Encode(raster));
        // A raster 96 wide gets borders of 24, leaving 48 in the middle to stretch. The width
        // alone decides all four sides.
        float b = raster.Width / 4f;
        return new Sprite(texture, new Rect(0, 0, raster.Width, raster.Height), Borders.All(b), name);
    }
}
