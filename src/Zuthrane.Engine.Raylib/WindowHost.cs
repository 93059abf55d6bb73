using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Zuthrane.Engine.Audio;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.UI;
using RL = Raylib_cs.Raylib;
using Image = Raylib_cs.Image;

namespace Zuthrane.Engine.Raylib;

/// <summary>
/// Runs a world in a native window: each frame turns mouse and keys into the UI's pointer and key events, ticks the
/// world by the real frame time, and draws the UI letterboxed at the reference aspect ratio.
/// F11 or Alt+Enter toggles fullscreen.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private static readonly (KeyboardKey Raylib, Key Engine)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F3, Key.F3), (KeyboardKey.F4, Key.F4),
        (KeyboardKey.F5, Key.F5), (KeyboardKey.F6, Key.F6), (KeyboardKey.F7, Key.F7), (KeyboardKey.F8, Key.F8),
        (KeyboardKey.F9, Key.F9), (KeyboardKey.F10, Key.F10), (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12),
    ];

    private static readonly (MouseButton Raylib, PointerButton Engine, int Raw)[] Buttons =
        [(MouseButton.Left, PointerButton.Left, 1), (MouseButton.Right, PointerButton.Right, 3)];

    private readonly World _world;
    private readonly WindowOptions _options;
    private readonly RaylibFont? _font;
    private readonly DrawListRenderer _renderer;
    private readonly RaylibAudioBackend? _audio;
    private readonly RawClickWatcher? _clicks;
    private Vector2 _lastMouse = new(float.NaN, float.NaN);
    private string? _pendingScreenshot;
    private bool _disposed;
    private volatile bool _closeRequested;
    private volatile string? _statusLine;
    private int _appliedFrameRate = -1;
    // What the window shows: the UI's frame version, viewport and status line it was drawn with, and when.
    private int _drawnVersion = -1;
    private Letterbox _drawnViewport;
    private string? _drawnStatus;
    private bool _drawnFocused;
    private long _drawnAt;
    private long _frameStart;

    /// <summary>
    /// An unchanged screen is drawn again at least this often: a window manager without a compositor may have lost
    /// the picture to a window that lay over it.
    /// </summary>
    public static readonly TimeSpan RedrawUnchangedAfter = TimeSpan.FromSeconds(1);

    /// <summary>Opens the window. Throws <see cref="InvalidOperationException"/> with the reason when no display is reachable.</summary>
    /// <param name="buildAlongside">
    /// Puts the game together in <paramref name="world"/> on another thread while the window opens (which takes
    /// most of a start's first moments inside the graphics driver). It starts once the world has its font and audio,
    /// which are opened on that thread too, and the window touches the world again only when it has finished; what
    /// it or the font throws comes out of here.
    /// </param>
    public WindowHost(World world, WindowOptions options, Action? buildAlongside = null)
    {
        if (DisplayCheck.Problem() is { } problem) throw new InvalidOperationException(problem);
        _world = world;
        _options = options;
        if (options.CheckDrawTracking) world.UI.VerifyChangeTracking = true;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // The window is asked for first: the font, the audio device and the game need no window, so they are made
        // on another thread while the graphics driver opens it, and the first frame waits only for the longer of the two.
        RaylibFont? font = null;
        RaylibAudioBackend? audio = null;
        var alongside = Task.Run(() =>
        {
            font = OpenFont(world, options);
            audio = OpenAudio(world, options);
            buildAlongside?.Invoke();
        });
        RL.SetConfigFlags(options.VSync ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.ResizableWindow);
        RL.InitWindow(options.Width, options.Height, options.Title);
        bool ready = RL.IsWindowReady();
        if (ready)
        {
            RL.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not "quit"
            RL.SetWindowMinSize(150, 200);
            _clicks = RawClickWatcher.TryOpen();
        }
        try
        {
            if (!ready)
            {
                alongside.Wait(TimeSpan.FromSeconds(10));
                throw new InvalidOperationException("The window could not be opened.");
            }
            alongside.GetAwaiter().GetResult();
        }
        catch
        {
            // What was opened beside the window before the failure is closed with it.
            _font = font;
            _audio = audio;
            if (ready) Dispose();
            else
            {
                font?.Dispose();
                audio?.Dispose();
            }
            throw;
        }
        _font = font;
        _audio = audio;
        _renderer = new DrawListRenderer(_font);
        UpdateViewport();
    }

    // Glyphs are rasterised as text first needs them, so opening the font reads the file and little more.
    private static RaylibFont? OpenFont(World world, WindowOptions options)
    {
        if (options.FontPath is not { } fontFile || !File.Exists(fontFile))
        {
            Log.Warning("No font file: text is not drawn.");
            return null;
        }
        var font = RaylibFont.Load(fontFile, RaylibFont.CharsetOf(options.CharsetPath ?? ""));
        world.UI.Font = font;
        return font;
    }

    private static RaylibAudioBackend? OpenAudio(World world, WindowOptions options)
    {
        if (!options.Audio) return null;
        var audio = new RaylibAudioBackend();
        if (audio.IsAvailable) AudioSystem.Install(world, audio);
        return audio;
    }

    public Letterbox Viewport { get; private set; }

    /// <summary>Frames drawn so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Frames that were drawn; the others found the screen as the window already showed it.</summary>
    public int RenderedFrames { get; private set; }

    /// <summary>The time the last frame ticked the world by: the length of the frame before it.</summary>
    public float FrameSeconds { get; private set; }

    public bool ShouldClose => _closeRequested || RL.WindowShouldClose();

    /// <summary>
    /// A line of progress drawn along the bottom of the window over whatever the world shows, while something longer
    /// than a frame runs beside it (the local server's start); null draws none. Safe to set from any thread.
    /// </summary>
    public string? StatusLine
    {
        get => _statusLine;
        set => _statusLine = value;
    }

    /// <summary>
    /// Told at the end of each frame, once the window shows what the world ticked to: after the buffer swap of a drawn
    /// frame, or at once when the screen was unchanged. What a tick says was shown is on the screen by then.
    /// </summary>
    public event Action? FrameShown;

    /// <summary>Ends <see cref="Run"/> after the frame under way, as the window's close button does; safe from any thread.</summary>
    public void RequestClose() => _closeRequested = true;

    /// <summary>
    /// Draws frames (the world and the status line) while <paramref name="waiting"/> holds and the window stays open,
    /// as while the local server starts beside it; the frames of <see cref="Run"/> are counted from after these.
    /// </summary>
    public void FramesWhile(Func<bool> waiting)
    {
        while (waiting() && !ShouldClose) Frame();
        Frames = 0;
    }

    /// <summary>Runs frames until the window is closed, the frame limit is reached or a screenshot has been written.</summary>
    public void Run()
    {
        while (!ShouldClose)
        {
            bool last = _options.Frames > 0 && Frames + 1 >= _options.Frames;
            if (last && _options.ScreenshotPath is not null) _pendingScreenshot = _options.ScreenshotPath;
            Frame();
            if (last) break;
        }
    }

    /// <summary>Asks for the next frame's picture to be written as PNG.</summary>
    public void RequestScreenshot(string path) => _pendingScreenshot = path;

    /// <summary>One frame: input, world tick, drawing.</summary>
    public void Frame()
    {
        int fps = _world.Time.TargetFrameRate > 0 ? _world.Time.TargetFrameRate : _options.DefaultFrameRate;
        if (fps != _appliedFrameRate)
        {
            RL.SetTargetFPS(fps);
            _appliedFrameRate = fps;
        }
        long now = Stopwatch.GetTimestamp();
        FrameSeconds = Frames == 0 ? 0f : (float)Stopwatch.GetElapsedTime(_frameStart, now).TotalSeconds;
        _frameStart = now;
        HandleFullscreenKeys();
        UpdateViewport();
        FeedInput();
        _world.Tick(FrameSeconds);
        _audio?.Update();

        var list = _world.UI.BuildDrawList();
        int version = _world.UI.FrameVersion;
        string? status = _statusLine;
        bool focused = RL.IsWindowFocused();
        bool draw = version != _drawnVersion || Viewport != _drawnViewport || !ReferenceEquals(status, _drawnStatus)
                    || focused != _drawnFocused || _pendingScreenshot is not null
                    || Stopwatch.GetElapsedTime(_drawnAt, now) >= RedrawUnchangedAfter;
        if (!draw)
        {
            // What the window shows is still right: no drawing and no buffer swap, only the events and the wait.
            RL.PollInputEvents();
            WaitOutFrame(fps, now);
            Frames++;
            FrameShown?.Invoke();
            return;
        }
        RL.BeginDrawing();
        _renderer.RenderOffscreen(_world.UI.Offscreen);
        RL.ClearBackground(Raylib_cs.Color.Black);
        _renderer.Render(list, Viewport);
        DrawStatusLine();
        if (_pendingScreenshot is { } path)
        {
            _pendingScreenshot = null;
            WriteScreenshot(path);
        }
        RL.EndDrawing();
        _drawnVersion = version;
        _drawnViewport = Viewport;
        _drawnStatus = status;
        _drawnFocused = focused;
        _drawnAt = Stopwatch.GetTimestamp();
        RenderedFrames++;
        Frames++;
        FrameShown?.Invoke();
    }

    // A frame not drawn waits out its time itself, as raylib does after a drawn one.
    private static void WaitOutFrame(int fps, long frameStart)
    {
        if (fps <= 0) return;
        var left = TimeSpan.FromSeconds(1.0 / fps) - Stopwatch.GetElapsedTime(frameStart);
        if (left > TimeSpan.Zero) Thread.Sleep(left);
    }

    private void DrawStatusLine()
    {
        if (_statusLine is not { Length: > 0 } line) return;
        const int size = 20, margin = 8;
        int height = RL.GetScreenHeight(), width = RL.GetScreenWidth();
        RL.DrawRectangle(0, height - size - 2 * margin, width, size + 2 * margin, new Raylib_cs.Color(0, 0, 0, 190));
        if (_font is null)
        {
            RL.DrawText(line, margin, height - size - margin, size, Raylib_cs.Color.RayWhite);
            return;
        }
        float x = margin;
        foreach (char c in line)
        {
            _font.DrawChar(c, new Vector2(x, height - size - margin), size, Raylib_cs.Color.RayWhite, bold: false);
            x += _font.Advance(c, size, bold: false);
        }
    }

    // Reads the frame being drawn, before the buffers are swapped.
    private static void WriteScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        Image image = RL.LoadImageFromScreen();
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        bool ok = RL.ExportImage(image, path);
        RL.UnloadImage(image);
        if (!ok) Log.Error($"The screenshot could not be written to {path}.");
    }

    /// <summary>The platform's screenshot service: writes the next frame's picture.</summary>
    public bool CaptureNextFrame(string path)
    {
        RequestScreenshot(path);
        return true;
    }

    private void UpdateViewport()
    {
        var canvas = Canvas.DefaultReferenceResolution;
        Viewport = Letterbox.Fit(canvas.X, canvas.Y, RL.GetScreenWidth(), RL.GetScreenHeight());
        if (Viewport.Width >= 1 && Viewport.Height >= 1)
            _world.UI.ScreenSize = new Vector2(MathF.Round(Viewport.Width), MathF.Round(Viewport.Height));
    }

    private void HandleFullscreenKeys()
    {
        bool alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        if (RL.IsKeyPressed(KeyboardKey.F11) || (alt && RL.IsKeyPressed(KeyboardKey.Enter)))
        {
            if (!RL.IsWindowFullscreen())
            {
                int monitor = RL.GetCurrentMonitor();
                RL.SetWindowSize(RL.GetMonitorWidth(monitor), RL.GetMonitorHeight(monitor));
            }
            RL.ToggleFullscreen();
            if (!RL.IsWindowFullscreen()) RL.SetWindowSize(_options.Width, _options.Height);
        }
    }

    private void FeedInput()
    {
        var events = _world.UI.Events;
        var mouse = RL.GetMousePosition();
        // The UI's screen has y up with its origin at the viewport's bottom-left.
        var screen = new Vector2(mouse.X - Viewport.OffsetX, Viewport.OffsetY + Viewport.Height - mouse.Y);
        if (screen != _lastMouse)
        {
            events.PointerMove(screen);
            _lastMouse = screen;
        }
        _clicks?.Collect(RL.IsWindowFocused() && RL.IsCursorOnScreen());
        foreach (var (raylibButton, button, raw) in Buttons)
        {
            if (RL.IsMouseButtonPressed(raylibButton))
            {
                events.PointerDown(screen, button);
                _clicks?.Reported(raw);
            }
            if (RL.IsMouseButtonReleased(raylibButton)) events.PointerUp(screen, button);
        }
        if (_clicks is not null)
        {
            // A press and its release that came between two frames: the button state never showed them.
            foreach (var raw in _clicks.LostClicks())
            {
                var button = raw == 1 ? PointerButton.Left : PointerButton.Right;
                events.PointerDown(screen, button);
                events.PointerUp(screen, button);
            }
        }
        var wheel = RL.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) events.Scroll(screen, wheel);

        bool alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        foreach (var (raylibKey, key) in Keys)
        {
            if (alt && key == Key.Enter) continue; // Alt+Enter is the fullscreen switch
            if (RL.IsKeyPressed(raylibKey) || RL.IsKeyPressedRepeat(raylibKey)) events.KeyDown(key);
            if (RL.IsKeyReleased(raylibKey)) events.KeyUp(key);
        }
        for (int cp = RL.GetCharPressed(); cp != 0; cp = RL.GetCharPressed())
            events.TypeText(char.ConvertFromUtf32(cp));
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _renderer?.Dispose();
        _font?.Dispose();
        _audio?.Dispose();
        _clicks?.Dispose();
        RL.CloseWindow();
    }
}
