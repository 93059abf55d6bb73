using System.Numerics;
using Zuthrane.Engine.Input;

namespace Zuthrane.Engine.UI;

/// <summary>
/// The UI of one world: its canvases, the screen size they fit, the font labels measure with, pointer and keyboard
/// input (<see cref="Events"/>), raycasts, and the draw list the back-end renders each frame.
/// </summary>
public sealed class UISystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    // The frame as last built (what DrawList and Offscreen show) and the one the next build fills: a build that
    // draws something new swaps them, so a frame is never copied.
    private FrameLists _frame = new();
    private FrameLists _spare = new();
    private int _sequence;
    // Bumped by every change that can alter what is drawn; a build remembers the count it saw.
    private int _changes;
    private int _builtChanges = -1;
    private double _builtAt = double.NegativeInfinity;
    private Vector2 _screenSize = Canvas.DefaultReferenceResolution;

    public UISystem(World world)
    {
        _world = world;
        Events = new EventSystem(world, this);
    }

    /// <summary>Screen (window) size in pixels; the back-end sets it, headless runs use the reference resolution.</summary>
    public Vector2 ScreenSize
    {
        get => _screenSize;
        set
        {
            if (value.X <= 0f || value.Y <= 0f || float.IsNaN(value.X) || float.IsNaN(value.Y))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "screen size must be positive");
            }
            if (value != _screenSize) MarkChanged();
            _screenSize = value;
            ApplyScreen();
        }
    }

    /// <summary>
    /// The part of the screen where nothing is cut off (notches, rounded corners), in pixels with the origin at the
    /// bottom-left; the whole screen unless the back-end says otherwise. Kept inside the screen.
    /// </summary>
    public Rect SafeArea
    {
        get
        {
            var s = _safeArea ?? new Rect(0f, 0f, _screenSize.X, _screenSize.Y);
            var min = Vector2.Clamp(s.Min, Vector2.Zero, _screenSize);
            var max = Vector2.Clamp(s.Max, min, _screenSize);
            return Rect.FromMinMax(min, max);
        }
        set => _safeArea = value;
    }

    private Rect? _safeArea;

    /// <summary>Font metrics labels measure with unless they name their own; the back-end sets its real font.</summary>
    public IFontMetrics Font
    {
        get => _font;
        set
        {
            if (ReferenceEquals(_font, value)) return;
            _font = value;
            MarkChanged();
        }
    }

    private IFontMetrics _font = MonospaceFontMetrics.Instance;

    /// <summary>Finds the pictures that labels' &lt;sprite name=N&gt; tags name, unless a label has its own resolver.</summary>
    public Func<string, Sprite?>? InlineSprites
    {
        get => _inlineSprites;
        set
        {
            if (ReferenceEquals(_inlineSprites, value)) return;
            _inlineSprites = value;
            MarkChanged();
        }
    }

    private Func<string, Sprite?>? _inlineSprites;

    public EventSystem Events { get; }

    /// <summary>Root canvases, in drawing order after the last <see cref="BuildDrawList"/> or raycast.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>
    /// The list built by the last <see cref="BuildDrawList"/>. Two lists take turns: one handed out stays as it is
    /// until the build after next.
    /// </summary>
    public DrawList DrawList => _frame.Screen;

    /// <summary>
    /// Counts the built frames that draw something else than the frame built before them (the screen's list and the
    /// lists of canvases drawing into textures). A back-end that sees it unchanged can show its last picture again.
    /// </summary>
    public int FrameVersion { get; private set; }

    /// <summary>
    /// Counts the changes that can alter what is drawn: the tree's shape and activity, components, boxes, graphics'
    /// looks, groups, masks, canvases, the screen and the font. While it stands still, <see cref="BuildDrawList"/>
    /// hands back the list it built last without walking the tree.
    /// </summary>
    public int ChangeCount => _changes;

    /// <summary>
    /// Says that something drawn has changed, so the next <see cref="BuildDrawList"/> walks the tree. The engine's
    /// graphics, boxes and objects say so themselves; a graphic that draws what it keeps elsewhere must say so too.
    /// </summary>
    public void MarkChanged() => _changes++;

    /// <summary>
    /// Checks the change count against the tree (for tests; off in the game): a frame judged unchanged is built all the
    /// same into the spare list, and a difference from the kept list throws, naming the first command that differs and
    /// the element that drew it.
    /// </summary>
    public bool VerifyChangeTracking { get; set; }

    /// <summary>
    /// A frame judged unchanged is built in full at least this often (in the world's unscaled time) all the same, so
    /// that a change nothing reported cannot stay off the screen longer than this.
    /// </summary>
    public const double FullBuildAfterSeconds = 1.0;

    internal int Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
        MarkChanged();
        return ++_sequence;
    }

    internal void Unregister(Canvas canvas)
    {
        if (_canvases.Remove(canvas)) MarkChanged();
    }

    internal void ProcessInput()
    {
        ApplyScreen();
        Events.Process();
    }

    private void ApplyScreen()
    {
        for (var i = 0; i < _canvases.Count; i++) _canvases[i].ApplyScreen(_screenSize);
    }

    private void SortCanvases()
    {
        // Insertion sort: stable, allocation-free, and the list is nearly always sorted already.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            while (j >= 0 && Compare(_canvases[j], c) > 0)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }

        static int Compare(Canvas a, Canvas b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence);
    }

    /// <summary>
    /// Builds the frame's draw commands from every active root canvas that draws on the screen, bottom canvas
    /// first, and one list for each canvas that draws into a texture (<see cref="Offscreen"/>). When nothing has
    /// changed since the last build (<see cref="ChangeCount"/>), the last lists are handed back as they are.
    /// </summary>
    public DrawList BuildDrawList()
    {
        // Canvases follow the screen here too, so a screen size set between frames reaches the boxes (and the count).
        ApplyScreen();
        var now = _world.Time.UnscaledTime;
        if (_changes == _builtChanges)
        {
            var due = now - _builtAt >= FullBuildAfterSeconds;
            if (!VerifyChangeTracking && !due) return _frame.Screen;
            CheckUnchanged(now);
            return _frame.Screen;
        }
        // What a graphic marks while it is drawn is not in this list: the count seen before the walk is kept.
        var changes = _changes;
        Build(_spare);
        _builtChanges = changes;
        _builtAt = now;
        // The new frame is shown even when it draws the same, so that its commands name the elements drawn now.
        if (!_spare.DrawsTheSameAs(_frame)) FrameVersion++;
        (_frame, _spare) = (_spare, _frame);
        return _frame.Screen;
    }

    // A frame judged unchanged, built all the same: under the check a difference is a change nobody reported and
    // throws; otherwise the new frame is taken, a second late.
    private void CheckUnchanged(double now)
    {
        var changes = _changes;
        Build(_spare);
        _builtAt = now;
        if (_spare.FirstDifference(_frame) is not { } difference)
        {
            return;
        }
        if (VerifyChangeTracking)
        {
            throw new InvalidOperationException(
                "The UI was judged unchanged since the last frame (nothing marked a change), but it draws differently: "
                + difference + ". Whatever changed it must call MarkChanged.");
        }
        _builtChanges = changes;
        (_frame, _spare) = (_spare, _frame);
        FrameVersion++;
    }

    private void Build(FrameLists frame)
    {
        frame.Clear();
        SortCanvases();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot || canvas.Owner.IsTemplate) continue;
            canvas.ApplyScreen(_screenSize);
            var list = canvas.TargetTexture is { } target ? frame.NextOffscreen(target).List : frame.Screen;
            DrawObject(canvas.Owner, 1f, list);
        }
    }

    /// <summary>
    /// The lists of canvases that draw into textures, built by the last <see cref="BuildDrawList"/>; the back-end
    /// renders them before the screen's list, so the screen can show their textures in the same frame.
    /// </summary>
    public ReadOnlySpan<OffscreenDrawList> Offscreen => _frame.Offscreen;

    private void DrawObject(SceneObject obj, float alpha, DrawList list)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var comps = obj.Components;
        Mask? mask = null;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup { Enabled: true } g:
                    alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                    break;
                case Mask { Enabled: true } m:
                    mask = m;
                    break;
            }
        }
        if (alpha <= 0f) return;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic { Enabled: true, Destroyed: false } graphic && (mask is null || mask.ShowMaskGraphic))
            {
                graphic.Populate(list, alpha);
            }
        }
        if (mask is not null) list.PushClip(mask.ScreenRect, mask);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) DrawObject(children[i], alpha, list);
        if (mask is not null) list.PopClip(mask);
    }

    /// <summary>
    /// Every graphic under a screen point that takes the pointer, topmost first: canvases by sort order, then
    /// drawing order (later siblings on top). Raycast targets off, groups that do not block raycasts, and points
    /// outside a mask over the graphic all let the pointer through.
    /// </summary>
    public void RaycastAll(Vector2 screen, List<RaycastHit> results)
    {
        results.Clear();
        SortCanvases();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot || canvas.Owner.IsTemplate || canvas.TargetTexture is not null) continue;
            canvas.ApplyScreen(_screenSize);
            RaycastObject(canvas.Owner, screen, blocks: true, results);
        }
        results.Reverse();
        for (var i = 0; i < results.Count; i++) results[i] = results[i] with { Depth = i };
    }

    /// <summary>The topmost graphic under a screen point, or none.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        var hits = _scratchHits;
        RaycastAll(screen, hits);
        return hits.Count > 0 ? hits[0].Graphic : null;
    }

    private readonly List<RaycastHit> _scratchHits = new();

    /// <summary>
    /// The button the back key would press now: of the interactable buttons marked <see cref="BackKeyButton"/>, the
    /// topmost one that a tap at its centre reaches. A marked button covered by anything (a notice over a question,
    /// an overlay) is passed over, so none is found when the topmost dialog has no way back of its own.
    /// </summary>
    public Button? FindBackKeyButton() => FindKeyButton<BackKeyButton>();

    /// <summary>
    /// The topmost enabled button marked with <see cref="ConfirmKeyButton"/> that a tap at its centre would reach, or
    /// null; the same search as <see cref="FindBackKeyButton"/>.
    /// </summary>
    public Button? FindConfirmKeyButton() => FindKeyButton<ConfirmKeyButton>();

    private Button? FindKeyButton<TMark>() where TMark : Component
    {
        SortCanvases();
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot || canvas.Owner.IsTemplate || canvas.TargetTexture is not null) continue;
            canvas.ApplyScreen(_screenSize);
            if (FindKeyButton<TMark>(canvas.Owner) is { } button) return button;
        }
        return null;
    }

    // Later siblings first: the order a tap meets them in.
    private Button? FindKeyButton<TMark>(SceneObject obj) where TMark : Component
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return null;
        var children = obj.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (FindKeyButton<TMark>(children[i]) is { } found) return found;
        }
        if (obj.GetComponent<TMark>() is not { IsActiveAndEnabled: true } || obj.GetComponent<Button>() is not { } button || !button.IsInteractable())
        {
            return null;
        }
        for (var hit = Raycast(UIGeometry.ScreenCenter(obj.Box))?.Owner; hit is not null; hit = hit.Parent)
        {
            if (ReferenceEquals(hit, obj)) return button;
        }
        return null;
    }

    private void RaycastObject(SceneObject obj, Vector2 screen, bool blocks, List<RaycastHit> results)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var comps = obj.Components;
        Mask? mask = null;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup { Enabled: true } g:
                    blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
                    break;
                case Mask { Enabled: true } m:
                    mask = m;
                    break;
            }
        }
        if (blocks)
        {
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Graphic { Enabled: true, Destroyed: false, RaycastTarget: true } graphic && graphic.HitTest(screen))
                {
                    results.Add(new RaycastHit(graphic, screen, 0));
                }
            }
        }
        if (mask is not null && !mask.ScreenRect.Contains(screen)) return;
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) RaycastObject(children[i], screen, blocks, results);
    }
}
