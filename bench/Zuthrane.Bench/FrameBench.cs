using System.Numerics;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Zuthrane.Engine;
using Zuthrane.Engine.Raylib;
using Zuthrane.Engine.UI;
using EColor = Zuthrane.Engine.UI.Color;
using ETexture = Zuthrane.Engine.UI.Texture;
using RL = Raylib_cs.Raylib;

namespace Zuthrane.Bench;

/// <summary>
/// One frame of a busy screen — 500 images and 100 labels — through the engine without a window, through the
/// engine in a raylib window, and as raylib drawing the same primitives directly. Run under xvfb-run (or on a
/// desktop): the window benchmarks need a display.
/// </summary>
[MemoryDiagnoser]
public class FrameBench
{
    private const int Images = 500;
    private const int Labels = 100;
    private static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "Mplus1-Regular-subset.otf");

    private HeadlessHost? _headless;
    private World? _windowWorld;
    private WindowHost? _window;
    private Texture2D _rawTexture;
    private Font _rawFont;
    private readonly Rectangle[] _rawRects = new Rectangle[Images];
    private readonly Vector2[] _rawTextPos = new Vector2[Labels];
    private readonly string[] _labelTexts = Enumerable.Range(0, Labels).Select(i => $"Label {i} ラベル").ToArray();

    [GlobalSetup(Targets = [nameof(HeadlessFrame)])]
    public void SetupHeadless()
    {
        _headless = new HeadlessHost { CheckDrawTracking = false };
        BuildScreen(_headless.World);
        _headless.Step(2);
    }

    [Benchmark]
    public int HeadlessFrame()
    {
        _headless!.Step();
        return _headless.World.UI.BuildDrawList().Count;
    }

    private Label? _changing;
    private int _changes;

    [GlobalSetup(Targets = [nameof(EngineInWindow), nameof(EngineInWindowChanging)])]
    public void SetupWindow()
    {
        _windowWorld = new World();
        World.SetCurrent(_windowWorld);
        _window = new WindowHost(_windowWorld, new WindowOptions
        {
            Audio = false, VSync = false, DefaultFrameRate = 0, FontPath = FontPath,
            CharsetPath = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "charset.txt"),
        });
        BuildScreen(_windowWorld);
        _window.Frame();
        _window.Frame();
    }

    [Benchmark]
    public void EngineInWindow() => _window!.Frame();

    // Every frame one label differs by a character from the frame before, so the whole screen is drawn again.
    [Benchmark]
    public void EngineInWindowChanging()
    {
        _changing!.Text = (_changes++ & 1) == 0 ? "Label 0 ラベル" : "Label 0 ラヘル";
        _window!.Frame();
    }

    [GlobalSetup(Targets = [nameof(RaylibDirect)])]
    public void SetupRaylib()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(450, 800, "bench");
        RL.SetTargetFPS(0);
        LoadRawPeer();
    }

    /// <summary>The texture and font raylib draws the same primitives with, in the window already open.</summary>
    public void LoadRawPeer()
    {
        var image = RL.GenImageColor(64, 64, Raylib_cs.Color.White);
        _rawTexture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        int[] codepoints = string.Concat(_labelTexts).Distinct().Select(c => (int)c).ToArray();
        _rawFont = RL.LoadFontFromMemory(".otf", File.ReadAllBytes(FontPath), RaylibFont.BaseSize, codepoints, codepoints.Length);
        for (int i = 0; i < Images; i++) _rawRects[i] = new Rectangle(i % 25 * 18, i / 25 * 18, 16, 16);
        for (int i = 0; i < Labels; i++) _rawTextPos[i] = new Vector2(i % 4 * 110, 400 + i / 4 * 15);
    }

    [Benchmark(Baseline = true)]
    public void RaylibDirect()
    {
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        var src = new Rectangle(0, 0, 64, 64);
        for (int i = 0; i < Images; i++) RL.DrawTexturePro(_rawTexture, src, _rawRects[i], Vector2.Zero, 0, Raylib_cs.Color.SkyBlue);
        for (int i = 0; i < Labels; i++) RL.DrawTextEx(_rawFont, _labelTexts[i], _rawTextPos[i], 12, 0, Raylib_cs.Color.White);
        RL.EndDrawing();
    }

    /// <summary>Ends the engine's window and the raw peer's resources opened in it (the frame loop's cleanup).</summary>
    public void CloseBoth()
    {
        RL.UnloadTexture(_rawTexture);
        RL.UnloadFont(_rawFont);
        _rawTexture = default;
        _window?.Dispose();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _headless?.Dispose();
        _window?.Dispose();
        if (_rawTexture.Id != 0)
        {
            RL.UnloadTexture(_rawTexture);
            RL.UnloadFont(_rawFont);
            RL.CloseWindow();
        }
    }

    // A grid of 500 small images and 100 labels over the top half and bottom half of the canvas.
    private void BuildScreen(World world)
    {
        world.Scenes.Register("Bench", _ => { });
        world.Scenes.Load("Bench");
        world.Tick(0);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var pixel = new ETexture(64, 64, "white", null);
        var sprite = new Sprite(pixel, "white");
        for (int i = 0; i < Images; i++)
        {
            var o = new SceneObject($"Image{i}", canvas);
            o.Box.AnchorMin = o.Box.AnchorMax = Vector2.Zero;
            o.Box.Pivot = Vector2.Zero;
            o.Box.AnchoredPosition = new Vector2(i % 25 * 30, 1334 - (i / 25 + 1) * 30);
            o.Box.SizeDelta = new Vector2(26, 26);
            var img = o.AddComponent<Zuthrane.Engine.UI.Image>();
            img.Sprite = sprite;
            img.Color = new EColor(0.5f, 0.8f, 1f);
        }
        for (int i = 0; i < Labels; i++)
        {
            var o = new SceneObject($"Label{i}", canvas);
            o.Box.AnchorMin = o.Box.AnchorMax = Vector2.Zero;
            o.Box.Pivot = Vector2.Zero;
            o.Box.AnchoredPosition = new Vector2(i % 4 * 185, 600 - i / 4 * 24);
            o.Box.SizeDelta = new Vector2(180, 24);
            var label = o.AddComponent<Label>();
            label.Text = _labelTexts[i];
            label.FontSize = 20;
            _changing ??= label;
        }
    }
}
